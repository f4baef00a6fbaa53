/*
 * Holds the random boxes, filled by ChartReader by field name.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One random box.</summary>
    public sealed class RandomBoxInfo
    {
        public int RandomBoxTable_Id;
        public string RandomBox_Name = "";
        public string RandomBox_Desc = "";
        public int Grade;
        public GachaType Reward_Type;
        /// <summary>
        /// This list and the next two are split from separate cells, and reading does not compare
        /// their lengths.
        /// </summary>
        public int[] Reward_Id = [];
        public double[] Reward_Value = [];
        public float[] Reward_Percent = [];
        public string RandomBox_Resource = "";
    }

    public sealed class RandomBoxTable : Table<RandomBoxInfo>;
}
