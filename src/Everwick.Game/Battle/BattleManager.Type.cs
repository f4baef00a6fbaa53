namespace Everwick.Game;

public sealed partial class BattleManager
{
    /// <summary>The kinds of battle. Tables and player records store both the names and the numbers.</summary>
    public enum Type
    {
        Normal = 0,
        SkillStage = 11,
        CoinStage = 12,
        EquipmentStage = 13,
        TreasureStage = 14,
        AvatarStage = 21,
        CostumeStage = 22,
        JobStage = 23,
        GateStage = 31,
        DefenseStage = 32,
        IdleRankStage = 33,
        RaidStage = 41,
    }
}
