namespace Everwick.Game;

// The offline reward pays for all time that was not spent on a normal stage, at the rate of the furthest one.
public sealed partial class DataManager
{
    /// <summary>The row of the offline reward's current level.</summary>
    public Chart.OfflineRewardInfo? currentOfflineInfo { get; private set; }

    public void InitOfflineRewardInfo()
    {
        var period = PeriodRecord;
        period.OfflineLevel = Math.Max(1, period.OfflineLevel);
        currentOfflineInfo = Array.Find(Rows<Chart.OfflineRewardInfo>(Chart.TableName.Offline),
            row => row.OfflineRewardTable_ID == period.OfflineLevel);
    }

    public double GetOfflineStat(Chart.Stat stat) =>
        currentOfflineInfo?.OfflineReward_Possesion_Type == stat ? currentOfflineInfo.OfflineReward_Possesion_Value : 0;

    /// <summary>The screen has checked the level's mission and that there is a next level.</summary>
    public void LevelupOfflineReward()
    {
        PeriodRecord.OfflineLevel++;
        InitOfflineRewardInfo();
        PeriodRecord.SaveData();
        UpdateMissionCount(Chart.MissionType.OfflineReward_Level, PeriodRecord.OfflineLevel, 0, sum: false);
    }

    /// <summary>What the time banked up to now is worth; nothing below a minute.</summary>
    public List<CostItem.Data> GetOfflineRewardDatas()
    {
        InitOfflineRewardInfo();
        var minutes = (int)MathF.Floor(PeriodRecord.GetOfflineDuration() / 60f);
        return currentOfflineInfo is { } level ? GetOfflineRewardDatas(level, minutes) : [];
    }

    public List<CostItem.Data> GetOfflineRewardDatas(Chart.OfflineRewardInfo info, int minutes)
    {
        if (minutes <= 0 || GetStageData(BattleManager.Type.Normal, GetLastNormalStage()) is not { } stage)
            return [];

        CostItem.Data Reward(Chart.CostType type, float rate = 1) => CostItem.Data.Cost(
            type, stage.GetOfflineRewardValue(type) * info.OfflineReward_Enemy_Per_Minute * rate * minutes);

        return
        [
            Reward(Chart.CostType.Exp, StatusManager.Instance.ExpRate),
            Reward(Chart.CostType.Gold, StatusManager.Instance.GoldRate),
            Reward(Chart.CostType.EquipMTL),
            Reward(Chart.CostType.SkillMTL),
            Reward(Chart.CostType.AvatarMTL),
        ];
    }

    /// <summary>Banks the offline time up to now.</summary>
    public void SetOnlineTime() => GetTable<User.PeriodData>(User.TableName.PeriodData)?.SetRecentAccess();

    /// <summary>Empties the bank. The screen grants the rewards that it showed.</summary>
    public void GetOfflineReward() => PeriodRecord.GetOfflineReward();
}
