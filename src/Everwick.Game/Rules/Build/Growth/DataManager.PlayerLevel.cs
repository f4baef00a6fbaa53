namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>
    /// For each row of the level table, the total experience that reaches it. The first row needs none.
    /// </summary>
    double[]? levelThresholds;

    /// <summary>
    /// The level up to which rewards are being paid. One of them may be experience, which leads back here.
    /// </summary>
    int rewardedLevel;

    public int GetPlayerLevel() => LoadedPlayer?.Level ?? 0;

    public int GetPlayerStageBonus() => PlayerRecord.StageBonus;

    /// <summary>Derives the level from the experience, shows it, and pays for the levels newly passed.</summary>
    public void UpdatePlayerLevel()
    {
        var (level, progress) = LevelAt(PlayerRecord.Exp);
        UIManager.Existing?.UpdatePlayerLevelExp(level, progress);
        if (level > Math.Max(PlayerRecord.Level, rewardedLevel))
            ReachLevel(level);
    }

    /// <summary>
    /// The level that a total of experience gives, and the share of it earned. The last row is never reached.
    /// </summary>
    public (int Level, float Progress) LevelAt(double exp)
    {
        var rows = Rows<Chart.LevelInfo>(Chart.TableName.Level);
        if (rows.Length < 2)
            return (1, 1);

        var thresholds = levelThresholds ??= Thresholds(rows);
        var next = Array.BinarySearch(thresholds, exp);
        next = Math.Max(next < 0 ? ~next : next, 1);
        while (next < rows.Length && thresholds[next] <= exp)
            next++;

        if (next == rows.Length)
            return (rows[^1].LevelTable_Id - 1, 1);

        var need = rows[next].Exp;
        return (rows[next].LevelTable_Id - 1, (float)((exp - (thresholds[next] - need)) / need));
    }

    public void LevelupStageBonus()
    {
        PlayerRecord.LevelupStageBonus();
        StatusManager.Instance.UpdateBattleScore();
        UpdateMissionCount(Chart.MissionType.StageBonus_Level, PlayerRecord.StageBonus, 0, sum: false);
        AnalyticsManager.Instance.Log("log_map_bonus", ("map_lv", PlayerRecord.StageBonus));
        UIManager.Existing?.UpdateAlertStageSelect();
    }

    static double[] Thresholds(Chart.LevelInfo[] rows)
    {
        var thresholds = new double[rows.Length];
        for (var i = 1; i < rows.Length; i++)
            thresholds[i] = thresholds[i - 1] + rows[i].Exp;
        return thresholds;
    }

    void ReachLevel(int level)
    {
        var from = Math.Max(PlayerRecord.Level, rewardedLevel);
        var rewards = Rows<Chart.LevelInfo>(Chart.TableName.Level)
            .Where(row => row.LevelTable_Id > from && row.LevelTable_Id <= level)
            .SelectMany(row => CostItem.Data.Costs(row.Reward_Type, row.Reward_Value))
            .Summary();
        rewardedLevel = level;
        AnalyticsManager.Instance.Log("log_user_lvup", Util.GetFBRewardLog(rewards).ToParams());

        PopupLevelup.Announce(level, rewards);
        PlayerRecord.PlayerLevelup(level);

        // An avatar opens on its level the next time that the avatars are looked at, and the rating looks.
        BuildGained();
        BattleManager.Existing?.CheckOpenAttendance();
        UIManager.Existing?.UpdateAlertOfflineReward();
    }
}
