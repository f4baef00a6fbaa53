/*
 * Logs the menu choice as "sleep", then opens the sleep screen.
 */
namespace Everwick.Game;

partial class UIManager
{
    public void ClickSleepMode()
    {
        LogMenu("sleep");
        PopupManager.Instance.Open<PopupSleepmode>();
    }
}
