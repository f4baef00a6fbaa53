/*
 * Frames the reward list in a dialog, for SetData to fill by chapter.
 */
namespace Everwick.Game;

partial class PopupRaidRewards
{
    readonly RaidRewardList rewardList = new();

    protected override Widget Layout() =>
        Kit.Dialog("RaidKnight/RewardInfo/Title", Close, rewardList.High(1100));
}
