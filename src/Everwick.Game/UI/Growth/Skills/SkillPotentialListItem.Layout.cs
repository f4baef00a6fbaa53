/*
 * Builds the card of a potential slot and hands its widgets to the fields that SetData fills, so
 * the layout has to exist before data is set.
 */
namespace Everwick.Game;

partial class SkillPotentialListItem
{
    Box gradeFrame = null!;
    Label idxText = null!;
    Label gradeText = null!;
    Label typeText = null!;
    Label valueText = null!;
    ButtonUtil button = null!;
    Badge alertObj = null!;
    Box lockObj = null!;
    Label unlockText = null!;

    /// <summary>
    /// The roll button sends presses to ClickItem, and ClickComplte, given to Holdable, closes a
    /// run of rolls. The lock cover blocks the card beneath it, so SetData shows or hides it from
    /// the skill's limit.
    /// </summary>
    protected override Widget Layout() =>
        gradeFrame = Kit.Card(
            Kit.Column(
                Kit.Row(Kit.Caption(out idxText), Kit.Caption(out gradeText).Left()),
                Kit.Text(out typeText).Left(),
                Kit.Heading(out valueText).Left()).Spaced(0),
            Kit.IconButton("info", ClickRate).Named("button_rate"),
            Kit.PriceButton(out button, "Skill/Potential/Btn/First_Change", ClickItem, Theme.Magic)
                .Holdable(ClickComplte).Wide(232).Named("button_roll").With(Kit.Badge(out alertObj)),
            lockObj = Kit.Well(Kit.Symbol("lock"), Kit.Text(out unlockText).Outlined())
                .Tinted(Theme.LockCover).Spaced(4).Covering().Blocking())
        .Edged(Theme.Edge, 4).Padded(24, 16);
}
