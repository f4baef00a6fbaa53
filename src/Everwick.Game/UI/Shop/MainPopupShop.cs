/*
 * Runs the shop panel's tabs and fills its lists. The first Open or ClickTab goes through Init,
 * which binds the balances and clicks a starting tab; that click leads to ShowTab, which stores
 * the tab and calls Refresh. Later openings only Refresh the tab last shown. Refresh turns the tab
 * into a shop category, fetches its cards and hands them to one of two lists.
 */
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The menu panel that sells: limited offers, offers that come back, chapter offers and currencies.</summary>
public sealed partial class MainPopupShop : MainPopup
{
    /// <summary>
    /// These numbers are the ids given to the tabs in Layout, and ShowTab gets them back.
    /// </summary>
    public const int LimitTab = 0;
    public const int ResetTab = 1;
    public const int ChapterTab = 2;
    public const int CostTab = 3;

    int currentTab;
    bool initDefault;

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        base.Open();
        AnalyticsManager.Instance.Log("log_shop_enter");
        if (!initDefault)
            Init();
        else
            Refresh();
    }

    /// <summary>Opens a tab, setting the panel up first when it was never opened.</summary>
    public void ClickTab(int idx)
    {
        // Init selects the default tab first, so the click below must come after it for the asked
        // tab to win.
        if (!initDefault)
            Init();
        tab.Click(idx);
    }

    public override void Refresh()
    {
        base.Refresh();
        // ResetTab has no arm of its own and takes the default one.
        var category = currentTab switch
        {
            LimitTab => Chart.ShopCategory.Limit,
            ChapterTab => Chart.ShopCategory.Chapter,
            CostTab => Chart.ShopCategory.Cost,
            _ => Chart.ShopCategory.Reset,
        };
        var cards = Hub.GetShopCards(category);
        if (category == Chart.ShopCategory.Cost)
        {
            (noItemObj.Active, packageList.Parent!.Active, costList.Parent!.Active) = (false, false, true);
            // Currencies are shown in groups, and this tab never shows the empty notice, even with
            // no cards.
            costList.UpdateList(Hub.GetShopCostGroups(cards));
        }
        else
        {
            costList.Parent!.Active = false;
            (packageList.Parent!.Active, noItemObj.Active) = (cards.Count > 0, cards.Count == 0);
            packageList.UpdateList(cards);
        }

        alert.Active = AlertManager.Instance.IsShopAlert();
    }

    public void ClickTerms() => ShopPurchase.OpenTerms();

    /// <summary>The packages and passes, which the panel's tabs don't list.</summary>
    public void ClickPackages() => PopupManager.Instance.Open<PopupShop>();

    void Init()
    {
        initDefault = true;
        gemCostItem.Set(Chart.CostType.Gem);
        mileageCostItem.Set(Chart.CostType.Mileage);
        friendPointCostItem.Set(Chart.CostType.FriendPoint);
        // Content that matches no tab keeps currentTab, which is 0, the limited offers, before any
        // tab was shown.
        var first = Hub.GetDefaultContent(Chart.ContentsCategory.Shop) switch
        {
            Sub.Coin => CostTab,
            Sub.Shop_Limit => LimitTab,
            Sub.Shop_Reset => ResetTab,
            Sub.Shop_Chapter => ChapterTab,
            _ => currentTab,
        };
        tab.Click(first);
    }

    void ShowTab(int idx)
    {
        currentTab = idx;
        // Scrolling is set here and not in Refresh, which also runs when the panel reopens on the
        // same tab.
        packageList.SetScroll(1);
        costList.SetScroll(1);
        Refresh();
        AnalyticsManager.Instance.Log("log_shop_browse", ("type", idx.ToInvariant()));
    }
}
