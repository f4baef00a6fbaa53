/*
 * Wraps one recipe row, copying its id and grade at construction, while idx stays 0 until set from
 * outside.
 */
namespace Everwick.Game;

public sealed partial class SkillProduceList
{
    /// <summary>One recipe for crafting a skill.</summary>
    public sealed class Data(Chart.SkillProduceInfo info)
    {
        public int idx;
        public int id = info.SkillProduceTable_Id;
        public int grade = info.Grade;
        public Chart.SkillProduceInfo info = info;
    }
}
