namespace Everwick.Game;

// The attendance calendar of a season event, a week at a time.
public sealed partial class DataManager
{
    /// <summary>
    /// The seven days around the player's day of the calendar. Once the calendar has run out, its last week stays.
    /// </summary>
    public EventAttendanceList.Week GetEventAttendanceWeek(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        if (record.AttendanceCount == 0)
            record.AttendanceCount = 1;

        var count = record.AttendanceCount;
        var rows = Rows<Chart.EventAttendanceInfo>(Chart.TableName.EventAttendance)
            .Where(row => row.Event_Id == id).ToList();
        var lastDate = rows.Count == 0 ? 0 : rows.Max(row => row.Date);
        var maxDate = (int)MathF.Ceiling(count / 7f) * 7;
        if (lastDate < count)
            maxDate = lastDate;
        var dayCount = ReachableDays(id, count, lastDate);

        var days = rows.Where(row => maxDate - 7 < row.Date && row.Date <= maxDate).Select(row =>
            new EventAttendanceList.Data
            {
                eventId = id,
                id = row.EventAttendance_Id,
                date = row.Date,
                dateType = row.Date == count ? AttendanceList.DateType.Current
                    : row.Date < count ? AttendanceList.DateType.Fast
                    : AttendanceList.DateType.Future,
                // Only the advert's rewards leave out currencies of None; the day's own are taken as they stand.
                rewardFree = [.. row.Reward_Type.Zip(row.Reward_Value, CostItem.Data.Cost)],
                rewardAds = Costs(row.Reward_Ads_Type, row.Reward_Ads_Value),
                isReward = record.IsAttendanceReward(row.Date),
            });
        return new(count, lastDate, [.. days]) { dayCount = dayCount };
    }

    /// <summary>
    /// The days of the calendar that the player can still come to: one a day from today, until the event ends.
    /// </summary>
    int ReachableDays(int id, int count, int lastDate)
    {
        if (GetEventInfo(id, Chart.EventType.Attendance) is not { } period || count >= lastDate)
            return lastDate;

        var daysLeft = (period.Event_End_Date.ToDateTime().Date - ACManager.Instance.dateTime.Date).Days;
        return Math.Clamp(count + daysLeft, count, lastDate);
    }

    /// <summary>One reward for each currency of a row's parallel arrays; currencies of None are left out.</summary>
    internal static List<CostItem.Data> Costs(Chart.CostType[] types, double[] values) =>
    [
        .. types.Zip(values, CostItem.Data.Cost).Where(cost => cost.costType != Chart.CostType.None),
    ];
}
