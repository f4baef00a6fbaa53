namespace Everwick.Game;

// The screens of the daily rewards, where missions and shortcuts lead.
public sealed partial class MissionManager
{
    const int MissionAdvert = 3;
    const int PassAdvert = 4;
    const int AttendanceAdvert = 6;

    /// <summary>Opens the missions, on a tab of their own, or on the one last shown.</summary>
    internal static void OpenMissions(int? tab) => PopupManager.Instance.Open<PopupMission>(popup =>
    {
        if (tab is { } shown)
            popup.ClickTab(shown);
    });

    internal static void OpenAttendance() => PopupManager.Instance.Open<PopupAttendance>();

    internal static void OpenPass() => PopupManager.Instance.Open<PopupPass>();

    /// <summary>Opens the new-player missions on a day, or chooses that day in them when they are open.</summary>
    internal static void OpenNewMission(int date)
    {
        if (PopupManager.Instance.GetCurrentPopup<PopupNewMission>() is { } open)
            open.ClickDate(date);
        else
            PopupManager.Instance.Open<PopupNewMission>(popup => popup.ClickDate(date));
    }
}
