/*
 * Lays out the compose dialog with its two modes and its table of odds, which are built once and
 * then take turns through Active. ShowOdds swaps the table with the rest, and ShowMode swaps the
 * slots and their controls with the grade toggles and theirs. The costume list and the gem balance
 * stand outside that second swap, so both modes share them. Layout fills the null! fields, so it
 * has to run before Init, SetData or a redraw uses them.
 */
namespace Everwick.Game;

partial class PopupCostumeCompose
{
    /// <summary>
    /// Shared by the slot well and the grade well, so that the list below them doesn't move when
    /// the mode changes.
    /// </summary>
    const float HeadHeight = 296;

    /// <summary>
    /// RedrawSlots pairs these with currentComposeDatas by position, so both arrays take their
    /// length from COMPOSE_COUNT.
    /// </summary>
    readonly ItemCell[] slotCells = [.. Enumerable.Range(0, CostumeForge.COMPOSE_COUNT).Select(_ => new ItemCell(120))];
    readonly ItemCell resultFrame = new(152) { Icon = { Color = Theme.Ink.Faded(0.7f) } };
    readonly CostumeList costumeList = new(cellSize: 132) { isCustomFocus = true };
    readonly CustomList<Chart.CostumeCombineInfo> rateList = new(() => new CostumeComposeRateListItem());
    /// <summary>
    /// allObj.Active is also the mode flag: UpdatePopup and the list's tap handler read it, and no
    /// other field records the mode.
    /// </summary>
    Widget composeObj = null!, slotsObj = null!, slotControls = null!, allObj = null!, allControls = null!;
    Box rateObj = null!;
    Label descText = null!, setCountText = null!;
    CostItem currentCost = null!, rateUpCost = null!, rateUpCostAll = null!;
    ToggleButton rateUpToggle = null!, rateUpToggleAll = null!;
    ButtonUtil composeButton = null!, composeAllButton = null!;
    GradeToggles gradeToggles = null!;

    // The odds take the place of the rest, so that the dialog fits their rows while they show.
    protected override Widget Layout() =>
        Kit.Dialog("Bag/Equipment/Costume/Combine/Title", Close,
            composeObj = Kit.Column(
                Kit.Row(
                    Kit.Button("Bag/Equipment/Costume/Combine/Odds", () => ShowOdds(true), Theme.Edge)
                        .Sized(200, 88)
                        .Named("button_odds"),
                    Kit.Spacer().High(0),
                    Kit.Balance(out currentCost)),
                slotsObj = Kit.Well(
                    Kit.Row([.. slotCells.Select(Slot), Kit.Symbol("caret_right", 40),
                        resultFrame.With(Kit.Symbol("question"))])
                        .Spaced(8),
                    Kit.Paragraph(out descText)).High(HeadHeight),
                allObj = Kit.Well(
                    gradeToggles = new(CostumeForge.TopMaterialGrade, ToggleGrade), Kit.Text(out setCountText))
                    .High(HeadHeight),
                Kit.Well(costumeList.Named("pick_list")),
                slotControls = Kit.Column(
                    RateUp(out rateUpToggle, out rateUpCost),
                    Kit.Row(
                        Kit.Button("Bag/Btn/Compose_All", ClickAll, Theme.Sky).FillX().Named("button_all"),
                        Kit.Button("Bag/Btn/Compose", ClickCompose).FillX().Out(out composeButton)
                            .Named("button_compose"))),
                allControls = Kit.Column(
                    RateUp(out rateUpToggleAll, out rateUpCostAll),
                    Kit.Row(
                        Kit.Button("Bag/Btn/Back", ClosseAll, Theme.Edge).FillX().Named("button_back"),
                        Kit.Button("Bag/Btn/Compose_All", ClickComposeAll).FillX().Out(out composeAllButton)
                            .Named("button_compose")))),
            Kit.Leaf(out rateObj, "Bag/Equipment/Costume/Combine/Odds", () => ShowOdds(false), rateList));

    void ShowOdds(bool show) => (rateObj.Active, composeObj.Active) = (show, !show);

    /// <summary>
    /// Select passes each cell's position as the slot, so the press empties the entry with the same
    /// index.
    /// </summary>
    ButtonUtil Slot(ItemCell cell, int slot) => Kit.Pressable(() => ClickSlot(slot), cell).Named($"slot_{slot}");

    /// <summary>
    /// The callback ignores the toggle's new value, since the redraw and the compose clicks read
    /// isOn themselves.
    /// </summary>
    Box RateUp(out ToggleButton toggle, out CostItem price) =>
        Kit.Card(
            Kit.Toggle(out toggle, _ => UpdatePopup()).Named("toggle_rate_up"),
            Kit.Text("Bag/Equipment/Costume/Combine/Desc/Rate_Up").Left(),
            Kit.Price(out price)).Padded(24, 8);
}
