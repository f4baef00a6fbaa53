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

    /// <summary>A button of the event column for one of a new player's first weeks' screens.</summary>
    EventButton NewcomerButton(EventButton.EventType type, string symbol, string name, Action onClick)
    {
        var (icon, alert) = (Kit.Symbol(symbol, 76), Kit.Badge(out _));
        var key = $"Main/Menu/{name}";
        var (category, sub) = EventButton.LockOf(type, 0);
        var button = Kit.Pressable(onClick, SideFace(icon, Kit.Caption(key), alert)).Named($"button_{name}");
        return new()
        {
            contentsLock =
                new ChartContentsLock(category, sub, button, SideFace(Kit.Symbol("lock", 76), Kit.Caption(key)))
                    .Hidden(),
            type = type,
            image = icon,
            alert = alert,
        };
    }
}
