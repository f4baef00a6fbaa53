/*
 * Shows what an event's season pass brings and its price, and sends the purchase to the store.
 * SetEventId fills the widgets that Layout created and keeps the id, which ClickPurchase uses to
 * check the dates and look the product up again. OpenPaidItemsArticle is static because
 * PopupEventPurchase opens the same article.
 */
namespace Everwick.Game;

/// <summary>Sells an event's season pass, which opens the paid track of its ladder and its own missions.</summary>
public sealed class PopupEventSeasonPass : Popup
{
    Image topBanner = null!;
    Label labelText = null!;
    Label costText = null!;
    Image rewardIcon1 = null!;
    Image rewardIcon2 = null!;
    EventTextSetter[] eventTexts = null!;
    int eventId;

    static DataManager Hub => DataManager.Instance;

    /// <summary>The support article about paid items, in the player's language.</summary>
    public static void OpenPaidItemsArticle() => GameManager.OpenURL(
        $"{GameManager.Links.Support.TrimEnd('/')}/paid-items/{(TextManager.Instance.locale == Locale.KOR ? "ko" : "en")}");

    public void SetEventId(int id)
    {
        eventId = id;
        Array.ForEach(eventTexts, text => text.SetEventId(id));
        topBanner.Show($"Graphic/Event/{id}/purchase_header");
        rewardIcon1.Show($"Graphic/Event/{id}/reward_icon");
        // Both icons show the same image. This one is black and offset by 6 in Layout, which makes
        // it the shadow of rewardIcon2.
        rewardIcon1.Color = Color.Black;
        rewardIcon2.Show($"Graphic/Event/{id}/reward_icon");
        // The row may be null: the price then stays blank and the label is formatted with 0.
        var row = Hub.GetSeasonPassShopInfo(id);
        // The price needs both a shop row and the store's product information; if either is
        // missing the button has no caption.
        costText.Text = row is not null && IAPManager.Instance.GetProductInfo(row.StorePurchaseCode_AOS) is { } product
            ? product.localizedPriceString
            : "";
        labelText.Text = TextManager.Format(
            EventTextSetter.Key(id, "/Event_Pass/Desc/Purchase/Label"), row?.Product_Label_Value ?? 0);
        Log.Debug($"POpupEventSeasonPurchase   eventId : {id}");
    }

    public void ClickPurchase()
    {
        // The pass is sold for as long as the event's Reward period runs, unlike the packages,
        // which go by ShopList.
        if (!Hub.IsEventDate(eventId, Chart.EventType.Reward))
            EventTextSetter.ToastTimeOver(eventId);
        else if (Hub.GetSeasonPassShopInfo(eventId) is { } row)
            IAPManager.Instance.Buy(row.StorePurchaseCode_AOS);

        // Closes on every path: after the purchase call, after the notice that time is over, and
        // when the event has no pass product.
        Close();
    }

    public void ClickTerms() => OpenPaidItemsArticle();

    protected override Widget Layout()
    {
        // The price is the buy button's own caption, so that it sits where every caption does.
        var buy = Kit.Button(out _, ClickPurchase, Theme.Gold).FillX().Named("button_buy");
        // The button's own label becomes costText, so SetEventId writes the price straight onto
        // the button. This relies on this form of Kit.Button creating a label.
        costText = buy.text!.InSize(Theme.HeadingSize);
        var dialog = Kit.Dialog("Popup/Event/SeasonPass/Title", Close,
            topBanner = new Image().Sized(904, 226),
            Kit.Well(
                Kit.Row(
                    Kit.Stack(rewardIcon1 = new Image().Sized(112).Pinned(Engine.Anchor.Center, 6, 6),
                        rewardIcon2 = new Image().Sized(112).Pinned()).Sized(128),
                    ((Label)new EventTextSetter("/Event_Pass/Desc/Purchase/Benefit")).InSize(Theme.TextSize)
                        .Colored(Theme.Text).Wrapped().Left()),
                Kit.Text(out labelText).Colored(Theme.Gold).Wrapped()).Padded(24),
            Kit.Row(
                Kit.Button("Popup/Event/SeasonPass/Terms", ClickTerms, Theme.Edge).Wide(300).Named("button_terms"),
                buy));
        // Collected once after the dialog is built, so that SetEventId can pass the event id to
        // each of these texts.
        eventTexts = [.. dialog.FindAll<EventTextSetter>(includeHidden: true)];
        return dialog;
    }
}
