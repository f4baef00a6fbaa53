namespace Everwick.Game;

partial class GuideMissionItem
{
    const float PlateWidth = 640;

    /// <summary>Just far enough that only the handle stays on the screen.</summary>
    const float FoldDistance = PlateWidth + 24;

    Box plate = null!;
    Label descText = null!;
    Bar progressBar = null!;
    CostItem rewardItem = null!;
    Widget advertObj = null!;
    Widget blingObj = null!;
    Image toggleIcon = null!;

    protected override Widget Layout()
    {
        plate = Kit.Card(
            blingObj = new Box(Theme.Gold.Faded(0.16f), Theme.Corner).Covering().Hidden()
                .With(new Sparkles(Theme.Gold, 8), ObjectTweener.Blink()).Live(),
            Kit.Column(Kit.Text(out descText).InSize(28).Left(), Kit.Bar(out progressBar, Theme.Accent, 36)).Spaced(8),
            (rewardItem = new CostItem(CostItem.Form.Cell, 104) { TapAction = ClickMission }.Named("reward"))
                .With(advertObj = Kit.Symbol("ad", 48).Pinned(Engine.Anchor.TopLeft, -12, -12).Hidden()))
            .Tinted(Theme.Panel.Faded(0.92f)).Edged(Theme.Ink, 5).Padded(new Edges(24, 12, 12, 12))
            .Sized(PlateWidth, 128);

        // The whole plate is one button, its reward included; the reward, as every other, names itself while held.
        var handle = Kit.Tile(toggleIcon = Kit.Symbol("chevron_right", 36)).Tinted(Theme.Glass).Rounded(16)
            .Sized(56, 88);
        // The done mission's glow sparkles and blinks in every frame; the rest keeps its picture.
        return Kit.Row(
            Kit.Pressable(ClickToggle, handle).Named("button_fold"),
            Kit.Pressable(ClickMission, plate).Named("guide_mission")).Spaced(4).Snug().Kept();
    }
}
