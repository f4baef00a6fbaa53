namespace Everwick.Game;

// The shop's button in the bottom menu.
partial class UIManager
{
    public void ClickShop() => OpenPopup<MainPopupShop>();

    /// <summary>Opens the shop on a tab: <see cref="MainPopupShop.CostTab"/> for currencies.</summary>
    public void OpenShop(int tab) => ShowPopup<MainPopupShop>(panel => panel.ClickTab(tab));

    public void UpdateAlertShop() => shopAlert.Active = AlertManager.Instance.IsShopAlert();
}
