namespace Everwick.Game;

public sealed partial class AttendanceList
{
    public enum DateType
    {
        /// <summary>A day already passed.</summary>
        Fast = 0,
        Current = 1,
        Future = 2,
    }

    /// <summary>One day of the attendance calendar.</summary>
    public sealed class Data : IListKey
    {
        public int date;
        public DateType dateType;

        public long ListKey => date;

        /// <summary>Whether each reward was claimed. Set only on the current day.</summary>
        public bool isRewardFree, isRewardAds;
        public required CostItem.Data rewardFree;
        public required CostItem.Data rewardAds;
    }
}
