/*
 * Turns the tables of odds into one row per summon type and level. Rates lists the types;
 * GearLevels gives weapons, cores and rings the same ten levels, while skills and artifacts have a
 * single level. All of them end in Rate, which spreads the grade odds over the named columns. Each
 * set of grade odds and of tier odds adds up to 100, which an edit should keep.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The odds and level rewards of the six summons. The service draws from these same rows.</summary>
static class Summons
{
    /// <summary>The chance of each grade, by summon level.</summary>
    public static readonly float[][] GearOdds =
    [
        [88, 12, 0, 0, 0, 0],
        [72, 27, 1, 0, 0, 0],
        [58, 36, 6, 0, 0, 0],
        [45, 40, 14.5f, 0.5f, 0, 0],
        [35, 40, 23, 2, 0, 0],
        [28, 36, 30, 6, 0, 0],
        [22, 32, 34, 11.75f, 0.25f, 0],
        [18, 27, 36, 18, 1, 0],
        [15, 22, 36, 24.875f, 2, 0.125f],
        [12, 18, 34, 32, 3.75f, 0.25f],
    ];

    /// <summary>
    /// Used for gear alone; the other summons pass tiers of their own to Rate.
    /// </summary>
    public static readonly float[] TierOdds = [40, 28, 18, 10, 4];

    /// <summary>Summons from each level to the next; at the last level, to each further reward.</summary>
    static readonly int[] GearSteps = [40, 80, 160, 280, 450, 650, 900, 1300, 1800, 1500];

    static readonly int[] CostumeSteps = [30, 60, 100, 150, 200];

    public static IEnumerable<GachaRateInfo> Rates() =>
    [
        .. GearLevels(GachaType.Weapon, Gear.Weapon),
        .. GearLevels(GachaType.Core, Gear.Core),
        Rate(GachaType.Skill, 1, [50, 30, 14, 5, 0.875f, 0.125f], [65, 35]),
        .. GearLevels(GachaType.Ring, Gear.Ring),
        .. CostumeSteps.Select((summons, i) =>
            Rate(GachaType.Costume, i + 1, [50, 30, 14, 5, 0.875f, 0.125f], [34, 33, 33], summons, GachaType.RandomBox,
                rewardId: Math.Min(i, 3))),
        Rate(GachaType.Artifact, 1, [0, 0, 56, 34, 10, 0], [100]),
    ];

    /// <summary>
    /// GearOdds needs a row for every entry of GearSteps, as both are read by the same index.
    /// Reward ranks climb by two: level 2 gives rank 9 and level 10 gives rank 25.
    /// </summary>
    static IEnumerable<GachaRateInfo> GearLevels(GachaType type, int kind) =>
        GearSteps.Select((summons, i) =>
            Rate(type, i + 1, GearOdds[i], TierOdds, summons, type, Gear.Id(kind, rank: 7 + 2 * i)));

    /// <summary>
    /// A reward belongs to reaching a level, so level 1 has none, whatever the caller passes. Ids
    /// stay unique while levels are below 100. The grades must hold six values.
    /// </summary>
    static GachaRateInfo Rate(GachaType type, int level, float[] grades, float[] tiers, int summons = 0,
        GachaType reward = GachaType.None, int rewardId = 0) => new()
        {
            GachaRateTable_ID = (int)type * 100 + level,
            Gacha_Type = type,
            Gacha_Level = level,
            Gacha_Reward_Type = level > 1 ? reward : GachaType.None,
            Gacha_Reward_Id = level > 1 ? rewardId : 0,
            Gacha_Reward_Value = level > 1 ? 1 : 0,
            Tier_Percent = tiers,
            Common = grades[0],
            Uncommon = grades[1],
            Rare = grades[2],
            Heroic = grades[3],
            Legendary = grades[4],
            Mythic = grades[5],
            exp = summons,
        };
}
