/*
 * Builds the mission window with three tabs over a page area of fixed height. Daily and weekly
 * share one page, resetObj, whose content UpdatePopup swaps, and the repeat missions have their
 * own page, repeatObj. The numbers given to the tabs come back through SelectTab, so they tie this
 * layout to currentTab in the other half of the class.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class PopupMission
{
    /// <summary>
    /// Both pages fill this height, and their lists scroll inside it.
    /// </summary>
    const float PageHeight = 1080;

    readonly MissionList resetList = new();
    readonly MissionList repeatList = new();
    /// <summary>
    /// Holds the tab's Mission_Clear mission above the scrolling list, so it stays in view while
    /// the other missions scroll.
    /// </summary>
    readonly MissionListItem resetAllClearItem = new();
    TabButtonParent tab = null!;
    Label titleText = null!;
    Label remainTimeText = null!;
    Widget resetObj = null!;
    Widget repeatObj = null!;
    Widget remainTimeObj = null!;
    ButtonUtil receiveAllButton = null!;
    /// <summary>
    /// The daily and weekly tabs each carry two badges, one for a plain reward and one in another
    /// colour for an advert's reward. UpdatePopup lights at most one of each pair.
    /// </summary>
    Badge dailyAlert = null!;
    Badge dailyAlertAds = null!;
    Badge weeklyAlert = null!;
    Badge weeklyAlertAds = null!;
    Badge repeatAlert = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Tabs(out tab, SelectTab,
                Kit.Tab(DailyTab, "Mission/Tab/Daily").With(Kit.Badge(out dailyAlert),
                    Kit.Badge(out dailyAlertAds, Theme.Confirm)).Gated(Category.Mission, Sub.Daily),
                Kit.Tab(WeeklyTab, "Mission/Tab/Weekly").With(Kit.Badge(out weeklyAlert),
                    Kit.Badge(out weeklyAlertAds, Theme.Confirm)).Gated(Category.Mission, Sub.Weekly),
                Kit.Tab(RepeatTab, "Mission/Tab/Repect").With(Kit.Badge(out repeatAlert))
                    .Gated(Category.Mission, Sub.Repect)),
            // The countdown is part of the daily and weekly page, so that the repeat page, which has none, is as
            // high and the window keeps its size from tab to tab.
            Kit.Stack(
                resetObj = Kit.Column(
                    remainTimeObj = Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Mission/Desc/Reset_Time"),
                        Kit.Text(out remainTimeText).Colored(Theme.Gold)).Spaced(8).Snug(),
                    resetAllClearItem.Named("all_clear"),
                    Kit.Scroll(resetList.Named("mission_list")).FillY()).Spaced(12).Fill(),
                repeatObj = Kit.Scroll(repeatList.Named("repeat_list")).Fill()).Sized(Length.Fill, PageHeight),
            Kit.Button("Mission/Btn/Receive_All", ClickReceiveAll, Theme.Gold).Wide(440).Named("button_receive_all")
                .Out(out receiveAllButton));
}
