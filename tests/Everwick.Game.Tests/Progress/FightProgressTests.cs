/*
 * Drives a whole main scene on a clock that the tests can move, and checks what fights, pauses,
 * midnight and restarts leave in the player's data. Fighter opens the scene and Enter changes the
 * stage; both return only once a battle is running, so a test can go straight on to fight, stop or
 * wait. State is read through the managers' Instance properties and through player.Data, which is
 * fetched anew after a restart.
 */
using static Everwick.Game.Chart;
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

/// <summary>What a running fight, with its clock and its screen, does to the player's progress.</summary>
public sealed class FightProgressTests
{
    /// <summary>
    /// Guide steps to start from. Step 3 counts kills, which lets the first test compare
    /// currentStep with its kill total.
    /// </summary>
    const int KillGuide = 3, LateGuide = 61;

    static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void Every_kill_counts_once_for_missions_and_passes_across_stages_and_a_restart()
    {
        using var player = Fighter(KillGuide);
        var kills = FightAndStop();
        // The stage counter starts over with each Enter and with the restart, while the missions
        // must carry on, so the test sums the counters itself. Five fights of four or more kills
        // make at least 20.
        foreach (var type in (Kind[])[Kind.Normal, Kind.CoinStage, Kind.Normal])
        {
            Enter(player, type);
            kills += FightAndStop();
        }

        player.Restart();
        kills += FightAndStop();

        var data = player.Data;
        Assert.Equal([kills, kills, kills], Progress(data, MissionType.Enemy_Kill_Count));
        Assert.Equal((kills, kills), (data.GetMonsterKillDay(), data.GetGuideMission()!.currentStep));

        // Reads the counter only after the fighting has stopped and three seconds have passed, so
        // a kill that lands late is in both the sum and the records.
        int FightAndStop()
        {
            player.WaitUntil(() => Battle.currentProgressKill.Value >= 4, seconds: 60);
            player.WithoutFighting().Wait(3);
            return Battle.currentProgressKill.Value;
        }
    }

    [Fact]
    public void Only_time_on_the_road_is_kept_out_of_the_offline_reward()
    {
        using var player = Fighter(LateGuide);
        var expected = Banked();

        player.Wait(30);
        Assert.Equal(expected, Banked(), tolerance: 1);

        // Of these 30 seconds only the 20 in the dungeon are banked; the 10 back on the road add
        // nothing.
        Enter(player, Kind.CoinStage).WithoutFighting().Wait(20);
        Enter(player, Kind.Normal).Wait(10);
        Assert.Equal(expected += 20, Banked(), tolerance: 2);

        var played = player.Data.GetPlayTimeDay();
        // Moving the clock while the world is paused plays a suspended app: the 600 seconds go to
        // the bank but not to the play time, which gains only the 10 seconds waited afterwards.
        player.World.SetPaused(true);
        player.Clock.Advance(TimeSpan.FromMinutes(10));
        player.World.SetPaused(false);
        player.Wait(10);
        Assert.Equal(expected += 600, Banked(), tolerance: 3);

        player.Restart(away: TimeSpan.FromMinutes(20));
        Assert.Equal(expected + 1200, Banked(), tolerance: 6);
        Assert.Equal(played + 10d, player.Data.GetPlayTimeDay(), tolerance: 3);

        double Banked() => player.Data.PeriodRecord.GetOfflineDuration();
    }

    public enum Night { OnTheRoad, InADungeon, Suspended, Closed }

    [Theory]
    [InlineData(Night.OnTheRoad)]
    [InlineData(Night.InADungeon)]
    [InlineData(Night.Suspended)]
    [InlineData(Night.Closed)]
    public void Midnight_starts_the_new_day_once(Night night)
    {
        using var player = Fighter(LateGuide);
        // Lands 40 seconds before midnight: from 10:00:00 the player is away for 13:59:20 and
        // returns at 23:59:20. That leaves room for the first kill and the attendance claim on the
        // old day.
        player.Restart(away: TimeSpan.FromDays(1) - ACManager.Instance.dateTime.TimeOfDay - TimeSpan.FromSeconds(40));
        player.WaitUntil(() => Battle.currentProgressKill.Value > 0, seconds: 20).Step();
        player.Data.RewardAttendance();
        if (night == Night.InADungeon)
            Enter(player, Kind.CoinStage);
        player.WithoutFighting().Wait(3);
        var (kills, tickets) = (player.Data.GetMonsterKillDay(), Tickets());

        if (night == Night.Closed)
            player.Restart(away: TimeSpan.FromHours(1)).WithoutFighting();
        else if (night == Night.Suspended)
        {
            player.World.SetPaused(true);
            player.Clock.Advance(TimeSpan.FromHours(1));
            player.World.SetPaused(false);
        }

        player.Wait(40);

        // A restart opens a new fight that may land kills before WithoutFighting stops it, and
        // those belong to the new day. In the other cases the fighting ended before midnight, so
        // the daily count must be 0 while the weekly and repeat counts keep the old kills.
        var (data, today) = (player.Data, night == Night.Closed ? Battle.currentProgressKill.Value : 0);
        var allowance = Sandbox.Real<CoinInfo>(TableName.Coin)
            .Single(coin => coin.CoinTable_Title == CostType.CoinStageTicket).Daily_Reset_Coin_Value;
        Assert.Equal([today, kills + today, kills + today], Progress(data, MissionType.Enemy_Kill_Count));
        Assert.Equal(today, data.GetMonsterKillDay());
        Assert.InRange(data.GetPlayTimeDay(), 1, 43);
        Assert.Equal(2, data.GetAttendanceDatas().Single(day => day.dateType == AttendanceList.DateType.Current).date);
        Assert.Equal(tickets + allowance, Tickets());

        player.Restart().Wait(2);
        Assert.Equal(tickets + allowance, Tickets());

        double Tickets() => player.Data.GetCurrentCost(CostType.CoinStageTicket);
    }

    /// <summary>
    /// ActualAttack carries the passive's stacks; Attack and the battle score do not. Fighting
    /// builds the first stack within 60 seconds, and after 15 seconds without a fight the two
    /// attack values must meet again.
    /// </summary>
    [Fact]
    public void A_triggered_passive_raises_the_attack_on_the_field_but_never_the_score()
    {
        const int KeenEdge = 51000;
        using var player = Player.InMainScene(guide: LateGuide, prepare: data => data.Learn(KeenEdge));
        var status = StatusManager.Instance;
        var score = status.UpdateBattleScore();
        Assert.Equal(status.Attack, status.ActualAttack);

        player.WaitUntil(() => PassiveSkillManager.Instance.GetStackCount(KeenEdge) > 0, seconds: 60);
        Assert.True(status.ActualAttack > status.Attack);
        Assert.Equal(score, status.UpdateBattleScore());

        player.WithoutFighting().Wait(15);
        Assert.Equal(status.Attack, status.ActualAttack);
    }

    [Fact]
    public void A_dungeon_shuts_the_skill_menu_and_the_shortcuts_and_keeps_its_job_options_to_itself()
    {
        using var player = Fighter(LateGuide);
        var data = player.Data;
        data.StageRecord.ClearDungeonStage(Kind.JobStage, 1, 1);
        data.OptionRecord.SetOption(2, [new(Stat.Boss_Damage_Per, 1, 25, false)]);
        data.SetOptionSetNum(Kind.CoinStage, 2);
        // Read after set 2 is tied to the coin stage. If the option leaked onto the road, its 25
        // would already be in this value and the dungeon could not show 25 more.
        var onTheRoad = StatusManager.Instance.Boss_Damage_Per;

        Enter(player, Kind.CoinStage).WithoutFighting();
        Assert.False(data.CheckUnlock(ContentsCategory.Skill, ContentsSubCategory.Main));
        MissionManager.Instance.GoMission(MissionType.Growth_StatGrow_Level, 0);
        Assert.Null(UIManager.Instance.currentPopup);
        Assert.Equal(onTheRoad + 25, StatusManager.Instance.Boss_Damage_Per);

        Enter(player, Kind.Normal).Tap("menu/skill").Wait(1);
        Assert.IsType<MainPopupSkill>(UIManager.Instance.currentPopup);
        Assert.Equal(onTheRoad, StatusManager.Instance.Boss_Damage_Per);
    }

    [Fact]
    public void A_rate_up_goes_on_after_a_restart_and_then_runs_out()
    {
        using var player = Fighter(LateGuide);
        player.Data.ShopRecord.gachaRateUpFinishTime[GachaType.Ring] = ACManager.Instance.dateTime.AddHours(1).ToAll();
        player.Data.ShopRecord.SaveData();

        // Of the hour, 3590 seconds pass while the game is closed, so about 10 remain and the wait
        // of 13 below outlasts them.
        player.Restart(away: TimeSpan.FromSeconds(3590)).Step();
        Assert.InRange(player.Data.currentGachaRateUp.GetValueOrDefault(GachaType.Ring), 1, 10);

        player.Wait(13);
        Assert.Empty(player.Data.currentGachaRateUp);
    }

    /// <summary>
    /// The buffs are dated to 2100, far past the clock jumps made here.
    /// </summary>
    static Player Fighter(int guide)
    {
        var player = Player.InMainScene(guide: guide, prepare: data =>
        {
            data.AddBuffStat(Stat.Hp_Up_Val, new(2100, 1, 1), 1e6, default);
            data.AddBuffStat(Stat.Attack_Up_Val, new(2100, 1, 1), 1e4, default);
        });
        player.WaitUntil(() => Battle.isBattle);
        return player;
    }

    static Player Enter(Player player, Kind type)
    {
        Battle.GoStage(type, 1);
        player.WaitUntil(() => Battle.isBattle);
        return player;
    }

    /// <summary>Where the daily, the weekly and the repeat mission of a type stand.</summary>
    static double[] Progress(DataManager data, MissionType type) =>
        [.. data.GetMissionListDatas().Where(each => each.info.Mission_Type == type).Select(each => each.current)];
}
