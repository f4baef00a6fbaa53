/*
 * Builds the widget tree of the event popup and keeps the widgets that the rest of the class
 * fills. Layout sets a banner, the tab row and a stack of four pages, each page made by its own
 * method. Those methods store widgets in fields as they build, so the fields declared null here
 * can be used only after Layout has run. Once the tree stands, it is searched for the covers and
 * event texts, which SetEventId and UpdatePopup go through later to bind them to the event.
 */
namespace Everwick.Game;

partial class PopupEvent
{
    /// <summary>
    /// Height shared by the pass, dice and shop pages. UpdatePopup replaces it with a fitted height
    /// while the calendar is shown.
    /// </summary>
    const float PageHeight = 1000;

    /// <summary>
    /// Seven cards are made once and reused for each week. ShowAttendance hides those that the week
    /// has no day for, and Init gives them their click handler.
    /// </summary>
    readonly EventAttendanceListItem[] attendanceItems = [.. Enumerable.Range(0, 7).Select(_ => new EventAttendanceListItem())];
    readonly EventRewardList rewardList = new();
    readonly EventMissionList missionList = new();
    readonly EventShopList productList = new();
    readonly EventMinigameDice minigame = new();
    readonly StatAbilityList costumeSetAbilityList = new();
    readonly FigureView skeletonGraphic = new("Figures/hero");
    Widget pages = null!;
    EventLockButton[] eventLockButtons = null!;
    EventTextSetter[] eventTexts = null!;
    /// <summary>
    /// The order is the tab ids' order: UpdatePopup shows the page whose index equals currentTab,
    /// so a page moved here needs its constant moved too.
    /// </summary>
    Widget[] tabObjs = null!;
    TabButtonParent tab = null!;
    TabButtonParent passTab = null!;
    Label titleText = null!;
    Image topBannerImage = null!;
    Image rewardCostIcon = null!;
    Bar rewardBar = null!;
    Label rewardProgressText = null!;
    Label rewardIdxText = null!;
    Label currentDateText = null!;
    Label attendanceRemainTimeText = null!;
    Label passRemainTimeText = null!;
    Label minigameRemainTimeText = null!;
    Label shopRemainTimeText = null!;
    Label passPurchaseCostText = null!;
    Label passPurchaseLabelText = null!;
    Widget attendanceRemainTimeObj = null!;
    Widget attendanceClosedObj = null!;
    Widget attendanceMissedObj = null!;
    Widget passRewardObj = null!;
    Widget passMissionObj = null!;
    Widget passRemainTimeObj = null!;
    Widget passClosedObj = null!;
    Widget passPurchaseButtonObj = null!;
    Widget shopRemainTimeObj = null!;
    Widget shopClosedObj = null!;
    CostItem shopCostItem = null!;
    Badge alertAttendance = null!;
    /// <summary>
    /// Shares the attendance tab with the badge above. UpdateAlerts lights this one only while the
    /// other is off, so the two never show together.
    /// </summary>
    Badge alertAttendanceAdvertise = null!;
    Badge alertPass = null!;
    Badge alertReward = null!;
    Badge alertMission = null!;
    Badge alertMinigame = null!;

    protected override Widget Layout()
    {
        var dialog = Kit.Dialog(out titleText, Close,
            Kit.Stack(
                topBannerImage = new Image().Sized(904, 300),
                Kit.IconButton("gift", ClickEventPurchase, Theme.Accent, 112).Named("button_packages")
                    .Pinned(Engine.Anchor.BottomRight, 16, 16)),
            Kit.Tabs(out tab, null,
                Kit.Tab(AttendanceTab, "Event/Tab/Attendance")
                    .With(Kit.Badge(out alertAttendance), Kit.Badge(out alertAttendanceAdvertise, Theme.Confirm)),
                Kit.Tab(PassTab, "Event/Tab/Pass").With(Kit.Badge(out alertPass)),
                Kit.Tab(MinigameTab, "Event/Tab/Minigame").With(Kit.Badge(out alertMinigame)),
                Kit.Tab(ShopTab, "Event/Tab/Shop")),
            pages = Kit.Stack(tabObjs = [Attendance().FillX(), Pass().Fill(), Minigame().Fill(), Shop().Fill()])
                .Sized(Length.Fill, PageHeight));
        // The searches need the finished dialog, and they include hidden widgets because pages and
        // covers may be hidden at this point. A cover or event text added to the tree later would
        // be in neither array and would not be given the event's id.
        eventLockButtons = [.. dialog.FindAll<EventLockButton>(includeHidden: true)];
        eventTexts = [.. dialog.FindAll<EventTextSetter>(includeHidden: true)];
        return dialog;
    }

    /// <summary>
    /// Cover is used directly here instead of Guarded, which would stretch the cards to fill the
    /// page, while this page is to be as high as its content.
    /// </summary>
    Widget Attendance() =>
        Kit.Column(
            Kit.Row(Kit.Text(out currentDateText).Left(),
                Remaining(out attendanceRemainTimeObj, out attendanceRemainTimeText),
                attendanceClosedObj = Closed()),
            // The week follows its date at once, and the page is as high as its days: a calendar's last days may
            // be one or two cards.
            Kit.Stack(Kit.Grid(4, [.. attendanceItems]).Named("attendance_list"), Cover(Chart.EventType.Attendance)),
            attendanceMissedObj = Kit.Paragraph("Event/Desc/Attendance_Missed").Dim().Named("attendance_missed"))
            .Spaced(Theme.Gap).Gathered(Engine.Anchor.Top).Named("tab_attendance");

    /// <summary>
    /// The ladder and the missions lie in one stack, of which ShowPass shows one at a time. Each
    /// has its own cover, because the two parts are checked against separate dates. The season pass
    /// button stands below both and is hidden once the pass is bought. The inset of 120 moves the
    /// Free and Paid headings past the number column of the ladder's rows, which is 104 wide.
    /// </summary>
    Widget Pass() =>
        Kit.Column(
            Kit.Card(
                Kit.Tile(rewardCostIcon = new Image().Sized(80), 104),
                Kit.Column(
                    Kit.Row(Kit.Caption("Event/Desc/Step").Left(), Kit.Heading(out rewardIdxText).Colored(Theme.Gold)),
                    Kit.Stack(Kit.Bar(out rewardBar, Theme.Gold, 44),
                        Kit.Caption(out rewardProgressText).Colored(Theme.Text).Outlined().Pinned()).FillX())
                    .Spaced(4).FillX()).Padded(Theme.Gap, 12),
            Kit.Row(
                Kit.Tabs(out passTab, null,
                    Kit.Tab(0, "Event/Tab/Pass_Reward").With(Kit.Badge(out alertReward)),
                    Kit.Tab(1, "Event/Tab/Pass_Mission").With(Kit.Badge(out alertMission))).Secondary().FillX().Named("pass_tabs"),
                Remaining(out passRemainTimeObj, out passRemainTimeText), passClosedObj = Closed()),
            Kit.Stack(
                passRewardObj = Kit.Column(
                    Kit.Row(Kit.Caption("Event/Desc/Free").FillX(), Kit.Caption("Event/Desc/Paid").FillX())
                        .Inset(left: 120),
                    Guarded(Kit.Well(rewardList.Fill().Named("reward_list")).Padded(8), Chart.EventType.Reward)).Spaced(8).Fill(),
                passMissionObj = Guarded(Kit.Well(missionList.Fill().Named("mission_list")).Padded(8), Chart.EventType.Mission)).FillY(),
            passPurchaseButtonObj = SeasonPassButton()).Spaced(12).Named("tab_pass");

    /// <summary>Lies under a cover that closes it, with a word why, once its part of the event is over.</summary>
    static Widget Guarded(Widget content, Chart.EventType part) => Kit.Stack(content.Fill(), Cover(part)).Fill();

    /// <summary>
    /// No event is known while the tree is built, so the cover starts with id 0. The part must be
    /// given now, because UpdatePopup later passes the event's id alone.
    /// </summary>
    static EventLockButton Cover(Chart.EventType part)
    {
        var cover = new EventLockButton().Covering();
        cover.SetEventId(0, part);
        return cover;
    }

    Widget SeasonPassButton()
    {
        var button = Kit.Button(out _, ClickSeasonpassPurchase, Theme.Gold).FillX().High(120).Spaced(0)
            .Named("button_season_pass");
        // The button is made without a caption, and its own label is kept so that Initialize can
        // write the event's text into it. The price is added as a second label.
        passPurchaseLabelText = button.text!;
        // The price reads as the caption above it does: outlined on the bright face, and no smaller.
        button.Add(Kit.Text(out passPurchaseCostText).Colored(Theme.Text).Outlined());
        return button;
    }

    /// <summary>
    /// This page has no closed caption, and its time label stands without a clock. UpdateRemainTime
    /// therefore shows and hides the label itself.
    /// </summary>
    Widget Minigame() =>
        Kit.Column(
            Kit.Row(Kit.Spacer(), minigameRemainTimeText = RemainingText()),
            Guarded(minigame, Chart.EventType.Minigame)).Spaced(8).Named("tab_minigame");

    /// <summary>
    /// The balance is bound to the event's coin once per event in Initialize, as is the figure's
    /// costume, while ShowShop refills the products and the bonus lines at each update.
    /// </summary>
    Widget Shop() =>
        Kit.Column(
            Kit.Row(Remaining(out shopRemainTimeObj, out shopRemainTimeText), shopClosedObj = Closed(), Kit.Spacer(),
                Kit.Balance(out shopCostItem).High(64)),
            Kit.Card(
                Kit.Tile(skeletonGraphic.Fill(), 232).Tinted(Theme.Well),
                Kit.Column(Kit.Text("Event/Desc/Costume_Set").Colored(Theme.Gold).Left(), costumeSetAbilityList)
                    .Spaced(4).FillX()).Padded(Theme.Gap, 12),
            Guarded(Kit.Well(productList.Fill().Named("product_list")).Padded(8), Chart.EventType.Shop))
            .Spaced(12).Named("tab_shop");

    /// <summary>
    /// The row is both returned and handed out, so a page can place it and keep it in one
    /// expression. Hiding the row takes the clock symbol away with the text.
    /// </summary>
    static Widget Remaining(out Widget obj, out Label text) =>
        obj = Kit.Row(Kit.Symbol("clock", 40), text = RemainingText()).Spaced(8).Snug();

    static Label RemainingText() => Kit.Caption(out _).Colored(Theme.Gold);

    /// <summary>
    /// Makes a new caption at each call, as each page needs its own. UpdateRemainTime shows it in
    /// place of the time once none is left.
    /// </summary>
    static Widget Closed() => Kit.Caption("Event/Desc/Closed").Colored(Theme.Short);
}
