namespace Everwick.Game;

partial class BattleManager
{
    FrameTask? attendanceWait;

    /// <summary>
    /// Opens the attendance board by itself once an attendance day, in a normal stage, while today waits: once the
    /// player's hand has been still a moment, and over no popup at all, a reward or a dialog the player is reading or
    /// anything else that came by itself, which it waits behind. A panel of the bottom menu that the player is using
    /// keeps it back until it is closed, or the hand has long rested over it, so that it takes no tap meant for the
    /// panel; the board still comes that day.
    /// </summary>
    public void CheckOpenAttendance()
    {
        var popups = PopupManager.Instance;
        if (popups.GetCurrentPopup<PopupAttendance>() is not null)
        {
            popups.UpdatePopup<PopupAttendance>();
            return;
        }

        if (IsAttendanceDue())
            Unbidden.WhenStill(this, ref attendanceWait, () => !popups.isOpen && !popups.HasUnbidden(), OpenAttendance,
                untilFree: true);
    }

    bool IsAttendanceDue()
    {
        var hub = DataManager.Instance;
        var record = hub.AttendanceRecord;
        if (type != Type.Normal || Preferences.Current.GetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE) == record.lastDate)
            return false;

        return !record.rewardFree && hub.CheckUnlock(Chart.ContentsCategory.Attendance, Chart.ContentsSubCategory.Main);
    }

    void OpenAttendance()
    {
        // Much may have happened while the player's hand was busy: a dungeon, or the board opened at a tap.
        var popups = PopupManager.Instance;
        if (!IsAttendanceDue() || popups.IsOpenOrPending<PopupAttendance>())
            return;

        var lastDate = DataManager.Instance.AttendanceRecord.lastDate;
        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, lastDate);
        popups.Open<PopupAttendance>(Unbidden.Mark);
    }
}
