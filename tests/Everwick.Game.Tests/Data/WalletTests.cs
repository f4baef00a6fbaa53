/*
 * Covers what changes a player's belongings: paying a price, receiving rewards of different kinds,
 * drawing from a random box and opening locked contents. ChargeCost and UseCost go through the
 * hub, which passes a reward on to the wallet or to the record that holds its kind. Where time
 * matters, game.Jump moves the sandbox clock, and the small charts given to a Sandbox replace the
 * shipped ones of the same name.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class WalletTests
{
    [Fact]
    public void A_price_is_paid_in_full_or_not_at_all()
    {
        using var game = new Sandbox();
        game.Hub.ChargeCost(CostType.Gold, 100);

        // A refused price must take nothing: after 101 is turned down the full 100 is still there,
        // so paying 60 leaves 40. A negative price throws, since it would otherwise add money.
        Assert.False(game.Hub.UseCost(CostType.Gold, 101));
        Assert.True(game.Hub.UseCost(CostType.Gold, 60));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Hub.UseCost(CostType.Gold, -1));

        Assert.Equal(40, game.Hub.GetCurrentCost(CostType.Gold));
    }

    [Fact]
    public void Each_kind_of_reward_reaches_its_record_and_is_logged_before_and_after()
    {
        using var game = new Sandbox();
        var hub = game.Hub;
        var (weapon, skill, costume) = (hub.GetWeaponIds()[^1], hub.GetSkillIds()[^1], hub.GetCostumeIds()[0]);

        // The call grants the rewards as well as describing them, which is why the counts can be
        // checked in the hub afterwards.
        var log = Util.GetFBRewardLog(
        [
            new() { type = CostItem.Type.KNIGHTPARTS, costType = CostType.RandomParts2, amount = 2.9 },
            CostItem.Data.Cost(CostType.Gold, 100),
            CostItem.Data.Cost(CostType.Gold, 200),
            CostItem.Data.Cost(CostType.Treasure_Res_Image_10700, 3),
            CostItem.Data.Cost(CostType.Exp, 1),
            CostItem.Data.Item(CostItem.Type.EQUIPMENT, weapon, 4),
            CostItem.Data.Item(CostItem.Type.SKILL, skill, 5),
            CostItem.Data.Item(CostItem.Type.COSTUME, costume, 6),
            new() { type = CostItem.Type.REMOVE_ADVERTISE, amount = 86400 },
        ]);

        var (gold, exp) = (hub.GetCostIdx(CostType.Gold), hub.GetCostIdx(CostType.Exp));
        var rune = hub.GetCostIdx(CostType.Treasure_Res_Image_10700);
        var box = hub.KnightPartsRecord.GetBoxUniqueId(KnightPartsType.Armor);
        Assert.Equal($"{gold}, {gold}, {rune}, {exp}, {weapon}, {skill}, {costume}, {box}", log.types);
        Assert.Equal("0, 0, 0, 0, 0, 0, 0, 0", log.before);
        Assert.Equal("2.9, 100, 200, 3, 1, 4, 5, 6, 86400", log.amount);
        // The values after are read once everything has been granted, so both gold rewards show
        // 300. An amount of 2.9 gives 2 boxes. Removing adverts has an amount in the log but no
        // type and no count before or after.
        Assert.Equal("2, 300, 300, 3, 1, 4, 5, 6", log.after);
        Assert.Equal(3, hub.GetRuneCount(10700));
        Assert.Equal((1, 6), (hub.GetCostumeData(costume)!.level, hub.GetCostumeData(costume)!.count));
        Assert.True(hub.IsRemoveAdvertise());
    }

    [Fact]
    public void A_stat_reward_counts_for_just_its_duration()
    {
        using var game = new Sandbox();
        var reward = CostItem.Data.Item(CostItem.Type.STAT, (int)Stat.PVP_Basic_Attack_Up_Per, 10);

        // Without a duration the reward has nothing to run for, so the stat stays at 0.
        game.Hub.ChargeCost(reward);
        Assert.Equal(0, game.Status.PVP_Basic_Attack_Up_Per_Origin);

        reward.duration = 600;
        game.Hub.ChargeCost(reward);
        // The effect lasts through second 599 and has ended at second 600.
        game.Jump(TimeSpan.FromSeconds(599));
        Assert.Equal(10, game.Status.PVP_Basic_Attack_Up_Per_Origin);

        game.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(0, game.Status.PVP_Basic_Attack_Up_Per_Origin);
    }

    [Fact]
    public void An_event_coin_earns_points_only_while_the_ladder_runs()
    {
        // The event ends at the very moment the sandbox clock starts from, and that last second
        // still counts. One second later it is over.
        using var game = new Sandbox(1,
            Sandbox.Sheet("EventInfo", "Event_Id|Type|Event_Start_Date|Event_End_Date",
                "7|Reward|2027-03-01 00:00:00|2027-03-10 09:00:00"),
            Sandbox.Sheet("EventReward", "Event_Id|EventRewardTable_Id|Target_Type", "7|1|EventCoin_1"));

        game.Hub.ChargeCost([CostItem.Data.Cost(CostType.EventCoin_1, 5), CostItem.Data.Cost(CostType.Gold, 50)]);
        game.Jump(TimeSpan.FromSeconds(1));
        game.Hub.ChargeCost(CostItem.Data.Cost(CostType.EventCoin_1, 3));

        // The 3 late coins still reach the wallet, which makes 8, but only the first 5 earned
        // points. The gold earned none, as the ladder's target is EventCoin_1.
        Assert.Equal(8, game.Hub.GetCurrentCost(CostType.EventCoin_1));
        Assert.Equal(5, game.Hub.Record<User.EventData>(User.TableName.FallEvent).Points);
    }

    [Fact]
    public void The_first_entry_of_a_box_takes_what_the_chances_leave_over()
    {
        // The chances come to 40, so the first entry gets the missing 60 on top of its own 10. Id
        // 7 is then drawn 70% of the time, id 8 30%, and id 9 not at all.
        using var game = new Sandbox(1, Sandbox.Sheet(
            "RandomBox", "RandomBoxTable_Id|Reward_Type|Reward_Id|Reward_Value|Reward_Percent",
            "1|Skill|7,8,9|1,2,3|10,30,0"));

        var draws = Enumerable.Range(0, 2000).Select(_ => game.Hub.GetRandomBox(1)).ToList();

        // About 600 of 2000 draws should be id 8. The range allows 80 either way, nearly four
        // standard deviations, so chance alone seldom fails the test.
        Assert.InRange(draws.Count(draw => draw is { typeId: 8, amount: 2 }), 520, 680);
        Assert.Equal([7, 8], draws.Select(draw => draw.typeId).Distinct().Order());
    }

    /// <summary>
    /// The rule fills the last three columns: Open_Type, Open_Value and Lock_Type. A new player is
    /// at level 1, stage 1 and guide mission 0, so those values open and the next ones don't. With
    /// None, Lock_Type alone decides, and the row's own text is the reason.
    /// </summary>
    [Theory]
    [InlineData("Level|1|False", true, "Opens at level 1.")]
    [InlineData("Level|2|False", false, "Opens at level 2.")]
    [InlineData("Guide|0|False", true, "Opens after guide mission 0.")]
    [InlineData("Guide|1|False", false, "Opens after guide mission 1.")]
    [InlineData("Stage|1|False", true, "Opens at stage 1.")]
    [InlineData("ChapterClear|1|False", false, "Opens once chapter 1 is fully cleared.")]
    [InlineData("None|9|False", true, "Soon")]
    [InlineData("None|0|True", false, "Soon")]
    public void A_lock_opens_by_its_rule_and_says_why_not(string rule, bool isOpen, string reason)
    {
        using var game = new Sandbox(1, Sandbox.Sheet(
            "ContentsLock", "Category|Sub_Category|Lock_Show|ContentsLockTable_Desc|Open_Type|Open_Value|Lock_Type",
            $"Bag|Ring|True|Soon|{rule}"));

        Assert.Equal(isOpen, game.Hub.IsUnlockContents(ContentsCategory.Bag, ContentsSubCategory.Ring));

        // Asking about a lock also shows the reason as a toast, but only if it is closed.
        Assert.Equal(isOpen ? [] : [reason], PopupManager.Instance.Toasts);
        // Active means shown, not open, so this holds in the locked cases too. Contents without a
        // row, such as Core here, count as unlocked.
        Assert.True(game.Hub.IsActiveContents(ContentsCategory.Bag, ContentsSubCategory.Ring));
        Assert.True(game.Hub.CheckUnlock(ContentsCategory.Bag, ContentsSubCategory.Core));
    }
}
