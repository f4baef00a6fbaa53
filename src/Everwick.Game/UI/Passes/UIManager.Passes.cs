/*
 * Holds two pass badges, and logs a press on the pass menu before opening PopupPass.
 */
namespace Everwick.Game;

partial class UIManager
{
    readonly Badge passAlert = Kit.Badge(out _);
    readonly Badge passAdvertiseAlert = Kit.Badge(out _, Theme.Confirm);

    public void ClickPass()
    {
        LogMenu("pass");
        PopupManager.Instance.Open<PopupPass>();
    }
}
