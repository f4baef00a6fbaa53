/*
 * Keeps what an event attendance day pays in two pairs of arrays, one for the plain reward and one
 * under the Ads names.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One day of an event attendance.</summary>
    public sealed class EventAttendanceInfo
    {
        public int Event_Id;
        public int EventAttendance_Id;
        public int EventAttendanceTable_Id;
        public int Date;
        public CostType[] Reward_Type = [];
        public double[] Reward_Value = [];
        /// <summary>
        /// Empty in a new row, so a loop over it does nothing.
        /// </summary>
        public CostType[] Reward_Ads_Type = [];
        public double[] Reward_Ads_Value = [];
        public string EventAttendance_Desc = "";
    }

    public sealed class EventAttendanceTable : Table<EventAttendanceInfo>;
}
