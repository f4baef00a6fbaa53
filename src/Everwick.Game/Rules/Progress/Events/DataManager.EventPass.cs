namespace Everwick.Game;

// The point ladder and the missions of a season event's pass.
public sealed partial class DataManager
{
    /// <summary>
    /// The ladder's steps in order, the repeat step last. Each step's points are what is left after the steps before
    /// it, and the gauge between two markers fills its first half from the step before.
    /// </summary>
    public List<EventRewardList.Data> GetEventRewardDatas(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        var steps = Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward).Where(row => row.Event_Id == id)
            .OrderBy(row => row.Sort_Index).ToList();
        var lastIndex = steps.Where(row => row.Reward_Limit_Type != Chart.ShopPeriod.Repeat)
            .Select(row => row.Sort_Index).DefaultIfEmpty().Max();

        var left = record.Points;
        var datas = new List<EventRewardList.Data>();
        foreach (var step in steps)
        {
            var position = Array.IndexOf(record.RewardIds, step.EventRewardTable_Id);
            var data = new EventRewardList.Data
            {
                id = step.EventRewardTable_Id,
                info = step,
                isReceive = record.RewardReceives.ElementAtOrDefault(position),
                isReceivePurchase = record.RewardReceivesPurchase.ElementAtOrDefault(position),
                complete = left >= step.Target_Value,
                isLast = step.Sort_Index == lastIndex,
            };

            var previous = datas.Count > 0 ? datas[^1] : null;
            if (left >= step.Target_Value)
            {
                (data.progress, data.count) = (1, (int)step.Target_Value);
                left -= step.Target_Value;
            }
            else
            {
                if (previous is { complete: true } && previous.info.Sort_Index == step.Sort_Index - 1)
                {
                    var share = (float)left / (float)step.Target_Value;
                    (previous.progress, data.progress) = share >= 0.5f ? (1f, share - 0.5f) : (share + 0.5f, 0f);
                }

                (data.count, left) = ((int)left, 0);
            }

            datas.Add(data);
        }

        return datas;
    }

    /// <summary>The step that the pass's header shows: the first one not reached, or else the last.</summary>
    public static EventRewardList.Data? GetEventRewardFocus(List<EventRewardList.Data> steps) =>
        steps.Find(step => !step.IsRepeat && !step.complete) ?? steps.FindLast(step => !step.IsRepeat);

    /// <summary>How many times the repeat step can be taken now, and the points beyond the ones taken.</summary>
    public (int Times, double Excess) GetEventRepeatState(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        var steps = Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward).Where(row => row.Event_Id == id).ToList();
        var top = steps.Where(row => row.Reward_Limit_Type != Chart.ShopPeriod.Repeat).Sum(row => row.Target_Value);
        if (steps.Find(row => row.Reward_Limit_Type == Chart.ShopPeriod.Repeat) is not { Target_Value: > 0 } repeat
            || top > record.Points)
            return (0, 0);

        var excess = record.Points - top - repeat.Target_Value * record.RewardReceiveRepeatCount;
        return ((int)Math.Floor(excess / repeat.Target_Value), excess);
    }

    /// <summary>
    /// The event's missions, what can be claimed first. Without the season pass its own missions come last. The
    /// order weighs the progress as it stands, so a mission far past its goal comes before one just at it. One whose
    /// task is still locked is left out until it opens, unless it was met before.
    /// </summary>
    public List<EventMissionList.Data> GetEventMissionDatas(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        var hasPass = IsSeasonPassEventPurchased(id);
        var missions = Rows<Chart.EventMissionInfo>(Chart.TableName.EventMission).Where(row => row.Event_Id == id)
            .OrderBy(row => row.Sort_Index).Select(row =>
            {
                var position = Array.IndexOf(record.MissionIds, row.EventMissionTable_Id);
                return new EventMissionList.Data
                {
                    id = row.EventMissionTable_Id,
                    info = row,
                    count = record.MissionCounts.ElementAtOrDefault(position),
                    isReceive = record.MissionReceives.ElementAtOrDefault(position),
                };
            });
        return
        [
            .. missions.Where(mission => mission.isReceive || mission.IsClaimable
                    || MissionManager.GetLockText(mission.info.Mission_Type, mission.info.Mission_Id) is null)
                .OrderBy(mission => !hasPass && mission.info.EventMission_Type == Chart.EventMissionType.Pass)
                .ThenBy(mission => mission.isReceive).ThenBy(mission => !mission.IsClaimable)
                .ThenByDescending(mission => mission.Ratio),
        ];
    }

    /// <summary>Whether a mission of the season pass is closed to this player.</summary>
    public bool IsEventMissionLocked(Chart.EventMissionInfo mission) =>
        mission.EventMission_Type == Chart.EventMissionType.Pass && !IsSeasonPassEventPurchased(mission.Event_Id);
}
