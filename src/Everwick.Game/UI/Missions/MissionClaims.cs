/*
 * Pays out missions in three ways: Claim for the ordinary reward, ClaimAds for the advert reward
 * after a video, and ClaimAll for a whole category at once. Each checks progress and the received
 * flags, books the claim with the DataManager, shows the reward and logs it. All end in Refresh,
 * which has to come after the booking so that the popup and alerts are redrawn from the new state.
 * Repeat missions ignore the received flag and pay once for every full target reached.
 */
namespace Everwick.Game;

/// <summary>Claims of daily, weekly and repeat missions: each booked, granted, shown and reported once.</summary>
static class MissionClaims
{
    const int MissionAdvert = 3;

    static DataManager Hub => DataManager.Instance;

    /// <summary>How many targets a repeat mission has reached; one for the others.</summary>
    public static int Times(MissionList.Data mission) => mission.info.Category == Chart.MissionCategory.Repeat
        ? (int)MathF.Floor((float)mission.current / (float)mission.info.Mission_Value)
        : 1;

    /// <summary>Whether claim-all takes something of this mission.</summary>
    public static bool IsClaimable(MissionList.Data mission)
    {
        var info = mission.info;
        if (mission.current < info.Mission_Value)
            return false;

        // The ordinary reward counts until it is received, or again and again for a repeat
        // mission. The advert reward counts only for a player without adverts, so a finished
        // mission with nothing but an advert reward is left out of claim-all for everyone else.
        return (info.Reward_Type != Chart.CostType.None && (!mission.receive || IsRepeat(mission)))
            || (Hub.IsRemoveAdvertise() && info.Reward_Ads_Type != Chart.CostType.None && !mission.receiveAds
                && !IsRepeat(mission));
    }

    public static void Claim(MissionList.Data mission)
    {
        var info = mission.info;
        // With progress 25 and a target of 10 this is 2, so a repeat mission books 20 and pays
        // twice its reward.
        var times = Times(mission);
        if (info.Reward_Type == Chart.CostType.None || mission.current < info.Mission_Value || times < 1
            || (mission.receive && !IsRepeat(mission)))
            return;

        if (IsRepeat(mission))
            Hub.ReceiveMissionRepeat(mission.id, info.Mission_Value * times);
        else
            Hub.ReceiveMission(mission.id);

        var reward = CostItem.Data.Cost(info.Reward_Type, info.Reward_Value * times);
        DataManager.ShowRewards([reward]);
        var granted = Util.GetFBRewardLog([reward]);
        AnalyticsManager.Instance.Log("log_mission",
        [
            ("type", $"{info.Category}"), ("idx", info.MissionTable_Id), ("count", times), .. granted.ToParams(),
        ]);
        Refresh();
    }

    public static void ClaimAds(MissionList.Data mission)
    {
        var info = mission.info;
        // The ordinary reward need not have been received first; only the target and the advert
        // flag matter here.
        if (info.Reward_Ads_Type == Chart.CostType.None || mission.receiveAds
            || mission.current < info.Mission_Value)
            return;

        // Nothing is booked or paid until the video reports success, so a cancelled or failed one
        // leaves the mission as it was.
        ADManager.Instance.ShowRewardVideo(result =>
        {
            // The answer may come after a refresh, so the record is asked again.
            if (result != ADManager.Result.SUCCESS || IsAdsTaken(mission.id))
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, MissionAdvert, sum: true);
            var reward = CostItem.Data.Cost(info.Reward_Ads_Type, info.Reward_Ads_Value);
            DataManager.ShowRewards([reward]);
            var granted = Util.GetFBRewardLog([reward]);
            AnalyticsManager.Instance.Log("log_mission",
            [
                ("type", $"{info.Category}"), ("idx", info.MissionTable_Id), ("count", "1"), .. granted.ToParams(),
                ("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2"),
            ]);
            AnalyticsManager.Attribute("af_ad_mission", ("mission_id", mission.id));
            // The booking sets what IsAdsTaken looks up, and it has to precede Refresh, or the
            // advert button would be drawn again.
            Hub.ReceiveMissionAds(mission.id);
            Refresh();
        });
    }

    /// <summary>Takes everything that a tab has ready, advert rewards too for a player without adverts.</summary>
    public static void ClaimAll(Chart.MissionCategory category)
    {
        // Three lists in step: Add appends to all of them, so one index means the same claim in
        // each.
        var (rewards, ids, counts) = (new List<CostItem.Data>(), new List<string>(), new List<string>());
        var tookAds = false;
        var isFree = Hub.IsRemoveAdvertise();
        foreach (var mission in Hub.GetMissionListDatas())
        {
            var info = mission.info;
            if (info.Category != category || !IsClaimable(mission))
                continue;

            if (category == Chart.MissionCategory.Repeat)
            {
                // IsClaimable admits a repeat mission only when it has an ordinary reward and has
                // reached its target, so neither is checked again here.
                var times = Times(mission);
                Hub.ReceiveMissionRepeat(mission.id, info.Mission_Value * times);
                Add(CostItem.Data.Cost(info.Reward_Type, info.Reward_Value * times), times);
                continue;
            }

            if (!mission.receive && info.Reward_Type != Chart.CostType.None)
            {
                Hub.ReceiveMission(mission.id);
                Add(CostItem.Data.Cost(info.Reward_Type, info.Reward_Value), 1);
            }

            // Not an alternative to the block above: a daily mission can give both rewards in one
            // pass, and its id then appears twice in the log, each time with a count of 1.
            if (isFree && !mission.receiveAds && info.Reward_Ads_Type != Chart.CostType.None)
            {
                Hub.ReceiveMissionAds(mission.id);
                Add(CostItem.Data.Cost(info.Reward_Ads_Type, info.Reward_Ads_Value), 1);
                // Only a player without adverts gets here, so the log's skip_flag is "1", the
                // value that ClaimAds sends for such a player.
                tookAds = true;
            }

            void Add(CostItem.Data reward, int times)
            {
                rewards.Add(reward);
                ids.Add($"{info.MissionTable_Id}");
                counts.Add($"{times}");
            }
        }

        // With nothing taken, no popup, log entry or table transaction follows.
        if (rewards.Count == 0)
            return;

        PopupManager.Instance.UpdatePopup<PopupMission>();
        var granted = Util.GetFBRewardLog(rewards);
        DataManager.ShowRewards(rewards);
        Log.Debug($"receive all type : {category}");
        AnalyticsManager.Instance.Log("log_mission",
        [
            ("type", $"{category}"), ("idx", string.Join(", ", ids)), ("count", string.Join(", ", counts)),
            .. granted.ToParams(), .. tookAds ? [("skip_flag", "1")] : Array.Empty<AnalyticsManager.LogParam>(),
        ]);
        UIManager.Existing?.UpdateAlertMission();
        // One call after the loop serves the whole batch, however many missions were claimed.
        BackendManager.Instance.TransactionTable(false);
        Refresh();
    }

    static bool IsRepeat(MissionList.Data mission) => mission.info.Category == Chart.MissionCategory.Repeat;

    /// <summary>
    /// A mission no longer in the list counts as taken, so a late video result for it pays nothing.
    /// </summary>
    static bool IsAdsTaken(int id) => Hub.GetMissionListDatas().Find(each => each.id == id)?.receiveAds ?? true;

    static void Refresh()
    {
        PopupManager.Instance.UpdatePopup<PopupMission>();
        MissionManager.Existing?.UpdateCurrentMission();
        UIManager.Existing?.UpdateGuideMission();
        UIManager.Existing?.UpdateAlertMission();
    }
}
