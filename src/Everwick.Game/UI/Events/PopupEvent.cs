/*
 * Steers the season event popup: which event, tab and pass sub-tab it shows, and when it is
 * redrawn. SetEventId is the way in; a new event goes through Initialize, which ends by clicking
 * the tabs, while the same event is just redrawn. Tab presses lead to UpdatePopup, which has one
 * Show method fill the visible page and return the ending of its title key, then refreshes the
 * time, covers and badges. Those methods read eventId, currentTab and currentPassTab, so these
 * must be set first. While the dice board runs, closing or pressing a main tab asks the player
 * before going on.
 */
namespace Everwick.Game;

/// <summary>
/// A season event: its calendar, its pass with the missions that feed it, its dice board and its shop. Each part has
/// its own dates; the opener says which event.
/// </summary>
public sealed partial class PopupEvent : Popup
{
    /// <summary>
    /// These ids double as indexes into tabObjs. The switches below treat any id other than the
    /// first three as the shop.
    /// </summary>
    public const int AttendanceTab = 0, PassTab = 1, MinigameTab = 2, ShopTab = 3;

    int eventId;
    int currentTab;
    int currentPassTab;
    /// <summary>
    /// False makes the next SetEventId load the event's pictures and prices and choose the opening
    /// tab. Setting the same event again leaves it true, so the player stays on the current tab.
    /// </summary>
    bool isInitialize;
    FrameTask? remainCoroutine;

    static DataManager Hub => DataManager.Instance;

    public int EventId => eventId;

    public int CurrentTab => currentTab;

    /// <summary>
    /// The handlers must be in place before SetEventId, as Initialize clicks both tab rows and
    /// relies on them to draw the page.
    /// </summary>
    public override void Init()
    {
        base.Init();
        tab.SetClickEvent(ClickTabEvent);
        passTab.SetClickEvent(ClickPassTabEvent);
        foreach (var item in attendanceItems)
            item.SetEvent(ClickAttendanceItem);
    }

    public void SetEventId(int id)
    {
        if (id != eventId)
            isInitialize = false;

        eventId = id;
        foreach (var text in eventTexts)
            text.SetEventId(id);

        // The record is brought up to date before anything is drawn, since the pages and badges
        // read it. An event without a record skips this.
        if (Hub.GetTable<User.EventData>(Hub.GetEventTableName(id)) is { } record)
            record.CheckDate();
        if (isInitialize)
            UpdatePopup();
        else
            Initialize();
    }

    public void ClickTab(int id) => tab.Click(id);

    public void ClickPassTab(int id) => passTab.Click(id);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // Id 0 means that no event has been set yet, so a general update from outside has nothing
        // to draw.
        if (eventId == 0)
            return;

        for (var i = 0; i < tabObjs.Length; i++)
            tabObjs[i].Active = i == currentTab;
        // The other pages fill one height, that of the dice board; the calendar's is as high as what it holds.
        pages.Height = currentTab == AttendanceTab ? Length.Fit : PageHeight;

        var title = currentTab switch
        {
            AttendanceTab => ShowAttendance(),
            PassTab => ShowPass(),
            MinigameTab => ShowMinigame(),
            _ => ShowShop(),
        };
        titleText.Text = EventTextSetter.Get(eventId, title);
        UpdateRemainTime();

        foreach (var cover in eventLockButtons)
            cover.SetEventId(eventId);
        UpdateAlerts();

        // The running countdown is stopped before a new one starts. Without this, each tab press
        // or claim would leave one more loop running.
        remainCoroutine?.Stop();
        remainCoroutine = StartTask(CountDown());
    }

    public override void Close()
    {
        if (minigame.isRunning)
            AskToLeaveBoard(base.Close);
        else
            base.Close();
    }

    public void ClickSeasonpassPurchase() =>
        PopupManager.Instance.Open<PopupEventSeasonPass>(popup => popup.SetEventId(eventId));

    public void ClickEventPurchase()
    {
        if (Hub.IsEventDate(eventId, Chart.EventType.ShopList))
            PopupManager.Instance.Open<PopupEventPurchaseList>(popup => popup.SetEventId(eventId));
        else
            PopupManager.Instance.SimpleMessage(
                EventTextSetter.Get(eventId, "/Desc/Time_Over", "Popup/Purchase/Event/"));
    }

    public void ClickLockButton() => EventTextSetter.ToastTimeOver(eventId);

    void Initialize()
    {
        isInitialize = true;
        topBannerImage.Show($"Graphic/Event/{eventId}/top_banner");
        rewardCostIcon.Show($"Graphic/Cost/{Hub.GetEventRewardCostType(eventId)}");
        shopCostItem.Set(Hub.GetEventCostType(eventId));

        // The label and the price are written together, and only when the event has a pass and the
        // store knows its product.
        if (Hub.GetSeasonPassShopInfo(eventId) is { } pass
            && IAPManager.Instance.GetProductInfo(pass.StorePurchaseCode_AOS) is { } product)
        {
            passPurchaseCostText.Text = product.localizedPriceString;
            passPurchaseLabelText.Text = TextManager.Format(
                EventTextSetter.Key(eventId, "/Event_Pass/Desc/Purchase/Label"), pass.Product_Label_Value);
        }

        var setId = Hub.GetEventCostumeSetId(eventId);
        skeletonGraphic.SetSkin(0, 0, 0, setId, setId, setId);

        // The order matters: the handler of the pass sub-tabs also switches the popup to the pass
        // tab. Clicking the main tab second lets it decide, so with the calendar open currentTab
        // goes to 1 and then to 0.
        passTab.Click(0);
        tab.Click(Hub.IsEventDate(eventId, Chart.EventType.Attendance) ? AttendanceTab : PassTab);
    }

    void ClickTabEvent(int id)
    {
        if (!minigame.isRunning)
        {
            currentTab = id;
            UpdatePopup();
            return;
        }

        // The press has already moved the highlight, so it is put back on the current tab while
        // the question is open and moved again on a yes. ClickSkip is used because Click would
        // bring this handler up again.
        tab.ClickSkip(currentTab);
        AskToLeaveBoard(() =>
        {
            currentTab = id;
            tab.ClickSkip(id);
            UpdatePopup();
        });
    }

    /// <summary>
    /// Also selects the pass tab, so a caller of ClickPassTab(1) reaches the missions from another
    /// tab without a second call.
    /// </summary>
    void ClickPassTabEvent(int id)
    {
        currentTab = PassTab;
        tab.ClickSkip(PassTab);
        currentPassTab = id;
        UpdatePopup();
    }

    static void AskToLeaveBoard(Action onYes) => PopupManager.Instance.Message(
        TextManager.Get("Event/Minigame/Exit/Check"), true, yes =>
        {
            if (yes)
                onYes();
        });

    string ShowMinigame()
    {
        minigame.SetData(eventId);
        return "/Title/Event_Minigame";
    }

    /// <summary>
    /// Picks the dates and widgets of the visible part; on the pass tab the sub-tab decides between
    /// reward and mission dates. Time and closed caption exclude each other: 1 left shows the time,
    /// 0 or less the caption. The dice board has no caption, hence the null.
    /// </summary>
    void UpdateRemainTime()
    {
        var (part, timeObj, closedObj, timeText) = currentTab switch
        {
            AttendanceTab => (Chart.EventType.Attendance, attendanceRemainTimeObj, attendanceClosedObj,
                attendanceRemainTimeText),
            PassTab => (currentPassTab == 0 ? Chart.EventType.Reward : Chart.EventType.Mission, passRemainTimeObj,
                passClosedObj, passRemainTimeText),
            MinigameTab => (Chart.EventType.Minigame, minigameRemainTimeText, null, minigameRemainTimeText),
            _ => (Chart.EventType.Shop, shopRemainTimeObj, shopClosedObj, shopRemainTimeText),
        };

        // The countdown stops at nothing rather than running below it.
        var left = Hub.GetEventRemainTime(eventId, part);
        timeObj.Active = left > 0;
        closedObj?.Active = left <= 0;
        if (left > 0)
            timeText.Text = Util.GetTimeDaySecString(left);
    }

    void UpdateAlerts()
    {
        var rules = AlertManager.Instance;
        alertAttendance.Active = rules.IsSeasonEventAttendanceAlert(eventId);
        alertAttendanceAdvertise.Active =
            !alertAttendance.Active && rules.IsSeasonEventAttendanceAdvertiseAlert(eventId);
        alertPass.Active = rules.IsSeasonEventPassAlert(eventId);
        alertReward.Active = rules.IsSeasonEventRewardAlert(eventId);
        alertMission.Active = rules.IsSeasonEventMissionAlert(eventId);
        alertMinigame.Active = rules.IsSeasonEventMinigameAlert(eventId);
    }

    /// <summary>
    /// Waits before the first refresh, because UpdatePopup has just drawn the time. It renews the
    /// time display alone, not the covers or badges, and ends once the popup is no longer active.
    /// </summary>
    IEnumerator<Wait> CountDown()
    {
        while (Active)
        {
            yield return Wait.RealSeconds(1);
            UpdateRemainTime();
        }
    }
}
