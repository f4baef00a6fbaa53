namespace Everwick.Game;

/// <summary>
/// The three ways to buy a shop product, chosen by its price: an advert, the store, or a currency with a quantity.
/// Any screen that sells a "Shop" row buys it through here.
/// </summary>
public static class ShopPurchase
{
    static DataManager Hub => DataManager.Instance;

    /// <summary>Buys a product along the path of its price. <paramref name="bought"/> runs after an advert's grant.</summary>
    public static void Buy(Chart.ShopInfo info, Action? bought = null)
    {
        switch (info.Price_Type)
        {
            case Chart.ShopPriceType.Ads:
                BuyByAdvert(info, bought);
                break;
            case Chart.ShopPriceType.Cash:
                PopupManager.Instance.Open<PopupShopCheck>(popup => popup.SetData(info));
                break;
            default:
                PopupManager.Instance.Open<PopupShopCheckNum>(popup => popup.SetData(info));
                break;
        }
    }

    /// <summary>Shows an advert for the product, unless it is sold out or cooling down, and grants it after.</summary>
    public static void BuyByAdvert(Chart.ShopInfo info, Action? bought = null)
    {
        if (!Hub.CanAdvertiseShopItem(info))
            return;

        ADManager.Instance.ShowRewardVideo(result =>
        {
            if (result != ADManager.Result.SUCCESS || !Hub.PurchaseShopItemByAdvert(info))
                return;

            Refresh();
            PopupManager.Instance.GetCurrentPopup<PopupPackageOpen>()?.Close();
            bought?.Invoke();
        });
    }

    /// <summary>Redraws what shows products and their badges after a purchase.</summary>
    public static void Refresh()
    {
        UIManager.Existing?.RefreshPopup<MainPopupShop>();
        UIManager.Existing?.UpdateAlertShop();
    }

    /// <summary>Whether there is a page on paid items to open.</summary>
    public static bool HasTerms => GameManager.Links.Support != "";

    /// <summary>The support page on paid items, in Korean for Korean players.</summary>
    public static void OpenTerms() => GameManager.OpenURL(
        GameManager.Links.Support.TrimEnd('/')
        + (TextManager.Instance.locale == Locale.KOR ? "/paid-items/ko" : "/paid-items/en"));
}
