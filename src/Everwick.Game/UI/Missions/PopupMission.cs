/*
 * Runs the daily, weekly and repeat mission window around one piece of state, currentTab, from
 * which the category, title, page and countdown follow. The first opening picks the tab from the
 * default content, and every opening then clicks the current tab, which leads through SelectTab to
 * UpdatePopup. UpdatePopup filters and sorts the missions, fills the page and sets the badges.
 * Claiming everything goes to MissionClaims with the current category.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The daily, weekly and repeat missions, each tab claimed row by row or all at once.</summary>
public sealed partial class PopupMission : Popup
{
    /// <summary>
    /// These numbers are cast straight to Chart.MissionCategory, so they must stay equal to its
    /// values.
    /// </summary>
    const int DailyTab = 1;
    const int WeeklyTab = 2;
    const int RepeatTab = 3;

    /// <summary>
    /// Set by the first opening, so later openings return to the tab the player used last.
    /// </summary>
    bool initDefault;

    public int currentTab { get; private set; } = DailyTab;

    static DataManager Hub => DataManager.Instance;

    Chart.MissionCategory currentCategory => (Chart.MissionCategory)currentTab;

    /// <summary>Seconds to the next turn of the tab's missions by the player's clock, never below zero.</summary>
    public int RemainSeconds()
    {
        var now = ACManager.Instance.dateTime;
        // The repeat tab also gets the time to the next day, but UpdatePopup hides the countdown
        // there.
        return Math.Max(0, currentTab == WeeklyTab ? now.GetRemainTimeNextWeek() : now.GetRemainTimeNextDay());
    }

    public override void Init()
    {
        base.Init();
        // From dailyDuration upward the time is written by the day format, below it by the hour
        // format. The weekly countdown can therefore change its format as the week runs out.
        this.Watch(RemainSeconds, seconds => remainTimeText.Text = seconds >= ExtensionMethods.dailyDuration
            ? Util.GetTimeDayString(seconds)
            : Util.GetTimeHourString(seconds));
    }

    public override void Open()
    {
        if (!initDefault)
        {
            initDefault = true;
            // Default content that matches none of the three keeps the tab already set, which is
            // the daily one at first.
            currentTab = Hub.GetDefaultContent(Category.Mission) switch
            {
                Sub.Daily => DailyTab,
                Sub.Weekly => WeeklyTab,
                Sub.Repect => RepeatTab,
                _ => currentTab,
            };
        }

        base.Open();
        // Clicking even the tab that is already current matters, since this is what draws the
        // page: Open itself makes no call to UpdatePopup.
        ClickTab(currentTab);
    }

    public void ClickTab(int idx) => tab.Click(idx);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var isRepeat = currentTab == RepeatTab;
        titleText.Text = TextManager.Get(currentTab switch
        {
            RepeatTab => "Mission/Title/Repect",
            WeeklyTab => "Mission/Title/Weekly",
            _ => "Mission/Title/Daily",
        });
        (resetObj.Active, repeatObj.Active, remainTimeObj.Active) = (!isRepeat, isRepeat, !isRepeat);

        var rows = Hub.GetMissionListDatas().Where(row => row.info.Category == currentCategory);
        if (isRepeat)
        {
            // Repeat missions are sorted by progress alone, and no row is taken out for the
            // all-clear item.
            repeatList.UpdateList([.. rows.OrderByDescending(row => row.current / row.info.Mission_Value)]);
        }
        else
        {
            // A mission with an advert reward counts as done once that reward is taken, any other
            // once its plain reward is. One with its plain reward taken and its advert reward open
            // therefore stays in the upper group. Within a group, missions with a plain reward
            // ready come first, then the rest by progress.
            var ordered = rows
                .OrderBy(row => row.info.Reward_Ads_Type != Chart.CostType.None ? row.receiveAds : row.receive)
                .ThenByDescending(row => row.current >= row.info.Mission_Value && !row.receive)
                .ThenByDescending(row => row.current / row.info.Mission_Value)
                .ToList();
            // The Mission_Clear mission moves from the list to its own item above it. If the tab
            // has none, the item is hidden, so it cannot show the other tab's mission.
            var allClear = ordered.Find(row => row.info.Mission_Type == Chart.MissionType.Mission_Clear);
            resetAllClearItem.Active = allClear is not null;
            if (allClear is not null)
                resetAllClearItem.SetData(allClear);

            resetList.UpdateList([.. ordered.Where(row => row != allClear)]);
        }

        UpdateReceiveButton();
        var alerts = AlertManager.Instance;
        // The assignment inside the condition sets the plain badge first, and its value then
        // decides the advert badge, which lights only when no plain reward waits.
        dailyAlertAds.Active = !(dailyAlert.Active = alerts.IsMissionRewardDailyAlert())
            && alerts.IsMissionRewardDailyAdvertiseAlert();
        weeklyAlertAds.Active = !(weeklyAlert.Active = alerts.IsMissionRewardWeeklyAlert())
            && alerts.IsMissionRewardWeeklyAdvertiseAlert();
        repeatAlert.Active = alerts.IsMissionRewardRepeatAlert();
    }

    /// <summary>
    /// Reads the missions again instead of using UpdatePopup's rows, so it can be called alone
    /// after a change to refresh just the button.
    /// </summary>
    public void UpdateReceiveButton() => receiveAllButton.SetEnable(
        Hub.GetMissionListDatas().Exists(row => row.info.Category == currentCategory && MissionClaims.IsClaimable(row)));

    public void ClickReceiveAll() => MissionClaims.ClaimAll(currentCategory);

    void SelectTab(int idx)
    {
        // Must come before the redraw, which takes the category, title and page from it.
        currentTab = idx;
        UpdatePopup();
    }
}
