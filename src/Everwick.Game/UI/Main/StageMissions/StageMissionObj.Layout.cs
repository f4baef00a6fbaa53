/*
 * Builds the widgets of the stage missions: reward markers over a progress bar, a chest beside
 * them, and a details box below that starts hidden. Layout fills the fields that Redraw and
 * ShowProgress write to, so it has to run before either. The chest toggles the box through
 * OpenBox, and the cards inside it claim through Receive.
 */
namespace Everwick.Game;

partial class StageMissionObj
{
    /// <summary>
    /// Sets the length of both reward arrays, which Redraw walks with one index. A stage with two
    /// missions leaves the last two cells of each hidden.
    /// </summary>
    const int MostMissions = 4;

    StageMissionReward[] rewardObjs = null!;
    StageMissionReward[] popupRewards = null!;
    Bar progressBar = null!;
    Label timeText = null!;
    Label stateText = null!;
    Widget timeObj = null!;
    Widget boxEnable = null!;
    Widget boxDisable = null!;
    Widget popupObj = null!;
    Widget buttonReceive = null!;
    Widget buttonRetry = null!;
    Widget buttonProgress = null!;
    Widget buttonStageSelect = null!;

    protected override Widget Layout()
    {
        Name = "stage_mission";
        rewardObjs = [.. Enumerable.Range(0, MostMissions).Select(_ => new StageMissionReward(null))];
        // A callback makes these cells cards, where the null above makes markers. Each card hands
        // its own mission to Receive, which pays it only if it is complete.
        popupRewards =
            [.. Enumerable.Range(0, MostMissions).Select(_ => new StageMissionReward(mission => Receive([mission])))];
        return Kit.Column(
            Kit.Row(
                Kit.Column(
                    Kit.Row(rewardObjs).Spaced(0),
                    Kit.Bar(out progressBar, Theme.Accent).With(
                        Kit.Caption(out stateText).Outlined().Pinned(),
                        timeObj = Kit.Caption(out timeText).Colored(Theme.Text).Outlined()
                            .Pinned(Engine.Anchor.Right, 16)))
                    .Spaced(0),
                Chest()),
            popupObj = Details().Hidden());
    }

    ChartContentsLock Chest()
    {
        boxDisable = Kit.Symbol("chest", 72);
        boxEnable =
            Kit.Symbol("chest_open", 72).Hidden().With(ObjectTweener.Pulse(1.12f), Kit.Badge(out var rewardAlert))
                .Live();
        // The badge stays on for good; it sits inside boxEnable, so it comes and goes with the
        // open chest.
        rewardAlert.Active = true;
        return new ButtonUtil(OpenBox) { Face = Theme.Edge }.Sized(88).Named("button_open").With(boxDisable, boxEnable)
            .Gated(Chart.ContentsCategory.Stage, Chart.ContentsSubCategory.StageMission);
    }

    /// <summary>
    /// Redraw leaves one of the four buttons active, in this order: receive if a mission is
    /// complete, retry if one has failed, progress if one is still running, otherwise stage select.
    /// With one complete and one failed, receive shows first and retry follows the claim.
    /// </summary>
    Widget Details() =>
        Kit.Well(
            Kit.Caption("Stage/StageMission/Desc/Rule").Wrapped(),
            Kit.Row(popupRewards).Spaced(8),
            buttonReceive = Kit.Button("Stage/StageMission/Btn/Receive", ClickReceive).FillX().Named("button_reward"),
            buttonRetry = Kit.Button("Stage/StageMission/Btn/Retry", ClickRetry, Theme.Accent).FillX()
                .Named("button_retry"),
            buttonProgress = Kit.Button("Stage/StageMission/Btn/Progress", CloseBox, Theme.Edge).FillX()
                .Named("button_progress"),
            buttonStageSelect = Kit.Button("Stage/StageMission/Btn/Stages", ClickStageSelect, Theme.Sky).FillX()
                .Named("button_stages"))
        .Inset(bottom: 8).Blocking();
}
