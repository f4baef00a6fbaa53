/*
 * Lays out the sleep screen: a dark cover, a status row at the top, the clock with the stage and
 * buffs in the middle, and the unlock hint at the bottom. Layout only creates the widgets and
 * stores them in fields for the rest of the class to fill, so those fields are null until it has
 * run.
 */
namespace Everwick.Game;

partial class PopupSleepmode
{
    /// <summary>
    /// Made with the popup itself, so unlike the fields below it exists before Layout runs.
    /// </summary>
    readonly CustomList<BuffList.Data> buffList = new(() => new SleepBuffItem());
    Widget screen = null!;
    Image wifiIcon = null!;
    Image mobileIcon = null!;
    Image chargingIcon = null!;
    Label batteryText = null!;
    Label timeText = null!;
    Label dateText = null!;
    Label stageText = null!;
    Label autoText = null!;

    /// <summary>
    /// The cover comes first in the stack so that the rest lies over it. Both network icons and the
    /// plug are laid out visible; nothing here chooses between them.
    /// </summary>
    protected override Widget Layout() =>
        screen = Kit.Stack(
            new ClickArea(null) { Color = Theme.Ink }.Fill().Named("cover"),
            Kit.Row(
                wifiIcon = Kit.Symbol("wifi", 48), mobileIcon = Kit.Symbol("signal", 48), Kit.Spacer(),
                Kit.Symbol("battery", 56), chargingIcon = Kit.Symbol("plug", 48),
                Kit.Caption(out batteryText).Colored(Theme.Text)).Padded(48, 32).At(Engine.Anchor.Top),
            Kit.Column(
                Kit.Symbol("sleep", 160),
                Styled(out timeText, 120),
                Kit.Heading(out dateText).Dim(),
                Kit.Divider().Wide(560),
                Kit.Text(out stageText).Colored(Theme.Gold),
                Kit.Caption(out autoText).Colored(Theme.Text).Named("auto"),
                // The buffs under a title of their own, so that the line above them doesn't read as theirs.
                Kit.Column(Kit.Caption("RewardBuff/Title").Named("buff_title"), buffList.Wide(880)).Spaced(12)
                    .Padded(new Engine.Edges(0, 24, 0, 0)))
                .Spaced(24).Gathered(Engine.Anchor.Center).Fill(),
            Kit.Column(Kit.Symbol("pointer_hand", 72), Kit.Caption("SaveMode/Desc/Unlock").Colored(Theme.Text))
                .Spaced(8).Pinned(Engine.Anchor.Bottom, 0, 160)).Fill();

    /// <summary>
    /// Hands out and returns the same label, so that the font size can be set while the call still
    /// sits inside the layout expression.
    /// </summary>
    static Label Styled(out Label label, float size)
    {
        label = Kit.Title(out _).Colored(Theme.Text);
        label.FontSize = size;
        return label;
    }
}
