/*
 * Describes one calendar day by two rewards, each a cost type paired with its amount, and declares
 * the table type for those days.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One day of the attendance calendar.</summary>
    public sealed class AttendanceInfo
    {
        public int AttendanceTable_Id;
        public int date;
        public CostType Reward_Type;
        public double Reward_Value;
        public CostType Reward_Ads_Type;
        public double Reward_Ads_Value;
    }

    public sealed class AttendanceTable : Table<AttendanceInfo>;
}
