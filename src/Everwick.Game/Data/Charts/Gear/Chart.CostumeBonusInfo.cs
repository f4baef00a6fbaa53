/*
 * Links a number of costume points to the stats it grants, with stats and values in two arrays
 * that start empty.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One step of the costume collection bonus.</summary>
    public sealed class CostumeBonusInfo
    {
        public int CostumeBonusTable_Id;
        public int Costume_Point;
        public Stat[] Possesion_Skill = [];
        public float[] Possesion_Skill_Value = [];
    }

    public sealed class CostumeBonusTable : Table<CostumeBonusInfo>;
}
