/*
 * Describes one entry of the dungeon menu, with its texts, unlock level and order, and derives its
 * dungeon type from the battle type it refers to.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One dungeon of the dungeon menu.</summary>
    public sealed class DungeonInfo
    {
        public int DungeonTable_Id;
        public DungeonCategory Category;
        public BattleManager.Type Reference_Data;
        public string Dungeon_Img = "";
        public int Unlock_Level;
        public string Category_Name = "";
        public string Dungeon_Name = "";
        public string Dungeon_Desc = "";
        public string Unlock_Desc = "";
        public int Sort_Index;
        public string Dungeon_Target = "";

        /// <summary>
        /// Worked out at each read, so it follows Reference_Data; a battle type without an arm here
        /// counts as Normal.
        /// </summary>
        public DungeonType type => Reference_Data switch
        {
            BattleManager.Type.JobStage => DungeonType.Job,
            BattleManager.Type.GateStage => DungeonType.Dark,
            _ => DungeonType.Normal,
        };
    }

    public sealed class DungeonTable : Table<DungeonInfo>;
}
