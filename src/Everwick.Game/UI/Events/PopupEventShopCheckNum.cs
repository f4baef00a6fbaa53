/*
 * Lets the player choose a quantity of one event shop product and pays for it with the event's
 * currency. SetData works out the bounds from the balance and the purchase limit, the count
 * buttons move currentNum, and Refresh redraws the count, price and reward after each change.
 * ClickPurchase checks dates and limit again before it spends, records and shows the goods.
 * SetData must run first, because the other methods read its row.
 */
namespace Everwick.Game;

/// <summary>How many of an event shop's product to buy, within what the coin held and the limit allow.</summary>
public sealed class PopupEventShopCheckNum : Popup
{
    CostItem hasCost = null!;
    Label nameText = null!;
    Label currentNumText = null!;
    CostItem rewardItem = null!;
    CostItem purchaseCostItem = null!;
    ButtonUtil buyButton = null!;
    Chart.EventShopInfo data = null!;
    Chart.CostType costType;
    /// <summary>
    /// Zero means that nothing is chosen, which is also the start when the player cannot afford
    /// one.
    /// </summary>
    int currentNum;
    /// <summary>
    /// How many units the balance pays for, without regard to the limit.
    /// </summary>
    int maxCount;
    /// <summary>
    /// How many units the purchase limit still allows; without a limit it equals maxCount.
    /// </summary>
    int remainCount;
    CostItem.Data purchaseData = null!;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Looked up by the event of the current row, so data must be set before this is read.
    /// </summary>
    User.EventData Record => Hub.Record<User.EventData>(Hub.GetEventTableName(data.Event_Id));

    public void SetData(Chart.EventShopInfo row)
    {
        data = row;
        nameText.Text = TextManager.Get(row.Product_Text);
        costType = row.Price_Type;
        hasCost.Set(costType);
        var have = Hub.GetCurrentCost(costType);
        // A balance of 250 at a price of 100 gives 2. A price of zero gives 0 and avoids the
        // division.
        maxCount = row.Price_Value > 0 ? (int)MathF.Floor((float)(have / row.Price_Value)) : 0;
        // A limit of 5 with 3 bought leaves 2, and a count past the limit becomes 0 rather than
        // negative. With no limit, only the balance bounds the choice.
        remainCount = row.Purchase_Limit_Count > 0
            ? Math.Max(0, row.Purchase_Limit_Count - Record.GetBuyCount(row))
            : maxCount;
        currentNum = have >= row.Price_Value ? 1 : 0;
        Refresh();
    }

    public void ClickMin()
    {
        // When not even one is affordable the count stays as it is.
        if (maxCount > 0)
            currentNum = 1;
        Refresh();
    }

    public void ClickMinus()
    {
        // Minus can go down to zero, while the Min button stops at one.
        if (currentNum > 0)
            currentNum--;
        Refresh();
    }

    public void ClickPlus()
    {
        // The smaller bound wins: with money for 7 and 5 left under the limit, the count stops at
        // 5.
        if (currentNum < Math.Min(maxCount, remainCount))
            currentNum++;
        Refresh();
    }

    public void ClickMax()
    {
        currentNum = Math.Min(maxCount, remainCount);
        Refresh();
    }

    public void ClickPurchase()
    {
        if (!Hub.IsEventDate(data.Event_Id, Chart.EventType.Shop))
        {
            EventTextSetter.ToastTimeOver(data.Event_Id);
            return;
        }

        var total = data.Price_Value * currentNum;
        if (currentNum == 0)
        {
            // With nothing chosen, a player who could afford one gets no message; one who could
            // not is offered the currency and told that it is short.
            if (Hub.HasCost(costType, data.Price_Value))
                return;

            DataManager.OfferCost(costType, data.Price_Value);
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        var record = Record;
        var before = Hub.GetCurrentCost(costType);
        // The limit is tested against the record as it is now, not the stored remainCount, and
        // before any currency is spent. With a limit of 5 and 3 bought, a count of 3 makes 6 and
        // is refused.
        if (data.Purchase_Limit_Count > 0 && record.GetBuyCount(data) + currentNum > data.Purchase_Limit_Count)
            return;

        // The payment comes before the record and the rewards, so a refusal leaves both untouched.
        if (!Hub.UseCost(costType, total))
        {
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        List<CostItem.Data> goods = [data.GetRewardData().Times(currentNum)];
        // AddBuyItem takes no quantity, so it is called once for each unit to make the record
        // match the amount paid for.
        for (var i = 0; i < currentNum; i++)
            record.AddBuyItem(data.EventShopTable_Id);

        DataManager.ShowRewards(goods);
        var count = currentNum;
        Close();
        var granted = Util.GetFBRewardLog(goods);
        PopupManager.Instance.UpdatePopup<PopupEvent>();
        AnalyticsManager.Instance.Log("log_shop",
        [
            ("count", count), ("used_type", Hub.GetCostIdx(costType)), ("former_quan", before), ("used_quan", total),
            ("keep_quan", Hub.GetCurrentCost(costType)), .. granted.ToParams(),
        ]);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Event/Shop/Title", Close,
            Kit.Row(Kit.Spacer(), Kit.Balance(out hasCost).High(64)),
            Kit.Heading(out nameText),
            Kit.Well(Kit.Reward(out rewardItem)).Padded(32),
            Kit.Row(
                Kit.Button("Growth/Count/Min", ClickMin, Theme.Edge).Sized(144, 88).Named("button_min"),
                new ContinuePressButton("minus", ClickMinus).Named("button_minus"),
                Kit.Pill(Kit.Heading(out currentNumText)).Sized(Length.Fill, 88),
                new ContinuePressButton("plus", ClickPlus).Named("button_plus"),
                Kit.Button("Growth/Count/Max", ClickMax, Theme.Edge).Sized(144, 88).Named("button_max")),
            Kit.Button(out buyButton, ClickPurchase).High(120).Wide(400).Spaced(0).Named("button_buy")
                .With(Kit.Price(out purchaseCostItem)));

    /// <summary>
    /// Each change of the count ends here, which keeps the price, the button and the reward in step
    /// with currentNum.
    /// </summary>
    void Refresh()
    {
        currentNumText.Text = currentNum.ToInvariant();
        purchaseData = CostItem.Data.Cost(costType, data.Price_Value * currentNum);
        purchaseCostItem.SetData(purchaseData);
        buyButton.SetEnable(currentNum > 0 && Hub.HasCost(purchaseData));
        // The price is marked short whenever the button is disabled, so a count of zero marks it
        // as well.
        purchaseCostItem.IsShort = !buyButton.enable;
        rewardItem.SetData(data.GetRewardData().Times(currentNum));
    }
}
