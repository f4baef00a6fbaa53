/*
 * Builds the rows of costumes, of the bonuses for collecting them, and of avatars, each by
 * crossing small tables in a query. Costumes crosses sets, pieces and five limits; Avatars crosses
 * six avatars with three steps. Both raise values by a power of the grade or id and round them
 * with Pace.Neat. Grades and unlock levels are found by position, so the order of the tables
 * matters.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>Costumes, their collection bonus, and avatars: looks that add their stats for being owned.</summary>
static class Wardrobe
{
    /// <summary>The grade of each costume set; the last four are the seasons' sets.</summary>
    static readonly int[] SetGrades = [1, 2, 3, 4, 4, 5, 5, 6, 5, 5, 5, 5];

    /// <summary>
    /// Growth is the factor from one grade to the next. A weapon starts at 15, and at grade 6 it
    /// has 15 * 3^5 = 3645 before rounding.
    /// </summary>
    static readonly (CostumeParts Part, Stat Stat, double First, double Growth)[] Pieces =
    [
        (CostumeParts.Weapon, Stat.Attack_Up_Per, 15, 3),
        (CostumeParts.Head, Stat.Critical_Damage_Val, 4, 2),
        (CostumeParts.Body, Stat.Hp_Up_Per, 4, 1.6),
    ];

    /// <summary>For each avatar, the player level that opens each of its steps.</summary>
    static readonly int[][] AvatarLevels =
        [[1, 15, 30], [20, 35, 50], [40, 55, 70], [65, 80, 95], [90, 110, 130], [125, 150, 175]];

    /// <summary>
    /// The upgrade cap at each step. Its length sets the number of steps, so each list in
    /// AvatarLevels needs as many entries.
    /// </summary>
    static readonly int[] AvatarCaps = [30, 60, 100];

    /// <summary>
    /// Each limit adds a quarter of the base value, so limit 4 doubles it: the grade 6 weapon goes
    /// from 3645 to 7290 before rounding. Each level is then worth 5 percent of the rounded value.
    /// </summary>
    public static IEnumerable<CostumeInfo> Costumes() =>
        from set in Enumerable.Range(1, SetGrades.Length)
        from piece in Pieces
        from limit in Enumerable.Range(0, 5)
        let grade = SetGrades[set - 1]
        let id = 40000 + set * 10 + (int)piece.Part
        let value = Pace.Neat(piece.First * Math.Pow(piece.Growth, grade - 1) * (1 + 0.25 * limit))
        let maxLevel = 10 * (limit + 1)
        select new CostumeInfo
        {
            // The five limits of a piece share this id, so only the id and Limit together tell a
            // row apart. Set 12 gives 40120 plus the part, which must stay below 10 or it would
            // run into the next set.
            CostumeTable_Id = id,
            Set_Id = set,
            Costume_Type = piece.Part,
            Costume_Name = $"Costume/Name/{id}",
            Costume_Desc = $"Costume/Desc/{set}",
            Costume_Point = 5 * grade * (limit + 2),
            Sort_Index = grade * 100 + set,
            Grade = grade,
            Limit = limit,
            Max_Level = maxLevel,
            Level_Up_Price = grade,
            Level_Up_Price_Rate = 1,
            Possesion_Skill = [piece.Stat],
            Possesion_Skill_Value = [value],
            Possesion_Skill_Rate_Type = [CalculateType.Plus],
            Possesion_Skill_Rate_Value = [(float)(value * 0.05)],
            Possesion_Skill_Max_Level = [maxLevel],
        };

    /// <summary>
    /// Level 1 asks for 30 points, as many as the three pieces of set 1 carry at limit 0, and level
    /// 20 asks for 2500. The first eight sets at limit 4 carry 2700 between them, so changes to
    /// Costume_Point should be weighed against this curve.
    /// </summary>
    public static IEnumerable<CostumeBonusInfo> CollectionBonuses() =>
        Enumerable.Range(1, 20).Select(level => new CostumeBonusInfo
        {
            CostumeBonusTable_Id = level,
            Costume_Point = 5 * level * (level + 5),
            Possesion_Skill = [Stat.Last_Attack_Up_Per, Stat.Gold_Up_Val],
            Possesion_Skill_Value = [10 * level, 2],
        });

    /// <summary>
    /// The values depend on the avatar and not on the step: a later step changes only the level
    /// that opens it and the cap. Avatar 1 goes from a cap of 30 to 60 at player level 15. Odd
    /// avatars add gold, even ones experience.
    /// </summary>
    public static IEnumerable<AvatarInfo> Avatars() =>
        from id in Enumerable.Range(1, AvatarLevels.Length)
        from step in Enumerable.Range(1, AvatarCaps.Length)
        let values = new[] { Pace.Neat(10 * Math.Pow(3, id - 1)), 5 * id, 2 * id }
        select new AvatarInfo
        {
            // Shared by the three steps, so Upgrade_Step is needed to tell the rows apart.
            AvatarTable_Id = id,
            Upgrade_Step = step,
            Avatar_Unlock_Mission = MissionType.Account_Level,
            Avatar_Unlock_MIssion_Value = AvatarLevels[id - 1][step - 1],
            Grade = id,
            Upgrade_Price = Pace.Neat(2 * Math.Pow(1.9, id - 1)),
            Upgrade_Price_Rate = 1,
            Limit_Upgrade_Level = AvatarCaps[step - 1],
            Avatar_Skill_Min_Level = [1, 1, 1],
            Avatar_Skill_Max_Level = [AvatarCaps[^1], AvatarCaps[^1], AvatarCaps[^1]],
            Avatar_Skill = [Stat.Attack_Up_Per, Stat.Hp_Up_Per, id % 2 == 0 ? Stat.Exp_Up_Val : Stat.Gold_Up_Val],
            Avatar_Skill_Value = values,
            Avatar_Skill_Rate_Type = CalculateType.Plus,
            Avatar_Skill_Rate_Value = [.. values.Select(value => value / 10)],
            Avatar_Title = $"Avatar/Name/{id}",
            Avatar_Mission_Desc = "Avatar/Unlock/Level",
            Sort_Index = id,
        };
}
