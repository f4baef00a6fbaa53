/*
 * Controls which part of the growth panel is visible and keeps it up to date. Open or ClickTab,
 * whichever comes first, runs SetUp once to connect the row handlers and pick the starting tabs.
 * From then on a tab click stores the choice in currentTab or currentLevelupTab and calls Refresh,
 * which fills just the list on view and updates the alerts.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

/// <summary>The panel where the hero's stats are bought: training, talents, runes and job options.</summary>
public sealed partial class MainPopupGrowth : MainPopup
{
    const int TrainingTab = 0;
    const int TalentTab = 1;
    const int RuneTab = 2;
    const int JobTab = 3;

    /// <summary>
    /// Guards SetUp, so that handlers are connected once and reopening the panel keeps the tab the
    /// player left.
    /// </summary>
    bool initDefault;

    public int currentTab { get; private set; }

    /// <summary>0 for the basic training, 1 for the high one.</summary>
    public int currentLevelupTab { get; private set; }

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        base.Open();
        if (initDefault)
            Refresh();
        else
            SetUp();
    }

    public override void Refresh()
    {
        base.Refresh();
        (levelupList.Active, levelupHighList.Active) = (currentLevelupTab == 0, currentLevelupTab != 0);
        // The inner tab matters only on the training page; the guarded case must stay above the
        // plain one, which takes the remaining value.
        switch (currentTab)
        {
            case TrainingTab when currentLevelupTab == 0: UpdateLevelup(); break;
            case TrainingTab: UpdateHighLevelup(); break;
            case TalentTab: UpdateUpgrade(); break;
            case RuneTab: UpdateRune(); break;
            case JobTab: UpdateOption(); break;
        }

        UpdateAlerts();
    }

    public void ClickTab(int idx)
    {
        // Callers may pick a tab before the panel was ever opened. Setting up afterwards would
        // replace their choice with the default tab.
        if (!initDefault)
            SetUp();

        tabButtons.Click(idx);
    }

    public void ClickLevelupTab(int idx)
    {
        ClickTab(TrainingTab);
        levelupTab.Click(idx);
    }

    public void ScrollLevelupList(float value) => levelupList.SetScroll(value);

    public void ScrollLevelupListByID(int id)
    {
        var rows = Hub.GetGrowthLevelupDatas();
        // Scroll position 1 is the top, so row 2 of 10 gives 1 - 2/10 = 0.8. An unknown id, or an
        // empty list, gives index -1 and leaves the scroll alone.
        if (rows.FindIndex(row => row.id == id) is >= 0 and var index)
            ScrollLevelupList(1 - (float)index / rows.Count);
    }

    void SetUp()
    {
        initDefault = true;
        levelupList.SetCountEvent(GrowthLevelClick);
        levelupHighList.SetCountEvent(GrowthHighLevelClick);
        upgradeList.SetCountEvent(GrowthUpgradeClick);
        runeList.SetEvent(GrowthRuneClick);
        resetCostItem.Set(Chart.CostType.Gem);
        SetUpOptions();

        (currentTab, currentLevelupTab) = Hub.GetDefaultContent(Chart.ContentsCategory.Growth) switch
        {
            Chart.ContentsSubCategory.LevelStatGrow => (TalentTab, 0),
            Chart.ContentsSubCategory.Treasure => (RuneTab, 0),
            Chart.ContentsSubCategory.Possesion => (JobTab, 0),
            Chart.ContentsSubCategory.HighStatGrow => (TrainingTab, 1),
            _ => (TrainingTab, 0),
        };
        // The fields already hold these values, so ShowTab sees no change of tab and does not
        // reset the scrolls.
        tabButtons.Click(currentTab);
        levelupTab.Click(currentLevelupTab);

        // Comes after the tab clicks, and brings the stat that the guide mission asks for into
        // view.
        if (Hub.GetGuideMission()?.info is
            { Mission_Type: Growth_StatGrow_Level or Growth_StatGrow_Level_Count } guide)
            ScrollLevelupListByID(guide.Mission_Id);
    }

    void ShowTab(int idx)
    {
        // A tab comes back at its top, never at the place where it was left in another visit.
        if (idx != currentTab)
            Array.ForEach([levelupList.SetScroll, levelupHighList.SetScroll, upgradeList.SetScroll, runeList.SetScroll],
                scroll => scroll(1));
        // Must be stored before Refresh, which chooses the list to fill by it.
        currentTab = idx;
        foreach (var (i, page) in tabObjs.Index())
            page.Active = i == idx;

        Refresh();
    }

    void ShowLevelupTab(int idx)
    {
        currentLevelupTab = idx;
        Refresh();
    }

    /// <summary>
    /// Talent and rune purchases call this too, since spending can change what is still affordable.
    /// </summary>
    void UpdateAlerts()
    {
        alertUpgrade.Active = AlertManager.Instance.IsGrowthUpgradeAlert();
        alertRune.Active = AlertManager.Instance.IsGrowthRuneAlert();
        UIManager.Instance.UpdateAlertGrowth();
    }
}
