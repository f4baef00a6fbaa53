namespace Everwick.Game;

// The mail button of the column on the right.
partial class UIManager
{
    /// <summary>Opens the mailbox; on a tab of its own, such as <see cref="PopupMailbox.CouponTab"/>.</summary>
    public void ClickMail() => OpenMailbox();

    public void OpenMailbox(int tab = 0)
    {
        LogMenu("mail");
        PopupManager.Instance.Open<PopupMailbox>(popup =>
        {
            if (tab > 0)
                popup.ClickTab(tab);
        });
    }

    public void UpdateAlertMail()
    {
        var alerts = AlertManager.Instance;
        mailAlert.Active = alerts.IsMainMailAlert();
        mailAdvertiseAlert.Active = !mailAlert.Active && alerts.IsMainMailAdvertiseAlert();
    }

    // The column on the right is full, so the mailbox has its button in the one on the left.
    ChartContentsLock MailButton() =>
        SideButton("mail", "mail", Chart.ContentsCategory.Mail, ClickMail, mailAlert, mailAdvertiseAlert);

    void RefreshShopAndMailBadges()
    {
        UpdateAlertShop();
        UpdateAlertMail();
    }
}
