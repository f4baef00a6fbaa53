/*
 * Lays out the buff dialog: a description with a tip button, the buff rows, and a purchase box.
 * The labels and the button caught here stay blank until UpdatePopup writes their texts.
 */
namespace Everwick.Game;

partial class PopupBuff
{
    readonly BuffList buffList = new();
    Label descText = null!;
    ButtonUtil purchaseButton = null!;
    Label purchaseDesc = null!;

    protected override Widget Layout() =>
        Kit.Dialog("RewardBuff/Title", Close,
            Kit.Row(Kit.Paragraph(out descText).Left(), Kit.IconButton("question", ClickTip, size: 72).Named("button_tip")),
            buffList,
            Kit.Well(
                Kit.Caption(out purchaseDesc).Colored(Theme.Text).Wrapped(),
                Kit.Button(out purchaseButton, ClickPurchase, Theme.Gold).Wide(440).Named("button_purchase"))
                .Padded(24));
}
