namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The family of a skill.</summary>
    public enum SkillAttribute
    {
        None = 0,
        Battle = 1,
        Spirit = 2,
        Blast = 3,
        Max = 4,
    }

    /// <summary>Whether a skill is cast or triggers by itself.</summary>
    public enum SkillType
    {
        None = 0,
        Active = 1,
        Passive = 2,
    }

    /// <summary>The shape of what an active skill hits.</summary>
    public enum SkillTarget
    {
        None = 0,
        Straight = 1,
        Range = 2,
        Single = 3,
    }

    /// <summary>The stat that the damage of a skill is measured by.</summary>
    public enum SkillCoefficient
    {
        None = 0,
        Attack = 1,
    }

    /// <summary>How a passive skill keeps count of its trigger.</summary>
    public enum SkillPassiveType
    {
        None = 0,
        BasicAttackCountStack = 0,
        BasicAttackCoolTime = 1,
        SkillCoolTime = 2,
        SkillNextSkillRateUp = 3,
        SkillDuration = 4,
    }

    /// <summary>The action that triggers a passive skill.</summary>
    public enum SkillPassiveConditionType1
    {
        None = 0,
        Basic_Attack = 1,
        Active_Skill = 2,
    }

    /// <summary>The kind of that action which triggers a passive skill.</summary>
    public enum SkillPassiveConditionType2
    {
        None = 0,
        Normal = 1,
        Critical = 2,
        Battle = 3,
        Spirit = 4,
        Blast = 5,
    }
}
