/*
 * Shows one timed offer and closes itself when the time runs out. SetData fills the contents and
 * prices, and both it and OnShown call StartCountdown, which needs a row and a shown popup, so
 * whichever comes second starts the clock. CheckRemain then writes the time left second by second.
 * Buying goes through the store and closes the popup.
 */
namespace Everwick.Game;

/// <summary>A timed offer: its contents, the price it is struck down from, and the time it has left.</summary>
public sealed partial class PopupShopSale : Popup
{
    const string RemainTime = "Event/FlowerDay/Event_Pass/EventReward/Desc/Remain_Time";

    Chart.ShopInfo info = null!;
    FrameTask? countdown;

    public void SetData(Chart.ShopInfo row)
    {
        info = row;
        nameText1.Text = nameText2.Text = TextManager.Get(row.Product_Name);
        rewardList.UpdateList(row.GetRewardDatas());
        // The linked row supplies only the old price; what is bought is the row itself.
        var compared = DataManager.Instance.GetShopInfo(row.Event_Link_StorePurchaseCode);
        originCostText.Text = "";
        if (row.Price_Type == Chart.ShopPriceType.Cash)
        {
            var product = IAPManager.Instance.GetProductInfo(row.StorePurchaseCode_AOS);
            lockObj.Active = product is null;
            costText.Text = product?.localizedPriceString ?? "";
            if (compared is not null)
                originCostText.Text =
                    IAPManager.Instance.GetProductInfo(compared.StorePurchaseCode_AOS)?.localizedPriceString ?? "";
        }
        else
        {
            lockObj.Active = false;
            costText.Text = row.Price_Value.ToInvariant();
            originCostText.Text = compared?.Price_Value.ToInvariant() ?? "";
        }

        termsButton.Active = ShopPurchase.HasTerms;
        StartCountdown();
    }

    // An offer that waited behind another popup was filled while hidden, where no countdown runs: it starts here.
    protected override void OnShown()
    {
        base.OnShown();
        StartCountdown();
    }

    void StartCountdown()
    {
        if (info is null || !IsShown)
            return;

        // A second call replaces the running task; two at once would both write the same label and
        // both end in Close.
        countdown?.Stop();
        countdown = StartTask(CheckRemain(DataManager.Instance.ShopRecord.GetEventRemainTime(info)));
    }

    public void ClickPurchase()
    {
        if (lockObj.Active)
            return;

        IAPManager.Instance.Buy(info.StorePurchaseCode_AOS);
        Close();
    }

    public void ClickTerms() => ShopPurchase.OpenTerms();

    IEnumerator<Wait> CheckRemain(int remain)
    {
        // With 3 seconds the label shows 3, 2 and 1, a second apart, and then the popup closes; at
        // zero or less it closes without writing the label.
        while (remain > 0)
        {
            remainTime.Text = $"{TextManager.Get(RemainTime)} {Util.GetTimeDaySecString(remain)}";
            yield return Wait.RealSeconds(1);
            remain--;
        }

        Close();
    }
}
