/*
 * Shows what was gathered offline and lets the player browse and raise the offline level. Open
 * loads the table, then UpdatePopup redraws everything from DataManager, while Browse redraws just
 * the two level cards and the arrows. Collecting grants nothing here: the rewards and minutes last
 * drawn are handed to PopupOfflineRewardCheck.
 */
namespace Everwick.Game;

/// <summary>What the knight gathered while the player was away, and the levels that make it more.</summary>
public sealed partial class PopupOfflineReward : Popup
{
    List<CostItem.Data> currentRewardDatas = [];
    /// <summary>
    /// Sorted by ID in Open. Paging and the highest level, read from the last row, depend on that
    /// order.
    /// </summary>
    List<Chart.OfflineRewardInfo> rewardTable = [];
    int currentOfflineDurationMinute;
    /// <summary>
    /// An index into rewardTable, not a level: if the IDs run from 1, level 3 sits at index 2.
    /// </summary>
    int selectIdx;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Reading this also writes: a stored 0 becomes 1 in the record itself.
    /// </summary>
    static int Level => Hub.PeriodRecord.OfflineLevel = Math.Max(1, Hub.PeriodRecord.OfflineLevel);

    /// <summary>
    /// Null at the highest level, which CanLevelUp treats as false and the button as "MAX".
    /// </summary>
    Chart.OfflineRewardInfo? NextLevel => rewardTable.Find(row => row.OfflineRewardTable_ID == Level + 1);

    bool CanLevelUp =>
        NextLevel is { } next
            && Hub.IsClearMission(next.OfflineMission_Type, next.OfflineMission_Id, next.OfflineMission_Value);

    /// <summary>Names the stage that the rewards are reckoned by.</summary>
    public static string StageLine()
    {
        // The smaller number wins, so a last stage of 301 with a total of 300 looks up stage 300.
        var best =
            Hub.GetStageData(BattleManager.Type.Normal, Math.Min(Hub.GetLastNormalStage(), Hub.GetTotalStageIdx()))!;
        return TextManager.Format(
            "OfflineReward/Desc/Current_Stage/Number", best.Chapter_Info, best.Idx,
            Hub.GetStageTitle(BattleManager.Type.Normal, best.Idx));
    }

    public override void Open()
    {
        base.Open();
        rewardTable =
            [.. Hub.Rows<Chart.OfflineRewardInfo>(Chart.TableName.Offline).OrderBy(row => row.OfflineRewardTable_ID)];
        // Needs at least one row, as indexing the end of an empty list throws.
        maxLevelText.Text = $"Max Lv.{rewardTable[^1].OfflineRewardTable_ID}";
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        levelText.Text = TextManager.Format("OfflineReward/Info/Current_Step", Level);
        rewardList.UpdateList(currentRewardDatas = Hub.GetOfflineRewardDatas());
        noRewardObj.Active = currentRewardDatas.Count == 0;

        var seconds = Hub.PeriodRecord.GetOfflineDuration();
        (durationText.Text, stageText.Text) = (Util.GetTimeHourString(seconds), StageLine());
        // Part minutes are dropped: 59 seconds give 0 and disable the button, 150 give 2.
        currentOfflineDurationMinute = seconds / 60;
        rewardButton.SetEnable(currentOfflineDurationMinute > 0);

        // A level missing from the table gives -1, raised to the first row. Each full redraw also
        // ends any browsing.
        selectIdx = Math.Max(0, rewardTable.FindIndex(row => row.OfflineRewardTable_ID == Level));
        UpdateSelectInfo();
        levelupButton.SetText(NextLevel is null ? "MAX" : TextManager.Get("OfflineReward/Btn/Level_Up"));
        levelupButton.SetEnable(levelupAlert.Active = CanLevelUp);
    }

    public void ClickPreLevel() => Browse(-1);

    public void ClickNextLevel() => Browse(1);

    public void ClickRewardInfo() =>
        PopupTip.Show("Popup/ToolTip/OfflineReward/Title", "Popup/ToolTip/OfflineReward/Desc");

    public void ClickLevelup()
    {
        if (!CanLevelUp)
            return;

        // Taken before the level-up call because NextLevel is worked out anew from Level at each
        // read.
        var reached = NextLevel!;
        Hub.LevelupOfflineReward();
        var gift = Hub.GetOfflineRewardDatas(reached, reached.OfflineReward_Time);
        DataManager.ShowRewards(gift);
        AnalyticsManager.Instance.Log("log_offline_up", [("after_lv", Level), .. Util.GetFBRewardLog(gift).ToParams()]);
        UpdatePopup();
        UIManager.Existing?.UpdateAlertOfflineReward();
        BackendManager.Instance.TransactionTable(false);
    }

    public void ClickReward()
    {
        var (rewards, minutes) = (currentRewardDatas, currentOfflineDurationMinute);
        if (rewards.Count == 0)
            return;

        PopupManager.Instance.Open<PopupOfflineRewardCheck>(popup => popup.SetData(rewards, minutes));
        Close();
    }

    /// <summary>
    /// The index stays in range because UpdateSelectInfo hides the arrow at either end.
    /// </summary>
    void Browse(int step)
    {
        selectIdx += step;
        UpdateSelectInfo();
    }

    void UpdateSelectInfo()
    {
        (preButton.Active, nextButton.Active) = (selectIdx > 0, selectIdx + 1 < rewardTable.Count);
        selectedItem.Show(rewardTable[selectIdx], Level);
        // Past the last row this passes null, which the card shows as "Coming Soon".
        nextItem.Show(rewardTable.ElementAtOrDefault(selectIdx + 1), Level);
    }
}
