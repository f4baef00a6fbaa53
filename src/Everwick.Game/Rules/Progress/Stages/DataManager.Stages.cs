namespace Everwick.Game;

// The main road: stages open by battle score, and each beaten boss opens the next chapter.
public sealed partial class DataManager
{
    readonly Dictionary<int, List<StageSelectList.Data>> normalStageDatas = [];
    readonly Dictionary<BattleManager.Type, OrderedDictionary<int, Chart.StageInfo>> stagesByType = [];

    // The record that the views were built from. The next account brings another.
    User.StageMissionData? normalStageDatasSource;

    /// <summary>The furthest open normal stage, or a dungeon's next stage; 0 before the record is loaded.</summary>
    public int GetStageIdx(BattleManager.Type type) => GetTable<User.StageData>(User.TableName.Stage) switch
    {
        null => 0,
        var record => type == BattleManager.Type.Normal ? record.NormalStage : record.GetDungeonStage(type),
    };

    /// <summary>The normal stage being played.</summary>
    public int GetNormalStageIdx() => GetTable<User.StageData>(User.TableName.Stage)?.SelectedNormalStage ?? 1;

    public int GetLastNormalStage() => StageRecord.NormalStage;

    public Chart.StageInfo? GetStageData(BattleManager.Type type, int stage) => StagesOf(type).GetValueOrDefault(stage);

    /// <summary>The last stage of a battle type; 0 for those that are not played stage by stage.</summary>
    public int GetMaxStageIdx(BattleManager.Type type) =>
        type != BattleManager.Type.IdleRankStage && StagesOf(type) is { Count: > 0 } stages
            ? stages.GetAt(stages.Count - 1).Key
            : 0;

    public int GetTotalStageIdx() => GetMaxStageIdx(BattleManager.Type.Normal);

    public bool IsCleardNormalBossStage(int stage) => StageRecord.IsClearedStage(stage);

    /// <summary>
    /// Opens the stages that a battle score reaches, up to the end of the chapter after the best boss.
    /// </summary>
    public void UpdateNormalStage(double score)
    {
        var record = StageRecord;
        var bestBoss = record.ClearedBossStage.DefaultIfEmpty().Max();
        var chapterLimit = ChapterOf(bestBoss) + 1;
        var reached = StagesOf(BattleManager.Type.Normal).Values
            .Where(row => row.Stage_Type == Chart.StageType.Normal)
            .Where(row => row.Chapter_Info <= chapterLimit && row.Unlock_Battle_Score <= score)
            .MaxBy(row => row.Unlock_Battle_Score);
        var target = Math.Max(reached?.Idx ?? 0, bestBoss);

        for (var stage = record.NormalStage + 1; stage <= target; stage++)
            UpdateMissionCount(Chart.MissionType.Main_Stage_Open, 1, stage, sum: false);
        record.UpdateNormalStage(target);
        PopupManager.Instance.UpdatePopup<PopupStageSelect>();
    }

    /// <summary>
    /// Records a beaten boss, and selects the stage after it if the score allows, else the one before.
    /// </summary>
    public void ClearNormalBossStage(int stage)
    {
        var score = StatusManager.Instance.BattleScore.Value;
        var canGoOn = GetStageData(BattleManager.Type.Normal, stage + 1)?.Unlock_Battle_Score <= score;
        StageRecord.ClearNormalBossStage(stage);
        StageRecord.SelectNormalStage(canGoOn ? stage + 1 : stage - 1);
        Log.Debug($"ClearNormalBossStage  {stage}");
        UpdateMissionCount(Chart.MissionType.Main_Stage_Clear, 1, stage, sum: true);
        UpdateNormalStage(StatusManager.Instance.BattleScore.Value);
    }

    /// <summary>
    /// The views of all normal stages, by chapter. Building them gives every stage an entry in the record of
    /// challenges, which is what lets the auto stage move reach stages that were never visited.
    /// </summary>
    public Dictionary<int, List<StageSelectList.Data>> GetNormalStageDatas()
    {
        if (normalStageDatasSource == StageMissionRecord)
            return normalStageDatas;

        normalStageDatas.Clear();
        foreach (var chapter in StagesOf(BattleManager.Type.Normal).Values.GroupBy(row => row.Chapter_Info))
            normalStageDatas[chapter.Key] = [.. chapter.Select(GetNormalStageData)];
        normalStageDatasSource = StageMissionRecord;
        return normalStageDatas;
    }

    public StageSelectList.Data GetNormalStageData(Chart.StageInfo info) => new(info)
    {
        isBoss = info.Stage_Type == Chart.StageType.Boss,
        rewardDatas = PreviewDrops(info),
        missionDatas = GetStageMissionDatas(info.Idx),
        isAllReceiveStageMission = IsAllReceiveStageMission(info.Idx),
    };

    static List<CostItem.Data> PreviewDrops(Chart.StageInfo info)
    {
        if (info.GetEnemyGroups() is not [{ enemyDatas: [{ rewardDatas: { } drops }, ..] }, ..] || !drops.Any())
            return [];

        return
        [
            .. drops.Select(drop => CostItem.Data.Cost(drop.type, drop.value)),
            .. info.Equipment_Id.Select(id => CostItem.Data.Item(CostItem.Type.EQUIPMENT, id)),
        ];
    }

    int ChapterOf(int stage) => GetStageData(BattleManager.Type.Normal, stage)?.Chapter_Info ?? 0;

    /// <summary>The stages of a battle type by number, in table order.</summary>
    OrderedDictionary<int, Chart.StageInfo> StagesOf(BattleManager.Type type) =>
        stagesByType.GetValueOrDefault(type) ?? IndexStages(type);

    OrderedDictionary<int, Chart.StageInfo> IndexStages(BattleManager.Type type)
    {
        Chart.StageInfo[] rows = type switch
        {
            BattleManager.Type.Normal => Rows<Chart.StageInfo>(Chart.TableName.Stage),
            BattleManager.Type.EquipmentStage => Rows<Chart.EquipmentStageInfo>(Chart.TableName.EquipmentStage),
            BattleManager.Type.JobStage => Rows<Chart.JobStageInfo>(Chart.TableName.JobStage),
            _ => GetChart<Chart.StageTable>(type.ToString())?.rows ?? [],
        };
        return stagesByType[type] =
            new(rows.DistinctBy(row => row.Idx).Select(row => KeyValuePair.Create(row.Idx, row)));
    }
}
