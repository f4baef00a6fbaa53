/*
 * Answers how far the player has come in stages and guide missions, reading the saved tables and
 * giving 0 when a table is absent.
 */
namespace Everwick.Game;

// LINK: delete this file when the missions, stages and offline reward land.
public sealed partial class DataManager
{
    public int GetStageIdx(BattleManager.Type type) => GetTable<User.StageData>(User.TableName.Stage) is { } stages
        ? type == BattleManager.Type.Normal ? stages.NormalStage : stages.GetDungeonStage(type)
        : 0;

    public int GetGuideIdx() => GetTable<User.MissionData>(User.TableName.Mission)?.GuideIdx ?? 0;

    /// <summary>
    /// Takes the last row as the end of the guide, so rows must be in Sort_Index order. If that row
    /// has index 10, the guide is complete from 11 on.
    /// </summary>
    public bool IsCompleteGuideMission() =>
        Rows<Chart.GuideMissionInfo>(Chart.TableName.GuideMission)[^1].Sort_Index < GetGuideIdx();

    public bool IsClearMission(Chart.MissionType type, int id, double value) => value <= 0;

    /// <summary>
    /// Zero adds nothing to the sum in GetAllPassiveValue.
    /// </summary>
    public double GetOfflineStat(Chart.Stat stat) => 0;

    public float EventCoinUpVal(Chart.CostType costType) => 1;

    public void UpdateMissionCount(Chart.MissionType type, double count, int id, bool sum)
    {
    }

    public void InitOfflineRewardInfo()
    {
    }

    public void UpdateGachaRateUpRemainTime()
    {
    }
}
