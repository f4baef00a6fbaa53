/*
 * Opens the two attendance popups from the main UI, logging the daily board as a menu visit, and
 * holds two attendance badges.
 */
namespace Everwick.Game;

partial class UIManager
{
    readonly Badge attendanceAlert = Kit.Badge(out _);
    readonly Badge attendanceAdvertiseAlert = Kit.Badge(out _, Theme.Confirm);

    public void ClickAttendance()
    {
        LogMenu("attendance");
        PopupManager.Instance.Open<PopupAttendance>();
    }

    public void ClickNewAttendance() => PopupManager.Instance.Open<PopupNewAttendance>();
}
