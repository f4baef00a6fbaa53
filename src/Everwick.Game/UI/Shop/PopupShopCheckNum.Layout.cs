/*
 * Lays out the quantity dialog: balance, reward, count buttons around the number, and the purchase
 * button. The count handlers end in SetNum, which writes the new number, price and reward back
 * into these fields.
 */
namespace Everwick.Game;

partial class PopupShopCheckNum
{
    Label nameText = null!;
    /// <summary>
    /// Filled by SetData and not by SetNum, so it does not follow the chosen count.
    /// </summary>
    CostItem hasCost = null!;
    CostItem rewardItem = null!;
    Label currentNumText = null!;
    ButtonUtil buyButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out nameText, Close,
            Kit.Row(Kit.Spacer(), Kit.Balance(out hasCost)),
            Kit.Well(Kit.Reward(out rewardItem)).Padded(32),
            Kit.Row(
                Kit.Button("Growth/Count/Min", ClickMin, Theme.Edge).Sized(144, 88).Named("button_min"),
                new ContinuePressButton("minus", ClickMinus).Named("button_minus"),
                Kit.Pill(Kit.Heading(out currentNumText)).Sized(Length.Fill, 88),
                new ContinuePressButton("plus", ClickPlus).Named("button_plus"),
                Kit.Button("Growth/Count/Max", ClickMax, Theme.Edge).Sized(144, 88).Named("button_max")),
            Kit.PriceButton(out buyButton, "Shop/Btn/Purchase", ClickPurchase).Wide(400).Named("button_confirm"));
}
