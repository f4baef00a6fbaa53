namespace Everwick.Game;

// The one entry for mission progress, and the lists and claims of the missions that the mission record keeps.
public sealed partial class DataManager
{
    Chart.MissionInfo[] MissionRows => Rows<Chart.MissionInfo>(Chart.TableName.Mission);

    Chart.NewMissionInfo[] NewMissionRows => Rows<Chart.NewMissionInfo>(Chart.TableName.NewMission);

    /// <summary>Tells every mission what happened.</summary>
    /// <param name="id">The item, stage or menu that it happened to; 0 counts for the missions of any.</param>
    /// <param name="sum">Whether <paramref name="count"/> adds to the progress, rather than replaces it.</param>
    public void UpdateMissionCount(Chart.MissionType type, double count, int id, bool sum)
    {
        var missions = MissionManager.Existing;
        missions?.UpdateMissionCount(type, count, id, sum);
        PopupManager.Existing?.UpdatePopup<PopupMission>();
        missions?.UpdateGuideMissionCount(type, count, id, sum);
        UIManager.Existing?.UpdateAlertMission();
    }

    /// <summary>Moves one mission alone.</summary>
    public void UpdateMissionCount(Chart.MissionInfo info, double count, bool sum)
    {
        MissionRecord.UpdateCount(info.MissionTable_Id, count, sum);
        MissionManager.Existing?.UpdateCurrentMissionCount(info.MissionTable_Id, count, sum);
    }

    public List<MissionList.Data> GetMissionListDatas()
    {
        MissionRecord.CheckDate();
        return [.. MissionRows.Select(ViewMission)];
    }

    public List<NewMissionList.Data> GetNewMissionListDatas() => [.. NewMissionRows.Select(ViewNewMission)];

    public List<NewMissionBonusList.Data> GetNewMissionBonusListDatas()
    {
        var record = MissionRecord;
        var lastDay = NewMissionRows.Max(mission => mission.Date);
        var claimed = record.NewMissionReceives.Count(isClaimed => isClaimed);
        return
        [
            .. from bonus in Rows<Chart.NewMissionBonusInfo>(Chart.TableName.NewMissionBonus)
               let position = Array.IndexOf(record.NewMissionBonusIds, bonus.NewMissionBonusTable_Id)
               select new NewMissionBonusList.Data
               {
                   id = bonus.NewMissionBonusTable_Id,
                   isReceive = record.NewMissionBonusReceives.ElementAtOrDefault(position),
                   info = bonus,
                   isLast = bonus.NewMissionBonusTable_Id == lastDay,
                   isRewardable = claimed >= bonus.Target_Value,
               },
        ];
    }

    /// <summary>
    /// Whether a mission opened by <paramref name="day"/> is done and waits to be claimed, and how many done ones are
    /// claimed. The event's badge asks every second, so this reads the record without making the list's views.
    /// </summary>
    public (bool Claimable, int Claimed) NewMissionClaims(int day)
    {
        var record = MissionRecord;
        var ids = record.NewMissionIds ?? [];
        var (claimable, claimed) = (false, 0);
        foreach (var info in NewMissionRows)
        {
            if (info.Date > day)
                continue;

            // A mission that the record doesn't hold yet has neither progress nor a claim.
            var position = Array.IndexOf(ids, info.NewMissionTable_Id);
            var stored = position < 0 ? 0 : record.NewMissionCounts[position];
            var current = position < 0
                ? 0
                : GetMissionCount(info.Mission_Type, info.Mission_Id, info.Mission_Value, stored);
            if (current < info.Mission_Value)
                continue;

            if (position >= 0 && record.NewMissionReceives[position])
                claimed++;
            else
                claimable = true;
        }

        return (claimable, claimed);
    }

    /// <summary>Whether a bonus not yet taken asks for no more claimed missions than these.</summary>
    public bool HasNewMissionBonusFor(int claimed)
    {
        var record = MissionRecord;
        foreach (var bonus in Rows<Chart.NewMissionBonusInfo>(Chart.TableName.NewMissionBonus))
        {
            var position = Array.IndexOf(record.NewMissionBonusIds, bonus.NewMissionBonusTable_Id);
            if (!record.NewMissionBonusReceives.ElementAtOrDefault(position) && bonus.Target_Value <= claimed)
                return true;
        }

        return false;
    }

    /// <summary>Records a claim. As with every claim, granting the reward is the screen's part.</summary>
    public void ReceiveMission(int id)
    {
        ReportMissionClaim(id);
        MissionRecord.Receive(id);
    }

    public void ReceiveMissionAds(int id)
    {
        MissionRecord.ReceiveAds(id);
        ReportMissionClaim(id);
        UIManager.Existing?.UpdateAlertMission();
    }

    /// <summary>Takes the progress that a claim used up off a repeat mission.</summary>
    public void ReceiveMissionRepeat(int id, double count)
    {
        MissionRecord.ReceiveRepeat(id, count);
        UIManager.Existing?.UpdateAlertMission();
    }

    void ReportMissionClaim(int id)
    {
        var category = MissionRows.First(mission => mission.MissionTable_Id == id).Category;
        if (category is Chart.MissionCategory.Daily or Chart.MissionCategory.Weekly)
            UpdateMissionCount(Chart.MissionType.Mission_Clear, 1, (int)category, sum: true);
    }

    MissionList.Data ViewMission(Chart.MissionInfo info)
    {
        var (current, receive, receiveAds) = MissionState(info, MissionRecord);
        return new()
        {
            id = info.MissionTable_Id,
            info = info,
            current = current,
            receive = receive,
            receiveAds = receiveAds,
        };
    }

    /// <summary>
    /// Whether a mission of <paramref name="category"/> (of any, for null) is reached with its reward, or its
    /// advert's, still to claim.
    /// </summary>
    /// <remarks>Badges ask on every kill, so this reads the record without building the list.</remarks>
    public bool HasMissionReward(Chart.MissionCategory? category, bool advert)
    {
        var record = MissionRecord;
        record.CheckDate();
        foreach (var info in MissionRows)
        {
            if (category is not null && info.Category != category)
                continue;

            var (current, receive, receiveAds) = MissionState(info, record);
            if (current >= info.Mission_Value
                && (advert
                    ? info.Reward_Ads_Type != Chart.CostType.None && !receiveAds
                    : info.Reward_Type != Chart.CostType.None && !receive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The progress of a mission, capped at its goal unless it repeats, and which of its rewards are claimed.
    /// </summary>
    (double Current, bool Receive, bool ReceiveAds) MissionState(Chart.MissionInfo info, User.MissionData record)
    {
        var position = Array.IndexOf(record.Id, info.MissionTable_Id);
        if (position < 0)
            return (0, false, false);

        var current = IsWaivedAdvert(info.Mission_Type, info.Mission_Id) ? info.Mission_Value : record.Count[position];
        if (info.Category != Chart.MissionCategory.Repeat)
            current = Math.Min(current, info.Mission_Value);
        return (current, record.IsReceive[position], record.IsReceiveAds[position]);
    }

    NewMissionList.Data ViewNewMission(Chart.NewMissionInfo info)
    {
        var record = MissionRecord;
        var view = new NewMissionList.Data { id = info.NewMissionTable_Id, info = info };
        var position = Array.IndexOf(record.NewMissionIds ?? [], view.id);
        if (position < 0)
            return view;

        var stored = record.NewMissionCounts[position];
        view.current = GetMissionCount(info.Mission_Type, info.Mission_Id, info.Mission_Value, stored);
        view.receive = record.NewMissionReceives[position];
        return view;
    }
}
