using Progress = Everwick.Game.User.MissionProgressType;

namespace Everwick.Game;

// The timed challenges of a stage of the road, and the auto move that claims them and walks on.
public sealed partial class BattleManager
{
    List<StageMissionList.Data> normalStageMissionData = [];
    List<CostItem.Data> autoStageMoveRewards = [];

    /// <summary>The list is judged and claimed only while its own stage runs.</summary>
    bool areMissionsOpen;

    /// <summary>The lowest stage that the auto move has been paid on; 0 for none yet.</summary>
    public int autoStageMin { get; private set; }

    public int autoStageMax { get; private set; }

    /// <summary>The stages that the auto move has finished.</summary>
    public int autoStageCount { get; private set; }

    /// <summary>The challenges of the last stage that had any. A failure is held here only, and never stored.</summary>
    public List<StageMissionList.Data> GetStageMissionDatas() => normalStageMissionData;

    /// <summary>What the auto move has paid since the player last looked.</summary>
    public List<CostItem.Data> GetAutoRewards() => autoStageMoveRewards = autoStageMoveRewards.Summary();

    public void ClearAutoRewards()
    {
        autoStageMoveRewards = [];
        (autoStageMin, autoStageMax, autoStageCount) = (0, 0, 0);
        UIManager.Existing?.UpdateAutoStageMove();
    }

    public void ReceiveStageMissionReward(int stage, int idx) => normalStageMissionData
        .Find(mission => mission.stage == stage && mission.idx == idx && mission.progress == Progress.Complete)
        ?.progress = Progress.Received;

    public void CheckAutoStageMove()
    {
        Log.Debug($"CheckAutoStageMove  {GameManager.Instance.isAutoStageMove}");
        if (!GameManager.Instance.isAutoStageMove || !areMissionsOpen)
            return;

        if (!normalStageMissionData.Exists(static mission => mission.progress == Progress.Failed))
        {
            foreach (var mission in normalStageMissionData)
            {
                if (mission.progress == Progress.Complete)
                    Claim(mission);
            }

            if (normalStageMissionData.Exists(static mission => mission.progress != Progress.Received))
                return;
        }

        if (Hub.GetNextAutoStageInfo() is { } next)
        {
            // Kept as the stage being played, so that a restart comes back to where the walk had got to.
            Hub.StageRecord.SelectNormalStage(next.Idx);
            GoStage(Type.Normal, next.Idx);
        }
        else
            ShowStageMissions();
    }

    void UpdateNormalStageMission()
    {
        if (stageInfo.Stage_Type != Chart.StageType.Normal)
            return;

        (normalStageMissionData, areMissionsOpen) = (Hub.GetStageMissionDatas(currentStage), true);
        CheckStageMission();
        CheckAutoStageMove();
    }

    void CheckStageMission()
    {
        var (time, kills, failed) = (currentProgressStageTime.Value, currentProgressKill.Value, false);
        foreach (var mission in normalStageMissionData)
        {
            if (!areMissionsOpen)
                return;
            if (mission.progress != Progress.None)
                continue;

            if (failed || time > mission.time)
                (mission.progress, failed) = (Progress.Failed, true);
            else if (kills >= mission.count)
                Complete(mission);
        }

        if (failed)
        {
            UIManager.Existing?.UpdateGuideMission();
            PopupManager.Instance.UpdatePopup<PopupStageSelect>();
            CheckAutoStageMove();
        }

        ShowStageMissions();
    }

    void Complete(StageMissionList.Data mission)
    {
        mission.progress = Progress.Complete;
        Hub.CompleteStageMission(mission.stage, mission.idx);
        CheckAutoStageMove();
        PopupManager.Instance.UpdatePopup<PopupStageSelect>();
        UIManager.Existing?.UpdateAlertStageSelect();
    }

    void Claim(StageMissionList.Data mission)
    {
        var stage = mission.stage;
        Hub.ReceiveStageMission(stage, mission.idx);
        Hub.ChargeCost(mission.reward);
        ShowStageMissions();

        // Merged at once, or a night of auto move would make a very long list.
        autoStageMoveRewards.Add(mission.reward);
        GetAutoRewards();
        autoStageMin = autoStageMin == 0 ? stage : Math.Min(autoStageMin, stage);
        autoStageMax = Math.Max(autoStageMax, stage);
        if (Hub.IsAllReceiveStageMission(stage))
            autoStageCount++;

        UIManager.Existing?.UpdateAutoStageMove();
    }
}
