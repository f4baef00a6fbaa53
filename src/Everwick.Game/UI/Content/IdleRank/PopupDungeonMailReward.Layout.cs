/*
 * Builds the dialog for the last period's prizes as two alternatives: a view with standing,
 * rewards, expiry and the receive button, or one line saying there is nothing. SetRewardMail in
 * the other half chooses between them and fills the labels, so it needs Layout to have run.
 */
namespace Everwick.Game;

partial class PopupDungeonMailReward
{
    Widget rewardViewObj = null!;
    Widget noRewardObj = null!;
    /// <summary>
    /// Shares a stack with rankRewardItem and takes its place when there is no rank mail.
    /// </summary>
    Widget outRankObj = null!;
    /// <summary>
    /// Wraps the caption together with its reward, so hiding the group leaves no caption without an
    /// item.
    /// </summary>
    Widget totalGroup = null!;
    CostItem rankRewardItem = null!;
    CostItem totalRewardItem = null!;
    Label remainTimeText = null!;
    Label preDamageText = null!;
    Label preRankingText = null!;
    /// <summary>
    /// Assigned at the end of the button's chain below, and enabled each time mails are shown.
    /// </summary>
    ButtonUtil receiveAllButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/IdleRankStage/Mail/Title", Close,
            rewardViewObj = Kit.Column(
                Kit.Well(
                    Kit.Row(Kit.Caption("Dungeon/IdleRankStage/Mail/Pre_Rank"),
                        Kit.Heading(out preRankingText).Colored(Theme.Gold)),
                    Kit.Row(Kit.Caption("Dungeon/IdleRankStage/Mail/Pre_Damage"), Kit.Heading(out preDamageText))),
                Kit.Row(
                    Kit.Column(Kit.Caption("Dungeon/IdleRankStage/Mail/Rank_Reward"),
                        Kit.Stack(Kit.Reward(out rankRewardItem, 144),
                            outRankObj = Kit.Caption("Dungeon/IdleRankStage/Ranking/Reward/Out_Rank").Wrapped()))
                        .Spaced(8).Wide(360),
                    totalGroup = Kit.Column(Kit.Caption("Dungeon/IdleRankStage/Ranking/Desc/Total_Reward"),
                        Kit.Reward(out totalRewardItem, 144)).Spaced(8).Wide(360)).Gathered(Engine.Anchor.Center),
                Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Dungeon/IdleRankStage/Mail/Remain_Time"),
                    Kit.Text(out remainTimeText).Colored(Theme.Gold)).Spaced(8).Snug(),
                Kit.Button("Dungeon/IdleRankStage/Mail/Btn/Receive_All", ClickReceiveAll, Theme.Gold).Wide(440)
                    .Named("button_receive_all").Out(out receiveAllButton)).Spaced(16),
            noRewardObj = Kit.Paragraph("Dungeon/IdleRankStage/Ranking/Reward/None_Record").Dim().Padded(40));
}
