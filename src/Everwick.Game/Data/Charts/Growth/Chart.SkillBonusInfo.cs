/*
 * Describes the stat that a skill family raises, the increase for a bonus level, the level cap and
 * the experience figures behind the levels.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The bonus of one skill family.</summary>
    public sealed class SkillBonusInfo
    {
        public int SkillBonusTable_Id;
        public SkillAttribute Skill_Property;
        public Stat Passive_Skill;
        public double Increase_Per_BonusLevel;
        public int Max_Level;
        public float Level_Exp;
        public float Level_Exp_Rate;
    }

    public sealed class SkillBonusTable : Table<SkillBonusInfo>;
}
