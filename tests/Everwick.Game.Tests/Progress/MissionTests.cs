/*
 * Checks how events turn into mission progress, claims, guide steps and shortcuts, on an Account
 * rather than a running fight. A test usually swaps in a small chart, calls WithMissions so that
 * events are counted, sends them through UpdateMissionCount and reads the outcome from the hub or
 * MissionManager. The Mission helper builds chart rows with a target of 100, and the expected
 * lists follow the order of those rows.
 */
using static Everwick.Game.Chart;
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game.Tests;

public sealed class MissionTests
{
    /// <summary>
    /// An event with key 5 reaches the mission without a key and the one with key 5, but not key 6.
    /// An event with key 0 reaches all three Skill_Use missions. The 9 sent before WithMissions
    /// must leave no trace, so the counts are 3 and not 12.
    /// </summary>
    [Theory]
    [InlineData(5, new double[] { 3, 3, 0, 0 })]
    [InlineData(0, new double[] { 3, 3, 3, 0 })]
    public void An_event_advances_the_missions_of_its_key_and_those_without_one(int key, double[] expected)
    {
        using var account = new Account().WithChart(TableName.Mission,
            Mission(1, Skill_Use), Mission(2, Skill_Use, key: 5), Mission(3, Skill_Use, key: 6),
                Mission(4, Skill_Equip));
        account.Hub.UpdateMissionCount(Skill_Use, 9, key, sum: true);

        account.WithMissions().Hub.UpdateMissionCount(Skill_Use, 3, key, sum: true);

        Assert.Equal(expected, account.Hub.GetMissionListDatas().Select(mission => mission.current));
    }

    /// <summary>
    /// The 250 uses show as 100 on the daily mission, which stops at its target, while the repeat
    /// mission keeps 250 - 200 = 50. Mission 3 stands at 2 after the three claims.
    /// </summary>
    [Fact]
    public void A_claim_counts_towards_clearing_missions_and_a_repeat_mission_keeps_its_surplus()
    {
        using var account = new Account().WithChart(TableName.Mission,
            Mission(1, Skill_Use), Mission(2, Skill_Use, MissionCategory.Repeat),
                Mission(3, Mission_Clear, key: 1)).WithMissions();
        var hub = account.Hub;
        hub.UpdateMissionCount(Skill_Use, 250, 0, sum: true);

        hub.ReceiveMission(1);
        hub.ReceiveMissionAds(1);
        hub.ReceiveMissionRepeat(2, 200);

        Assert.Equal([100, 50, 2], hub.GetMissionListDatas().Select(mission => mission.current));
    }

    [Fact]
    public void The_bar_shows_the_closest_open_mission_and_follows_its_progress()
    {
        using var account = new Account().WithChart(TableName.Mission,
            Mission(1, Skill_Equip), Mission(2, Skill_Use),
                Mission(3, Skill_Use, MissionCategory.Repeat)).WithMissions();
        var (hub, missions) = (account.Hub, MissionManager.Instance);
        // With 10 of 100, mission 2 is ahead of mission 1 at 0 and is preferred to the repeat
        // mission, which has the same count. The next 500 must show on the chosen mission without
        // another UpdateCurrentMission, capped at 100.
        hub.UpdateMissionCount(Skill_Use, 10, 0, sum: true);
        missions.UpdateCurrentMission();
        hub.UpdateMissionCount(Skill_Use, 500, 0, sum: true);
        Assert.Equal((2, 100.0), (missions.GetCurrentMission()!.id, missions.GetCurrentMission()!.current));

        hub.ReceiveMission(1);
        hub.ReceiveMission(2);
        missions.UpdateCurrentMission();
        Assert.Equal(3, missions.GetCurrentMission()!.id);
    }

    /// <summary>
    /// The missions poll the getter on each step and add only its rise: 12, then nothing for the
    /// fall to 0, then 3, which makes 15. The getter is registered twice on purpose; counting both
    /// would give 30.
    /// </summary>
    [Fact]
    public void A_kill_counter_that_starts_over_with_a_stage_adds_nothing()
    {
        using var account = new Account().WithChart(TableName.Mission, Mission(1, Enemy_Kill_Count)).WithMissions();
        var kills = 0;
        MissionManager.Instance.RegistKillProgress(() => kills);
        MissionManager.Instance.RegistKillProgress(() => kills);
        foreach (var count in new[] { 12, 0, 3 })
        {
            kills = count;
            account.Step();
        }

        Assert.Equal(15, account.Hub.MissionRecord.Count[0]);
    }

    [Fact]
    public void Event_missions_and_drops_follow_the_calendar_while_the_game_stays_open()
    {
        using var account = new Account("2026-03-31 23:59:58").WithMissions();
        var hub = account.Hub;
        var winterCoin = hub.GetDropEventCostType();
        hub.UpdateMissionCount(Enemy_Kill_Count, 3, 0, sum: true);
        // Season looks up the active event on each call, so the winter record has to be held
        // before the clock passes midnight. Two seconds later the same call returns the record of
        // the next event.
        var winter = Season();

        account.Wait(2.1);
        hub.UpdateMissionCount(Enemy_Kill_Count, 4, 0, sum: true);

        Assert.Equal((3.0, 4.0), (winter.MissionCounts[0], Season().MissionCounts[0]));
        Assert.False(hub.IsSeasonEventCoinDrop(winterCoin));
        Assert.True(hub.IsSeasonEventCoinDrop(hub.GetDropEventCostType()));

        User.EventData Season() => hub.Record<User.EventData>(hub.GetEventTableName(hub.GetActivateEventId()));
    }

    [Fact]
    public void Only_its_own_target_completes_a_guide_mission()
    {
        using var account = new Account()
            .WithChart(TableName.GuideMission, Guide(1, Skill_Equip), Guide(2, Skill_Use), Guide(3, Skill_Equip))
                .WithMissions();
        var hub = account.Hub;

        hub.UpdateMissionCount(Skill_Use, 5, 0, sum: true);
        Assert.Equal((1, 0.0), (hub.GetGuideIdx(), account[CostType.Gold]));

        // The first five uses did not advance step 1, yet they were counted: once step 2 is
        // reached it stands at 5 + 5 = 10. Only step 1 has paid so far.
        hub.UpdateMissionCount(Skill_Equip, 5, 0, sum: true);
        hub.UpdateMissionCount(Skill_Use, 5, 0, sum: true);
        Assert.Equal((2, 1.0, 10.0), (hub.GetGuideIdx(), account[CostType.Gold], hub.GetGuideMission()!.currentStep));

        // Five taps for the two steps still open: the surplus ones must pay nothing, so the gold
        // ends at 1 + 10 + 100 = 111, also after a restart.
        for (var taps = 0; taps < 5; taps++)
            MissionManager.Instance.NextGuideMission();
        Assert.Equal((true, 111.0), (account.Restart().Hub.IsCompleteGuideMission(), account[CostType.Gold]));

        // Rewards of 1, 10 and 100 let the digits of the gold balance tell which steps have paid,
        // and how often.
        static GuideMissionInfo Guide(int step, MissionType type) => new()
        {
            GuideMission_Id = step,
            Sort_Index = step,
            Mission_Type = type,
            Mission_Value = 5,
            Count_Check = true,
            Mission_Completion_Type = GuideMissionCompletionType.Automatic,
            Reward_Type = CostType.Gold,
            Reward_Value = Math.Pow(10, step - 1),
        };
    }

    /// <summary>
    /// The arguments max: 100 and current: 7 act as markers. A result of 100 means a cleared main
    /// stage reports the full target, and 7 means the type has no state to report and hands back
    /// the count it was given. The rest comes from the records: key 0 of Equipment_Level takes the
    /// highest level, 9 from the core, while the weapon's own id gives 4.
    /// </summary>
    [Fact]
    public void Achievements_are_read_from_the_players_state()
    {
        using var account = new Account();
        var hub = account.Hub;
        var (weapon, core) = (hub.GetWeaponIds()[2], hub.GetCoreIds()[0]);
        hub.Record<User.EquipmentData>(User.TableName.Weapon).SetLevel(weapon, 4);
        hub.Record<User.EquipmentData>(User.TableName.Core).SetLevel(core, 9);
        hub.StageRecord.ClearDungeonStage(BattleManager.Type.CoinStage, 6, 2);
        hub.StageRecord.ClearNormalBossStage(10);

        (MissionType Type, int Key, double Expected)[] cases =
        [
            (Equipment_Level, 0, 9), (Equipment_Level, 1, 4), (Equipment_Level, weapon, 4),
            (Equipment_Core_Level, weapon, 0),
            (Skill_Active_Level, 0, 1), (Skill_Passive_Level, 0, 0), (Main_Stage_Clear, 10, 100),
            (Main_Stage_Clear, 20, 7),
            (Dungeon_Clear, (int)BattleManager.Type.CoinStage, 6),
            (Dungeon_Clear, (int)BattleManager.Type.IdleRankStage, 7),
            (Dungeon_Any_Clear, 0, 2), (Menu_Touch, (int)MenuTouchType.RewardBuff_Ads, 7), (Skill_Use, 0, 7),
        ];
        Assert.All(
            cases, each => Assert.Equal(each.Expected, hub.GetMissionCount(each.Type, each.Key, max: 100, current: 7)));
    }

    [Fact]
    public void A_shortcut_checks_the_group_and_then_each_content_on_its_way()
    {
        var gear = MissionManager.FindRoute(Equipment_Level, 3)!;
        var dungeon = MissionManager.FindRoute(Dungeon_Clear, (int)BattleManager.Type.GateStage)!;

        Assert.Equal(
            [ContentsSubCategory.Main, ContentsSubCategory.Equipment, ContentsSubCategory.Ring], gear.Contents);
        Assert.Equal((ContentsCategory.Dungeon, ContentsSubCategory.GateStage), (dungeon.Group, dungeon.Contents[^1]));
        Assert.Null(MissionManager.FindRoute(Menu_Touch, (int)MenuTouchType.Chat));
    }

    /// <summary>
    /// The total over 20 rounds must be exactly 0 bytes, so a single allocation in one of the calls
    /// in Kill fails the test. The difference is taken before Assert.Equal runs, which keeps the
    /// assertion's own allocations out.
    /// </summary>
    [Fact]
    public void A_kill_allocates_nothing_on_its_way_through_the_missions_and_counters()
    {
        using var account = new Account().WithMissions();
        var hub = account.Hub;
        MissionManager.Instance.UpdateCurrentMission();
        hub.PeriodRecord.AddFreeAdvertiseTime(600);
        hub.AddAutoStageMoveFree();

        // The first kills build the indexes and pass the guide's early targets.
        Kill(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Kill(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Kill(int count)
        {
            for (var i = 0; i < count; i++)
            {
                hub.UpdateMissionCount(Enemy_Kill_Count, 1, 0, sum: true);
                hub.UpdateMissionCount(Skill_Use, 1, 11000, sum: true);
                hub.AddMonsterKill(1);
                hub.EventCoinUpVal(hub.GetDropEventCostType());
                hub.GetHottimeVal(CostType.Gold);
                hub.RemainAutoStageMoveTime();
                MissionManager.Instance.IsSkillGuide();
            }
        }
    }

    static MissionInfo Mission(
        int id, MissionType type, MissionCategory category = MissionCategory.Daily, int key = 0) => new()
        {
            MissionTable_Id = id,
            Category = category,
            Mission_Type = type,
            Mission_Id = key,
            Mission_Value = 100,
            Reward_Type = CostType.Gem,
        };
}
