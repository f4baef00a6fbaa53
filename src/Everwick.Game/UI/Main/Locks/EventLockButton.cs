/*
 * Covers a button while its season event is out of date. The date is checked first, and only
 * within it does the wrapped ChartContentsLock, if there is one, decide by its own rule.
 */
namespace Everwick.Game;

/// <summary>
/// Closes a button of a season event outside the event's dates, and leaves it to its own lock within them.
/// </summary>
public sealed class EventLockButton(ChartContentsLock? contentsLock = null) : View
{
    Widget lockObj = null!;
    int eventId;
    Chart.EventType eventType;

    public void SetEventId(int newEventId, Chart.EventType newEventType)
    {
        // Stored before the other overload runs, since its CheckLock already reads the type.
        eventType = newEventType;
        SetEventId(newEventId);
    }

    public void SetEventId(int newEventId)
    {
        eventId = newEventId;
        CheckLock();
    }

    public void CheckLock()
    {
        // With isContentsLock off, this is false whatever the date, so the cover stays down.
        var isOver = PopupManager.Instance.isContentsLock && !DataManager.Instance.IsEventDate(eventId, eventType);
        lockObj.Active = isOver;
        contentsLock?.Active = !isOver;
        if (!isOver)
            contentsLock?.CheckLock();
    }

    public void Click() => PopupManager.Instance.SimpleMessage(
        TextManager.Get($"Event/{DataManager.Instance.GetEventName(eventId)}/Event_Pass/EventMission/Desc/Time_Over"));

    protected override void OnShown() => CheckLock();

    protected override Widget Layout() =>
        Kit.Stack(lockObj = Kit.Pressable(Click, Kit.LockFace(Kit.Text("Main/Lock/Event_Over"))).Fill().Hidden())
            .Covering();
}
