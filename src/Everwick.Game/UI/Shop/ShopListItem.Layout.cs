/*
 * Builds the product card in one of two shapes, small and upright or wide, from the same picture,
 * button column and lock cover. Both shapes assign the same fields, because drawing writes to them
 * without asking which shape it has. Many widgets start hidden and are switched on by the drawing
 * methods or by Init, according to the row.
 */
namespace Everwick.Game;

partial class ShopListItem
{
    Label titleText = null!;
    CostItem costItem = null!;
    Image iconImage = null!;
    Label amountText = null!;
    Label descText1 = null!;
    CostList rewardList = null!;
    Label buyCountText = null!;
    ButtonUtil purchaseButton = null!;
    ButtonUtil adButton = null!;
    Widget timeEventObj = null!;
    Label timeEventOriginCostText = null!;
    Label timeEventRemainTimeText = null!;
    Widget lockObj = null!;
    Label lockDescText = null!;
    Badge alert = null!;
    Widget saleObj = null!;
    Label saleText = null!;
    Widget firstBonusObj = null!;
    Label firstBonusAmount = null!;
    Label previewText = null!;
    /// <summary>
    /// Counts down the wait for the next advert; a timed offer has timeEventRemainTimeText for its
    /// clock.
    /// </summary>
    Label remainTimeText = null!;
    /// <summary>
    /// Switched off for packages, which show their tabs instead.
    /// </summary>
    Widget infoDefaultObj = null!;
    Widget mileageObj = null!;
    Widget packageTabObj = null!;
    readonly ShopPackageTabList packageTabList = new();

    protected override Widget Layout()
    {
        // A tab press goes to ClickPackageTab, which redraws this card with the row of that tab.
        packageTabList.SetEvent(ClickPackageTab);
        // A timed offer shows its old price struck out and its time above the button that sells it.
        var buttons = Kit.Column(
            timeEventObj = Kit.Column(
                Kit.Stack(Kit.Caption(out timeEventOriginCostText),
                    new Box(Theme.DimText).Sized(Length.Fill, 3)).Snug(),
                Kit.Caption(out timeEventRemainTimeText).Colored(Theme.Text))
                .Spaced(4).Hidden(),
            Kit.PriceButton(out purchaseButton, "Shop/Btn/Purchase", ClickPurchase).Named("button_purchase"),
            Kit.PriceButton(out adButton, "Shop/Btn/Free", ClickPurchase, Theme.Sky).Named("button_ad")
                .With(Kit.Badge(out alert, Theme.Confirm)),
            Kit.Caption(out remainTimeText).Colored(Theme.Text).Hidden(),
            Kit.Paragraph(out previewText).InSize(Theme.CaptionSize).Hidden()).Spaced(8).Snug();
        // The advert face does not depend on the row, so it is set once here and DrawAdvert only
        // changes the button's state.
        adButton.SetCost(new() { type = CostItem.Type.ADVERTISE });
        // ClickPurchase tests purchaseButton.enable itself, so the rule against buying while
        // disabled is kept there.
        purchaseButton.callbackOnlyEnable = false;

        // The amount and the first-bonus pill are pinned over the picture; DrawIcon shows the
        // amount only when compact.
        var picture = Kit.Stack(
            Kit.Tile(Kit.Icon(out iconImage, compact ? 120 : 160), compact ? 168 : 208).Tinted(Theme.Well),
            saleObj = Kit.Pill(Kit.Caption(out saleText).Colored(Theme.Text).Outlined()).Tinted(Theme.Danger)
                .Padded(12, 2).Pinned(Engine.Anchor.TopLeft, -8, -8).Hidden(),
            // What the first buy gives, under the words that say so: beside the usual amount at the foot of the
            // picture, a bare figure would leave the player to guess which of the two comes.
            firstBonusObj = Kit.Pill(Kit.Column(
                    Kit.Caption("Shop/FirstBonus/Label").Colored(Theme.Text).Outlined(),
                    Kit.Row(Kit.Symbol("gift", 32), Kit.Caption(out firstBonusAmount).Colored(Theme.Gold)).Spaced(4)
                        .Snug()).Spaced(0).Snug())
                .Tinted(Theme.Ink.Faded(0.8f)).Padded(12, 2).Pinned(Engine.Anchor.TopRight, -8, -8).Named("first_bonus")
                .Hidden(),
            Kit.Caption(out amountText).Colored(Theme.Text).Outlined().Pinned(Engine.Anchor.BottomRight, 8, 4).Hidden())
            .Snug();
        // ShowLock switches this cover on and off; both shapes lay it over the card.
        var lockCover = lockObj = Kit.Well(Kit.Symbol("lock"), Kit.Caption(out lockDescText).Colored(Theme.Text)
                .Wrapped())
            .Tinted(Theme.LockCover).Spaced(4).Covering().Blocking().Hidden();

        if (compact)
        {
            purchaseButton.FillX();
            adButton.FillX();
            buttons.FillX();
            // The card itself shows its reward's tooltip while it is held (see the pointer handlers).
            TakesPointer = true;
            // rewardList and descText1 sit in a stack that stays hidden, and infoDefaultObj is an
            // empty widget: a small card does not show them, but Draw still writes to all three.
            return Kit.Card(
                    picture,
                    Kit.Caption(out titleText).Colored(Theme.Text).Wrapped(),
                    Kit.Caption(out buyCountText).Wrapped(),
                    Kit.Stack(rewardList = new CostList(96), Kit.Caption(out descText1)).Hidden(),
                    infoDefaultObj = new Widget(),
                    // A name on two lines takes from this, so that the prices and buttons of a row line up.
                    new Widget().FillY(),
                    mileageObj = Kit.Pill(Kit.Price(out costItem)).Hidden(),
                    packageTabObj = Kit.Stack(packageTabList).Hidden(),
                    buttons).Flowing(Flow.Column).Spaced(8).Padded(8).FillY()
                .With(lockCover);
        }

        // The wide card shows description and rewards in a column between picture and buttons.
        // Here infoDefaultObj holds the description, so switching it off for a package hides that
        // text whatever descText1 itself says.
        return Kit.Card(
                picture,
                Kit.Column(
                    Kit.Heading(out titleText).Left(),
                    infoDefaultObj = Kit.Column(Kit.Caption(out descText1).Wrapped().Left()).Spaced(4),
                    rewardList = new CostList(112),
                    packageTabObj = Kit.Stack(packageTabList).Hidden(),
                    Kit.Caption(out buyCountText).Wrapped().Left(),
                    mileageObj = Kit.Pill(Kit.Price(out costItem)).Hidden().At(Engine.Anchor.Left)).Spaced(8),
                buttons)
            .Gathered(Engine.Anchor.Center).With(lockCover);
    }
}
