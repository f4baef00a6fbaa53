/*
 * Builds the widgets of the offline reward popup and keeps references to those that change. Layout
 * sets the fields through out parameters and inline assignments, and UpdatePopup and
 * UpdateSelectInfo in the rest of the class write to them afterwards.
 */
namespace Everwick.Game;

partial class PopupOfflineReward
{
    /// <summary>
    /// Both cards are created with the popup, not in Layout. This one shows the browsed level, the
    /// other the level after it.
    /// </summary>
    readonly OfflineLevelItem selectedItem = new();
    readonly OfflineLevelItem nextItem = new();
    CustomList<CostItem.Data> rewardList = null!;
    Label levelText = null!;
    Label maxLevelText = null!;
    Label durationText = null!;
    Label stageText = null!;
    /// <summary>
    /// Shares the well with the reward list, and is shown when that list is empty.
    /// </summary>
    Widget noRewardObj = null!;
    ButtonUtil rewardButton = null!;
    ButtonUtil levelupButton = null!;
    ButtonUtil preButton = null!;
    ButtonUtil nextButton = null!;
    /// <summary>
    /// Follows the same condition that enables the level-up button.
    /// </summary>
    Badge levelupAlert = null!;

    protected override Widget Layout() =>
        Kit.Dialog("OfflineReward/Title", Close,
            Kit.Row(
                Kit.Symbol("offline", 128),
                Kit.Column(Kit.Title(out durationText).Left(), Kit.Caption(out stageText).Left()).Spaced(0),
                Kit.IconButton("question", ClickRewardInfo).Named("button_tip")),
            Kit.Well(Kit.Rewards(out rewardList, 152), noRewardObj = Kit.Paragraph("OfflineReward/Desc/Empty").Dim())
                .Spaced(0).High(200),
            Kit.Button("OfflineReward/Btn/Collect", ClickReward, Theme.Gold).Wide(400).Named("button_collect")
                .Out(out rewardButton),
            Kit.Divider(),
            Kit.Row(Kit.Heading(out levelText).Left(), Kit.Caption(out maxLevelText)),
            Kit.Pager(out preButton, ClickPreLevel, out nextButton, ClickNextLevel,
                Kit.Column(selectedItem, nextItem).Spaced(8).Inset(left: 96, right: 96)),
            Kit.Button(out levelupButton, ClickLevelup).Wide(400).Named("button_levelup")
                .With(Kit.Badge(out levelupAlert)));
}
