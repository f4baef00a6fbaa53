namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>Whether a stage is farmed or ends with a boss.</summary>
    public enum StageType
    {
        None = 0,
        Normal = 1,
        Boss = 2,
    }

    /// <summary>The rank of an enemy.</summary>
    public enum EnemyType
    {
        None = 0,
        Normal = 1,
        MidBoss = 2,
        Boss = 3,
    }

    /// <summary>The tabs of the dungeon menu.</summary>
    public enum DungeonCategory
    {
        None = 0,
        Normal = 1,
        Boss = 2,
        Special = 3,
    }

    /// <summary>How a dungeon presents its stages.</summary>
    public enum DungeonType
    {
        Normal = 0,
        Dark = 1,
        Job = 2,
    }

    /// <summary>The attack patterns of a raid boss.</summary>
    public enum RaidBossAttackType
    {
        None = 0,
        Normal = 1,
        Skill1 = 2,
        Skill2 = 3,
    }
}
