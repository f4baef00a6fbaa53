/*
 * Lays out the offer dialog: name, clock, rewards, store warning and the two buttons. SetData
 * fills the fields assigned here and CheckRemain rewrites the clock text, so the layout must exist
 * before either runs.
 */
namespace Everwick.Game;

partial class PopupShopSale
{
    Label nameText1 = null!;
    Label nameText2 = null!;
    CostList rewardList = null!;
    Label remainTime = null!;
    /// <summary>
    /// Active while a cash offer has no store product, and ClickPurchase does nothing in that
    /// state.
    /// </summary>
    Widget lockObj = null!;
    Label costText = null!;
    /// <summary>
    /// Stays empty when there is no linked product to compare with, or when a cash offer's linked
    /// product is not returned by the store.
    /// </summary>
    Label originCostText = null!;
    Widget termsButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out nameText1, Close,
            Kit.Heading(out nameText2).Colored(Theme.Gold).Hidden(),
            Kit.Row(Kit.Symbol("clock", 48), Kit.Text(out remainTime).Snug()).Snug(),
            Kit.Well(rewardList = new CostList(136)).Padded(24),
            lockObj = Kit.Caption("Shop/Product/Inapp/Purchase/Fail/Store_Login").Colored(Theme.Danger).Wrapped()
                .Hidden(),
            Kit.Row(
                termsButton = Kit.Button("Shop/Btn/Terms", ClickTerms, Theme.Edge).Named("button_terms"),
                // A button like any other, with the old price struck through before the new one.
                new ButtonUtil(ClickPurchase) { Face = Theme.Confirm }
                    .Sized(Length.Fill, Theme.ButtonHeight).Padded(new Edges(20, 4, 20, 12))
                    .With(Kit.Row(
                            Kit.Stack(Kit.Caption(out originCostText).Outlined(),
                                new Box(Theme.DimText).Sized(Length.Fill, 3)).Snug(),
                            Kit.Heading(out costText).Colored(Theme.Gold).Outlined())
                        .Snug())
                    .Named("button_purchase")));
}
