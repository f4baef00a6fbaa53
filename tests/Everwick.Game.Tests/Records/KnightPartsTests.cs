/*
 * Covers the knight parts record: opening boxes, wearing, locking, breaking, set stats, potentials
 * and level prices. Each account test replaces the chart with rows from Part, which leave little
 * to chance, and Open charges a box before opening it. Expected numbers therefore follow from the
 * values in Part.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class KnightPartsTests
{
    [Fact]
    public void No_id_is_given_twice_and_only_loose_parts_are_taken_apart()
    {
        using var account = new Account().WithChart(TableName.KnightParts, Part(1001, KnightPartsType.Helmet));
        var record = account.Hub.KnightPartsRecord;
        // Four helmets are opened, taking ids 10,000,001 to 10,000,004 in turn. The first will be
        // worn and the second locked; the last two stay loose.
        var (worn, locked) = (Open(record, KnightPartsType.Helmet), Open(record, KnightPartsType.Helmet));
        var loose = new[] { Open(record, KnightPartsType.Helmet), Open(record, KnightPartsType.Helmet) };
        record.Equip(worn);
        // The helmet was put on under the earlier preset. Changing presets before breaking shows
        // that a part worn in another preset is spared as well.
        record.ChangePresetNumber(2);
        record.LockData(locked);

        // The two loose parts yield one combined reward, twice that of a single part.
        var reward = Assert.Single(record.BreakAll(KnightPartsType.Helmet)!);

        Assert.Equal(2 * loose[0].GetBreakReward().amount, reward.amount);
        Assert.Null(record.Break(loose[0]));
        Open(record, KnightPartsType.Helmet);
        // The fifth helmet gets id 5 of the series although 3 and 4 are gone. Reusing a freed
        // number would let old references point to a new part.
        Assert.Equal([10_000_001, 10_000_002, 10_000_005], record.HasIds);
    }

    [Fact]
    public void A_box_is_kept_when_the_odds_choose_nothing()
    {
        var never = Part(1001, KnightPartsType.Helmet);
        // With the only slot chance at 0 no outcome can be drawn. Opening must then return null
        // and leave the charged box in the count.
        never.KnightPartsPoten_Slot_Percent = [0];
        using var account = new Account().WithChart(TableName.KnightParts, never);
        var record = account.Hub.KnightPartsRecord;

        Assert.Null(Open(record, KnightPartsType.Helmet));
        Assert.Equal((1, 0), (record.HasCountHelmet, record.Count[0]));
    }

    [Fact]
    public void A_set_grants_one_listed_stat_for_each_worn_part()
    {
        // The potentials table is given no rows, so the totals come from the parts and their set
        // alone.
        using var account = new Account().WithChart<KnightPartsPotenInfo>(TableName.KnightPartsPoten).WithChart(
            TableName.KnightParts, User.KnightPartsData.Types.Select(type => Part(1000 * (int)type, type)));
        var record = account.Hub.KnightPartsRecord;
        var totals = new List<(double, double, double)>();
        foreach (var type in User.KnightPartsData.Types)
        {
            record.Equip(Open(record, type));
            totals.Add((record.GetStat(Stat.Boss_Damage_Per), record.GetStat(Stat.Attack_Up_Per),
                record.GetStat(Stat.Hp_Up_Per)));
        }

        // Each part adds 20 boss damage. The first grants attack 1 and the second vitality 2. The
        // third set entry names attack again with 4, but the expected attack stays at 1 and does
        // not become 5.
        Assert.Equal([(20, 1, 0), (40, 1, 2), (60, 1, 2)], totals);
        Assert.Equal([1000, 2000, 3000], account.Hub.PlayerRecord.KnightParts.Select(slot => slot.id));
    }

    [Fact]
    public void A_new_roll_leaves_the_locked_potential_alone()
    {
        using var account = new Account().WithChart(TableName.KnightParts, Part(1001, KnightPartsType.Helmet));
        var part = Open(account.Hub.KnightPartsRecord, KnightPartsType.Helmet);
        var (kept, rolled) = (part.potenDatas[0], part.potenDatas[1]);
        kept.isLock = true;

        account.Hub.KnightPartsRecord.SetPotential(part);

        // Objects are compared, not values, because a new roll could happen to draw the same stat
        // again.
        Assert.Same(kept, part.potenDatas[0]);
        Assert.NotSame(rolled, part.potenDatas[1]);
    }

    /// <summary>
    /// The price is 100 times the level to the power 1.5. Level 2 gives 282.8, charged as 283, and
    /// level 4 gives 100 times 8, or 800.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 283)]
    [InlineData(4, 800)]
    public void The_price_of_a_level_grows_by_a_power(int level, double price) => Assert.Equal(price,
        new KnightPartsList.Data { level = level, info = Part(1, KnightPartsType.Armor) }.GetLevelupCost().amount);

    /// <summary>
    /// The result can be null when the odds choose nothing, despite the null-forgiving mark; one
    /// test relies on that.
    /// </summary>
    static KnightPartsList.Data Open(User.KnightPartsData record, KnightPartsType type)
    {
        record.Charge(type, 1);
        return record.OpenBox(type)!;
    }

    /// <summary>
    /// The second of the slot chances is certain, which gives every part two potentials.
    /// </summary>
    static KnightPartsInfo Part(int id, KnightPartsType type) => new()
    {
        KnightPartsTable_Id = id,
        Parts_Type = type,
        Parts_Percent = 100,
        KnightPartsPoten_Slot_Percent = [0, 100],
        Level_Up_Price = 100,
        Level_Up_Price_Rate = 1.5f,
        Equip_Skill = Stat.Boss_Damage_Per,
        Equip_Skill_Value = 10,
        Equip_Skill_Rate_Value = 2,
        Set_Group_Id = 5,
        Set_Skill = [Stat.Attack_Up_Per, Stat.Hp_Up_Per, Stat.Attack_Up_Per],
        Set_Skill_Value = [1, 2, 4],
    };
}
