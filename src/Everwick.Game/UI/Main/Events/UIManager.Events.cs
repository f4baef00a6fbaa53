/*
 * Keeps the row in step with the running events and folds it in and out. EventColumn has to run
 * first, as it creates the widgets, badges and buttons that the other methods use. After that,
 * CheckEvent posts a single RunCheckEvent, which refills activeEvents, hides, folds or keeps the
 * column, and then refreshes the badges. Which of eventOnButton and eventOffButton is active tells
 * the state: the first when folded, the second when open, neither when hidden.
 */
namespace Everwick.Game;

// The column of event buttons on the left: an expander with the running events' buttons in a row beside it.
partial class UIManager
{
    const float eventButtonTweenDuration = 0.25f;

    // The buttons open in a row beside the expander, below the stage's plate, and above the guide that an open
    // panel carries up.
    static readonly Vector2 eventButtonGap = new(SideButtonSize + RowGap, 0);
    static readonly Vector2 eventRowStart = new(SideButtonSize + 32, 8);

    /// <summary>
    /// Refilled in place by each check. A button's index here is its slot in the row, from which
    /// From works out where its slide starts and ends.
    /// </summary>
    readonly List<EventButton> activeEvents = [];
    /// <summary>
    /// Every button that was built, running or not, in the order of the row.
    /// </summary>
    EventButton[] eventButtons = null!;
    ChartContentsLock eventOnButton = null!;
    Widget eventOffButton = null!;
    Box eventObjFrame = null!;
    Widget eventObj = null!;
    /// <summary>
    /// Kept so that repeated checks post the same delegate instead of creating a new one.
    /// </summary>
    Action? runCheckEvent;
    /// <summary>
    /// How many events the last check found; a different number folds the row again.
    /// </summary>
    int activeEventCount;
    bool isEventCheckPending;

    public Badge eventAlert { get; private set; } = null!;

    public Badge eventAdvertiseAlert { get; private set; } = null!;

    /// <summary>Looks again at which events run and what their badges say, once at the start of the next step.</summary>
    public void CheckEvent()
    {
        if (isEventCheckPending)
            return;

        isEventCheckPending = true;
        World.Current.Post(runCheckEvent ??= RunCheckEvent);
    }

    /// <summary>
    /// A change of badge takes the whole check, since only running events count towards the
    /// expander's badges. Many calls within a step still cost one run.
    /// </summary>
    public void UpdateAlertEvent() => CheckEvent();

    /// <summary>
    /// Puts the column in its folded state. Slides are stopped before the buttons are hidden, so
    /// none goes on moving or fading a button out of sight.
    /// </summary>
    public void EventButtonInit()
    {
        eventObj.Active = true;
        eventOnButton.Active = activeEvents.Count > 0;
        if (eventOnButton.Active)
            eventOnButton.CheckLock();
        eventOffButton.Active = false;
        foreach (var button in eventButtons)
        {
            button.contentsLock.CheckLock();
            button.contentsLock.KillTweens();
            button.contentsLock.Active = false;
        }

        eventObjFrame.Alpha = 0;
    }

    /// <summary>
    /// Leaves both expander buttons inactive, which RunCheckEvent takes as the sign to call
    /// EventButtonInit once the column may show again.
    /// </summary>
    public void EventButtonHide()
    {
        (eventOnButton.Active, eventOffButton.Active, eventObjFrame.Alpha) = (false, false, 0);
        foreach (var button in eventButtons)
            button.contentsLock.Active = false;
    }

    public void ClickEventOn()
    {
        // An open panel would carry the guide up into the row.
        ClosePopup();
        (eventOnButton.Active, eventOffButton.Active) = (false, true);
        // The end point is zero because positions are offsets from each button's own place in the
        // row.
        foreach (var (i, button) in activeEvents.Index())
            button.Show(From(i), Vector2.Zero, eventButtonTweenDuration);

        eventObjFrame.KillTweens();
        // Spans the buttons, the gaps between them and 8 on either side: three events give 3 *
        // SideButtonSize + 2 * RowGap + 16.
        eventObjFrame.Width = eventButtonGap.X * (activeEvents.Count - 1) + SideButtonSize + 16;
        (eventObjFrame.Alpha, eventObjFrame.Active) = (0, true);
        eventObjFrame.FadeTo(1, eventButtonTweenDuration);
        UpdateRemainingGuide();
    }

    /// <summary>
    /// The buttons switch themselves off when their fade in Hide completes; the frame stays active
    /// at zero alpha.
    /// </summary>
    public void ClickEventOff()
    {
        (eventOnButton.Active, eventOffButton.Active) = (true, false);
        foreach (var (i, button) in activeEvents.Index())
            button.Hide(Vector2.Zero, From(i), eventButtonTweenDuration);

        eventObjFrame.KillTweens();
        eventObjFrame.FadeTo(0, eventButtonTweenDuration);
    }

    public void ClickSeasonEvent() => ClickSeasonEvent(Hub.GetActivateEventId());

    public void ClickSeasonEvent(int id)
    {
        LogMenu("event");
        PopupManager.Instance.Open<PopupEvent>(popup => popup.SetEventId(id));
    }

    /// <summary>Where a button of the row starts: on the expander. Positions point up.</summary>
    static Vector2 From(int i) => new(-eventRowStart.X - eventButtonGap.X * i, eventRowStart.Y);

    void RunCheckEvent()
    {
        // Cleared before the work, so that a request made during this run posts another one rather
        // than being lost.
        isEventCheckPending = false;
        activeEvents.Clear();
        // IsActive also calls CheckLock on each button, so the locks are looked at again even for
        // events that don't run.
        activeEvents.AddRange(eventButtons.Where(button => button.IsActive()));

        // Like the top menu, the column keeps away from dungeons, whatever asks for it.
        if (activeEvents.Count == 0 || !IsNormalBattle)
            EventButtonHide();
        else if (activeEvents.Count != activeEventCount || !eventOnButton.Active && !eventOffButton.Active)
            EventButtonInit();
        else
        {
            // With the same number of events, an open row stays open instead of folding under the
            // player's finger. A locked expander keeps the row hidden either way.
            var isExpanded = !eventOnButton.isLock && eventOffButton.Active;
            foreach (var button in activeEvents)
                button.contentsLock.Active = isExpanded;
        }

        // Goes through all running events rather than stopping at the first red one, because
        // UpdateAlert also sets each button's own badges.
        var alerts = activeEvents.ConvertAll(button => button.UpdateAlert());
        eventAlert.Active = alerts.Contains(EventButton.AlertType.Red);
        // Green gives way to red, as on the buttons themselves.
        eventAdvertiseAlert.Active = !eventAlert.Active && alerts.Contains(EventButton.AlertType.Green);
        // Stored last, as the choice above compares with the count of the previous check.
        activeEventCount = activeEvents.Count;
    }

    Widget EventColumn()
    {
        // Every event that the tables know gets a button; only those running show it.
        var seasons = Hub.Rows<Chart.EventInfoInfo>(Chart.TableName.EventInfo).Select(row => row.Event_Id).Distinct()
            .Where(id => SeasonEvent.Find(id) is not null).Order();
        // The new player's two buttons come first, then the seasons by rising id. Filtering for
        // activeEvents keeps this order, so it is also the order on screen.
        eventButtons =
        [
            PlayerButton(EventButton.EventType.NewAttendance, "attendance", "new_attendance", ClickNewAttendance),
            PlayerButton(EventButton.EventType.NewMission, "mission", "new_mission", ClickNewMission),
            .. seasons.Select(SeasonButton),
        ];

        // The two badges are assigned while the face is being built, so they are null until this
        // has run.
        var expander = Kit.Pressable(ClickEventOn,
                SideFace(Kit.Symbol("event", 76), Kit.Caption("Main/Menu/event"),
                    eventAlert = Kit.Badge(out _), eventAdvertiseAlert = Kit.Badge(out _, Theme.Confirm)))
            .Named("button_event");
        eventOnButton = new ChartContentsLock(Chart.ContentsCategory.Event, Chart.ContentsSubCategory.Main, expander,
            SideFace(Kit.Symbol("lock", 76), Kit.Caption("Main/Menu/event")));
        eventOffButton = Kit.Pressable(ClickEventOff,
            SideFace(Kit.Symbol("chevron_left", 76), Kit.Caption("Main/Menu/event"))).Named("button_event_close");
        // The stack is only one button wide; the frame and the row are pinned to the right of it,
        // with the frame starting 8 before the row.
        eventObj = Kit.Stack(
            eventObjFrame = new Box(Theme.Glass, Theme.Corner).Sized(SideButtonSize, SideButtonSize + 32)
                .Pinned(Engine.Anchor.TopLeft, eventRowStart.X - 8, eventRowStart.Y - 4),
            eventOnButton, eventOffButton,
            Kit.Row([.. eventButtons.Select(button => button.contentsLock)]).Spaced(RowGap).Snug()
                .Pinned(Engine.Anchor.TopLeft, eventRowStart.X, eventRowStart.Y)).Sized(SideButtonSize, SideButtonSize + 24)
            .Named("event_column");
        return eventObj;
    }

    /// <summary>A button of the new player's first days, which has its badge but no advert dot.</summary>
    EventButton PlayerButton(EventButton.EventType type, string symbol, string name, Action onClick)
    {
        var (icon, alert) = (Kit.Symbol(symbol, 76), Kit.Badge(out _));
        var caption = $"Main/Menu/{name}";
        var button = Kit.Pressable(onClick, SideFace(icon, RowCaption(caption), alert)).Named($"button_{name}");
        var (category, sub) = EventButton.LockOf(type, 0);
        // Starts hidden, as the row is folded until ClickEventOn shows it. Without adAlert,
        // UpdateAlert can return only Red or None.
        return new()
        {
            contentsLock = new ChartContentsLock(category, sub, button,
                SideFace(Kit.Symbol("lock", 76), RowCaption(caption))).Hidden(),
            type = type,
            image = icon,
            alert = alert,
        };
    }

    EventButton SeasonButton(int id)
    {
        var icon = Kit.Icon($"Graphic/Event/{id}/reward_icon", 84);
        var alert = Kit.Badge(out _);
        var adAlert = Kit.Badge(out _, Theme.Confirm);
        var face = SideFace(icon, RowCaption($"Event/{Hub.GetEventName(id)}/Menu"), alert, adAlert);
        // The type stored below is the button's only record of its event, and GetEventId has to
        // turn it back into this id; the click handler captures the id directly.
        var (category, sub) = EventButton.LockOf(EventButton.TypeOf(id), id);
        var button = Kit.Pressable(() => ClickSeasonEvent(id), face).Named($"button_event_{id}");
        return new()
        {
            contentsLock = new ChartContentsLock(category, sub, button, SideFace(Kit.Symbol("lock", 76),
                RowCaption($"Event/{Hub.GetEventName(id)}/Menu"))).Hidden(),
            type = EventButton.TypeOf(id),
            image = icon,
            alert = alert,
            adAlert = adAlert,
        };
    }
}
