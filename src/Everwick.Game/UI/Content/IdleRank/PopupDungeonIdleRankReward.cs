/*
 * Fills whichever reward tab is selected. The tab buttons lead through SelectTab to UpdatePopup,
 * and Open takes the same path. The ranking tab joins two things that may arrive in either order,
 * the table of bands and the player's rank: SetRankRewardList and SetMyRank each store their part
 * and call UpdateMyReward, which draws once both are there. The damage tab reads local data, and a
 * press on a milestone pays it out and redraws the list.
 */
namespace Everwick.Game;

/// <summary>What the idle rank pays: a tab of the rank bands, and a tab of the damage milestones.</summary>
public sealed partial class PopupDungeonIdleRankReward : Popup
{
    const int RankingTab = 0;
    const int DamageTab = 1;

    /// <summary>
    /// Null until a table has been obtained, either at once in UpdatePopup or later through
    /// SetRankRewardList.
    /// </summary>
    BackendCustom.RankRewardListData? rankRewardDatas;

    public int currentTab { get; private set; } = RankingTab;

    public int myRank { get; private set; }

    static DataManager Hub => DataManager.Instance;

    /// <summary>Where the list starts: by the first milestone still to claim; at the top with two rows or fewer.</summary>
    public static float? ScrollPosition(IReadOnlyList<IdleRankDamageRewardList.Data> milestones)
    {
        // Gives -1 when every milestone has been received, or there are none; the null returned
        // then tells the caller to leave the scroll position alone.
        var first = milestones.ToList().FindIndex(milestone => !milestone.isReceive);
        if (first < 0)
            return null;

        // 1 is the top and 0 the bottom. With 10 milestones and the first four received, first is
        // 4 and the result is 1 - 4/8 = 0.5. The test for two rows or fewer also keeps the divisor
        // from being zero or negative.
        return milestones.Count <= 2 ? 1 : 1 - ((float)first / (milestones.Count - 2));
    }

    public override void Init()
    {
        base.Init();
        damageList.SetEvent(ClickMilestone);
    }

    public override void Open()
    {
        base.Open();
        // Refreshes the page as well, since the click ends in UpdatePopup by way of SelectTab.
        ClickTab(currentTab);
    }

    public void ClickTab(int idx) => tabs.Click(idx);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var isRanking = currentTab == RankingTab;
        (rankingView.Active, damageView.Active) = (isRanking, !isRanking);
        if (isRanking)
        {
            rankRewardDatas = BackendManager.Instance.GetRankRewardListData();
            BackendManager.Instance.GetMyRank(BackendCustom.RankUUID.Type.IdleRank);
            // Remains on show until both a rank and the table are known, when UpdateMyReward
            // replaces it.
            myRankText.Text = TextManager.Get("Dungeon/IdleRankStage/Desc/Rank/Updating");
            myScoreText.Text = Hub.GetIdleRankDamage() is > 0 and var damage ? damage.ToCurrencyString() : "";
            // The stored rank serves until GetMyRank is answered and SetMyRank replaces it.
            myRank = Hub.PlayerRecord.IdleRank;
            myRewardItem.Active = false;
            if (rankRewardDatas is not null)
            {
                rankList.UpdateList(rankRewardDatas.rows);
                UpdateMyReward();
            }

            return;
        }

        var milestones = Hub.GetIdleRankDamageRewardDatas();
        damageList.UpdateList(milestones);
        if (ScrollPosition(milestones) is { } position)
            damageList.SetScroll(position);
    }

    public void SetRankRewardList(BackendCustom.RankRewardListData table)
    {
        rankRewardDatas = table;
        rankList.UpdateList(table.rows);
        UpdateMyReward();
    }

    /// <param name="rank">0 once the board has answered that the player has no place on it.</param>
    public void SetMyRank(int rank)
    {
        myRank = rank;
        // The text set here lasts, because UpdateMyReward returns at once for rank 0.
        if (rank == 0)
            (myRankText.Text, myRewardItem.Active) =
                (TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/My_Rank/None_Record"), false);
        UpdateMyReward();
    }

    public void UpdateMyReward()
    {
        if (myRank == 0 || rankRewardDatas is null)
            return;

        myRankText.Text = TextManager.Format("Dungeon/IdleRankStage/Ranking/Desc/User_Rank", myRank);
        var reward = IdleRankPeriod.RewardOf(rankRewardDatas, myRank);
        // A rank outside all bands keeps its place on the card but shows no gems: with bands
        // ending at 100, rank 140 has no reward.
        myRewardItem.Active = reward is not null;
        if (reward is not null)
            myRewardItem.SetData(reward);
    }

    void SelectTab(int idx)
    {
        currentTab = idx;
        UpdatePopup();
    }

    void ClickMilestone(IdleRankDamageRewardList.Data milestone)
    {
        // Tested before isRewardable, so that a milestone not yet reached gets the toast about
        // damage and the second toast is left for those reached but not claimable.
        if (!milestone.isAchieve)
        {
            PopupManager.Instance.Toast("Popup/Notice/Dungeon/IdleRankStage/Reward/Damage");
            return;
        }

        if (!milestone.isRewardable)
        {
            PopupManager.Instance.Toast("Popup/Notice/Dungeon/IdleRankStage/Reward/Before_Obtain");
            return;
        }

        DataManager.ShowRewards([milestone.rewardData]);
        var granted = Util.GetFBRewardLog([milestone.rewardData]);
        AnalyticsManager.Instance.Log("log_dg_bonus",
        [
            ("idx", Hub.GetDungeonTableId(BattleManager.Type.IdleRankStage)), ("stage", milestone.idx),
            .. granted.ToParams(),
        ]);
        // Has to come before UpdatePopup, which reads the milestones again; in the other order the
        // row would still look claimable.
        Hub.RewardIdleRankDamage(milestone.idx);
        UpdatePopup();
    }
}
