/*
 * Turns the columns of an equipment row into stats. Possession and equip stats grow with the level
 * passed in, while limit and set stats are fixed by the row, so they change only when another
 * limit-break row is used.
 */
namespace Everwick.Game;

public static partial class Chart
{
    public abstract partial class EquipmentInfo
    {
        /// <summary>The id that all the limit-break rows of one item share.</summary>
        public int ItemId => this switch
        {
            WeaponInfo weapon => weapon.WeaponTable_Id,
            CoreInfo core => core.CoreTable_Id,
            RingInfo ring => ring.RingTable_Id,
            CostumeInfo costume => costume.CostumeTable_Id,
            _ => 0,
        };

        /// <summary>
        /// The columns are parallel: entry i of each belongs to stat i, so none may be shorter than
        /// Possesion_Skill.
        /// </summary>
        public List<StatData> PossessionStatsAt(int level) =>
        [
            .. Possesion_Skill.Select((stat, i) => new StatData(stat, Util.GetPassiveValue(
                Possesion_Skill_Rate_Type[i], Possesion_Skill_Value[i], Possesion_Skill_Rate_Value[i],
                level, Possesion_Skill_Max_Level[i]))),
        ];

        public StatData EquipStatAt(int level) => new(Equip_Skill, Util.GetPassiveValue(
            Equip_Skill_Rate_Type, Equip_Skill_Value, Equip_Skill_Rate_Value, level, Equip_Skill_Max_Level));

        public List<StatData> LimitStats() =>
            [.. Limit_Skill.Select((stat, i) => new StatData(stat, Limit_Skill_Value[i]))];

        /// <summary>
        /// A group id below 1 means no set, and the set columns are then not read.
        /// </summary>
        public List<StatData> SetStats() =>
            Set_Group_Id < 1 ? [] : [.. Set_Skill.Select((stat, i) => new StatData(stat, Set_Skill_Value[i]))];
    }
}
