namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One treasure rune.</summary>
    public sealed class GrowthRuneInfo
    {
        public int TreasureTable_Id;
        public Stat Passive_Skill;
        public float Increase_Per_Treasure;
        public int Treasure_Max_Level;
        public float Decrease_Percent;
        public int Decrease_Percent_Level_Count;
        public int Decrease_Percent_Min;
        public string Treasure_Name = "";

        /// <summary>The name of the cost type of this rune, and of its icon.</summary>
        public string Res_Image = "";
        public int Sort_Index;
        public int Unlock_Treasure_Id;
        public int Unlock_Treasure_Level;

        /// <summary>The rune that pays for a level.</summary>
        public int TreasureTable_Price_Id;
    }

    public sealed class GrowthRuneTable : Table<GrowthRuneInfo>;
}
