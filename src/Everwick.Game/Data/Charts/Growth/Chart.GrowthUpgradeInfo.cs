/*
 * Describes a stat whose level cap comes in steps, with its increase, price and unlock condition.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stat of the level-step growth.</summary>
    public sealed class GrowthUpgradeInfo
    {
        public int LevelStatGrow_Id;
        public Stat Passive_Skill;
        public float Increase_Per_Traning;
        /// <summary>
        /// An array where GrowthLevelInfo has one number, so the cap can differ by step.
        /// </summary>
        public int[] Max_Stat_Level_Step = [];
        public CostType StatGrow_Price_Type;
        public int StatGrow_Price_Value;
        public int Unlock_Stat_Id;
        public int Unlock_Stat_Level;
        public int Sort_Index;
    }

    public sealed class GrowthUpgradeTable : Table<GrowthUpgradeInfo>;
}
