namespace Everwick.Game;

public sealed partial class MissionManager
{
    List<DataManager.GuideMissionData>? guideDatas;

    public void UpdateGuideMission() => guideDatas = Hub.GetGuideMissionList();

    /// <summary>Whether the very first guide mission, which teaches the use of a skill, is still undone.</summary>
    public bool IsSkillGuide() =>
        guideDatas is [{ idx: 1, info: var first }, ..] && Hub.GetGuideIdx() == 1
            && Hub.GetGuideStep(first) < first.Mission_Value;

    /// <summary>Applies one event to the current guide mission and to those that count ahead.</summary>
    public void UpdateGuideMissionCount(Chart.MissionType type, double count, int id, bool sum)
    {
        if (guideDatas is null)
            return;

        // Completing a mission makes a new list, so this walk keeps the one that it began with.
        var matched = false;
        foreach (var guide in guideDatas)
        {
            if (!Counts(guide.info, type, id))
                continue;

            matched = true;
            AdvanceGuide(guide, count, sum);
        }

        if (matched)
            UIManager.Existing?.UpdateGuideMission();
    }

    /// <summary>Completes the current guide mission, pays it and moves on to the next.</summary>
    public void NextGuideMission()
    {
        if (Hub.GetGuideMission() is not { info: var done })
            return;

        var record = Hub.MissionRecord;
        AnalyticsManager.Attribute($"af_guide_{record.GuideIdx:000}");
        record.GuideIdx++;
        record.SaveData();

        List<CostItem.Data> rewards = [RewardOf(done)];
        if (Hub.IsCompleteGuideMission())
        {
            rewards.Add(
                StatReward(Chart.Stat.Attack_Speed_Val, Hub.GetConstValue("RewardBuff_GuideMission_Attack_Speed")));
            rewards.Add(StatReward(Chart.Stat.Move_Speed_Val, Hub.GetConstValue("RewardBuff_GuideMission_Move_Speed")));
        }

        GuideTooltipManager.Existing?.StartGuideShowTime();

        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_guide", [("idx", done.GuideMission_Id), .. granted.ToParams()]);
        DataManager.ShowRewards(rewards);

        UpdateGuideMission();
        UIManager.Existing?.UpdateGuideMission();
        Hub.CompleteLevelup();
    }

    /// <summary>A stat reward is only shown: the hero's stats count the completed missions themselves.</summary>
    internal static CostItem.Data RewardOf(Chart.GuideMissionInfo guide) => guide.Reward_Type == Chart.CostType.None
        ? StatReward(guide.Reward_Stat, guide.Reward_Value)
        : CostItem.Data.Cost(guide.Reward_Type, guide.Reward_Value);

    static CostItem.Data StatReward(Chart.Stat stat, double amount) =>
        CostItem.Data.Item(CostItem.Type.STAT, (int)stat, amount);

    static bool Counts(Chart.GuideMissionInfo guide, Chart.MissionType type, int id)
    {
        if (guide.Mission_Type != type)
            return false;
        if (guide.Mission_Id <= 0 || id <= 0)
            return true;

        // A harder challenge of a stage also does for an easier one.
        return type == Chart.MissionType.StageMission_Clear ? id >= guide.Mission_Id : id == guide.Mission_Id;
    }

    void AdvanceGuide(DataManager.GuideMissionData guide, double count, bool sum)
    {
        var record = Hub.MissionRecord;
        if (guide.idx > record.GuideCount.Length)
            return;

        var before = record.GuideCount[guide.idx - 1];
        record.UpdateGuideCount(guide.idx, count, sum);
        var crossed = before < guide.info.Mission_Value && guide.info.Mission_Value <= record.GuideCount[guide.idx - 1];
        if (!crossed || guide.idx != record.GuideIdx)
            return;

        PopupManager.Instance.Toast("Popup/Notice/GuideMission/Desc/Complete");
        if (guide.info.Mission_Completion_Type == Chart.GuideMissionCompletionType.Automatic)
            NextGuideMission();
    }
}
