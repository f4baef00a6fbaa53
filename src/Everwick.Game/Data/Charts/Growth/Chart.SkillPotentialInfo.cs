/*
 * Describes a potential slot of a skill: its step, its prices, the stat it gives and the bounds of
 * the value.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One potential slot of a skill.</summary>
    public sealed class SkillPotentialInfo
    {
        public int SkillTable_Id;
        public int Skill_Id;
        public int Potential_Step;
        public CostType Potential_Price_Type;
        /// <summary>
        /// Unlocking and resetting have separate prices, but Potential_Price_Type gives one
        /// currency for both.
        /// </summary>
        public double Potential_Unlock_Price_Value;
        public double Potential_Reset_Price_Value;
        public int Potential_Skill_Limit_Value;
        public int Potential_Value;
        public Stat Potential_Passive_Skill_Type;
        public float[] Potential_Passive_Skill_Rate = [];
        public double Potential_Passive_Skill_Min_Value;
        public double Potential_Passive_Skill_Max_Value;
    }

    public sealed class SkillPotentialTable : Table<SkillPotentialInfo>;
}
