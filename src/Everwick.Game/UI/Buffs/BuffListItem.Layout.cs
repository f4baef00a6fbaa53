/*
 * Builds the buff's widgets in one of two shapes: a small tile when compact, otherwise a wide
 * card. Both branches assign the same fields, so SetData and the countdown can write to them
 * without asking which shape they are in. Which of the widgets show at a given moment is decided
 * in SetData, not here.
 */
namespace Everwick.Game;

partial class BuffListItem
{
    Label titleText = null!;
    Image buffImage = null!;
    Image glowImage = null!;
    Bar progressImage = null!;
    Label levelText = null!;
    StatAbilityListItem statItem = null!;
    Widget advertiseObj = null!;
    Label viewCountText = null!;
    Widget remainTimeObj = null!;
    Label remainTimeText = null!;
    /// <summary>
    /// SetData lights alert when the experience is full, and adAlert when the buff is idle and its
    /// experience is short of full; so the two never light together.
    /// </summary>
    Badge alert = null!;
    Badge adAlert = null!;
    Widget progressDisable = null!;
    Widget progressEnable = null!;
    Box progressEnableColorImage = null!;
    LevelupBurst burst = null!;

    protected override Widget Layout()
    {
        var icon = Kit.Stack(
            glowImage = new Image(Sprite.Load("Graphic/UI/glow")).Sized(compact ? 96 : 176).Hidden(),
            Kit.Tile(Kit.Icon(out buffImage, compact ? 48 : 96), compact ? 68 : 128)
                .With(progressEnableColorImage = new Box(Theme.Edge, 6).Sized(Length.Fill, 8).At(Engine.Anchor.Bottom)))
            .Snug();
        // Made after the icon, since Kit.Icon assigns the buffImage that it takes.
        burst = new(buffImage);
        if (compact)
        {
            // The glow spills over its narrow cell instead of widening it.
            glowImage.Pinned();
            // The tile has room for the picture and the time alone. The rest is still made, inside
            // a hidden stack, because SetData writes to these fields in both shapes and would fail
            // on a null one; setting Active on a child doesn't bring it out while the stack is
            // hidden.
            return Kit.Pressable(ClickItem, Kit.Column(icon.With(burst, countdown),
                    remainTimeObj = Kit.Caption(out remainTimeText).Colored(Theme.Text).Outlined(),
                    Kit.Stack(
                        Kit.Caption(out titleText), Kit.Caption(out levelText), Kit.Caption(out viewCountText),
                        Kit.Bar(out progressImage, Theme.Sky, 8), Kit.StatValues(out statItem),
                        advertiseObj = new Widget(), progressEnable = new Widget(), progressDisable = new Widget())
                        .Hidden())
                .Spaced(0).Wide(Length.Fill))
                .With(Kit.Badge(out alert), Kit.Badge(out adAlert, Theme.Confirm));
        }

        // The two bars share one place and SetData shows one of them: the grey while the buff is
        // off, the blue otherwise. The grey one's Bar is discarded, so no experience is written to
        // it.
        return Kit.Pressable(ClickItem, Kit.Card(
                icon.With(burst, countdown),
                Kit.Column(
                    Kit.Row(Kit.Heading(out titleText).Left(), Kit.Caption(out levelText).Colored(Theme.Gold)),
                    Kit.StatValues(out statItem).High(44),
                    Kit.Stack(
                        progressDisable = Kit.Bar(out _, Theme.Disabled, 36),
                        progressEnable = Kit.Bar(out progressImage, Theme.Sky, 36).Hidden()).FillX()).Spaced(6).FillX(),
                Kit.Column(
                    remainTimeObj = Kit.Row(Kit.Symbol("clock", 36), Kit.Text(out remainTimeText).Colored(Theme.Gold))
                        .Spaced(4).Snug(),
                    advertiseObj = Kit.Pill(Kit.Symbol("ad", 40), Kit.Caption(out viewCountText).Colored(Theme.Text))
                        .Tinted(Theme.Sky)).Spaced(8).Wide(200))
            .Gathered(Engine.Anchor.Center))
            .With(Kit.Badge(out alert), Kit.Badge(out adAlert, Theme.Confirm));
    }
}
