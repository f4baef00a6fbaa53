namespace Everwick.Game;

partial class BattleManager
{
    /// <summary>Opens the attendance board by itself once an attendance day, in a normal stage, while today waits.</summary>
    public void CheckOpenAttendance()
    {
        var popups = PopupManager.Instance;
        if (popups.GetCurrentPopup<PopupAttendance>() is not null)
        {
            popups.UpdatePopup<PopupAttendance>();
            return;
        }

        var hub = DataManager.Instance;
        var record = hub.AttendanceRecord;
        if (type != Type.Normal || Preferences.Current.GetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE) == record.lastDate)
            return;

        if (record.rewardFree || !hub.CheckUnlock(Chart.ContentsCategory.Attendance, Chart.ContentsSubCategory.Main))
            return;

        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, record.lastDate);
        popups.Open<PopupAttendance>();
    }
}
