/*
 * Lays out the checkout with an empty name and price, which SetData fills in for the product on
 * sale. The dialog's own close and the cancel button both run Close, and so answer no.
 */
namespace Everwick.Game;

partial class PopupTestStore
{
    Label nameText = null!;
    Label priceText = null!;

    protected override Widget Layout() =>
        Kit.Dialog("TestStore/Title", onClose: Close,
            Kit.Card(
                Kit.Tile(Kit.Symbol("gift", 96)),
                Kit.Heading(out nameText).Left(),
                Kit.Heading(out priceText).Colored(Theme.Gold)).Padded(24),
            Kit.Well(Kit.Paragraph("TestStore/Desc")).Padded(32),
            Kit.Row(
                Kit.Button("MainTitle/LoginFail/Btn/Cancel", Close, Theme.Edge).FillX().Named("button_cancel"),
                Kit.Button("TestStore/Btn/Buy", ClickBuy).FillX().Named("button_buy")));
}
