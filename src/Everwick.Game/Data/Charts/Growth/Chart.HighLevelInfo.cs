/*
 * Describes a high stat with its increase, level cap, upgrade price and unlock condition.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stat of the high stat growth.</summary>
    public sealed class HighLevelInfo
    {
        public int HighStatGrowTable_Id;
        public Stat Passive_Skill;
        public float Increase_Per_Traning;
        public int Max_Stat_Level_Count;
        public CostType Upgrade_Price_Type;
        /// <summary>
        /// A float holds whole numbers exactly only up to 16,777,216; a larger price may be
        /// rounded.
        /// </summary>
        public float Upgrade_Price_Value;
        public float Upgrade_Price_Rate;
        public int Unlock_Stat_Id;
        public int Unlock_Stat_Level;
    }

    public sealed class HighLevelTable : Table<HighLevelInfo>;
}
