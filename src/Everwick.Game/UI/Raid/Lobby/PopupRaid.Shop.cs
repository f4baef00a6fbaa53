/*
 * Fills the shop tab, where a package list and a material list share one stack and one is shown at
 * a time. SwitchShopTab stores the choice in currentShopTab, and UpdateShop reads it there, also
 * when UpdatePopup redraws the tab. Both lists draw on the hub's shop rows, filtered by IsRaidShop
 * and wrapped by Card.
 */
namespace Everwick.Game;

// The raid shop tab: the raid's packages, and goods for knight steel.
partial class PopupRaid
{
    const int PackageTab = 1, MaterialTab = 2;

    /// <summary>
    /// Kept while another main tab is shown, so coming back to the shop finds the same list.
    /// </summary>
    int currentShopTab = PackageTab;
    TabButtonParent shopTab = null!;
    CostItem shopMaterialItem = null!, shopGemItem = null!;
    readonly ShopList packageList = new(scrolls: true);
    readonly ShopCostList materialList = new();

    Widget ShopPage() =>
        Kit.Column(
            Kit.Tabs(out shopTab, SwitchShopTab,
                Kit.Tab(PackageTab, "RaidKnight/Shop/Tab/Package").Named("tab_package"),
                Kit.Tab(MaterialTab, "RaidKnight/Shop/Tab/Material").Named("tab_material")).Secondary(),
            Kit.Row(Kit.Spacer(), Kit.Balance(out shopMaterialItem), Kit.Balance(out shopGemItem)).Spaced(8),
            Kit.Stack(
                Kit.Well(packageList.Named("package_list")).Padded(0).Fill(),
                materialList.Named("material_list").Fill().Hidden()).Fill()).Fill().Named("shop");

    void InitShop()
    {
        shopMaterialItem.Set(Chart.CostType.KnightPartsMTL);
        shopGemItem.Set(Chart.CostType.Gem);
        // Marks the tab without calling SwitchShopTab; the lists are filled once UpdatePopup
        // reaches the shop.
        shopTab.ClickSkip(currentShopTab);
    }

    void SwitchShopTab(int idx)
    {
        currentShopTab = idx;
        UpdateShop();
    }

    void UpdateShop()
    {
        var rows = Hub.GetShopDatas();
        (packageList.Active, materialList.Active) = (currentShopTab == PackageTab, currentShopTab != PackageTab);
        if (currentShopTab == PackageTab)
        {
            packageList.UpdateList(
                [.. rows.Where(row => IsRaidShop(row, Chart.ShopSubCategory.None)).Select(Card)]);
            return;
        }

        var goods = rows.Where(row => IsRaidShop(row, Chart.ShopSubCategory.KnightPartsMTL)).ToList();
        // The group below takes its index from goods[0], so it needs a row. With none, the list
        // keeps its earlier content.
        if (goods.Count == 0)
            return;

        // The goods form a single group. Rows with Sort_Index 3, 1, 2 appear as 1, 2, 3, whereas
        // packages keep the hub's order.
        materialList.UpdateList(
        [
            new()
            {
                subCategory = Chart.ShopSubCategory.KnightPartsMTL, sortIdx = goods[0].Category_Sort_Index,
                datas = [.. goods.OrderBy(row => row.Sort_Index).Select(Card)],
            },
        ]);
    }

    static bool IsRaidShop(Chart.ShopInfo row, Chart.ShopSubCategory sub) =>
        row.Product_Category == Chart.ShopCategory.KnightParts && row.Product_Sub_Category == sub;

    static ShopList.Data Card(Chart.ShopInfo row) => new() { buyCount = Hub.ShopRecord.GetBuyCount(row), info = row };
}
