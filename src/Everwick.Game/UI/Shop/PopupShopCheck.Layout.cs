/*
 * Lays out the purchase dialog and assigns the widget fields that SetData writes to, so the layout
 * has to be built before SetData runs.
 */
namespace Everwick.Game;

partial class PopupShopCheck
{
    Label titleText = null!;
    Label descText = null!;
    Image icon = null!;
    CostList rewardList = null!;
    /// <summary>
    /// Starts hidden; SetData shows it for a cash product the store does not return, and ClickBuy
    /// refuses while it is active.
    /// </summary>
    Widget lockObj = null!;
    ButtonUtil buyButton = null!;
    Widget termsButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Row(Kit.Tile(Kit.Icon(out icon, 136), 176), Kit.Paragraph(out descText).Left()),
            Kit.Well(rewardList = new CostList(136)).Padded(24),
            lockObj = Kit.Row(Kit.Symbol("warning", 48),
                Kit.Caption("Shop/Product/Inapp/Purchase/Fail/Store_Login").Colored(Theme.Danger).Wrapped().Left())
                .Hidden(),
            Kit.Row(
                termsButton = Kit.Button("Shop/Btn/Terms", ClickTerms, Theme.Edge).Named("button_terms"),
                Kit.PriceButton(out buyButton, "Shop/Btn/Purchase", ClickBuy).FillX().Named("button_confirm")));
}
