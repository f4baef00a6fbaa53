/*
 * Holds the composing costs and chances for a costume grade and part: one currency and amount, but
 * arrays for the grade and pay percentages.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The composing rule of one costume grade and part.</summary>
    public sealed class CostumeCombineInfo
    {
        public int CostumeCombineTable_Id;
        public int Grade;
        public CostumeParts Costume_Type;
        public float[] Grade_Percent = [];
        public CostType Pay_Type;
        public double Pay_Count;
        public float[] Pay_Percent = [];
    }

    public sealed class CostumeCombineTable : Table<CostumeCombineInfo>;
}
