/*
 * Gives a player level its experience figure and its rewards, as arrays of currencies and amounts.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One player level.</summary>
    public sealed class LevelInfo
    {
        public int LevelTable_Id;
        public double Exp;
        public CostType[] Reward_Type = [];
        public double[] Reward_Value = [];
    }

    public sealed class LevelTable : Table<LevelInfo>;
}
