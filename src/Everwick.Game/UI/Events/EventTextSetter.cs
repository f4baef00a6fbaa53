namespace Everwick.Game;

/// <summary>A label whose text is the bound event's own: "Event/" and the event's name before a fixed ending.</summary>
public sealed class EventTextSetter(string suffix, string prefix = "Event/") : Label
{
    int eventId;

    public static string Key(int eventId, string suffix, string prefix = "Event/") =>
        $"{prefix}{DataManager.Instance.GetEventName(eventId)}{suffix}";

    public static string Get(int eventId, string suffix, string prefix = "Event/") =>
        TextManager.Get(Key(eventId, suffix, prefix));

    /// <summary>What every action of an event says outside the dates of its part.</summary>
    public static void ToastTimeOver(int eventId) =>
        PopupManager.Instance.SimpleMessage(Get(eventId, "/Event_Pass/EventMission/Desc/Time_Over"));

    public void SetEventId(int id)
    {
        eventId = id;
        UpdateText();
    }

    public void UpdateText() => Text = eventId > 0 ? Get(eventId, suffix, prefix) : "";

    protected override void OnShown() => UpdateText();
}

static class EventWidgets
{
    /// <summary>Lets the press through to the button around a reward, which names the reward while held.</summary>
    public static CostItem Inert(this CostItem item)
    {
        item.TakesPointer = false;
        return item;
    }
}
