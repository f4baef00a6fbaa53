namespace Everwick.Game;

// The attendance tab: a week of the event's calendar, today's day for free and a missed day by an advert.
partial class PopupEvent
{
    /// <summary>Advert place of a missed day of an event's calendar, as missions count it.</summary>
    const int AttendanceAdvert = 7;

    public void ClickAttendanceItem(EventAttendanceList.Data? data)
    {
        // The flag is read from the record: a drawn row may be older than the last claim.
        var record = Hub.Record<User.EventData>(Hub.GetEventTableName(eventId));
        if (data is null || record.IsAttendanceReward(data.date))
            return;

        if (!Hub.IsEventDate(eventId, Chart.EventType.Attendance))
        {
            EventTextSetter.ToastTimeOver(eventId);
            return;
        }

        if (data.dateType == AttendanceList.DateType.Current)
        {
            record.Attendance(data.date);
            var granted = Util.GetFBRewardLog(data.rewardFree);
            AnalyticsManager.Instance.Log("log_attend",
                [("count", data.date), .. granted.ToParams(), ("type", data.id), ("slot", "1")]);
            DataManager.ShowRewards(data.rewardFree);
            UpdatePopup();
        }
        else if (data.dateType == AttendanceList.DateType.Fast)
        {
            ADManager.Instance.ShowRewardVideo(result =>
            {
                // The day may have been taken while the advert ran, on another tap.
                if (result != ADManager.Result.SUCCESS || record.IsAttendanceReward(data.date))
                    return;

                Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, AttendanceAdvert, sum: true);
                record.Attendance(data.date);
                var rewards = data.Rewards;
                DataManager.ShowRewards(rewards);
                var granted = Util.GetFBRewardLog(rewards);
                AnalyticsManager.Instance.Log("log_attend",
                [
                    ("count", data.date), .. granted.ToParams(), ("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2"),
                    ("type", data.id), ("slot", "1"),
                ]);
                PopupManager.Instance.UpdatePopup<PopupEvent>();
                UIManager.Existing?.CheckEvent();
            });
        }
    }

    string ShowAttendance()
    {
        var week = Hub.GetEventAttendanceWeek(eventId);
        currentDateText.Text = TextManager.Format(
            EventTextSetter.Key(eventId, "/Event_Attendance/Desc/Current_Date"), week.count, week.dayCount);

        // A short last week leaves rows over, which would otherwise show an older week's days; and a day that the
        // event ends before the player can come to is not offered, so that the week agrees with its count.
        for (var k = 0; k < attendanceItems.Length; k++)
        {
            attendanceItems[k].Active = k < week.days.Count && week.days[k].date <= week.dayCount;
            if (k < week.days.Count)
                attendanceItems[k].SetData(week.days[k]);
        }

        // The offer of a missed day speaks only where there is one to take, so never on a calendar's first day.
        attendanceMissedObj.Active = week.days.Exists(day =>
            day is { dateType: AttendanceList.DateType.Fast, isReward: false } && day.date <= week.dayCount);
        return "/Title/Event_Attendance";
    }
}
