namespace Everwick.Game;

/// <summary>
/// Turns what happens in the game into progress of every mission that counts it. It lives with the battle.
/// </summary>
public sealed partial class MissionManager : Singleton<MissionManager>
{
    MissionIndex<Chart.MissionInfo>? missions;
    MissionIndex<Chart.NewMissionInfo>? newMissions;
    MissionIndex<Chart.EventMissionInfo>? currentEventMissions;
    Chart.EventInfoInfo[]? indexedEvents;
    IDisposable? killDisposable;
    MissionList.Data? currentMission;

    /// <summary>Until this is set, progress is ignored.</summary>
    public bool isInit { get; private set; }

    static DataManager Hub => DataManager.Instance;

    public void Initialize()
    {
        if (isInit)
            return;

        isInit = true;
        missions = new(Hub.Rows<Chart.MissionInfo>(Chart.TableName.Mission),
            row => row.Mission_Type, row => row.Mission_Id);
        newMissions = new(Hub.Rows<Chart.NewMissionInfo>(Chart.TableName.NewMission),
            row => row.Mission_Type, row => row.Mission_Id);
        RegistBattleScore();
        UpdateGuideMission();
        UpdateFlyMission();
    }

    /// <summary>
    /// Follows the stage's kill counter, in place of any earlier watcher. A new stage's drop to 0 adds nothing.
    /// </summary>
    public void RegistKillProgress() => RegistKillProgress(() => BattleManager.Instance.currentProgressKill.Value);

    internal void RegistKillProgress(Func<int> readKills)
    {
        killDisposable?.Dispose();
        var counted = 0;
        killDisposable = this.Watch(readKills, kills =>
        {
            if (kills > counted)
                Hub.UpdateMissionCount(Chart.MissionType.Enemy_Kill_Count, kills - counted, 0, sum: true);
            counted = kills;
        });
    }

    /// <summary>Applies one event to every family of missions but the guide's.</summary>
    public void UpdateMissionCount(Chart.MissionType type, double count, int id, bool sum)
    {
        if (missions is null || newMissions is null)
            return;

        var record = Hub.MissionRecord;
        record.CheckDate();
        foreach (var mission in missions.Matching(type, id))
            Hub.UpdateMissionCount(mission, count, sum);

        UpdateEventMission(type, count, id, sum);
        AdvanceFlyMissions(type, count);

        foreach (var mission in newMissions.Matching(type, id))
            record.UpdateCountNewMission(mission.NewMissionTable_Id, count, sum);
        PopupManager.Existing?.UpdatePopup<PopupNewMission>();
    }

    public void UpdateEventMission(Chart.MissionType type, double count, int id, bool sum)
    {
        if (!isInit)
            return;

        if (currentEventMissions is null || indexedEvents != Hub.RunningEvents)
            currentEventMissions = RegistEventMissions();

        var moved = false;
        foreach (var mission in currentEventMissions.Matching(type, id))
        {
            Hub.GetTable<User.EventData>(Hub.GetEventTableName(mission.Event_Id))
                ?.UpdateCount(mission.EventMissionTable_Id, count, sum);
            moved = true;
        }

        if (!moved)
            return;

        UIManager.Existing?.CheckEvent();
        PopupManager.Instance.UpdatePopup<PopupEvent>();
    }

    /// <summary>Mirrors progress into the mission that the main screen's bar shows.</summary>
    public void UpdateCurrentMissionCount(int id, double count, bool sum)
    {
        if (currentMission?.id != id)
            return;

        currentMission.current = sum ? currentMission.current + count : count;
        if (sum && currentMission.info.Category != Chart.MissionCategory.Repeat)
            currentMission.current = Math.Min(currentMission.current, currentMission.info.Mission_Value);
        UIManager.Existing?.UpdateGuideMission();
    }

    public MissionList.Data? GetCurrentMission() => currentMission;

    /// <summary>Chooses the mission for the bar: the closest daily one, else a weekly one, else a repeat one.</summary>
    public void UpdateCurrentMission()
    {
        var all = Hub.GetMissionListDatas();
        currentMission = ClosestOpen(all, Chart.MissionCategory.Daily)
            ?? ClosestOpen(all, Chart.MissionCategory.Weekly)
            ?? Closest(all.Where(mission => mission.info.Category == Chart.MissionCategory.Repeat));
    }

    /// <summary>Brings back what yesterday used up. The mission record calls this when it rolls over.</summary>
    internal void StartNewDay()
    {
        if (isInit)
            UpdateFlyMission();
        if (currentMission != null)
            UpdateCurrentMission();

        UIManager.Existing?.UpdateGuideMission();
    }

    static MissionList.Data? Closest(IEnumerable<MissionList.Data> missions) =>
        missions.MaxBy(mission => mission.current / mission.info.Mission_Value);

    static MissionList.Data? ClosestOpen(List<MissionList.Data> all, Chart.MissionCategory category)
    {
        // A mission whose task is still locked is not asked for.
        var open = all.FindAll(mission => mission.info.Category == category && mission.HasOpenReward
            && GetLockText(mission.info.Mission_Type, mission.info.Mission_Id) is null);
        var closest = Closest(open);

        // The mission for clearing missions leads nowhere, so it makes way while there are others.
        return closest?.info.Mission_Type == Chart.MissionType.Mission_Clear && open.Count >= 2 ? open[1] : closest;
    }

    void RegistBattleScore() => this.Watch(() => StatusManager.Instance.BattleScore.Value, score =>
    {
        Hub.UpdateNormalStage(score);
        Hub.UpdateMissionCount(Chart.MissionType.BattleScore_Achievement, score, 0, sum: false);
    });

    MissionIndex<Chart.EventMissionInfo> RegistEventMissions()
    {
        indexedEvents = Hub.RunningEvents;
        var rows = Hub.Rows<Chart.EventMissionInfo>(Chart.TableName.EventMission);
        return new(
            indexedEvents.Where(part => part.Type == Chart.EventType.Mission)
                .SelectMany(part => rows.Where(row => row.Event_Id == part.Event_Id)),
            row => row.Mission_Type,
            row => row.Mission_Id);
    }
}
