/*
 * Opens the screens where mission shortcuts end, and holds some of the advert ids that FindRoute
 * matches. Main panels go through UIManager and popups through PopupManager, often with a callback
 * that selects a tab. No unlock is checked here: GoMission does that before it runs a route's
 * action.
 */
namespace Everwick.Game;

// The screens that the missions' shortcuts end on.
public sealed partial class MissionManager
{
    const int OfflineBonusAdvert = 5;
    const int SummonAdvert = 9;
    /// <summary>
    /// Both ids lead to OpenSeasonEvent.
    /// </summary>
    const int EventAttendanceAdvert = 7, EventPurchaseAdvert = 8;

    static void CloseMenu() => UIManager.Instance.ClosePopup();

    static void OpenStageSelect() => PopupManager.Instance.Open<PopupStageSelect>(popup => popup.ClickTab(0));

    static void OpenStageMissions() => UIManager.Instance.OpenStageMissionBox();

    /// <summary>
    /// These tabs are numbered apart from those of OpenGrowth, though both are in the same panel.
    /// </summary>
    static void OpenLevelup(int tab) =>
        UIManager.Instance.ShowPopup<MainPopupGrowth>(panel => panel.ClickLevelupTab(tab));

    static void OpenGrowth(int tab) => UIManager.Instance.ShowPopup<MainPopupGrowth>(panel => panel.ClickTab(tab));

    static void OpenBag(int tab) => UIManager.Instance.ShowPopup<MainPopupEquipment>(panel => panel.ClickTab(tab));

    internal static void OpenGear(int kind) =>
        UIManager.Instance.ShowPopup<MainPopupEquipment>(panel => panel.ClickEquipmentTab(kind));

    internal static void OpenSkills(int tab) =>
        UIManager.Instance.ShowPopup<MainPopupSkill>(panel => panel.ClickTab(tab));

    /// <summary>
    /// Asks the backend for the type's probability list, whereas OpenSummonPanel shows the panel
    /// directly.
    /// </summary>
    static void OpenSummon(Chart.GachaType type) => BackendManager.Instance.GetProbabilityList(type);

    static void OpenSummonPanel() => UIManager.Instance.ShowPopup<MainPopupSummon>();

    static void OpenSeasonEvent() => PopupManager.Instance.Open<PopupEvent>(popup =>
    {
        popup.SetEventId(DataManager.Instance.GetActivateEventId());
        popup.ClickTab(PopupEvent.AttendanceTab);
    });

    /// <summary>
    /// Null passes no callback, so no dungeon is clicked.
    /// </summary>
    internal static void OpenDungeons(BattleManager.Type? dungeon) => UIManager.Instance.ShowPopup<MainPopupDungeon>(
        dungeon is { } type ? panel => panel.ClickDungeon((int)type) : null);

    static void OpenOfflineReward() => PopupManager.Instance.Open<PopupOfflineReward>();

    static void OpenNickname() => PopupManager.Instance.Open<PopupNickname>(popup => popup.SetData(false));
}
