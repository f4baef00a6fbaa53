/*
 * Checks the chart of constants against the other charts. Check first builds the names that must
 * exist from summon types, slot numbers and grades, and then compares the constants that hold an
 * id or a level with the rows they refer to. The lists follow the data, so a new summon type or a
 * further slot asks for new constants without a change here.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>
/// The constants whose names the game puts together, and those that name an item. A missing one reads as 0.
/// </summary>
static class ConstantRules
{
    /// <summary>Switches for one-off repairs of stored records, which stay off by being absent.</summary>
    public static readonly string[] Absent =
    [
        "CostumeMTL_Reset_Date", "DefenseStageTicket_Reset_Date", "Skill_Upgrade_Reset_Date",
        "GuideMission_Update_Tick",
    ];

    /// <summary>
    /// Endings joined to each summon type, as in "Weapon_Gacha_Price".
    /// </summary>
    static readonly string[] SummonSettings =
    [
        "Price", "Ads_Time", "Ads_Daily_Count", "Ads_Reward_Count_Min", "Ads_Reward_Count_Max", "Multiple_Count_Min",
        "Multiple_Count_Mid", "Multiple_Count_Max",
    ];

    public static IEnumerable<string> Names(Inspection content) =>
        content.All<ConstInfo>().Select(row => row.Const_Name);

    public static void Check(Inspection content)
    {
        // The highest slot count in any row sets how many prices are needed. The number in the
        // name counts locked slots from 0, so 4 slots need the endings _0 to _3.
        var optionSlots = content.All<JobStageInfo>().Max(row => row.Unlock_Stat_Slot);
        var partSlots = content.All<KnightPartsInfo>().Max(row => row.KnightPartsPoten_Slot_Percent.Length);
        var constants = content.All<ConstInfo>()
            .Unique(row => row.Const_Name)
            .Each(row => !Absent.Contains(row.Const_Name), "would set off a repair of every player's records")
            .OneEach(row => row.Const_Name,
            [
                .. from type in EconomyRules.SummonTypes from name in SummonSettings select $"{type}_Gacha_{name}",
                .. Enumerable.Range(1, 6).Select(slot => $"Skill_Slot_Unlock_Level_{slot}"),
                .. Enumerable.Range(1, 5).Select(grade => $"SkillProductMTL_Per_Skill_Grade_{grade}"),
                .. Enumerable.Range(0, optionSlots).Select(locked => $"Job_Possesion_Gacha_Price_Value_{locked}"),
                .. Enumerable.Range(0, partSlots).Select(locked => $"KnightParts_Possesion_Gacha_Price_Value_{locked}"),
            ]);

        // Only active skills may be named by the two skill constants below.
        var actives =
            content.All<SkillInfo>().Where(row => row.Skill_Type == SkillType.Active).Select(row => row.Skill_Id);
        Names("Default_Weapon", content.All<WeaponInfo>().Select(row => row.WeaponTable_Id), "weapon");
        Names("Default_Avatar", content.All<AvatarInfo>().Select(row => row.AvatarTable_Id), "avatar");
        Names("Default_Skill", actives, "active skill");
        Names("First_GachaSkill_Fix_Skill_Idx", actives, "active skill");
        // The maximum must equal the level in the last row of its summon, so a level added to that
        // chart needs this constant raised too.
        foreach (var summon in content.All<GachaRateInfo>().By(row => row.Gacha_Type))
            Names($"{summon.Last().Gacha_Type}_Gacha_Max_Level", [summon.Last().Gacha_Level], "last summon level");

        // Compares the constant's value, as a whole number, with the allowed ids.
        void Names(string name, IEnumerable<int> ids, string what) =>
            constants.Where(row => row.Const_Name == name).Within(row => [(int)row.Value], ids, what);
    }
}
