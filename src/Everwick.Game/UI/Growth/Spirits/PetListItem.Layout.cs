/*
 * Builds the card of a spirit and the widgets that SetData and ShowLock fill. The buy and level
 * buttons both lead to ClickLevelup, since buying is reaching the first level, and SetData shows
 * one of the two at a time. A cover with the unlock conditions lies over the card until the spirit
 * is unlocked.
 */
namespace Everwick.Game;

partial class PetListItem
{
    /// <summary>
    /// Filled by Condition in the order of its calls; ShowLock matches entry i with requirement i.
    /// Layout makes two, so up to two requirements can be shown.
    /// </summary>
    readonly List<(Image Check, Label Text)> conditions = [];
    Image petIconImage = null!;
    GrowthBurst burst = null!;
    Label nameText = null!, levelText = null!, statTypeText = null!, statValueText = null!;
    ButtonUtil levelupButton = null!, buyButton = null!, equipButton = null!;
    Widget equippedObj = null!, lockObj = null!;
    Badge alertLevelup = null!, alertBuy = null!;

    protected override Widget Layout()
    {
        var card = Kit.Card(
            Kit.Tile(burst = new GrowthBurst(Kit.Icon(out petIconImage, 112), haloSize: 128)),
            Kit.Column(
                Kit.Row(Kit.Heading(out nameText), Kit.Caption(out levelText).Colored(Theme.Gold).Right()).Spaced(8),
                Kit.Caption(out statTypeText).Left(),
                Kit.Text(out statValueText).Colored(Theme.Confirm).Left()).Spaced(2),
            Kit.Stack(
                Kit.Button("Bag/SpiritStat/Btn/Equip", ClickEquip, Theme.Accent).Sized(Length.Fill, 120)
                    .Out(out equipButton)
                    .Named("button_equip"),
                equippedObj = Kit.Column(
                    Kit.Symbol("check"), Kit.Caption("Bag/SpiritStat/Desc/Equipped").Colored(Theme.Confirm))
                    .Spaced(0)).Wide(160),
            Kit.PriceButton(out buyButton, "Bag/SpiritStat/Btn/Buy", ClickLevelup, Theme.Gold).Wide(232)
                .Named("button_buy")
                .With(Kit.Badge(out alertBuy)),
            Kit.LevelButton(out levelupButton, ClickLevelup).Wide(232).Holdable(ClickLevelupComplete)
                .With(Kit.Badge(out alertLevelup)),
            lockObj = Kit.Card(Kit.Symbol("lock", 72), Kit.Column(Condition(), Condition()).Spaced(4))
                .Tinted(Theme.Well).Padded(32, 0).Blocking().Covering().Inset(left: 160));
        // The buy button is not holdable, so its completion is wired here; without it a purchase
        // would be paid for but never settled or logged.
        buyButton.completeCallback = ClickLevelupComplete;
        return card;
    }

    /// <summary>
    /// The text must stay a direct child of the row, because ShowLock hides an unused row through
    /// the text's parent.
    /// </summary>
    Widget Condition()
    {
        var row = Kit.Row(Kit.Text(out var text), Kit.Symbol("check", 40).Out(out var check));
        conditions.Add((check, text));
        return row.Gathered(Engine.Anchor.Left);
    }
}
