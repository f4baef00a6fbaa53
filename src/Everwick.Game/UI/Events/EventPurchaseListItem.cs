/*
 * Shows one package of an event shop and starts its purchase. SetData joins the event's row with
 * its shop product, whose price type decides between the advert button and the purchase button,
 * while a sold-out package shows the complete button instead. ClickPurchase only opens the
 * purchase popup; ClickAdvertise carries the whole deal itself, from the advert to the reward and
 * the log. Both check the event's date at the tap, since the event may end while the list is open.
 */
namespace Everwick.Game;

/// <summary>A package of an event, bought by money, by its coin or by an advert, and perhaps locked behind another.</summary>
public sealed class EventPurchaseListItem : ListItem<Chart.EventPurchaseInfo>
{
    /// <summary>Advert place of an event's package, as missions count it.</summary>
    const int PurchaseAdvert = 8;

    Label nameText = null!;
    CostItem mileageItem = null!;
    Label purchaseLimitText = null!;
    CustomList<CostItem.Data> rewardList = null!;
    ButtonUtil adsButton = null!;
    ButtonUtil purchaseButton = null!;
    ButtonUtil completeButton = null!;
    Widget lockObj = null!;

    static DataManager Hub => DataManager.Instance;

    public override void SetData(Chart.EventPurchaseInfo data)
    {
        base.SetData(data);
        Name = $"package_{data.EventshopListTable_Id}";
        // Finds the package that must be bought first. Find returns null when no row has that id,
        // and the package is then not locked.
        var prerequisite = Array.Find(Hub.Rows<Chart.EventPurchaseInfo>(Chart.TableName.EventPurchase),
            row => row.EventshopListTable_Id == data.Product_Unlock);
        // The test server shows no locks, whatever has been bought.
        lockObj.Active = GameManager.Instance.serverType != GameManager.ServerType.Test && prerequisite is not null
            && !prerequisite.IsPurchased();
        nameText.Text = TextManager.Get(data.Product_Text);
        // Without a shop product there is no price, limit or reward to paint, so only the name and
        // the lock are set.
        if (data.GetShopInfo() is not { } product)
            return;

        mileageItem.Active = product.Product_Mileage_Value > 0;
        if (mileageItem.Active)
            mileageItem.SetData(CostItem.Data.Cost(Chart.CostType.Mileage, product.Product_Mileage_Value));
        var bought = data.GetBuyCount(product);
        purchaseLimitText.Text = TextManager.Format(
            EventTextSetter.Key(data.Event_Id, "/Desc/Limit_Count", "Popup/Purchase/Event/"), bought,
            product.Purchase_Limit_Count);
        rewardList.UpdateList(product.GetRewardDatas());
        // Sold out goes before the price type, so just one of the three buttons is active: a
        // sold-out advert package shows the complete button and not the advert.
        var soldOut = data.IsSoldOut(product);
        completeButton.Active = soldOut;
        adsButton.Active = !soldOut && product.Price_Type == Chart.ShopPriceType.Ads;
        purchaseButton.Active = !soldOut && product.Price_Type != Chart.ShopPriceType.Ads;
        // A money price is the store's own localized text, and stays blank while the store has no
        // information on the product. Other prices, adverts aside, are shown as a cost in game
        // currency.
        if (product.Price_Type == Chart.ShopPriceType.Cash)
            purchaseButton.SetCash(
                IAPManager.Instance.GetProductInfo(product.StorePurchaseCode_AOS)?.localizedPriceString ?? "");
        else if (product.Price_Type != Chart.ShopPriceType.Ads)
            purchaseButton.SetCost(product.GetPurchaseData());
        // Money is not held in the game, so a cash package can be tapped at any time; otherwise
        // the player must hold the cost. The test for cash comes first and spares the lookup of a
        // cost.
        purchaseButton.SetEnable(product.Price_Type == Chart.ShopPriceType.Cash || Hub.HasCost(product.GetPurchaseData()));
    }

    public void ClickPurchase()
    {
        if (Hub.IsEventDate(data.Event_Id, Chart.EventType.ShopList))
        {
            PopupManager.Instance.Open<PopupEventPurchase>(popup => popup.SetData(data));
            return;
        }

        EventTextSetter.ToastTimeOver(data.Event_Id);
        // The list has nothing left to sell once the event is over, so it is closed if it is the
        // open popup.
        PopupManager.Instance.GetCurrentPopup<PopupEventPurchaseList>()?.Close();
    }

    public void ClickComplete() => PopupManager.Instance.SimpleMessage(
        EventTextSetter.Get(data.Event_Id, "/Desc/Impossible/Purchase", "Popup/Notice/Event/"));

    public void ClickAdvertise()
    {
        if (!Hub.IsEventDate(data.Event_Id, Chart.EventType.ShopList))
        {
            EventTextSetter.ToastTimeOver(data.Event_Id);
            return;
        }

        // Both are held in locals because the callback runs after the advert, when the row may
        // have been given another package.
        var (package, product) = (data, data.GetShopInfo());
        if (product is null || package.IsSoldOut(product))
            return;

        // The checks above come before the advert, so that nobody watches one for a package that
        // cannot be had. A result other than SUCCESS grants nothing.
        ADManager.Instance.ShowRewardVideo(result =>
        {
            // Asked again, for another tap may have bought it while the advert ran.
            if (result != ADManager.Result.SUCCESS || package.IsSoldOut(product))
                return;

            // One watched package advances two kinds of mission: the advert under its place, 8,
            // and the purchase under the product's id.
            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, PurchaseAdvert, sum: true);
            Hub.UpdateMissionCount(Chart.MissionType.Shop_Purchase_Count, 1, product.ShopTable_ID, sum: true);
            Hub.Record<User.EventData>(Hub.GetEventTableName(package.Event_Id)).AddBuyItem(product.ShopTable_ID);
            var rewards = product.GetRewardDatas();
            DataManager.ShowRewards(rewards);
            // Comes after the purchase is recorded and the rewards are shown, so the popups
            // repaint from the new state.
            PopupManager.Instance.UpdateAllPopup();
            var granted = Util.GetFBRewardLog(rewards);
            AnalyticsManager.Instance.Log("log_shop",
            [
                ("count", "1"), ("reward_type", product.ShopTable_ID), ("before_quan", granted.before),
                ("reward_quan", granted.amount), ("after_quan", granted.after),
                ("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2"),
            ]);
        });
    }

    /// <summary>
    /// The three buttons lie stacked in one place of 232 by 120, which works because SetData
    /// activates one at a time.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Card(
            Kit.Column(
                Kit.Row(Kit.Text(out nameText).Colored(Theme.Gold).Left(), Kit.Price(out mileageItem)),
                Kit.Rewards(out rewardList, 112),
                Kit.Caption(out purchaseLimitText).Left()).Spaced(6),
            Kit.Stack(
                adsButton = Kit.Button("Event/Btn/Watch_Ad", ClickAdvertise, Theme.Sky).Sized(232, 120)
                    .With(Kit.Symbol("ad", 48)).Named("button_ad"),
                Kit.PriceButton(out purchaseButton, "Event/Btn/Buy", ClickPurchase).Sized(232, 120)
                    .Named("button_buy"),
                completeButton = Kit.Button("Event/Btn/Sold_Out", ClickComplete, Theme.Disabled).Sized(232, 120)
                    .Named("button_complete")).Sized(232, 120))
            .Padded(Theme.Gap, 12)
            .With(lockObj = Kit.LockFace(Kit.Text("Event/Desc/Package_Locked")).Covering().Named("package_lock"));
}
