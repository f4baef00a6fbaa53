/*
 * Fills the shop popup with the products of one category at a time. Opening clicks the stored tab,
 * and ClickTab, the handler given to the tabs, stores the category and has UpdatePopup rebuild the
 * contents. UpdatePopup filters the rows, pairs them with their buy counts and hands them to one
 * of two lists, while the other is switched off.
 */
namespace Everwick.Game;

/// <summary>The products of a shop category, a tab each: packages, passes and currencies.</summary>
public sealed class PopupShop : Popup
{
    readonly ShopList packageList = new(scrolls: true);
    readonly ShopCostList costList = new();
    TabButtonParent tab = null!;

    /// <summary>The <see cref="Chart.ShopCategory"/> shown.</summary>
    public int currentTab { get; private set; } = (int)Chart.ShopCategory.Package;

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        base.Open();
        // currentTab starts at Package, so that is the tab a first opening selects.
        tab.Click(currentTab);
    }

    public void ClickTab(int category)
    {
        currentTab = category;
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var category = (Chart.ShopCategory)currentTab;
        tab.Focus(currentTab);
        var rows = Hub.GetShopDatas().Where(row => row.Product_Category == category).Where(IsLinkBought).ToList();
        Log.Debug($"UpdatePopup  {rows.Count} | {category}");
        var cards = rows.ConvertAll(row => new ShopList.Data { info = row, buyCount = Hub.GetShopBuyCount(row) });
        // Package and Pass share the card list and any other category goes to the grouped one. The
        // switch is made on the parent of each list, since Layout hides the well around costList,
        // not the list.
        var isPlain = category is Chart.ShopCategory.Package or Chart.ShopCategory.Pass;
        (packageList.Parent!.Active, costList.Parent!.Active) = (isPlain, !isPlain);
        if (isPlain)
            packageList.UpdateList(cards);
        else
            costList.UpdateList(Hub.GetShopCostGroups(cards));
    }

    // A product that follows another is listed once that one has been bought for money.
    static bool IsLinkBought(Chart.ShopInfo row)
    {
        if (row.Product_Link_StorePurchaseCode <= 0)
            return true;

        var isPurchasedLink = Hub.ShopRecord.HasPurchased(row.Product_Link_StorePurchaseCode);
        Log.Debug($"isPurchasedLink : {isPurchasedLink}");
        return isPurchasedLink;
    }

    protected override Widget Layout() =>
        Kit.Dialog("Shop/Package/Title", Close,
            Kit.Tabs(out tab, ClickTab,
                Kit.Tab((int)Chart.ShopCategory.Package, "Shop/Tab/Package"),
                Kit.Tab((int)Chart.ShopCategory.Pass, "Shop/Tab/Pass"),
                Kit.Tab((int)Chart.ShopCategory.Cost, "Shop/Tab/Cost")),
            Kit.Stack(
                    Kit.Well(packageList).Padded(0).Fill(),
                    Kit.Well(costList).Padded(0).Fill().Hidden())
                .Sized(Length.Fill, 760));
}
