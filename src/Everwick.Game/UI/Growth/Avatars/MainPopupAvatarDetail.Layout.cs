/*
 * Lays out the detail card of one avatar and holds the widgets that ShowStep fills. The left well
 * shows the figure with a pager through the steps, and the right column holds the name, level,
 * stats and buttons. The tree carries no avatar data of its own, so it stays blank until SetData
 * runs.
 */
namespace Everwick.Game;

partial class MainPopupAvatarDetail
{
    readonly AvatarFigure character = new();
    /// <summary>
    /// The level and the unlock condition share a row. The condition is emptied for an open step,
    /// which leaves the level alone there.
    /// </summary>
    Label nameText = null!, levelText = null!, stepText = null!, unlockConditionText = null!;
    /// <summary>
    /// Of levelupButton and limitupButton only one is active at a time, so the bottom row shows two
    /// buttons.
    /// </summary>
    ButtonUtil leftObj = null!, rightObj = null!, equipmentButton = null!, levelupButton = null!, limitupButton = null!;
    StatAbilityList statList = null!;
    Widget equipObj = null!;
    Badge limitAlert = null!;

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Well(
                Kit.Halo(Theme.Gold.Faded(0.4f), 320),
                character.Fill(),
                Kit.Pager(out leftObj, ClickLeft, out rightObj, ClickRight, Kit.Caption(out stepText)).High(88),
                equipObj = Kit.WornMark().Pinned(Engine.Anchor.TopLeft, 12, 12)).Spaced(0).Padded(8)
                    .Sized(336, Length.Fill),
            Kit.Column(
                Kit.Row(
                    Kit.Column(
                        Kit.Heading(out nameText).Left(),
                        Kit.Row(Kit.Caption(out levelText).Colored(Theme.Gold),
                            Kit.Caption(out unlockConditionText).Colored(Theme.Short).Left()))
                        .Spaced(4),
                    Kit.CloseButton(ClickClose)),
                Kit.Well(Kit.StatLines(out statList)).Padded(24, 16),
                Kit.Row(
                    Kit.Button(out equipmentButton, ClickEquip, Theme.Accent).FillX().Named("button_equip"),
                    Kit.Button("Bag/Avatar/Levelup/Btn/Levelup", ClickLevelup).FillX().Out(out levelupButton)
                        .Named("button_levelup"),
                    Kit.Button("Bag/Avatar/Levelup/Btn/Limit", ClickLimitup, Theme.Magic).FillX().Out(out limitupButton)
                        .Named("button_limit").With(Kit.Badge(out limitAlert))))).Named("bg_avatar");
}
