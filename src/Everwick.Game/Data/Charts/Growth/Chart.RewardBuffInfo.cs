/*
 * Gives a level of the reward buff its experience figure and its stats, with their values in a
 * second array.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One level of the advertisement reward buff.</summary>
    public sealed class RewardBuffInfo
    {
        public int RewardBufftable_Id;
        public int RewardBuff_Exp;
        public Stat[] RewardBuff_Type = [];
        public double[] RewardBuff_Value = [];
    }

    public sealed class RewardBuffTable : Table<RewardBuffInfo>;
}
