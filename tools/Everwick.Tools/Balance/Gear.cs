/*
 * Computes the rows of three equipment charts, for GenerateTables to write. Weapons, Cores and
 * Rings each hand their stats and growth curve to Rows, which walks the ranks and limit steps,
 * fills the common columns, and then lets the caller's callback add the ids, names and bonuses.
 * The rows are made lazily and nothing is shared between them but the constants.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>Weapons, cores and rings: thirty ranks of each, with a row for every limit step.</summary>
static class Gear
{
    /// <summary>
    /// The kind becomes the thousands digit of an item's id: a weapon of rank 0 is 1101 and one of
    /// rank 29 is 1605.
    /// </summary>
    public const int Weapon = 1;
    public const int Core = 2;
    public const int Ring = 3;

    /// <summary>
    /// Six grades of five tiers, since Rows and Id both divide the rank by Tiers to find the grade.
    /// </summary>
    const int Ranks = 30;
    const int Tiers = 5;
    const int TopLimit = 4;
    const int LevelsPerLimit = 20;

    /// <summary>What each level adds, as a share of the stat at level 1.</summary>
    const double GainPerLevel = 0.03;

    /// <summary>The id of a kind's item; ranks count from 0, the lowest tier of the lowest grade.</summary>
    public static int Id(int kind, int rank) => kind * 1000 + (rank / Tiers + 1) * 100 + rank % Tiers + 1;

    public static IEnumerable<WeaponInfo> Weapons() =>
        Rows<WeaponInfo>(Weapon, Stat.Attack_Up_Per, first: 10, growth: 1.3, Stat.Attack_Up_Per, (row, id) =>
        {
            (row.WeaponTable_Id, row.Weapon_Desc, row.Weapon_Resource) = (id, $"Weapon/{id}", $"Weapon_{id}");
            AddBonuses(row, Stat.Boss_Damage_Per, setStat: Stat.Critical_Damage_Val);
        });

    public static IEnumerable<CoreInfo> Cores() =>
        Rows<CoreInfo>(Core, Stat.Last_Attack_Up_Per, first: 8, growth: 1.27, Stat.Last_Attack_Up_Per, (row, id) =>
        {
            (row.CoreTable_Id, row.Core_Desc, row.Core_Resource) = (id, $"Core/{id}", $"Core_{id}");
            AddBonuses(row, Stat.Last_ActiveSkill_Up_Per, setStat: Stat.Hp_Up_Per);
        });

    /// <summary>
    /// Unlike the other two kinds, a ring gives one stat when worn and another when owned. It also
    /// belongs to no set, so its set columns stay at their defaults and ChartCsv leaves them out.
    /// </summary>
    public static IEnumerable<RingInfo> Rings() =>
        Rows<RingInfo>(Ring, Stat.Attack_Up_Per, first: 6, growth: 1.3, Stat.Critical_Damage_Val, (row, id) =>
        {
            (row.RingTable_Id, row.Ring_Desc, row.Ring_Resource) = (id, $"Ring/{id}", $"Ring_{id}");
            AddBonuses(row, Stat.Gold_Up_Val, setStat: Stat.None);
        });

    static IEnumerable<T> Rows<T>(int kind, Stat worn, double first, double growth, Stat owned, Action<T, int> finish)
        where T : EquipmentInfo, new()
    {
        for (var rank = 0; rank < Ranks; rank++)
        {
            // Both values depend on the rank alone, so the five limit rows of an item repeat them
            // and differ in level cap and limit bonus. A weapon of rank 1 has 10 * 1.3 = 13 worn
            // and 13 / 5 = 2.6, rounded to 3, owned.
            var wornValue = Pace.Neat(first * Math.Pow(growth, rank));
            var ownedValue = Pace.Neat(wornValue / 5);
            for (var limit = 0; limit <= TopLimit; limit++)
            {
                // From 20 levels at limit 0 to 100 at limit 4; the worn and the owned stat share
                // this cap.
                var maxLevel = LevelsPerLimit * (limit + 1);
                var row = new T
                {
                    Grade = rank / Tiers + 1,
                    Tier = Tiers - rank % Tiers,
                    Limit = limit,
                    Max_Level = maxLevel,
                    Level_Up_Price = (int)Pace.Neat(Math.Pow(1.17, rank)),
                    Level_Up_Price_Rate = 1.1f,
                    Possesion_Skill = [owned],
                    Possesion_Skill_Value = [ownedValue],
                    Possesion_Skill_Rate_Type = [CalculateType.Plus],
                    Possesion_Skill_Rate_Value = [(float)(ownedValue * GainPerLevel)],
                    Possesion_Skill_Max_Level = [maxLevel],
                    Equip_Skill = worn,
                    Equip_Skill_Value = wornValue,
                    Equip_Skill_Rate_Type = CalculateType.Plus,
                    Equip_Skill_Rate_Value = (float)(wornValue * GainPerLevel),
                    Equip_Skill_Max_Level = maxLevel,
                    Set_Group_Id = kind == Ring ? 0 : rank + 1,
                };
                // Comes after the initializer because AddBonuses reads the row's Grade and Limit.
                finish(row, Id(kind, rank));
                yield return row;
            }
        }
    }

    /// <summary>What limit breaks add, and what owning the weapon and the core of one rank adds.</summary>
    static void AddBonuses(EquipmentInfo row, Stat limitStat, Stat setStat)
    {
        // Runs from 1 (grade 1, limit 0) to 30 (grade 6, limit 4). The limit stat gets half of it,
        // so 0.5 to 15, and the set stat gets all of it.
        var value = row.Grade * (row.Limit + 1);
        row.Limit_Skill = [limitStat];
        row.Limit_Skill_Value = [value / 2.0];
        if (setStat == Stat.None)
            return;

        row.Set_Skill = [setStat];
        row.Set_Skill_Value = [value];
    }
}
