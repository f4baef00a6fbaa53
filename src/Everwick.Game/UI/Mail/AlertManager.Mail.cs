namespace Everwick.Game;

partial class AlertManager
{
    /// <summary>The mail badges of the HUD and of an open mailbox, after the service has answered.</summary>
    static void RefreshMailBadges()
    {
        UIManager.Existing?.UpdateAlertMail();
        PopupManager.Existing?.GetCurrentPopup<PopupMailbox>()?.UpdateAlert();
    }
}
