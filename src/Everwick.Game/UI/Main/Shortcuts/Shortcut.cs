/*
 * Maps each source of currency to a symbol, a lock and an action, and carries out the action on
 * request. To builds a new record on every call and opens nothing; only Follow runs the action,
 * after testing the lock. The helpers at the end build the records that share a menu and differ in
 * their tab or type. CostClaimListItem draws its row from the symbol and the lock, while
 * PopupCostClaim leaves out sources without an action and calls Follow on a click.
 */
using static Everwick.Game.Chart.ClaimContents;
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The way to a place where a currency is earned.</summary>
/// <param name="Group">The menu whose locks are tested first; none for a way that is always open.</param>
/// <param name="Content">What has to be open within that menu, besides the menu itself.</param>
/// <param name="Open">None while the game lacks the place.</param>
sealed record Shortcut(string Symbol, Category? Group, Sub Content, Action? Open)
{
    /// <summary>The lock that the shortcut's row shows.</summary>
    public (Category, Sub)? Lock => Group is { } group ? (group, Content) : null;

    /// <summary>
    /// Where To passes a method of this object directly, as for OfflineReward, the instance is
    /// fixed when the record is made; inside a lambda it is looked up when the action runs.
    /// </summary>
    static UIManager Hud => UIManager.Instance;

    /// <summary>
    /// An empty action and a null one differ: with the empty one, as for Main, Follow still closes
    /// what is open and so leaves the player on the main screen, while null makes Follow do
    /// nothing. A source not listed gets the question mark and no action, so PopupCostClaim shows
    /// no row for it. A new source therefore needs a case here before players can see it.
    /// </summary>
    public static Shortcut To(Chart.ClaimContents source) => source switch
    {
        Main => new("sword", null, Sub.Main, static () => { }),
        AccountLevel => new("arrow_up", null, Sub.Main, static () => { }),
        Daily_Reset => new("attendance", null, Sub.Main, null),
        OfflineReward => new("offline", Category.OfflineReward, Sub.Main, Hud.ClickOfflineReward),
        StageMission => new("chest", Category.Stage, Sub.StageMission, Hud.OpenStageMissionBox),

        Dungeon_Coin => Dungeon(BattleManager.Type.CoinStage),
        Dungeon_Avatar => Dungeon(BattleManager.Type.AvatarStage),
        Dungeon_Skill => Dungeon(BattleManager.Type.SkillStage),
        Dungeon_Job => Dungeon(BattleManager.Type.JobStage),
        Dungeon_Rune => Dungeon(BattleManager.Type.TreasureStage),
        Dungeon_Equipment => Dungeon(BattleManager.Type.EquipmentStage),
        Dungeon_IdleRank => Dungeon(BattleManager.Type.IdleRankStage),
        Dungeon_Costume => Dungeon(BattleManager.Type.CostumeStage),

        Summon_Weapon or Summon_Reward_Weapon => Summon(Chart.GachaType.Weapon),
        Summon_Core or Summon_Reward_Core => Summon(Chart.GachaType.Core),
        Summon_Ring or Summon_Reward_Ring => Summon(Chart.GachaType.Ring),
        Summon_Costume or Summon_Reward_Costume => Summon(Chart.GachaType.Costume),
        Summon_Skill => Summon(Chart.GachaType.Skill),
        Gacha => Summon(Chart.GachaType.None),

        Compose_Weapon => Compose(Sub.Weapon, EquipmentList.Type.Weapon),
        Compose_Core => Compose(Sub.Core, EquipmentList.Type.Core),
        Compose_Ring => Compose(Sub.Ring, EquipmentList.Type.Ring),
        Skill_Break => new("menu_skill", Category.Skill, Sub.Main, () => MissionManager.OpenSkills(tab: 0)),
        EventMission => Event(popup => popup.ClickPassTab(1)),
        EventShop => Event(popup => popup.ClickTab(PopupEvent.ShopTab)),

        Mission_Daily => Missions(Sub.Daily, 1),
        Mission_Weekly => Missions(Sub.Weekly, 2),
        Mission_Repeat => Missions(Sub.Repect, 3),
        Mission => Missions(Sub.Main, null),
        Pass => new("pass", Category.Pass, Sub.Main, MissionManager.OpenPass),
        Attendance => new("attendance", Category.Attendance, Sub.Main, MissionManager.OpenAttendance),
        Shop_Cost => new("menu_shop", Category.Shop, Sub.Main, () => Hud.OpenShop(MainPopupShop.CostTab)),

        Friend => new("friends", null, Sub.Main, static () => PopupManager.Instance.Open<PopupFriend>()),
        RaidBattle => Raid(PopupRaid.MatchTab),
        RaidEquipment => Raid(PopupRaid.EquipmentTab),
        RaidShop => Raid(PopupRaid.ShopTab),
        _ => new("question", null, Sub.Main, null),
    };

    /// <summary>Clears the screen and goes there, or says what keeps the place locked.</summary>
    public void Follow()
    {
        var hub = DataManager.Instance;
        // Both the menu and the content within it have to be open: StageMission needs Stage with
        // Main and Stage with StageMission. The content is not asked about once the menu fails,
        // and a null group skips the test.
        if (Open is null
            || (Group is { } group && !(hub.IsUnlockContents(group, Sub.Main) && hub.IsUnlockContents(group, Content))))
            return;

        // Has to come before Open, or the place just opened would be closed again. It also closes
        // the popup from which the click came.
        PopupManager.Instance.CloseAll();
        Hud.ClosePopup();
        Open();

        // Closing all at once skips what each popup does on closing, the announcements that wait for it included.
        ContentLockManager.Instance.CheckUnlockContents();
        Hud.UpdateGuideMission();
    }

    /// <summary>
    /// The active event is looked up when the shortcut is followed, not when its row is made.
    /// </summary>
    static Shortcut Event(Action<PopupEvent> tab) => new("event", Category.Event, Sub.Main, () =>
        PopupManager.Instance.Open<PopupEvent>(popup =>
        {
            // Set before the tab is chosen, so that the tab opens for this event.
            popup.SetEventId(DataManager.Instance.GetActivateEventId());
            tab(popup);
        }));

    static Shortcut Raid(int tab) => new("raid", Category.Raid, Sub.Main, () => MissionManager.OpenRaid(tab));

    /// <summary>
    /// The lock's content and the dungeon to open both derive from the one type, so they can't
    /// disagree.
    /// </summary>
    static Shortcut Dungeon(BattleManager.Type type) => new(
        "menu_dungeon", Category.Dungeon, MissionManager.GetDungeonSubCategory((int)type),
        () => MissionManager.OpenDungeons(type));

    /// <summary>
    /// The tab is what the lock tests and the id is what gets opened, so the two must be passed as
    /// a matching pair: Weekly goes with 2. The main missions pass null.
    /// </summary>
    static Shortcut Missions(Sub tab, int? id) =>
        new("mission", Category.Mission, tab, () => MissionManager.OpenMissions(id));

    /// <summary>
    /// Goes through BackendManager rather than opening a panel here. The types share one lock, that
    /// of the summon menu itself.
    /// </summary>
    static Shortcut Summon(Chart.GachaType type) =>
        new("menu_summon", Category.Gacha, Sub.Main, () => BackendManager.Instance.GetProbabilityList(type));

    /// <summary>
    /// Content drives the lock and kind picks the gear shown, so both must name the same equipment.
    /// </summary>
    static Shortcut Compose(Sub content, EquipmentList.Type kind) =>
        new("menu_gear", Category.Bag, content, () => MissionManager.OpenGear((int)kind));
}
