namespace Everwick.Game;

// Reward buffs: timed bonuses switched on by adverts, which gain experience from kills while they run.
public sealed partial class DataManager
{
    const int PermanentBuff = -1;

    Dictionary<int, Chart.RewardBuffInfo>? rewardBuffLevels;

    int TopRewardBuffLevel => Rows<Chart.RewardBuffInfo>(Chart.TableName.RewardBuff).Max(row => row.RewardBufftable_Id);

    /// <summary>The number by which missions and analytics know a buff; 0 for any other stat.</summary>
    public static int GetRewardBuffNumber(Chart.Stat stat) => stat switch
    {
        Chart.Stat.Last_Attack_Up_Per => 1,
        Chart.Stat.Exp_Up_Val => 2,
        Chart.Stat.Gold_Up_Val => 3,
        Chart.Stat.EquipMTL_Percent_Up_Val => 4,
        _ => 0,
    };

    /// <summary>Lowers levels that the table no longer reaches.</summary>
    public void CheckRewardBuffMaxLevel()
    {
        foreach (var buff in PeriodRecord.RewardBuff)
            buff.level = Math.Min(buff.level, TopRewardBuffLevel);
    }

    /// <summary>The seconds a buff has left; -1 for a player without adverts, whose buffs never end.</summary>
    public int GetRewardBuffRemainTime(Chart.Stat stat) =>
        PeriodRecord.IsRemoveAdvertise ? PermanentBuff : FindRewardBuff(stat) is { } buff ? SecondsLeft(buff) : 0;

    /// <summary>How many activations the remaining time stands for.</summary>
    public int GetRewardBuffUseCount(Chart.Stat stat) => GetRewardBuffRemainTime(stat) is > 0 and var seconds
        ? (int)MathF.Ceiling(seconds / (float)GetConstValue("RewardBuff_Apply_Time"))
        : 0;

    public List<BuffList.Data> GetRewardBuffList() =>
    [
        .. PeriodRecord.RewardBuff.Select(buff => new BuffList.Data
        {
            id = buff.id,
            statType = buff.stat,
            level = buff.level,
            currentExp = buff.exp,
            statValue = ValueOf(buff),
            needExp = GetRewardBuffNeedExp(buff.stat, buff.level),
            endTime = buff.End,
            remainTime = GetRewardBuffRemainTime(buff.stat),
        }),
    ];

    /// <summary>The experience that leaves a level. It is the same for every buff.</summary>
    public int GetRewardBuffNeedExp(Chart.Stat stat, int level) => RewardBuffLevel(level)?.RewardBuff_Exp ?? 0;

    /// <summary>Gives every running buff the experience of one kill.</summary>
    public void ChargeRewardBuffExp()
    {
        var exp = (int)GetConstValue("RewardBuff_Enemy_Kill_Exp_Obtain");
        var anyRuns = false;
        foreach (var buff in PeriodRecord.RewardBuff)
        {
            if (!PeriodRecord.IsRemoveAdvertise && SecondsLeft(buff) == 0)
                continue;

            buff.exp += exp;
            anyRuns = true;
        }

        PeriodRecord.SaveData();
        if (!anyRuns)
            return;

        UIManager.Existing?.UpdateBuffList();
        PopupManager.Instance.UpdatePopup<PopupBuff>();
    }

    public void RewardBuffFirstOn(Chart.Stat stat) => RunRewardBuff(stat, "RewardBuff_First_Apply_Time", extend: false);

    /// <summary>Adds the time of one advert, on top of whatever is left.</summary>
    public void RewardBuffOn(Chart.Stat stat) =>
        RunRewardBuff(stat, "RewardBuff_Apply_Time", extend: GetRewardBuffRemainTime(stat) > 0);

    /// <summary>Raises a buff's level, keeping any surplus experience; false at the top level.</summary>
    public bool LevelupRewardBuff(Chart.Stat stat)
    {
        if (FindRewardBuff(stat) is not { } buff)
            return false;

        if (buff.level >= TopRewardBuffLevel)
        {
            PopupManager.Instance.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
            return false;
        }

        buff.exp -= GetRewardBuffNeedExp(stat, buff.level++);
        PeriodRecord.SaveData();
        if (buff.level == TopRewardBuffLevel)
            PopupManager.Instance.Toast("Bag/Avatar/Levelup/Btn/Max_Level");

        StatusManager.Instance.UpdateBattleScore();
        var number = GetRewardBuffNumber(stat);
        UpdateMissionCount(Chart.MissionType.RewardBuff_Level, buff.level, number, sum: false);
        AnalyticsManager.Instance.Log(
            "log_buff_up", ("buff_lv", buff.level), ("type", number), ("skip_flag", IsRemoveAdvertise() ? 1 : 2));
        UIManager.Existing?.UpdateBuffList();
        return true;
    }

    public double GetRewardBuffStat(Chart.Stat stat) =>
        FindRewardBuff(stat) is { } buff && (PeriodRecord.IsRemoveAdvertise || buff.End >= ACManager.Instance.dateTime)
            ? ValueOf(buff)
            : 0;

    static int SecondsLeft(User.RewardBuff buff) =>
        (int)Math.Clamp((buff.End - ACManager.Instance.dateTime).TotalSeconds, 0, int.MaxValue);

    User.RewardBuff? FindRewardBuff(Chart.Stat stat)
    {
        foreach (var buff in PeriodRecord.RewardBuff)
        {
            if (buff.stat == stat)
                return buff;
        }

        return null;
    }

    Chart.RewardBuffInfo? RewardBuffLevel(int level) =>
        Index(ref rewardBuffLevels, Chart.TableName.RewardBuff, row => row.RewardBufftable_Id).GetValueOrDefault(level);

    double ValueOf(User.RewardBuff buff) =>
        RewardBuffLevel(buff.level) is { } row && Array.IndexOf(row.RewardBuff_Type, buff.stat) is >= 0 and var position
            ? row.RewardBuff_Value[position]
            : 0;

    void RunRewardBuff(Chart.Stat stat, string secondsKey, bool extend)
    {
        if (FindRewardBuff(stat) is not { } buff)
            return;

        var from = extend ? buff.End : ACManager.Instance.dateTime;
        buff.endTime = from.AddSeconds(GetConstValue(secondsKey)).ToAll();
        PeriodRecord.SaveData();
        StatusManager.Instance.UpdateBattleScore();
    }
}
