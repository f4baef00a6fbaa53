/*
 * Builds the two pages of the reward dialog, rank bands under the player's own card and damage
 * milestones, in one stack beneath the tabs. Both pages exist from the start, and UpdatePopup in
 * the other half shows one and hides the other.
 */
namespace Everwick.Game;

partial class PopupDungeonIdleRankReward
{
    /// <summary>
    /// Fixes the height of the stack both pages fill, so the dialog keeps its size when the tab
    /// changes.
    /// </summary>
    const float PageHeight = 1000;

    /// <summary>
    /// Created with the popup, unlike the widgets below, which stay null until Layout has run.
    /// </summary>
    readonly CustomList<BackendCustom.RankRewardData> rankList = new(() => new IdleRankRewardListItem());
    readonly CustomList<IdleRankDamageRewardList.Data> damageList = new(() => new IdleRankDamageRewardListItem());
    TabButtonParent tabs = null!;
    Widget rankingView = null!;
    Widget damageView = null!;
    Label myRankText = null!;
    Label myScoreText = null!;
    CostItem myRewardItem = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/IdleRankStage/Reward/Title", Close,
            Kit.Tabs(out tabs, SelectTab,
                Kit.Tab(RankingTab, "Dungeon/IdleRankStage/Reward/Tab/Ranking"),
                Kit.Tab(DamageTab, "Dungeon/IdleRankStage/Reward/Tab/Damage")),
            Kit.Stack(
                rankingView = Kit.Column(
                    Kit.Card(
                        Kit.Column(Kit.Heading(out myRankText).Colored(Theme.Gold).Left(),
                            Kit.Caption(out myScoreText).Left()).Spaced(4),
                        Kit.Reward(out myRewardItem, 104)).Padded(Theme.Gap, 8).Edged(Theme.Gold, 4).Named("my_rank"),
                    Kit.Scroll(rankList.Named("rank_list")).FillY()).Spaced(12).Fill(),
                damageView = Kit.Scroll(damageList.Named("damage_list")).Fill()).Sized(Length.Fill, PageHeight));
}
