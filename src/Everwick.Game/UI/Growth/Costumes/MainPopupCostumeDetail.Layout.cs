/*
 * Builds the card for one costume piece: the hero with the reset and points buttons on one side,
 * the piece's icon, name, points, stats and growth buttons on the other. The null! fields get
 * their widgets from the out arguments while Layout runs, so SetData and Initailize, which write
 * to them, can only be called once the layout is built. Presses lead to Reset, ClickPoint,
 * ClickEquip and ClickLevelup.
 */
namespace Everwick.Game;

partial class MainPopupCostumeDetail
{
    readonly FigureView character = new("Figures/hero");
    readonly CostumeListItem costumeItem = new(128, inList: false);
    Label nameText = null!, charmPointText = null!;
    ButtonUtil pointButton = null!, equipButton = null!, levelupButton = null!;
    StatAbilityList statList = null!;
    CostItem costItem = null!;

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Well(
                Kit.Halo(Theme.Gold.Faded(0.4f), 288),
                character.Fill(),
                Kit.Row(
                    Kit.IconButton("refresh", Reset).Named("button_reset"),
                    Kit.Button(out pointButton, ClickPoint, Theme.Gold).Sized(Length.Fill, 88).Named("button_point"))
                        .Spaced(8))
                .Spaced(0).Padded(8).Sized(304, Length.Fill),
            Kit.Column(
                Kit.Row(
                    costumeItem,
                    Kit.Column(
                        Kit.Heading(out nameText).Left(),
                        Kit.Row(Kit.Text(out charmPointText).Left(), Kit.Balance(out costItem))).Spaced(4)),
                Kit.Well(Kit.StatLines(out statList)).Padded(16, 12),
                Kit.Row(
                    Kit.Button(out equipButton, ClickEquip, Theme.Accent).Sized(Length.Fill, 120).Named("button_equip"),
                    Kit.LevelButton(out levelupButton, ClickLevelup).FillX())).Spaced(12)).Named("bg_costume");
}
