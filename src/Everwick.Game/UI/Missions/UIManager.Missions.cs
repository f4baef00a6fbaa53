/*
 * Gives the main interface two mission badges and the click handlers that open the two mission
 * popups.
 */
namespace Everwick.Game;

partial class UIManager
{
    readonly Badge missionAlert = Kit.Badge(out _);
    readonly Badge missionAdvertiseAlert = Kit.Badge(out _, Theme.Confirm);

    public void ClickMission()
    {
        LogMenu("mission");
        PopupManager.Instance.Open<PopupMission>();
    }

    public void ClickNewMission() => PopupManager.Instance.Open<PopupNewMission>();
}
