/*
 * Lays out the level-up popup, whose button calls ClickLevelup on a press and ClickLevelupComplete
 * when a hold ends.
 */
namespace Everwick.Game;

partial class PopupSkillLevelup
{
    SkillEffect effect = null!;
    StatAbilityListItem statItem = null!;
    Label statName = null!;
    CostItem hasCostItem = null!;
    /// <summary>
    /// Shares a 72-high stack with the balance. Redraw shows the balance below the cap, this line
    /// at a cap with limits left, and neither at the last cap.
    /// </summary>
    Label needLimitObj = null!;
    ButtonUtil levelupButton = null!;

    protected override Widget Layout() =>
        SkillFrame("Popup/Skill/Levelup/Title",
            Kit.Section("Skill/Name/Effect", effect = new(Theme.TextSize)).Spaced(8),
            Kit.Section("Skill/Name/Next_Level",
                Kit.Row(Kit.Text(out statName).Left(), Kit.StatValues(out statItem)).Spaced(12)),
            Kit.Stack(
                Kit.Balance(out hasCostItem),
                needLimitObj = Kit.Text("Skill/Upgrade/Desc/Need_Limit").Colored(Theme.Gold)).High(72),
            Kit.PriceButton(out levelupButton, "Skill/Upgrade/Btn/Level_Up", ClickLevelup)
                .Holdable(ClickLevelupComplete).Wide(440).Named("button_levelup"));
}
