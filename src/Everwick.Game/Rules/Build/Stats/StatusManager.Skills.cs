/*
 * Reads the stats of active skills and hands them out as percentages, multipliers or whole counts.
 * Most reads go through Single or Sum, so each access adds up the passive sources again and
 * nothing is kept here. Stats that exist for each attribute are found through StatOf, and the
 * caller supplies a fixed value when it returns null.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game;

// The stats of active skills. Those that exist for each attribute follow one another as Battle, Spirit, Blast.
public sealed partial class StatusManager
{
    public float Last_ActiveSkill_Up_Per => Single(Stat.Last_ActiveSkill_Up_Per);
    public double LastActivateSkillDamage => Increase(Last_ActiveSkill_Up_Per);

    public double All_Multiply_Last_Damage_Up_Per => Multiply_Last_Damage_Up_Per(SkillAttribute.Battle)
        + Multiply_Last_Damage_Up_Per(SkillAttribute.Spirit)
        + Multiply_Last_Damage_Up_Per(SkillAttribute.Blast);

    public float CoolDown_Down_Val => Single(Stat.Active_CoolDown_Down_Val);
    /// <summary>
    /// The share of the cooldown that remains: a stat of 20 gives 0.8, and 0 leaves it whole at 1.
    /// </summary>
    public float CoolDown => 1 - 0.01f * CoolDown_Down_Val;
    public int Active_CoolDown_Basic_Attack_Count => (int)Sum(Stat.Active_CoolDown_Down_Val_Per_Basic_Attack);

    public int Random_ActiveSkill_Battle => (int)Sum(Stat.Random_Active_Skill_Battle);
    public int Random_ActiveSkill_Blast => (int)Sum(Stat.Random_Active_Skill_Blast);
    public int Random_ActiveSkill_Spirit => (int)Sum(Stat.Random_Active_Skill_Spirit);

    public double GetSkillAttributeLevelCount(SkillAttribute attribute) => Hub.GetAllSkillLevelCount(attribute);

    public double Skill_Level_Sum_Attack_Up_Per(SkillAttribute attribute) =>
        StatOf(attribute, Stat.Battle_Level_Sum_Attack_Up_Per) is { } stat ? Sum(stat) : 1;

    public float Multiply_Last_Damage_Up_Per(SkillAttribute attribute) =>
        StatOf(attribute, Stat.Active_Battle_Multiply_Last_Damage_Per) is { } stat ? Single(stat) : 1;

    public double Multiply_Last_Damage_Up_Per_RealValue(SkillAttribute attribute) =>
        Multiply_Last_Damage_Up_Per(attribute) * 0.01f;

    public float ActiveCoolDown(SkillAttribute attribute) =>
        StatOf(attribute, Stat.Active_CoolDown_Down_Val_Battle) is { } stat ? 1 - 0.01f * Single(stat) : 1;

    /// <summary>
    /// The extra levels that knight parts, and nothing else, lend to skills of an attribute and grade.
    /// </summary>
    public int GetSkillLevelUp(SkillAttribute attribute, int grade)
    {
        // Each stat loses its fraction before the two are added, so 1.6 and 1.6 lend 2 levels, not
        // 3.
        var levels = StatOf(attribute, Stat.Skill_Level_Up_Per_Battle) is { } stat ? (int)GetKnightPartsStat(stat) : 0;
        // Grade 3 reads the stat two places after Grade_1, so the five grade stats must stay
        // consecutive in the enum. Other grades get only the attribute's levels.
        if (grade is >= 1 and <= 5)
            levels += (int)GetKnightPartsStat(Stat.Skill_Level_Up_Per_Grade_1 + (grade - 1));
        return levels;
    }

    /// <summary>
    /// Shifts from Battle's stat by the attribute's distance from Battle, so both enums must keep
    /// the same order without gaps.
    /// </summary>
    static Stat? StatOf(SkillAttribute attribute, Stat ofBattle) =>
        attribute is >= SkillAttribute.Battle and <= SkillAttribute.Blast
            ? ofBattle + (attribute - SkillAttribute.Battle)
            : null;
}
