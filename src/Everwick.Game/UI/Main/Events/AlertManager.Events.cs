/*
 * Answers whether a badge should be lit, reading the player's records and the chart rows anew on
 * each call and storing nothing. Season events are asked about by id: IsSeasonEventAlert joins the
 * attendance, pass and minigame checks, and the pass check in turn joins the missions and the
 * reward ladder. Each of those parts goes through IsEventPartOpen first, so a closed part answers
 * false before its progress is looked at. Missed days that an advert can bring back have a check
 * of their own and don't count in IsSeasonEventAlert.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The badges of the event column: the new player's week and missions, each running season event, and reward buffs.
partial class AlertManager
{
    public bool IsEventAlert() =>
        IsOpen(Category.Event) && (IsNewAttendanceAlert() || IsSeasonEventAlert() || IsNewMissionAlert());

    /// <summary>
    /// Either of the two weekly rewards left untaken is enough. From a weekCount of 8 the answer is
    /// no, the same limit at which EventButton.IsActive drops the button.
    /// </summary>
    public bool IsNewAttendanceAlert()
    {
        var record = Hub.AttendanceRecord;
        return IsOpen(Category.Event, Sub.NewAttendance) && record.weekCount <= 7
            && (!record.weekReceive || !record.weekContinueReceive);
    }

    /// <summary>A mission of the days so far is done and not taken, or enough of them are for a bonus.</summary>
    public bool IsNewMissionAlert()
    {
        // Both values come from one call; the bonus test, which needs the second, runs only when
        // no mission is claimable.
        var (claimable, taken) = Hub.NewMissionClaims(Hub.MissionRecord.NewMissionDateCount);
        return claimable || Hub.HasNewMissionBonusFor(taken);
    }

    public bool IsSeasonEventAlert() => IsSeasonEventAlert(Hub.GetActivateEventId());

    public bool IsSeasonEventAlert(int eventId) =>
        Hub.IsSeasonEvent(eventId) && IsOpen(Hub.GetActivateEventCategory())
        && (IsSeasonEventAttendanceAlert(eventId) || IsSeasonEventPassAlert(eventId)
            || IsSeasonEventMinigameAlert(eventId));

    public bool IsSeasonEventPassAlert(int eventId) =>
        IsSeasonEventMissionAlert(eventId) || IsSeasonEventRewardAlert(eventId);

    /// <summary>Today's day of the calendar is not taken yet.</summary>
    public bool IsSeasonEventAttendanceAlert(int eventId)
    {
        if (!IsEventPartOpen(eventId, Chart.EventType.Attendance, Sub.Attendance))
            return false;

        var record = EventRecord(eventId);
        // The count serves as a 1-based day: at 0, or beyond the calendar's last row, there is
        // nothing to take.
        var count = record.AttendanceCount;
        return count >= 1 && count <= AttendanceDays(eventId) && !record.IsAttendanceReward(count);
    }

    /// <summary>An earlier day of the current week was missed, and can still be taken by an advert.</summary>
    public bool IsSeasonEventAttendanceAdvertiseAlert(int eventId)
    {
        if (!IsEventPartOpen(eventId, Chart.EventType.Attendance, Sub.Attendance))
            return false;

        var record = EventRecord(eventId);
        // Zero-based here, while IsAttendanceReward takes a 1-based day, hence the day + 1 below.
        // With a count of 10, today is 9 and weekStart is 7 * (2 - 1) = 7, so days 8 and 9 are
        // checked and day 10 is left to IsSeasonEventAttendanceAlert.
        var today = record.AttendanceCount - 1;
        var weekStart = 7 * ((int)MathF.Ceiling(record.AttendanceCount / 7f) - 1);
        // A count of 0 gives a weekStart of -7. A count of 8 gives 7 for both values, as the first
        // day of a week has no earlier one to make up for.
        if (weekStart < 0 || weekStart >= today || today >= AttendanceDays(eventId))
            return false;

        for (var day = weekStart; day < today; day++)
        {
            if (!record.IsAttendanceReward(day + 1))
                return true;
        }

        return false;
    }

    public bool IsSeasonEventMissionAlert(int eventId)
    {
        if (!IsEventPartOpen(eventId, Chart.EventType.Mission, Sub.Mission))
            return false;

        var record = EventRecord(eventId);
        var hasPass = Hub.IsSeasonPassEventPurchased(eventId);
        foreach (var mission in Hub.Rows<Chart.EventMissionInfo>(Chart.TableName.EventMission))
        {
            if (mission.Event_Id != eventId || (mission.EventMission_Type == Chart.EventMissionType.Pass && !hasPass))
                continue;

            // A mission that the record doesn't list gets position -1, for which
            // ElementAtOrDefault yields 0 and false, so it can't be claimed while its target is
            // above 0.
            var position = Array.IndexOf(record.MissionIds, mission.EventMissionTable_Id);
            if (record.MissionCounts.ElementAtOrDefault(position) >= mission.Mission_Value
                && !record.MissionReceives.ElementAtOrDefault(position))
                return true;
        }

        return false;
    }

    /// <summary>A step of the ladder is reached and one of its rewards not taken, or the repeat step is due.</summary>
    public bool IsSeasonEventRewardAlert(int eventId)
    {
        if (!IsEventPartOpen(eventId, Chart.EventType.Reward, Sub.Reward))
            return false;

        var record = EventRecord(eventId);
        var hasPass = Hub.IsSeasonPassEventPurchased(eventId);
        // Holds what is left after the steps already passed, as each target counts on top of those
        // before it; hence the order by Sort_Index. With targets of 100 and 150 and 220 points,
        // the first step is reached and leaves 120, too few for the second.
        var points = record.Points;
        var steps = Hub.Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward)
            .Where(step => step.Event_Id == eventId).OrderBy(step => step.Sort_Index);
        foreach (var step in steps)
        {
            var position = Array.IndexOf(record.RewardIds, step.EventRewardTable_Id);
            if (step.Reward_Limit_Type == Chart.ShopPeriod.Repeat)
            {
                // With 160 points left, a target of 50 and 2 repeats taken, 160 - 100 = 60 still
                // covers another 50, so one is due.
                if (points - step.Target_Value * record.RewardReceiveRepeatCount >= step.Target_Value)
                    return true;
                continue;
            }

            // The purchase reward counts only with the season pass. A reached step that the record
            // doesn't list reads as not taken.
            if (points >= step.Target_Value && (!record.RewardReceives.ElementAtOrDefault(position)
                || (hasPass && !record.RewardReceivesPurchase.ElementAtOrDefault(position))))
                return true;
            points -= step.Target_Value;
        }

        return false;
    }

    /// <summary>There is a die to throw. The board has no content of its own, so the missions' lock stands for it.</summary>
    public bool IsSeasonEventMinigameAlert(int eventId) =>
        IsEventPartOpen(eventId, Chart.EventType.Minigame, Sub.Mission) && Hub.GetCurrentCost(Chart.CostType.Dice) >= 1;

    public bool IsRewardBuffAlert() =>
        IsOpen(Category.RewardBuff) && Hub.GetRewardBuffList().Exists(buff => buff.currentExp >= buff.needExp);

    /// <summary>
    /// Lit while no buff has time left, which includes an empty list, unless the player has adverts
    /// removed.
    /// </summary>
    public bool IsRewardBuffAdvertiseAlert() =>
        IsOpen(Category.RewardBuff) && !Hub.IsRemoveAdvertise()
        && !Hub.GetRewardBuffList().Exists(buff => buff.remainTime > 0);

    /// <summary>
    /// Dates are asked for per part, so one part of an event can be over while another still runs.
    /// </summary>
    static bool IsEventPartOpen(int eventId, Chart.EventType part, Sub content) =>
        Hub.IsSeasonEvent(eventId) && Hub.IsEventDate(eventId, part) && IsOpen(Hub.GetEventCategory(eventId), content);

    static User.EventData EventRecord(int eventId) => Hub.Record<User.EventData>(Hub.GetEventTableName(eventId));

    static int AttendanceDays(int eventId) =>
        Hub.Rows<Chart.EventAttendanceInfo>(Chart.TableName.EventAttendance).Count(day => day.Event_Id == eventId);
}
