/*
 * Tests the methods that chart rows and mail items offer for turning their raw columns into
 * enemies, rewards, raid times and pictures. Most cases build a small row whose lists are matched
 * up by position, so the numbers are chosen to show which position was read. The last two use the
 * real content instead.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class RowLogicTests
{
    [Fact]
    public void A_stage_splits_its_enemies_into_groups_and_gives_each_its_own_drops()
    {
        using var game = new Sandbox(1, Sandbox.Sheet("Enemy", "EnemyTable_Id|Enemy_Type", "101|Normal", "102|Boss"));
        // Enemy_Group holds running ends, not sizes: 2,2,3 puts the first two enemies in group 0,
        // none in group 1 and the third in group 2. Reward_Value goes type by type with one value
        // per reward enemy, so Gem is 1 for enemy 101 and 2 for 102, and Dice is 3 and 4.
        var stage = ChartReaderTests.ReadRow<StageInfo>(
            "Enemy_Id|Enemy_Group|Enemy_Group_Location_X|Enemy_Group_Location_Y|Reward_Enemy_Id|Reward_Type"
            + "|Reward_Percent|Reward_Value|Equipment_Drop_Percent|Equipment_Id|Equipment_Drop_Rate",
            "101,101,102|2,2,3|1,2,3|4,5,6|101,102|Gem,Dice,Mileage|100,100,0|1,2,3,4,5,6|100|7,8|0,100");

        var groups = stage.GetEnemyGroups();

        string Drops(int group) => string.Join(' ', groups[group].enemyDatas[0].GetRewardDatas()
            .Select(drop => drop.typeId > 0 ? $"#{drop.typeId}" : $"{drop.amount}{drop.costType}"));
        // Mileage has a chance of 0 and doesn't drop. Gear 7 has a rate of 0 too, and the normal
        // enemy goes without it, yet the boss drops it along with gear 8.
        Assert.Equal([2, 0, 1], groups.Select(group => group.enemyDatas.Count));
        Assert.Equal(("1Gem 3Dice #8", "2Gem 4Dice #7 #8"), (Drops(0), Drops(2)));

        // With a single reward enemy the row no longer fits its enemies and values, and splitting
        // it throws instead of leaving an enemy without drops.
        stage.Reward_Enemy_Id = [101];
        Assert.Throws<ChartFormatException>(stage.GetEnemyGroups);
    }

    [Fact]
    public void A_product_lists_its_perk_its_items_and_its_daily_part()
    {
        // The third slot has both an item, 99 Gold, and a daily part, 3 Dice, and the lists below
        // show only the daily part. Product_Id is shorter than the other lists.
        var product = ChartReaderTests.ReadRow<ShopInfo>(
            "ShopTable_ID|Product_Reward_Type|Product_Type|Product_Id|Product_Value|Product_First_Bonus_Value"
            + "|Daily_Product_Type|Daily_Product_Value",
            "1900|COST,SKILL,COST|Gem,None,Gold|0,7|10,2,99|20,4,99|None,None,Dice|0,0,3");

        static string Words(IEnumerable<CostItem.Data> rewards) =>
            string.Join(
                ", ", rewards.Select(reward => $"{reward.type} {reward.costType} {reward.typeId} {reward.amount}"));
        Assert.Equal(
            "AUTO_SURPRISEBOX None 0 0, COST Gem 0 10, SKILL None 7 2, COST Dice 0 3", Words(product.GetRewardDatas()));
        // The first-purchase list takes its amounts from the bonus column, leaves out the perk and
        // keeps the daily part as it is.
        Assert.Equal("COST Gem 0 20, SKILL None 7 4, COST Dice 0 3", Words(product.GetFirstBonusRewardDatas()!));

        // A zero in the first bonus value means no bonus at all, even though the skill's value of
        // 4 is still there.
        product.Product_First_Bonus_Value[0] = 0;
        Assert.Null(product.GetFirstBonusRewardDatas());
    }

    /// <summary>
    /// 8 March 2027 is a Monday. While the raid is open the count runs to its end, otherwise to the
    /// next start: from Tuesday 20:00 to Wednesday 20:00 is 86400 seconds. On Sunday at 14:00 no
    /// start is left in the week, so the count ends an hour later and doesn't run on to Monday
    /// 20:00.
    /// </summary>
    [Theory]
    [InlineData("2027-03-08 19:00:00", false, 2, 3600)]
    [InlineData("2027-03-08 21:00:00", true, 2, 3600)]
    [InlineData("2027-03-09 20:00:00", false, 1, 86400)]
    [InlineData("2027-03-14 14:00:00", false, 1, 3600)]
    public void The_raid_counts_down_to_its_next_change_within_the_week(
        string time, bool isOpen, int chapter, int seconds)
    {
        using var game = new Sandbox(1, Sandbox.Sheet("RaidKnightInfo", "Chapter_Info|Raid_Start_Date|Raid_End_Date",
            "1|Wednesday 20:00:00|Wednesday 22:00:00",
            "2|Monday 20:00:00, Friday 20:00:00|Monday 22:00:00, Friday 22:00:00"));
        var (raid, now) = (game.Hub.GetChart<RaidTimeTable>(TableName.RaidTime)!, time.ToDateTime());

        Assert.Equal(
            (isOpen, chapter, seconds), (raid.IsActivateRaid(now), raid.CurrentChapter(now), raid.NextRemainTime(now)));
    }

    [Fact]
    public void A_mailed_skill_is_named_by_its_row_and_a_weapon_comes_before_a_costume()
    {
        using var game = new Sandbox();
        var row = game.Hub.Rows<SkillInfo>(TableName.Skill)[1];
        static (CostItem.Type, int) Read(MailList.ItemInfo item)
        {
            var reward = new CostItem.Data(new MailList.ItemData { item = item });
            return (reward.type, reward.typeId);
        }

        // Mail refers to a skill by the id of its table row, which has to be translated into the
        // Skill_Id that the reward carries.
        Assert.Equal((CostItem.Type.SKILL, row.Skill_Id), Read(new() { SkillTable_Id = row.SkillTable_Id }));
        // When an item has several ids filled in, gear wins over a costume, and on the next line a
        // coin wins over gear and leaves the id at 0.
        Assert.Equal((CostItem.Type.EQUIPMENT, 5), Read(new() { CoreTable_Id = 5, CostumeTable_Id = 6 }));
        Assert.Equal((CostItem.Type.COST, 0), Read(new() { CoinTable_Title = CostType.Gem, WeaponTable_Id = 5 }));
    }

    [Fact]
    public void Every_item_of_the_real_content_has_its_picture()
    {
        using var game = new Sandbox();
        var hub = game.Hub;
        // Weapons, cores and rings all count as EQUIPMENT and share one way to their icon, so they
        // are checked as one list.
        int[] gear = [.. hub.GetWeaponIds(), .. hub.GetCoreIds(), .. hub.GetRingIds()];
        CostItem.Data[] values =
        [
            .. gear.Select(id => CostItem.Data.Item(CostItem.Type.EQUIPMENT, id)),
            .. hub.GetSkillIds().Select(id => CostItem.Data.Item(CostItem.Type.SKILL, id)),
            .. hub.GetCostumeIds().Select(id => CostItem.Data.Item(CostItem.Type.COSTUME, id)),
            .. hub.GetArtifactDatas().Select(artifact => artifact.GetUpgradePrice()),
            .. hub.Rows<RaidStageInfo>(TableName.RaidStage)[0].GetShowRewardDatas(),
        ];

        Assert.All(values, value => Assert.True(File.Exists(ContentFolder.PathOf($"art/{value.GetIconPath()}.svg"))));
    }
}
