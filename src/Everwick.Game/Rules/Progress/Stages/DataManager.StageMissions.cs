/*
 * Keeps the player's progress on timed challenges in StageMissionRecord, and lists a stage's
 * challenges by joining that record with the stage table. CompleteStageMission marks a challenge
 * as met and ReceiveStageMission as claimed. Both write through StoreStageMission, which also
 * updates the stage's view in normalStageDatas if one has been built. A claim then goes on to the
 * mission counts, analytics, the battle and the UI alerts.
 */
namespace Everwick.Game;

// The four timed challenges of each normal stage. The caller grants a claimed one's reward.
public sealed partial class DataManager
{
    public List<StageMissionList.Data> GetStageMissionDatas(int stage)
    {
        if (GetStageData(BattleManager.Type.Normal, stage) is not { } row)
            return [];

        // The step columns run in parallel: entry 0 of the kills, times and rewards makes
        // challenge 1. Each call builds a new list, so the one held by a stage view has to be
        // updated by StoreStageMission.
        return
        [
            .. row.BattleCalculator_Step_Enemy_Count.Select((kills, i) => new StageMissionList.Data
            {
                idx = i + 1,
                time = row.BattleCalculator_Step_Time[i],
                count = kills,
                stage = stage,
                reward = CostItem.Data.Cost(row.BattleCalculator_Reward_type[i], row.BattleCalculator_Reward_Value[i]),
                progress = GetStageMissionProgress(stage, i + 1),
            }),
        ];
    }

    public User.MissionProgressType GetStageMissionProgress(int stage, int idx) =>
        StageMissionRecord.GetProgress(ChapterOf(stage), stage, idx);

    public bool IsAllReceiveStageMission(int stage) => StageMissionRecord.IsAllReceived(ChapterOf(stage), stage);

    public bool HasRewardableStageMissionData(int chapter, int stage) =>
        StageMissionRecord.HasRewardable(chapter, stage);

    /// <summary>On how many stages the challenge with this number has been claimed.</summary>
    public int GetStageMissionAllClearCount(int idx) => StageMissionRecord.GetAllClearMissionCount(idx);

    /// <summary>The highest fully claimed stage as analytics want it; null before the record is loaded.</summary>
    public string? GetMaxStageMissionComple() =>
        GetTable<User.StageMissionData>(User.TableName.StageMissionData)?.GetMaxClearStage().ToInvariant();

    /// <summary>Records a challenge as met. One that has been claimed stays claimed.</summary>
    public void CompleteStageMission(int stage, int idx)
    {
        if (GetStageMissionProgress(stage, idx) != User.MissionProgressType.Received)
            StoreStageMission(stage, idx, User.MissionProgressType.Complete);
    }

    public void ReceiveStageMission(int stage, int idx)
    {
        // The claim is stored first because the count and the chapter check below read the record.
        // That count is a total over the stages, not an increment, and goes in with sum: false.
        StoreStageMission(stage, idx, User.MissionProgressType.Received);
        UpdateMissionCount(Chart.MissionType.StageMission_Clear, GetStageMissionAllClearCount(idx), idx, sum: false);
        if (StageMissionRecord.IsChapterClear(ChapterOf(stage)))
            AnalyticsManager.Instance.Log("log_chap_clear", ("idx", ChapterOf(stage)));

        BattleManager.Existing?.ReceiveStageMissionReward(stage, idx);
        UIManager.Existing?.UpdateAlertOfflineReward();
        UIManager.Existing?.UpdateAlertStageSelect();
    }

    void StoreStageMission(int stage, int idx, User.MissionProgressType progress)
    {
        var chapter = ChapterOf(stage);
        StageMissionRecord.UpdateProgress(chapter, stage, idx, progress);
        // A stage whose view isn't built yet needs no update here, as building it later reads the
        // record.
        if (normalStageDatas.GetValueOrDefault(chapter)?.Find(each => each.stage == stage) is not { } view)
            return;

        view.missionDatas.Find(mission => mission.idx == idx)?.progress = progress;
        view.isAllReceiveStageMission = IsAllReceiveStageMission(stage);
    }
}
