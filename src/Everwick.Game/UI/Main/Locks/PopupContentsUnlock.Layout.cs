/*
 * Builds the announcement screen and fills the fields that SetData resets and the Reveal and
 * FlyHome tasks animate. The scrim is a sibling of the card, so back can fade out alone while the
 * icon is still flying.
 */
namespace Everwick.Game;

partial class PopupContentsUnlock
{
    Widget back = null!;
    Widget titleObj = null!;
    Widget contentsObj = null!;
    Widget closeObj = null!;
    /// <summary>
    /// The constructor hands this to Core, so Layout must have filled it before that body runs.
    /// </summary>
    Widget card = null!;
    Widget particleObj = null!;
    Image icon = null!;
    Image unlockAni = null!;
    Label contentsNameText = null!;
    Label contentsDescText = null!;

    /// <summary>
    /// The scrim takes the tap, which OnClickContents drops while isAni is set; closeObj is only
    /// the hint.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Stack(
            // Deeper than a dialog's scrim: the guide card and the HUD sit just where the hint is, and would read through it.
            back = Kit.Scrim(OnClickContents, new Box(Theme.Ink.Faded(0.92f)).Fill()),
            card = Kit.Column(
                titleObj = new Ribbon(Kit.Title("Popup/Unlock/Title")),
                Kit.Stack(
                    particleObj = Kit.Halo(Theme.Gold, 640),
                    Kit.Icon(out icon, 288),
                    unlockAni = Kit.Symbol("lock", 176)).Sized(440),
                contentsObj = Kit.Column(
                    Kit.Title(out contentsNameText).Colored(Theme.Gold),
                    Kit.Paragraph(out contentsDescText).Outlined()),
                closeObj = Kit.Stack(Kit.Text("Popup/Tap_To_Continue").Dim().Outlined().With(ObjectTweener.Blink()))
                    .Inset(top: 64))
            .Padded(120, 0)).Fill();
}
