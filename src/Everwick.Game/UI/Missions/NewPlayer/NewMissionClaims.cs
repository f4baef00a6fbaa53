namespace Everwick.Game;

/// <summary>
/// Claims of the new-player missions. Every way to claim takes the same steps: only what is done and unclaimed pays,
/// the claim is counted for the missions that count claims, and the record is queued with it.
/// </summary>
static class NewMissionClaims
{
    static DataManager Hub => DataManager.Instance;

    public static bool IsClaimable(NewMissionList.Data mission) =>
        !mission.receive && mission.current >= mission.info.Mission_Value
        && mission.info.Date <= Hub.MissionRecord.NewMissionDateCount;

    /// <summary>Claims those of <paramref name="missions"/> that are ready, as one.</summary>
    public static void Claim(IEnumerable<NewMissionList.Data> missions, int date)
    {
        var ready = missions.Where(IsClaimable).ToList();
        if (ready.Count == 0)
            return;

        var record = Hub.MissionRecord;
        foreach (var mission in ready)
            record.ReceiveNewMission(mission.id);

        Hub.UpdateMissionCount(Chart.MissionType.NewMission_Clear_Count, ready.Count, date, sum: true);
        var rewards = ready.Select(mission => new CostItem.Data(mission.info)).ToList();
        DataManager.ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_mission",
        [
            ("type", "NewMission"), ("idx", string.Join(", ", ready.Select(mission => mission.id))),
            ("count", string.Join(", ", ready.Select(_ => "1"))),
            ("slot", string.Join(", ", ready.Select(mission => mission.info.Date))), .. granted.ToParams(),
        ]);
        PopupManager.Instance.UpdatePopup<PopupNewMission>();
        UIManager.Existing?.CheckEvent();
    }

    /// <summary>The number of claimed missions of the days open so far, which the bonus track counts.</summary>
    public static int Claimed(int openDays) => Hub.GetNewMissionListDatas().Count(mission =>
        mission.receive && mission.current >= mission.info.Mission_Value && mission.info.Date <= openDays);

    public static void ClaimBonus(NewMissionBonusList.Data step)
    {
        var info = step.info;
        if (step.isReceive || Claimed(Hub.MissionRecord.NewMissionDateCount) < info.Target_Value)
            return;

        List<CostItem.Data> rewards = info.Bonus_Product_Type == CostItem.Type.RANDOM_BOX
            ? [.. Enumerable.Range(0, (int)info.Bonus_Reward_Value).Select(_ => Hub.GetRandomBox(info.Bonus_Reward_Id))]
            : [new(info)];
        DataManager.ShowRewards(rewards);
        Hub.MissionRecord.ReceiveNewMissionBonus(step.id);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_mission",
            [("type", "NewMissionBonus"), ("idx", step.id), ("count", "1"), .. granted.ToParams()]);
        PopupManager.Instance.UpdatePopup<PopupNewMission>();
        UIManager.Existing?.CheckEvent();
    }

    /// <summary>The event's end: midnight of its first day, and as many days on as it lasts.</summary>
    public static DateTime End() => Hub.MissionRecord.NewMissionStartDate is { Length: > 0 } start
        ? start.ToDateTime().Date.AddDays((int)Hub.GetConstValue("NewMission_Progress_Period"))
        : DateTime.MinValue;

    /// <summary>Seconds to the event's end, never below zero.</summary>
    public static int RemainSeconds() => End() is var end && end > ACManager.Instance.dateTime
        ? (int)(end - ACManager.Instance.dateTime).TotalSeconds
        : 0;
}
