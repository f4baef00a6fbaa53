namespace Everwick.Game;

// The way into the raid lobby, for the guide and the shortcuts.
public sealed partial class MissionManager
{
    internal static void OpenRaid(int tab) => PopupManager.Instance.Open<PopupRaid>(popup => popup.ClickTab(tab));
}
