/*
 * Builds one dialog that holds the parts for a win, a loss and an idle-rank run, and stores them
 * in fields for the rest of the class to fill. SetData switches the parts on, and an idle-rank run
 * that succeeds shows both its rewards and the ranking block. The Leave button and the dialog's
 * own closing both call Close, which also returns to the normal stage, while Retry and Next go
 * through Enter, which skips that return.
 */
namespace Everwick.Game;

partial class PopupDungeonResult
{
    CustomList<CostItem.Data> rewardList = null!;
    Label titleText = null!;
    Label stageText = null!;
    Label autoNextText = null!;
    /// <summary>
    /// Hidden when there is no stage to show or its recommended score is 0.
    /// </summary>
    Widget stageScoreObj = null!;
    Label stageScoreCaption = null!;
    Label stageScoreText = null!;
    Label damageText = null!;
    Label recordText = null!;
    Label myRankText = null!;
    /// <summary>
    /// Written by the watch set up in Init rather than by SetData, and held at zero once the time
    /// is negative.
    /// </summary>
    Label remainTimeText = null!;
    CostItem rankRewardItem = null!;
    /// <summary>
    /// Shares its place with rankRewardItem but follows the rank, not the reward: a ranked player
    /// whose rank earns nothing sees neither.
    /// </summary>
    Widget noRankRewardObj = null!;
    Widget successObj = null!;
    Widget failObj = null!;
    Widget idleRankObj = null!;
    ButtonUtil retryButton = null!;
    ButtonUtil nextButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Heading(out stageText),
            successObj = Kit.Column(
                Kit.Stack(Kit.Halo(Theme.Gold, 380), Kit.Symbol("chest_open", 200).With(ObjectTweener.Pop()))
                    .Sized(260),
                Kit.Well(Kit.Rewards(out rewardList, 144, columns: 5))),
            failObj = Kit.Column(Kit.Emblem("skull"), Kit.Paragraph("Dungeon/Result/Desc/Fail/Hint").Dim()),
            idleRankObj = Kit.Well(
                Kit.Caption("Dungeon/IdleRankStage/Desc/Damage"),
                Kit.Title(out damageText),
                Kit.Row(
                    Kit.Caption("Dungeon/IdleRankStage/Desc/Record"), Kit.Text(out recordText).Colored(Theme.Gold)),
                Kit.Row(Kit.Symbol("ranking", 48), Kit.Caption("Dungeon/IdleRankStage/Desc/My_Rank"),
                    Kit.Heading(out myRankText).Colored(Theme.Gold),
                    Kit.Stack(Kit.Reward(out rankRewardItem, 104),
                        noRankRewardObj = Kit.Caption("Dungeon/IdleRankStage/Desc/No_Reward").Wrapped())
                        .Sized(160, 104)).Snug(),
                Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Dungeon/IdleRankStage/Desc/Remain_Time"),
                    Kit.Text(out remainTimeText).Colored(Theme.Gold)).Spaced(8).Snug()),
            stageScoreObj = Kit.ScoreNeeded(out stageScoreCaption, out stageScoreText).Named("stage_score"),
            Kit.Text(out autoNextText).Dim(),
            Kit.Row(
                Kit.Button("Dungeon/Btn/Leave", Close, Theme.Edge).Sized(Length.Fill, 120).Named("button_leave"),
                Kit.PriceButton(out retryButton, "Dungeon/Btn/Retry", ClickRetry, Theme.Accent).FillX()
                    .Named("button_again"),
                Kit.PriceButton(out nextButton, "Dungeon/Btn/Next", ClickNext).FillX().Named("button_next")));
}
