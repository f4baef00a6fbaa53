/*
 * Builds the card of the detail view: a header with the item and its equip button, a well of four
 * stat rows, and a row of three buttons for growth. Layout hands each button its click method and
 * keeps the widgets in fields, through which the rest of the class later fills and switches them.
 * Stats and Action give the repeated rows and buttons one common shape.
 */
namespace Everwick.Game;

partial class MainPopupEquipmentDetail
{
    readonly EquipmentListItem equipmentItem = new(144, inList: false);
    /// <summary>
    /// Layout assigns these, mostly through out parameters, so it has to run before SetData touches
    /// them.
    /// </summary>
    Label nameText = null!, gradeText = null!, countText = null!, limitStatText = null!, setStatText = null!;
    StatAbilityList equipStatList = null!, hasStatList = null!, limitStatList = null!, setStatList = null!;
    Widget equippedObj = null!, limitStatObj = null!, setStatObj = null!;
    ButtonUtil equipmentButton = null!, levelupButton = null!, limitupButton = null!, composeButton = null!;
    Badge limitAlert = null!;

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Row(
                equipmentItem,
                Kit.Column(Kit.Heading(out nameText).Left(), Kit.Caption(out gradeText).Left(),
                    Kit.Caption(out countText).Left())
                    .Spaced(4),
                Kit.Button("Skill/Active/Btn/Equip", ClickEquip, Theme.Accent).Sized(224, 88).Out(out equipmentButton)
                    .Named("button_equipment"),
                equippedObj = Kit.WornLabel(),
                Kit.CloseButton(Close)),
            Kit.Well(
                Stats(Kit.Caption("Bag/Btn/Equip_Effect"), out equipStatList),
                Stats(Kit.Caption("Bag/Btn/Possession_Effect"), out hasStatList),
                limitStatObj = Stats(Kit.Caption(out limitStatText), out limitStatList),
                setStatObj = Stats(Kit.Caption(out setStatText), out setStatList)).Spaced(0).Padded(24, 8),
            Kit.Row(
                Action("Skill/Upgrade/Btn/Level_Up", ClickLevelup, Theme.Confirm, out levelupButton)
                    .Named("button_levelup"),
                Action("Skill/Limit/Btn/Limit", ClickLimit, Theme.Magic, out limitupButton).Named("button_limit")
                    .With(Kit.Badge(out limitAlert)),
                Action("Bag/Btn/Compose", ClickCompoese, Theme.Sky, out composeButton).Named("button_compose")))
        .Flowing(Flow.Column).Spaced(12).Named("bg_top_equipment");

    /// <summary>
    /// The fixed caption width makes the values of the stacked rows start at the same place. The
    /// caller keeps the returned row only where ShowStats has to hide it.
    /// </summary>
    static Widget Stats(Label caption, out StatAbilityList list) =>
        Kit.Row(caption.Colored(Theme.Gold).Aligned(Engine.Anchor.Left).Wide(272), Kit.StatLines(out list));

    /// <summary>
    /// Hands the same button back twice: as the result, for chaining a name or badge in the layout,
    /// and through the out parameter, for the field.
    /// </summary>
    static ButtonUtil Action(string key, Action onClick, Color color, out ButtonUtil button) =>
        button = Kit.Button(key, onClick, color).Sized(Length.Fill, 88);
}
