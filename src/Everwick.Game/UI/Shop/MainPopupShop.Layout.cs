/*
 * Builds the shop panel: the tabs, a row of buttons and balances, and one shared space for the
 * package list, the currency list and the empty notice. Refresh decides which of the three is
 * seen, and Init binds the balances to their currencies.
 */
namespace Everwick.Game;

partial class MainPopupShop
{
    readonly ShopList packageList = new(scrolls: true);
    readonly ShopCostList costList = new();
    TabButtonParent tab = null!;
    Badge alert = null!;
    CostItem gemCostItem = null!;
    CostItem mileageCostItem = null!;
    CostItem friendPointCostItem = null!;
    Widget noItemObj = null!;
    Widget termsButton = null!;

    /// <summary>
    /// Refresh shows and hides each list through its Parent, the well around it, so putting another
    /// widget between the two changes what gets hidden.
    /// </summary>
    protected override Widget Layout()
    {
        var panel = Kit.Panel(
            Kit.Tabs(out tab, ShowTab,
                Kit.Tab(LimitTab, "Shop/Tab/Limit"),
                Kit.Tab(ResetTab, "Shop/Tab/Reset"),
                Kit.Tab(ChapterTab, "Shop/Tab/Chapter"),
                Kit.Tab(CostTab, "Shop/Tab/Cost").With(Kit.Badge(out alert))),
            Kit.Row(
                termsButton = Kit.IconButton("info", ClickTerms, size: 72).Named("button_terms"),
                Kit.IconButton("gift", ClickPackages, Theme.Gold, 72).Named("button_packages"),
                Kit.Spacer(),
                Kit.Balance(out gemCostItem), Kit.Balance(out mileageCostItem), Kit.Balance(out friendPointCostItem))
                .Spaced(8),
            Kit.Stack(
                    Kit.Well(packageList).Padded(0).Fill(),
                    Kit.Well(costList).Padded(0).Fill().Hidden(),
                    noItemObj = Kit.Paragraph("Shop/Empty").Dim().Hidden())
                .FillX().FillY());
        // Read once, when the panel is built; Refresh doesn't look at it again.
        termsButton.Active = ShopPurchase.HasTerms;
        return panel.Named("panel_shop");
    }
}
