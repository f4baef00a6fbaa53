/*
 * Builds the widgets of the detail popup and stores them in the fields that SetData and
 * UpdatePopup fill, so it has to run before either. The same tree serves each kind of dungeon:
 * SetData then shows gateObj for Dark alone, statList for Job alone, and hides the sweep button
 * for Job.
 */
namespace Everwick.Game;

partial class PopupDungeonDetail
{
    /// <summary>
    /// As a header it has no lock cover or badge and can't be pressed; its SetData returns before
    /// the lock and alert steps.
    /// </summary>
    readonly DungeonListItem header = new(isHeader: true);
    readonly StageSelectList stageList = new(isNormal: false);
    CustomList<CostItem.Data> rewardList = null!;
    StatAbilityList statList = null!;
    Label targetText = null!;
    Label battleScoreText = null!;
    Label skipText = null!;
    Label remainTimeText = null!;
    Widget gateObj = null!;
    ButtonUtil enterButton = null!;
    ButtonUtil sweepButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/Detail/Title", Close,
            header,
            Kit.Row(Kit.Symbol("target", 48), Kit.Paragraph(out targetText).Snug()),
            Kit.Well(stageList.Named("stage_list")).Padded(0),
            Kit.Well(
                Kit.ScoreNeeded("Dungeon/Detail/Desc/BattleScore", out battleScoreText),
                Kit.Rewards(out rewardList, 136),
                Kit.StatLines(out statList)),
            gateObj = Kit.Row(
                Kit.IconButton("question", ClickGateTooltip).Named("button_tip"),
                Kit.Column(Kit.Caption(out skipText).Colored(Theme.Text).Wrapped().Left(),
                    Kit.Caption(out remainTimeText).Left())
                    .Spaced(0)),
            Kit.Row(
                Kit.IconButton("preset", ClickPreset, size: Theme.ButtonHeight).Named("button_preset"),
                Kit.Button(out sweepButton, ClickSweep, Theme.Sky).FillX().Named("button_sweep"),
                Kit.Button("Dungeon/Btn/Enter", ClickEnter).FillX().Named("button_enter").Out(out enterButton))
                    .Named("normal"));
}
