/*
 * Runs the daily attendance board. Each refresh rebuilds the list from DataManager's day data, and
 * a tap on a day reaches ClickDay, which claims the free reward at once or the advert's reward
 * after a video. Both ways count the mission, call RewardAttendance and end in Claimed, which
 * shows the reward, redraws the board, updates the alerts and logs the claim.
 */
namespace Everwick.Game;

/// <summary>The daily attendance board: one free reward a day, and then an advert's reward.</summary>
public sealed partial class PopupAttendance : Popup
{
    const int AttendanceAdvert = 6;

    static DataManager Hub => DataManager.Instance;

    /// <summary>It rises by itself once a day over whatever the player was tapping at.</summary>
    public PopupAttendance() => HeedSeconds = Unbidden.HeedSeconds;

    public override void Init()
    {
        base.Init();
        list.SetEvent(ClickDay);
        this.Watch(RemainSeconds, seconds => remainTimeText.Text = Util.GetTimeHourString(seconds));
    }

    /// <summary>Seconds to the player's next midnight, never below zero.</summary>
    public static int RemainSeconds() => Math.Max(0, ACManager.Instance.dateTime.GetRemainTimeNextDay());

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        list.UpdateList(Hub.GetAttendanceDatas());
    }

    /// <summary>Claims today's free reward, or after it the advert's.</summary>
    public void ClickDay(AttendanceList.Data day)
    {
        // Lets through only today's row, and only while at least one of its two rewards is still
        // unclaimed.
        if (day.dateType != AttendanceList.DateType.Current || (day.isRewardFree && day.isRewardAds))
            return;

        if (!day.isRewardFree)
        {
            Hub.UpdateMissionCount(Chart.MissionType.Attendance_Reward, 1, 0, sum: true);
            Hub.RewardAttendance();
            Claimed(day, day.rewardFree, []);
            return;
        }

        ADManager.Instance.ShowRewardVideo(result =>
        {
            // The result arrives after the video, when the tapped row may be out of date, so
            // today's row is read again. It must have its free reward taken and its advert reward
            // open; if no row is current, Today gives null and nothing is claimed.
            if (result != ADManager.Result.SUCCESS || Today() is not { isRewardFree: true, isRewardAds: false })
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, AttendanceAdvert, sum: true);
            Hub.UpdateMissionCount(Chart.MissionType.Attendance_Reward, 1, 0, sum: true);
            Hub.RewardAttendance();
            Claimed(day, day.rewardAds, [("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2")]);
            AnalyticsManager.Attribute("af_ad_attend", ("attend_count", day.date));
        });
    }

    static AttendanceList.Data? Today() =>
        Hub.GetAttendanceDatas().Find(day => day.dateType == AttendanceList.DateType.Current);

    void Claimed(AttendanceList.Data day, CostItem.Data reward, AnalyticsManager.LogParam[] extra)
    {
        DataManager.ShowRewards([reward]);
        UpdatePopup();
        UIManager.Existing?.UpdateAlertAttendance();
        UIManager.Existing?.UpdateAlertMenu();
        var granted = Util.GetFBRewardLog([reward]);
        // The last row's date serves as the board's length, so the table must not be empty. The
        // logged count runs on across repeats: day 3 of a 28-day board with repeat 2 gives 3 + 28
        // * 2 = 59.
        var boardLength = Hub.Rows<Chart.AttendanceInfo>(Chart.TableName.Attendance)[^1].date;
        AnalyticsManager.Instance.Log("log_attend",
        [
            ("count", day.date + (boardLength * Hub.AttendanceRecord.repeat)), .. granted.ToParams(), .. extra,
            ("type", "Basic"), ("slot", "1"),
        ]);
    }
}
