/*
 * Builds the attendance calendar from the chart and the player's record, and records claims on
 * that record. Both methods work on the same AttendanceRecord, whose count is today's place in the
 * calendar.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    public List<AttendanceList.Data> GetAttendanceDatas()
    {
        var record = AttendanceRecord;
        // Must come before the query, which reads the count and the claim flags that this check
        // may change.
        record.CheckDate();
        return
        [
            .. from day in Rows<Chart.AttendanceInfo>(Chart.TableName.Attendance)
               let isToday = day.date == record.count
               select new AttendanceList.Data
               {
                   // With a count of 3, days 1 and 2 are Fast, 3 is Current and the rest are
                   // Future.
                   date = day.date,
                   dateType = isToday ? AttendanceList.DateType.Current
                       : day.date < record.count ? AttendanceList.DateType.Fast
                       : AttendanceList.DateType.Future,
                   isRewardFree = isToday && record.rewardFree,
                   isRewardAds = isToday && record.rewardAds,
                   rewardFree = CostItem.Data.Cost(day.Reward_Type, day.Reward_Value),
                   rewardAds = CostItem.Data.Cost(day.Reward_Ads_Type, day.Reward_Ads_Value),
               },
        ];
    }

    /// <summary>Records today's next claim: the free reward, then the advert's. The screen grants it.</summary>
    public void RewardAttendance()
    {
        var record = AttendanceRecord;
        // One call records one claim, and a call after both returns without saving. Only the free
        // claim stamps lastDate, which the automatic opening of the board compares with its own
        // stored date.
        if (!record.rewardFree)
            (record.rewardFree, record.lastDate) = (true, ACManager.Instance.today);
        else if (!record.rewardAds)
            record.rewardAds = true;
        else
            return;

        record.SaveData();
    }
}
