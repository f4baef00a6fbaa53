/*
 * Lets the player pick a quantity of one product and pays for it from a currency balance. SetData
 * works out what the balance affords and what the purchase limit leaves; SetNum, where the count
 * buttons end, then sets the count and redraws price, button and reward together. ClickPurchase
 * buys that count, or at zero deals with the shortage.
 */
namespace Everwick.Game;

/// <summary>Buys a product with a currency, as many at once as the player chooses.</summary>
public sealed partial class PopupShopCheckNum : Popup
{
    const string CoinEmpty = "Popup/Notice/Shop/Product/Purchase/Coin_Empty";

    Chart.ShopInfo data = null!;
    Chart.CostType costType;
    CostItem.Data purchaseData = null!;
    int currentNum;
    int maxCount;
    int remainCount;

    static DataManager Hub => DataManager.Instance;

    public void SetData(Chart.ShopInfo row)
    {
        data = row;
        nameText.Text = TextManager.Get(row.Product_Name);
        costType = row.PriceCostType;
        var balance = costType == Chart.CostType.None ? 0 : Hub.GetCurrentCost(costType);
        hasCost.Set(costType);
        // A balance of 1050 at a price of 100 affords 10. A price of zero gives 0 instead of a
        // division, and the cap keeps the cast within an int.
        maxCount = row.Price_Value > 0 ? (int)Math.Min(int.MaxValue, Math.Floor(balance / row.Price_Value)) : 0;
        // A limit of 5 with 3 bought leaves 2; without a limit the balance alone decides.
        remainCount = row.Purchase_Limit_Count > 0
            ? Math.Max(0, row.Purchase_Limit_Count - Hub.GetShopBuyCount(row))
            : maxCount;
        SetNum(balance >= row.Price_Value && row.Price_Value > 0 ? 1 : 0);
    }

    public void UpdatePurchaseButton() => buyButton.SetEnable(currentNum > 0 && Hub.HasCost(purchaseData));

    public void UpdateReward()
    {
        if (data.GetRewardDatas() is [var first, ..])
            rewardItem.SetData(first.Times(Math.Max(1, currentNum)));
    }

    public void ClickMin()
    {
        if (maxCount > 0)
            SetNum(1);
    }

    public void ClickMinus() => SetNum(Math.Max(0, currentNum - 1));

    public void ClickPlus()
    {
        if (currentNum < Math.Min(maxCount, remainCount))
            SetNum(currentNum + 1);
    }

    public void ClickMax() => SetNum(Math.Min(maxCount, remainCount));

    public void ClickPurchase()
    {
        if (currentNum > 0)
        {
            // Null leaves the popup open with no message, false reports a lack of currency, and
            // otherwise the shop is refreshed and the popup closes.
            switch (Hub.PurchaseShopItemWithCost(data, currentNum))
            {
                case null:
                    return;
                case false:
                    PopupManager.Instance.Toast(CoinEmpty);
                    return;
            }

            ShopPurchase.Refresh();
            Close();
            return;
        }

        // A count of zero can also be the player's choice, so a balance that covers one unit ends
        // here in silence.
        if (Hub.HasCost(costType, data.Price_Value))
            return;

        if (BattleManager.HasInstance && BattleManager.Instance.type == BattleManager.Type.Normal
            && costType != Chart.CostType.None)
            PopupManager.Instance.Open<PopupCostClaim>(popup => popup.SetData(costType, data.Price_Value));
        PopupManager.Instance.Toast(CoinEmpty);
    }

    void SetNum(int count)
    {
        currentNum = count;
        currentNumText.Text = count.ToInvariant();
        // purchaseData has to be replaced before UpdatePurchaseButton, which checks the balance
        // against it.
        purchaseData = CostItem.Data.Cost(costType, (double)data.Price_Value * count);
        buyButton.SetCost(purchaseData);
        UpdatePurchaseButton();
        UpdateReward();
    }
}
