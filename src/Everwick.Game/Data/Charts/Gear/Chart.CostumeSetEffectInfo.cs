/*
 * Describes the bonus of a costume set through three arrays, for stats, ids and values, under a
 * Set_Id like that of CostumeInfo.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The bonus of one complete costume set.</summary>
    public sealed class CostumeSetEffectInfo
    {
        public int CostumeSetTable_Id;
        public int Set_Id;
        public Stat[] Set_Skill_Type = [];
        public int[] Set_Skill_Id = [];
        public double[] Set_Skill_Value = [];
    }

    public sealed class CostumeSetEffectTable : Table<CostumeSetEffectInfo>;
}
