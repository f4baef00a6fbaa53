/*
 * Describes a stat raised by training: its increase, level cap, currency and the stat level that
 * unlocks it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stat bought with gold in the stat growth menu.</summary>
    public sealed class GrowthLevelInfo
    {
        public int StatGrow_Id;
        public Stat Passive_Skill;
        public float Increase_Per_Traning;
        public int Max_Stat_Level_Count;
        public CostType StatGrow_Price_Type;
        /// <summary>
        /// The row has a currency but no price column; these three numbers stand where
        /// GrowthUpgradeInfo has StatGrow_Price_Value.
        /// </summary>
        public float Stat_Count_A;
        public float Stat_Count_B;
        public float Stat_Count_C;
        public int Unlock_Stat_Id;
        public int Unlock_Stat_Level;
        public string StatName_Title = "";
        public string StatName_Desc = "";
        public int Sort_Index;
    }

    public sealed class GrowthLevelTable : Table<GrowthLevelInfo>;
}
