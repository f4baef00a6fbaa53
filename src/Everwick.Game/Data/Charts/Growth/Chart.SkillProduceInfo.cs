/*
 * Describes a skill production recipe by its grade, the list of skills it can give and an array of
 * percentages for them.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One skill production recipe.</summary>
    public sealed class SkillProduceInfo
    {
        public int SkillProduceTable_Id;
        public int Grade;
        public int[] SkillProduce_List = [];
        public float[] SkillProduce_Percent = [];
        public int SkillProduce_Value;
        public string SkillProduce_Desc = "";
    }

    public sealed class SkillProduceTable : Table<SkillProduceInfo>;
}
