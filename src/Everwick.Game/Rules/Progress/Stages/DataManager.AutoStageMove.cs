namespace Everwick.Game;

// Auto stage move: the battle travels by itself to the stages whose challenges are unfinished.
public sealed partial class DataManager
{
    FrameTask? autoStageMoveWatcher;
    ParsedDate autoStageMoveStart;

    /// <summary>Whether the free first activation is still to be had.</summary>
    public bool IsFirstAutoStageMoveReward() => PeriodRecord.StageMoveRewardTime == "";

    /// <summary>The seconds left of an activation; -1 when it was bought for good.</summary>
    public int RemainAutoStageMoveTime()
    {
        if (PeriodRecord.IsAutoStageMove)
            return -1;
        if (IsFirstAutoStageMoveReward())
            return 0;

        var elapsed = ACManager.Instance.dateTime - autoStageMoveStart.Of(PeriodRecord.StageMoveRewardTime);
        return Math.Max(0, (int)GetConstValue("StageMoveAutoAds_Reward_Time") - (int)elapsed.TotalSeconds);
    }

    /// <summary>How many more adverts may activate it today.</summary>
    public int RemainAutoStageMoveCount() =>
        (int)GetConstValue("StageMoveAutoAds_Daily_Count") - PeriodRecord.StageMoveAdsCount;

    public void AddAutoStageMoveFree()
    {
        PeriodRecord.StageMoveRewardTime = ACManager.Instance.dateTime.ToAll();
        PeriodRecord.SaveData();
        SwitchAutoStageMoveOn();
        CompleteAutoStageMove();
    }

    public void AddAutoStageMoveAds()
    {
        PeriodRecord.StageMoveAdsCount++;
        AddAutoStageMoveFree();
    }

    /// <summary>Watches a timed activation until it runs out, in place of any earlier watcher.</summary>
    public void CompleteAutoStageMove()
    {
        autoStageMoveWatcher?.Stop();
        if (RemainAutoStageMoveTime() > 0)
            autoStageMoveWatcher = StartTask(CheckAutoStageMove());
    }

    /// <summary>
    /// The first recorded stage with an unclaimed challenge; null when there is none or it is out of reach.
    /// </summary>
    public Chart.StageInfo? GetNextAutoStageInfo()
    {
        Log.Debug("GetNextAutoStageInfo");
        foreach (var (chapter, stages) in StageMissionRecord.progress)
        {
            foreach (var (stage, _) in stages)
            {
                if (StageMissionRecord.IsAllReceived(chapter, stage)
                    || GetStageData(BattleManager.Type.Normal, stage) is not { } row)
                    continue;
                if (row.Stage_Type != Chart.StageType.Boss || !IsCleardNormalBossStage(stage))
                    return row.Unlock_Battle_Score <= StatusManager.Instance.BattleScore.Value ? row : null;
            }
        }

        return null;
    }

    static void SwitchAutoStageMoveOn()
    {
        if (!GameManager.Instance.isAutoStageMove)
            GameManager.Instance.isAutoStageMove = true;
    }

    IEnumerator<Wait> CheckAutoStageMove()
    {
        while (RemainAutoStageMoveTime() > 0)
            yield return ACManager.Instance.wait1Sec;

        UIManager.Existing?.UpdateAutoStageMove();
        if (RemainAutoStageMoveTime() < 0)
            yield break;

        if (GetShopInfo(IAPManager.AutoStageMoveSale) is { } sale && ShopRecord.GetEventRemainTime(sale) > 0)
            PopupManager.Instance.Open<PopupShopSale>(popup => popup.SetData(sale), isWait: true);
        else if (GetShopInfo(IAPManager.AutoStageMove) is { } regular)
            PopupManager.Instance.Open<PopupPackageOpen>(popup => popup.SetData(regular), isWait: true);
    }
}
