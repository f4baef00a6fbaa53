/*
 * Describes one day by a reward and a bonus, whose kinds come from NewAttendanceRewardType and not
 * from the CostType that the ordinary attendance uses.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One day of the new-player attendance.</summary>
    public sealed class NewAttendanceInfo
    {
        public int AttendanceTable_Id;
        public int date;
        public NewAttendanceRewardType Reward_Type;
        public double Reward_Value;
        public NewAttendanceRewardType Reward_Bonus_Type;
        public double Reward_Bonus_Value;
    }

    public sealed class NewAttendanceTable : Table<NewAttendanceInfo>;
}
