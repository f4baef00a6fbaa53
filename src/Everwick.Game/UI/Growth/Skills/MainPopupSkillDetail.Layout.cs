/*
 * Builds the card of the selected skill: its icon, name and effect on top, the limit effect in a
 * pill below, and a row of four buttons at the bottom. Layout fills the fields that SetData writes
 * to, so it has to run before SetData. The buttons call the Click methods of the class, and two of
 * them carry badges that SetData switches.
 */
namespace Everwick.Game;

partial class MainPopupSkillDetail
{
    SkillListItem skillItem = null!;
    Label skillNameText = null!;
    Label kindText = null!;
    SkillEffect effect = null!;
    Label limitEffectText = null!;
    StatAbilityListItem limitEffectItem = null!;
    ButtonUtil equipButton = null!;
    ButtonUtil levelupButton = null!;
    ButtonUtil breakButton = null!;
    ButtonUtil potentialButton = null!;
    Badge levelupAlert = null!;
    Badge potentialAlert = null!;

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Row(
                skillItem = new(168, SkillListItem.Form.Subject),
                Kit.Column(
                    Kit.Row(Kit.Heading(out skillNameText).Left(), Kit.Caption(out kindText)),
                    effect = new(Theme.CaptionSize)).Spaced(4).FillY().Gathered(Engine.Anchor.Top))
                        .Spaced(24).High(168),
            Kit.Pill(Kit.Caption(out limitEffectText).Colored(Theme.Gold), Kit.StatLine(out limitEffectItem))
                .Spaced(24).Padded(24, 4).FillX(),
            Kit.Row(
                Slim(breakButton = Kit.Button("Skill/Btn/Disassemble", ClickBreak, Theme.Danger), "button_break"),
                Slim(
                    potentialButton = Kit.Button("Skill/Btn/Potential", ClickPotential, Theme.Magic),
                    "button_potential")
                    .With(Kit.Badge(out potentialAlert)),
                Slim(Kit.Button(out levelupButton, ClickLevelup), "button_levelup").With(Kit.Badge(out levelupAlert)),
                Slim(Kit.Button(out equipButton, ClickEquip, Theme.Sky), "button_equip")).Spaced(12))
        .Flowing(Flow.Column).Spaced(12);

    /// <summary>
    /// Length.Fill makes the buttons share the row's width at one height of 88, whatever length
    /// their captions have.
    /// </summary>
    static ButtonUtil Slim(ButtonUtil button, string name) => button.Sized(Length.Fill, 88).Named(name);
}
