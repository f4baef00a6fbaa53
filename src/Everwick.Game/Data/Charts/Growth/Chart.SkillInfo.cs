/*
 * Describes a skill, active or passive, in one flat row: texts, level prices, mana use, damage,
 * timing and the trigger of a passive. Skill_Type tells which kind a row is.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One skill at one grade and limit-break.</summary>
    public sealed class SkillInfo
    {
        public int SkillTable_Id;
        public int Skill_Id;

        /// <summary>The "StringArray" row that names the columns which fill <see cref="Skill_Desc"/>.</summary>
        public int StringArray_Id;
        public string Skill_Name = "";
        public string Skill_Desc = "";
        public int Grade;
        public int Limit;
        public int Max_Level;
        public double Level_Up_Price;
        public double Level_Up_Price_Rate;
        public double Consume_Mp;
        public double Consume_Mp_Rate;
        public SkillAttribute Skill_Property;
        public SkillType Skill_Type;
        public SkillTarget Skill_Target;
        public SkillCoefficient Skill_Coefficient_Type;
        /// <summary>
        /// Read together with the next column: the action first, then its kind. A passive set off
        /// by critical basic attacks has Basic_Attack (1) here and Critical (2) there.
        /// </summary>
        public SkillPassiveConditionType1 Condition_Type_1;
        public SkillPassiveConditionType2 Condition_Type_2;
        public Stat Passive_Stat_Type;
        public double Skill_Coefficient_Value;
        public double Skill_Coefficient_Rate_Value;
        public float Attack_Observe_Distance;
        public float Attack_Range;
        public int Attack_Count;
        public int Attack_Action_Count;

        /// <summary>Milliseconds.</summary>
        public float Duration_Time;
        /// <summary>
        /// The note on milliseconds stands on Duration_Time alone, so check the reader of this
        /// value before assuming its unit.
        /// </summary>
        public float Cool_Time;
        public float Next_Skill_Cool_Time;
        public float Skill_Percent;
        public float Skill_Percent_Rate;
        public int Skill_Count_Stack;
        /// <summary>
        /// A single stat, unlike the array of the same name in EquipmentInfo.
        /// </summary>
        public Stat Limit_Skill;
        public double Limit_Skill_Value;
        public string Skill_Icon = "";
        public int Sort_Index;
    }

    public sealed class SkillTable : Table<SkillInfo>;
}
