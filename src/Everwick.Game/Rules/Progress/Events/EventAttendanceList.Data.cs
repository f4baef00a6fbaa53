namespace Everwick.Game;

public sealed partial class EventAttendanceList
{
    /// <summary>One day of an event's calendar, as its attendance tab shows it.</summary>
    public sealed class Data
    {
        public int eventId;
        public int id;
        public int date;
        public AttendanceList.DateType dateType;
        public required List<CostItem.Data> rewardFree;

        /// <summary>Empty when the day pays the same by advert as for free.</summary>
        public required List<CostItem.Data> rewardAds;
        public bool isReward;

        /// <summary>What a claim pays: a missed day pays its advert's rewards, when it has any.</summary>
        public List<CostItem.Data> Rewards => dateType == AttendanceList.DateType.Fast && rewardAds.Count > 0
            ? rewardAds
            : rewardFree;
    }

    /// <summary>The week that an event's attendance tab shows.</summary>
    /// <param name="count">The player's day of the calendar.</param>
    /// <param name="lastDate">The calendar's last day.</param>
    public sealed record Week(int count, int lastDate, List<Data> days)
    {
        /// <summary>The last day that the player can reach before the event ends.</summary>
        public int dayCount { get; init; } = lastDate;
    }
}
