/*
 * Shows one product and reports through a callback whether the player confirmed; buying and every
 * way of closing meet in Answer.
 */
namespace Everwick.Game;

/// <summary>The test store's checkout.</summary>
public sealed partial class PopupTestStore : Popup
{
    Action<bool>? answered;

    public override bool noBlock => true;

    public void SetData(StoreProduct product, Action<bool> answered)
    {
        this.answered = answered;
        nameText.Text = TextManager.Get(product.title);
        priceText.Text = product.localizedPriceString;
    }

    public void ClickBuy() => Answer(true);

    public override void Close() => Answer(false);

    void Answer(bool isConfirmed)
    {
        var callback = answered;
        // Cleared before closing and calling back, so a further click or Close can't answer twice.
        answered = null;
        base.Close();
        callback?.Invoke(isConfirmed);
    }
}
