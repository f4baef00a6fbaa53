/*
 * Draws one product card of an event's shop and opens the purchase popup for it. SetData fills the
 * card from the row's data, and ClickPurchase checks the shop's dates at the moment of the press,
 * since the card may have been drawn earlier. No balance or purchase count is changed here.
 */
namespace Everwick.Game;

/// <summary>A product of an event's shop: what it gives, its price in the event's coin and what is left of its limit.</summary>
public sealed class EventShopListItem : ListItem<EventShopList.Data>
{
    Label titleText = null!;
    CostItem rewardItem = null!;
    Label limitText = null!;
    CostItem costItem = null!;
    ButtonUtil purchaseButton = null!;

    public override void SetData(EventShopList.Data data)
    {
        base.SetData(data);
        var info = data.info;
        Name = $"product_{data.id}";
        titleText.Text = TextManager.Get(info.Product_Text);
        rewardItem.SetData(info.GetRewardData());
        costItem.SetData(CostItem.Data.Cost(info.Price_Type, info.Price_Value));
        // Only a sold-out product disables the button. Too little coin just marks the price as
        // short, and a press still opens the popup.
        purchaseButton.SetEnable(!data.IsSoldOut);
        costItem.IsShort = !DataManager.Instance.HasCost(info.Price_Type, info.Price_Value);
        var key = info.Purchase_Limit_Type switch
        {
            Chart.ShopPeriod.Onetime => "Shop/Purchase/Limit_Count/Desc/Account",
            Chart.ShopPeriod.Daily => "Shop/Purchase/Limit_Count/Desc/Daily",
            Chart.ShopPeriod.Weekly => "Shop/Purchase/Limit_Count/Desc/Weekly",
            Chart.ShopPeriod.Monthly => "Shop/Purchase/Limit_Count/Desc/Monthly",
            _ => null,
        };
        // The line stays blank for a period without a text of its own and for a limit of zero or
        // less. Otherwise the product's count goes in before the limit, so 2 and 5 are passed in
        // that order.
        limitText.Text = key is null || info.Purchase_Limit_Count <= 0
            ? ""
            : TextManager.Format(key, data.count, info.Purchase_Limit_Count);
    }

    public void ClickPurchase()
    {
        var info = data.info;
        if (DataManager.Instance.IsEventDate(info.Event_Id, Chart.EventType.Shop))
            PopupManager.Instance.Open<PopupEventShopCheckNum>(popup => popup.SetData(info));
        else
            EventTextSetter.ToastTimeOver(info.Event_Id);
    }

    protected override Widget Layout() =>
        Kit.Well(
            Kit.Caption(out titleText).Colored(Theme.Text),
            Kit.Reward(out rewardItem, 128),
            Kit.Caption(out limitText),
            Kit.Button(out purchaseButton, ClickPurchase).Sized(256, 96).Spaced(0).Named("button_buy")
                .With(Kit.Price(out costItem))).Padded(12).Spaced(6).Sized(280, 400);
}
