/*
 * Builds the row of one attribute's mastery, with an emblem on the left, and names, experience bar
 * and a holdable level-up button on the right.
 */
namespace Everwick.Game;

partial class SkillBonusListItem
{
    const float IconSize = 176;

    Image iconImage = null!;
    Image iconGaugeImage = null!;
    Widget gaugeWindow = null!;
    LevelupBurst burst = null!;
    Label nameText = null!;
    Label levelText = null!;
    Label statTypeText = null!;
    Label statValueText = null!;
    Bar expBar = null!;
    ButtonUtil levelupButton = null!;

    protected override Widget Layout()
    {
        // A clipped window over the coloured icon. Both are pinned to the bottom and the icon
        // keeps its full size, so a height of 88 out of 176 uncovers just the lower half.
        gaugeWindow = Kit.Stack(Kit.Icon(out iconGaugeImage, IconSize).Pinned(Engine.Anchor.Bottom))
            .Wide(IconSize).Clipped().Pinned(Engine.Anchor.Bottom);
        // The grey icon comes first, so the window covers it.
        var emblem = Kit.Stack(Kit.Icon(out iconImage, IconSize), gaugeWindow);

        return Kit.Card(
            Kit.Tile(emblem, 208).With(burst = new(emblem)),
            Kit.Column(
                Kit.Row(Kit.Title(out nameText).Left(), Kit.Heading(out levelText).Colored(Theme.Gold)),
                Kit.Row(Kit.Text(out statTypeText).Dim().Left(), Kit.Heading(out statValueText).Colored(Theme.Confirm)),
                Kit.Row(
                    Kit.Bar(out expBar, Theme.Magic, 48),
                    Kit.Button(out levelupButton, ClickLevelup).Holdable(ClickLevelupComplete).Sized(240, 88)
                        .Named("button_levelup")).Spaced(24))
                        .Spaced(4))
            .Spaced(32).Padded(24, 16);
    }
}
