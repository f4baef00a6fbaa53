/*
 * Offers up to two products of one event package and starts their purchase. Layout builds the
 * widgets and gathers them into arrays that share the product's index, and SetData then fills them
 * and stores the package and its products. SetData must run before a click, because the handlers
 * read those stored values. A click goes to ClickPurchase, which checks the event's dates and the
 * product's limit, then hands cash products to the store and other priced ones to PayWithCurrency.
 */
namespace Everwick.Game;

/// <summary>A package's products side by side, each with its price.</summary>
public sealed class PopupEventPurchase : Popup
{
    // A full-width product has room for this many cells in a row; two products side by side, for half as many.
    const int CellsAcross = 6;

    Label titleText = null!;
    CostItem costItem = null!;
    /// <summary>
    /// Entry i of rewardLists, purchaseButtons and slots belongs to product i of the package, so
    /// the three must keep the same order.
    /// </summary>
    CustomList<CostItem.Data>[] rewardLists = null!;
    ButtonUtil[] purchaseButtons = null!;
    Widget[] slots = null!;
    EventTextSetter[] eventTexts = null!;
    Chart.EventPurchaseInfo data = null!;
    Chart.ShopInfo? shopInfo1;
    Chart.ShopInfo? shopInfo2;

    static DataManager Hub => DataManager.Instance;

    public void SetData(Chart.EventPurchaseInfo package)
    {
        data = package;
        titleText.Text = TextManager.Get(package.Product_Text);
        Array.ForEach(eventTexts, text => text.SetEventId(package.Event_Id));
        // A package with fewer than two products leaves null in the unused field, which
        // ClickPurchase accepts.
        var products = package.GetShopInfos();
        (shopInfo1, shopInfo2) = (products.ElementAtOrDefault(0), products.ElementAtOrDefault(1));
        // The balance follows the first product only. The count is tested first, so an empty
        // package hides the balance instead of failing on products[0].
        costItem.Parent!.Active = products.Count > 0 && products[0].Price_Type != Chart.ShopPriceType.Cash
            && products[0].Price_Type != Chart.ShopPriceType.Ads;
        if (costItem.Parent.Active)
            costItem.Set(Hub.ShopPriceTypeToCostType(products[0].Price_Type));

        for (var i = 0; i < Math.Min(rewardLists.Length, purchaseButtons.Length); i++)
        {
            var product = products.ElementAtOrDefault(i);
            // A slot without a product is hidden, and the rest of its setup is skipped.
            slots[i].Active = product is not null;
            if (product is null)
                continue;

            // The rewards go into a new list, so the mileage added below does not end up in the
            // product's own reward data.
            List<CostItem.Data> rewards = [.. product.GetRewardDatas()];
            if (product.Product_Mileage_Value > 0)
                rewards.Add(CostItem.Data.Cost(Chart.CostType.Mileage, product.Product_Mileage_Value));
            // Few enough rewards stand in one row; more wrap into as many rows as they need.
            rewardLists[i].listParent.Columns = Math.Clamp(rewards.Count, 1, CellsAcross / products.Count);
            // With two products the cap is 6 / 2 = 3, so five rewards take three columns and two
            // rows; a single product shows the same five in one row. No rewards still gives one
            // column.
            rewardLists[i].UpdateList(rewards);
            // A cash price is the store's localized text, or blank while the store has no
            // information on the product.
            if (product.Price_Type == Chart.ShopPriceType.Cash)
                purchaseButtons[i].SetCash(
                    IAPManager.Instance.GetProductInfo(product.StorePurchaseCode_AOS)?.localizedPriceString ?? "");
            else
                purchaseButtons[i].SetCost(product.GetPurchaseData());
            // A sold-out product is disabled whatever its price. Cash has no balance in the game
            // to test, so only other prices must be covered by what the player holds.
            purchaseButtons[i].SetEnable(!package.IsSoldOut(product)
                && (product.Price_Type == Chart.ShopPriceType.Cash || Hub.HasCost(product.GetPurchaseData())));
        }
    }

    public void ClickPurchase1() => ClickPurchase(shopInfo1);

    public void ClickPurchase2() => ClickPurchase(shopInfo2);

    /// <summary>
    /// A null product buys nothing, yet the popups are still refreshed and this one closes.
    /// </summary>
    public void ClickPurchase(Chart.ShopInfo? product)
    {
        // The dates are checked again at the click because the window can stay open past the end
        // of the sale. Both refusals return early and leave it open.
        if (!Hub.IsEventDate(data.Event_Id, Chart.EventType.ShopList))
        {
            EventTextSetter.ToastTimeOver(data.Event_Id);
            return;
        }

        // Each product keeps its own limit, whatever the package's other product has sold.
        if (product is not null && data.IsSoldOut(product))
        {
            PopupManager.Instance.SimpleMessage(
                EventTextSetter.Get(data.Event_Id, "/Desc/Impossible/Purchase", "Popup/Notice/Event/"));
            return;
        }

        // The pattern fails on null, so product is known to exist inside this branch. A product
        // priced in Ads matches neither branch and is not charged.
        if (product?.GetPurchaseData() is { type: CostItem.Type.CASH })
            IAPManager.Instance.Buy(product.StorePurchaseCode_AOS);
        else if (product is not null && product.Price_Type != Chart.ShopPriceType.Ads)
            PayWithCurrency(product);

        // Reached whether or not the payment went through, since PayWithCurrency returns no
        // result.
        PopupManager.Instance.UpdateAllPopup();
        Close();
    }

    public void ClickTerms() => PopupEventSeasonPass.OpenPaidItemsArticle();

    void PayWithCurrency(Chart.ShopInfo product)
    {
        var price = product.GetPurchaseData();
        // Read before UseCost so that the log can give the balance on both sides of the payment.
        var before = Hub.GetCurrentCost(price.costType);
        // A refused payment ends here, before a purchase is recorded or a reward is shown.
        if (!Hub.UseCost(price))
            return;

        Hub.Record<User.EventData>(Hub.GetEventTableName(data.Event_Id)).AddBuyItem(product.ShopTable_ID);
        var rewards = product.GetRewardDatas();
        DataManager.ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_shop",
        [
            ("count", "1"), ("used_type", Hub.GetCostIdx(price.costType)), ("former_quan", before),
            ("used_quan", price.amount), ("keep_quan", Hub.GetCurrentCost(price.costType)), .. granted.ToParams(),
        ]);
        Hub.CompleteLevelup();
    }

    protected override Widget Layout()
    {
        var dialog = Kit.Dialog(out titleText, Close,
            Kit.Row(Kit.Spacer(), Kit.Stack(Kit.Balance(out costItem).High(64)).Snug()),
            Kit.Row(slots = [Product(0, ClickPurchase1), Product(1, ClickPurchase2)]).Spaced(Theme.Gap),
            Kit.Button("Popup/Event/SeasonPass/Terms", ClickTerms, Theme.Edge).Wide(360).Named("button_terms"));
        rewardLists = [.. dialog.FindAll<CustomList<CostItem.Data>>(includeHidden: true)];
        // Only buttons with a cost are kept. SetData finds them by product index, and a plain
        // button such as the terms one would shift the pairs.
        purchaseButtons = [.. dialog.FindAll<ButtonUtil>(includeHidden: true).Where(button => button.cost is not null)];
        eventTexts = [];
        return dialog;
    }

    static Widget Product(int slot, Action onClick)
    {
        // Two columns is just the starting value; SetData sets the number again for each package.
        var well = Kit.Well(Kit.Rewards(out var rewards, 120, columns: 2)).Padded(16).FillY();
        rewards.listParent.Snug();
        // The names count from one, so slot 0 becomes button_buy_1.
        return Kit.Column(well, Kit.PriceButton(out _, "Event/Btn/Buy", onClick).FillX().Named($"button_buy_{slot + 1}"))
            .Spaced(12).FillX().High(560);
    }
}
