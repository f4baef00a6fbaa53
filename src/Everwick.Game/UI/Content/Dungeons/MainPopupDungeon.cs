/*
 * Lists the dungeons of one category under three tabs and opens the popup that fits the row
 * tapped. Init chooses the first tab once; after that a tab change runs ShowCategory, which stores
 * currentCategory, resets the scroll and calls Refresh. Refresh rebuilds the rows from that
 * category and sets the tab badges. Both ways in, Open and ClickDungeon(int), call Init before
 * they touch the tabs or rows.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The menu panel that lists the dungeons, by category.</summary>
public sealed class MainPopupDungeon : MainPopup
{
    // The guide missions that point at the first rows of the list.
    const int GuideAtTop = 24;
    /// <summary>
    /// This mission also locks the list's scrolling, while GuideAtTop only moves the list.
    /// </summary>
    const int GuideAtFixedRow = 28;

    readonly DungeonList dungeonList = new();
    TabButtonParent tabs = null!;
    Badge normalAlert = null!;
    Badge bossAlert = null!;
    Badge specialAlert = null!;
    Chart.DungeonCategory currentCategory = Chart.DungeonCategory.Normal;
    /// <summary>
    /// Set once the default tab has been chosen, so opening the panel again keeps the tab last
    /// shown.
    /// </summary>
    bool initDefault;

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        base.Open();
        Init();
        Refresh();

        // Once the guide missions are complete the index is 0, which matches neither constant, so
        // the next line also releases a lock left by an earlier opening.
        var guide = Hub.IsCompleteGuideMission() ? 0 : Hub.GetGuideIdx();
        ScrollLock(guide == GuideAtFixedRow);
        if (guide is GuideAtTop or GuideAtFixedRow)
            dungeonList.SetScroll(1);
    }

    public override void Refresh()
    {
        base.Refresh();
        dungeonList.UpdateList(Hub.GetDungeonDatas(currentCategory).FindAll(IsListed));

        var alerts = AlertManager.Instance;
        (normalAlert.Active, bossAlert.Active) = (alerts.IsDungeonNormalAlert(), alerts.IsDungeonBossAlert());
        // The ranking reward alert counts here too; it is the one DungeonListItem shows on the
        // idle-rank card.
        specialAlert.Active = alerts.IsDungeonSpecialAlert() || alerts.IsRankingRewardAlert();
    }

    /// <summary>Goes straight to the dungeon of a battle type.</summary>
    public void ClickDungeon(int id)
    {
        // If this waited for the first Open, the default tab chosen then would replace the one
        // clicked below.
        Init();
        if (Hub.GetDungeonInfo((BattleManager.Type)id) is not { } info)
            return;

        tabs.Click((int)info.Category);
        // A dungeon that IsListed filters out is not opened, though its tab has been selected by
        // now.
        if (Hub.GetDungeonDatas(info.Category).Find(row => row.info == info && IsListed(row)) is { } dungeon)
            ClickDungeon(dungeon);
    }

    public void ClickDungeon(DungeonList.Data data)
    {
        var (popups, info) = (PopupManager.Instance, data.info);
        if (!Hub.IsUnlockContents(Category.Dungeon, SubCategoryOf(data)))
            return;

        // The level counts only while isContentsLock is set: with Unlock_Level 30, a player at 29
        // gets the message and one at 30 goes on.
        if (popups.isContentsLock && Hub.GetPlayerLevel() < info.Unlock_Level)
            popups.SimpleMessage(TextManager.Format(info.Unlock_Desc, info.Unlock_Level));
        else if (info.Reference_Data != BattleManager.Type.IdleRankStage)
            popups.Open<PopupDungeonDetail>(popup => popup.SetData(data));
        else if (!PopupDungeonResult.RefusesDuringSettlement(BattleManager.Type.IdleRankStage))
            popups.Open<PopupDungeonDetailIdleRank>();
    }

    public void ScrollLock(bool scrollLock) => dungeonList.scroll!.Locked = scrollLock;

    protected override Widget Layout() =>
        Kit.Panel(
            Kit.Tabs(out tabs, ShowCategory,
                Tab(Chart.DungeonCategory.Normal, Sub.Advancement, "menu_dungeon", Kit.Badge(out normalAlert)),
                Tab(Chart.DungeonCategory.Boss, Sub.Boss, "boss", Kit.Badge(out bossAlert)),
                Tab(Chart.DungeonCategory.Special, Sub.Special, "key", Kit.Badge(out specialAlert))),
            Kit.Well(dungeonList).Padded(0).FillY()).Named("panel_dungeon");

    static ChartContentsLock Tab(Chart.DungeonCategory category, Sub content, string symbol, Badge badge) =>
        Kit.Tab((int)category, $"Dungeon/Kind/{category}").With(badge.Named("alert"))
            .Gated(Category.Dungeon, content, symbol);

    static Sub SubCategoryOf(DungeonList.Data row) =>
        MissionManager.GetDungeonSubCategory((int)row.info.Reference_Data);

    static bool IsListed(DungeonList.Data row) => Hub.IsActiveContents(Category.Dungeon, SubCategoryOf(row));

    void Init()
    {
        if (initDefault)
            return;

        initDefault = true;
        dungeonList.SetEvent(ClickDungeon);
        tabs.Click((int)(Hub.GetDefaultContent(Category.Dungeon) switch
        {
            Sub.Boss => Chart.DungeonCategory.Boss,
            Sub.Special => Chart.DungeonCategory.Special,
            _ => Chart.DungeonCategory.Normal,
        }));
    }

    void ShowCategory(int category)
    {
        // Refresh reads this field, so it has to change first.
        currentCategory = (Chart.DungeonCategory)category;
        dungeonList.SetScroll(1);
        Refresh();
    }
}
