/*
 * Drives the popup's life and its main tabs. Init prepares the tabs and selects the match tab; a
 * press goes from ClickTab to ShowTab and on to UpdatePopup, which redraws the current page and
 * the badges. A joined waiting room ties the player to the match tab: ClickTab and Close ask
 * before leaving it, and UpdatePopup returns there from any other tab.
 */
namespace Everwick.Game;

/// <summary>The raid lobby: the chapter and its waiting room, the knight parts, and the raid shop.</summary>
public sealed partial class PopupRaid : Popup
{
    public const int MatchTab = 1, EquipmentTab = 2, ShopTab = 3;

    public int currentTab { get; private set; }

    static DataManager Hub => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    static AlertManager Alerts => AlertManager.Instance;

    public override void Init()
    {
        base.Init();
        InitMatch();
        InitEquipment();
        InitShop();
        // Comes last, because it ends in UpdatePopup, which draws on what the Init calls above
        // have set up.
        tab.Click(MatchTab);
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    /// <summary>Shows a tab, as a press on it does.</summary>
    public void ClickTab(int idx)
    {
        if (currentTab == MatchTab && IsInWaitingRoom)
        {
            Popups.Message(TextManager.Get("Popup/Message/AskLeaveWaitRoom"), true, yes =>
            {
                if (!yes)
                {
                    // The press has already moved the mark, so a refusal puts it back on the match
                    // tab.
                    tab.ClickSkip(MatchTab);
                    return;
                }

                // Must come before ShowTab, whose UpdatePopup would return to the match tab while
                // the room is still joined.
                LeaveWaitingRoom();
                ShowTab(idx);
            });
            return;
        }

        ShowTab(idx);
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        if (IsInWaitingRoom && currentTab != MatchTab)
        {
            // Runs ClickTab, which asks nothing because the current tab is not the match tab, and
            // ShowTab then calls this method again. Hence the return.
            tab.Click(MatchTab);
            return;
        }

        switch (currentTab)
        {
            case ShopTab:
                UpdateShop();
                break;
            case EquipmentTab:
                UpdateEquipment();
                break;
            default:
                UpdateMatch();
                break;
        }

        UpdateBadges();
    }

    public override void Close()
    {
        if (currentTab != MatchTab || !IsInWaitingRoom)
        {
            base.Close();
            return;
        }

        Popups.Message(TextManager.Get("Popup/Message/AskLeaveWaitRoom"), true, yes =>
        {
            if (!yes)
                return;

            base.Close();
            LeaveWaitingRoom();
        });
    }

    void ShowTab(int idx)
    {
        // Set before UpdatePopup, which picks the page to redraw by it.
        currentTab = idx;
        tab.ClickSkip(idx);
        foreach (var (i, page) in tabObjs.Index())
            page?.Active = i == idx;
        UpdatePopup();
    }

    void UpdateBadges()
    {
        matchAlert.Active = Alerts.IsRaidMatchAlert();
        equipmentAlert.Active = Alerts.IsRaidEquipAlert();
        helmetAlert.Active = Alerts.IsRaidEquipHelmetAlert();
        armorAlert.Active = Alerts.IsRaidEquipArmorAlert();
        guntletAlert.Active = Alerts.IsRaidEquipGuntletAlert();
        shopAlert.Active = Alerts.IsRaidShopAlert();
        UIManager.Existing?.UpdateAlertRaid();
    }
}
