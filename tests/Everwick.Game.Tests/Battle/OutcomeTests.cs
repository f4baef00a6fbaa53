/*
 * Plays stages to each kind of end and checks that the result is settled once: what is paid, which
 * stage opens next and what is logged. Most tests pick a hero from Heroes who is bound to win,
 * last or fall, enter a stage and let time run, or slay a unit by hand to set the order of deaths.
 * Dungeon results go through Finish and boss results through AssertBossResult; both count log
 * entries over the whole arena, so each expects a single result per arena.
 */
using static Everwick.Game.BattleManager;
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

public class OutcomeTests
{
    const int FirstBoss = 10;
    /// <summary>
    /// Seconds to wait after a result, long enough for a second one to show up in the log.
    /// </summary>
    const int Lingering = 8;

    static readonly Kind[] Dungeons = [.. Enum.GetValues<Kind>().Except([Kind.Normal, Kind.RaidStage])];

    /// <summary>
    /// The trial is left out because it ends in a score and not in a clear.
    /// </summary>
    public static TheoryData<Kind> Clearable => [.. Dungeons.Except([Kind.IdleRankStage])];

    /// <summary>
    /// The defence is left out as well: with a harmless hero its beacon falls, which is a defeat
    /// and not a timeout.
    /// </summary>
    public static TheoryData<Kind> Timed => [.. Dungeons.Except([Kind.IdleRankStage, Kind.DefenseStage])];

    public static TheoryData<Kind> All => [.. Dungeons];

    [Theory]
    [MemberData(nameof(Clearable))]
    public void A_strong_hero_clears_a_dungeon_once_and_is_paid_by_its_table(Kind type)
    {
        using var arena = new Arena(1, null, Heroes.Mighty);
        var (hub, row) = (arena.Hub, arena.Hub.GetStageData(type, 1)!);
        var ticket = hub.GetDungeonEnterCostType(type);
        // Some dungeons have no ticket. Where there is one, two are added so that entry is
        // possible and one can be seen to go.
        if (ticket != Chart.CostType.None)
            hub.ChargeCost(ticket, 2);

        arena.Enter(type, 1);
        // Read after entering, so the ticket missing at the end was taken after the battle began.
        var (tickets, purse) = (hub.GetCurrentCost(ticket), Array.ConvertAll(row.Reward_Type, hub.GetCurrentCost));
        var runes = row.Reward_Treasure_Id.Sum(hub.GetRuneCount);
        Finish(arena, Outcome.Cleared);

        // Compares the gain of each currency with the table, entry by entry, so the order of
        // Reward_Type matters.
        Assert.Equal(row.Reward_Value, row.Reward_Type.Select((kind, i) => hub.GetCurrentCost(kind) - purse[i]));
        Assert.Equal(row.Reward_Treasure_Count, row.Reward_Treasure_Id.Sum(hub.GetRuneCount) - runes);
        Assert.Equal(ticket == Chart.CostType.None ? tickets : tickets - 1, hub.GetCurrentCost(ticket));
        // The first clear moves the dungeon on from stage 1 to 2.
        Assert.Equal(2, hub.GetStageIdx(type));
    }

    [Theory]
    [MemberData(nameof(Timed))]
    public void A_dungeon_that_is_not_cleared_in_time_fails_and_late_kills_change_nothing(Kind type)
    {
        using var arena = new Arena(1, null, Heroes.Harmless).Enter(type, 1);
        arena.WaitUntil(() => !arena.Battle.isBattle, 60);
        // The clock must stop exactly at the limit and not run past it.
        Assert.Equal(arena.Battle.needTime, arena.Battle.currentProgressStageTime.Value);

        // Both sides die after time is up; neither the kills nor the hero's death may replace the
        // timeout.
        arena.Enemies.ForEach(Arena.Slay);
        Arena.Slay(arena.Hero);
        Finish(arena, Outcome.TimedOut);
        Assert.Equal(1, arena.Hub.GetStageIdx(type));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_fallen_hero_loses_a_dungeon_once(Kind type)
    {
        using var arena = new Arena(1, null, Heroes.Frail).Enter(type, 1);

        // On these two maps nothing ever goes for the hero.
        if (type is Kind.DefenseStage or Kind.IdleRankStage)
            Arena.Slay(arena.Hero);

        Finish(arena, Outcome.Defeated);
        Assert.Equal(1, arena.Hub.GetStageIdx(type));
    }

    [Fact]
    public void An_unguarded_beacon_crumbles_and_the_defence_is_lost_once()
    {
        using var arena = new Arena(1, null, Heroes.Harmless).Enter(Kind.DefenseStage, 1);
        var beacon = arena.Battle.GetDefenseObj()!;
        Finish(arena, Outcome.Defeated);

        // The beacon starts with 1000 health and wears the skin object_3 once it has none.
        Assert.Equal(
            (1000, 0, "object_3"),
            (beacon.hp.maxHP, beacon.hp.currentHP, beacon.skeletonAnimation.Skeleton.Skin?.Name));
        // The hero lost nothing, so the enemies went for the beacon alone.
        Assert.Equal((Vector2.Zero, 0), (beacon.Position, arena.Hero.Lost()));
    }

    [Fact]
    public void The_trial_takes_the_damage_dealt_as_its_score_and_keeps_only_a_better_one()
    {
        using var arena = new Arena().Enter(Kind.IdleRankStage, 1);
        Assert.Equal(9, arena.Battle.mainCam.Size);
        arena.WaitUntil(() => !arena.Battle.isBattle, 60).Wait(Lingering);
        // The score must equal the health the boss has lost.
        var best = arena.Battle.boss!.Lost();
        Assert.True(best > 0);
        Assert.Equal((1, best), (arena.Events.Count("log_dg_result"), arena.Hub.RankRecord.GetCurrentIdleRankScore()));

        // Still takes the hero's basic attacks away, so the second run deals less. The stored
        // score stays, and the log reports that best and not the new damage.
        arena.Enter(Kind.IdleRankStage, 1).Still().WaitUntil(() => !arena.Battle.isBattle, 60);
        Assert.Equal(best, arena.Hub.RankRecord.GetCurrentIdleRankScore());
        Assert.Equal(best.ToCurrencyString(), arena.Events.Last("log_dg_result")["rec_season"]);
    }

    [Fact]
    public void A_trial_that_ends_while_the_rankings_are_closed_takes_no_score()
    {
        using var arena = new Arena().Enter(Kind.IdleRankStage, 1);
        // Moves the clock on by an hour at a time, with the trial already running, until the
        // rankings are closed.
        while (!ACManager.Instance.dateTime.IsRankingResetTime())
            arena.Jump(TimeSpan.FromHours(1));

        arena.WaitUntil(() => PopupManager.Instance.IsMessageOpen, 60);
        Assert.Equal((0, 0), (arena.Events.Count("log_dg_result"), arena.Hub.RankRecord.GetCurrentIdleRankScore()));
    }

    [Fact]
    public void A_clear_without_a_ticket_pays_and_records_nothing()
    {
        using var arena = new Arena(1, null, Heroes.Mighty).Enter(Kind.CoinStage, 1);
        // The tickets are spent after entry, so the clear itself has to notice that none is left.
        arena.Hub.UseCost(Chart.CostType.CoinStageTicket, arena.Hub.GetCurrentCost(Chart.CostType.CoinStageTicket));
        var gold = arena.Hub.GetCurrentCost(Chart.CostType.Gold);
        arena.WaitUntil(() => !arena.Battle.isBattle, 60);

        Assert.Equal((gold, 1), (arena.Hub.GetCurrentCost(Chart.CostType.Gold), arena.Hub.GetStageIdx(Kind.CoinStage)));
    }

    [Fact]
    public void A_beaten_boss_pays_its_drops_and_the_road_goes_on()
    {
        using var arena = new Arena(1, null, Heroes.Mighty).Enter(Kind.Normal, FirstBoss);
        const Chart.CostType Drop = Chart.CostType.AvatarMTL;
        // Kept now, because stageInfo follows the current stage and would describe another one
        // after the win.
        var row = arena.Battle.stageInfo;
        arena.WaitUntil(() => arena.Battle.currentStage != FirstBoss);

        AssertBossResult(arena, Outcome.Cleared);
        // A new arena starts with none of this currency, so the whole purse must equal the drop.
        Assert.Equal(row.Reward_Value[Array.IndexOf(row.Reward_Type, Drop)], arena.Hub.GetCurrentCost(Drop));
        Assert.True(arena.Hub.IsCleardNormalBossStage(FirstBoss));
        arena.WaitUntil(() => arena.Battle is { isBattle: true, currentStage: FirstBoss + 1 });
    }

    [Fact]
    public void A_boss_beaten_short_of_the_next_chapters_score_sends_the_knight_back_and_says_why_after_the_rewards()
    {
        using var arena = new Arena(1, null, Heroes.Harmless).Enter(Kind.Normal, FirstBoss);
        var (next, back) = (arena.Hub.GetStageData(Kind.Normal, FirstBoss + 1)!, FirstBoss - 1);
        // Guards the setup: with a high enough score the knight would go on to stage 11 and the
        // test would show nothing.
        Assert.True(StatusManager.Instance.BattleScore.Value < next.Unlock_Battle_Score);
        Arena.Slay(arena.Battle.boss!);
        arena.WaitUntil(() => arena.Battle.isBattle && arena.Battle.currentStage == back);

        var why = TextManager.Format("Battle/Notice/Score_Needed", arena.Hub.GetStageTitle(Kind.Normal, next.Idx),
            next.Unlock_Battle_Score.ToCurrencyString(), arena.Hub.GetStageTitle(Kind.Normal, back));
        var rewards = Assert.IsType<PopupReward>(PopupManager.Instance.GetCurrentPopup());
        // While the rewards are open the reason must wait, or it would come up behind them.
        Assert.DoesNotContain(why, PopupManager.Instance.Toasts);

        // The first close shows the rest of the rewards at once, the second puts them away.
        rewards.Close();
        rewards.Close();
        arena.Step();
        Assert.Equal([why], PopupManager.Instance.Toasts);
        // Being sent back does not undo the win.
        Assert.True(arena.Hub.IsCleardNormalBossStage(FirstBoss));
    }

    [Fact]
    public void A_boss_that_dies_during_the_fade_after_its_time_is_up_counts_for_nothing()
    {
        using var arena = new Arena(1, null, Heroes.Harmless).Enter(Kind.Normal, FirstBoss);
        // Held here because the battle has moved to another stage by the time this boss is slain.
        var boss = arena.Battle.boss!;
        arena.WaitUntil(() => arena.Battle.currentStage != FirstBoss, 60);
        Arena.Slay(boss);

        AssertBossResult(arena, Outcome.TimedOut);
        Assert.False(arena.Hub.IsCleardNormalBossStage(FirstBoss));
        // The late kill must not be credited to the stage the knight has moved to either.
        Assert.False(arena.Hub.IsCleardNormalBossStage(arena.Battle.currentStage));
    }

    [Fact]
    public void A_boss_that_dies_after_the_hero_neither_heals_nor_pays_him()
    {
        using var arena = new Arena().Enter(Kind.Normal, FirstBoss);
        // No time passes between the two deaths, so only their order can decide the result.
        Arena.Slay(arena.Hero);
        Arena.Slay(arena.Battle.boss!);
        Assert.False(arena.Hero.IsAlive);

        arena.Wait(1.1);
        AssertBossResult(arena, Outcome.Defeated);
        Assert.False(arena.Hub.IsCleardNormalBossStage(FirstBoss));
    }

    /// <summary>
    /// From 5 the knight goes back to 4, from 11 past the boss at 10 to 9, and from 1 nowhere, as
    /// no stage lies before it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    [InlineData(11, 9)]
    public void A_hero_who_falls_while_the_player_is_busy_steps_back_to_a_stage_without_a_boss(int lost, int next)
    {
        using var arena = new Arena(1, null, Heroes.Frail).Enter(Kind.Normal, lost);
        // An open reward window is what makes the player busy when the hero falls.
        DataManager.ShowRewards([CostItem.Data.Cost(Chart.CostType.Gold, 1)]);
        arena.WaitUntil(() => arena.Events.Count("log_map_defeat") > 0, 20).WaitUntil(() => arena.Battle.isBattle);

        Assert.Equal(($"{lost}", next), (arena.Events.Last("log_map_defeat")["idx"], arena.Battle.currentStage));
        Assert.True(arena.Hero.IsAlive);

        // Without the defeat dialog, a toast says where the knight went and why.
        var told = PopupManager.Instance.Toasts.Where(toast =>
            toast == TextManager.Format("Battle/Notice/Fell_Back", arena.Hub.GetStageTitle(Kind.Normal, lost),
                arena.Hub.GetStageTitle(Kind.Normal, next)));
        // A hero who restarts the same stage has not moved, so no toast is due.
        Assert.Equal(lost == next ? 0 : 1, told.Count());
    }

    [Fact]
    public void A_hero_still_dissolving_when_the_stage_changes_does_not_lose_the_next_one()
    {
        using var arena = new Arena();
        Arena.Slay(arena.Hero);
        // The stage changes at once, while the death is still playing out; two seconds give a late
        // defeat time to appear.
        arena.Enter(Kind.Normal, 2).Wait(2);

        Assert.Equal((true, 0), (arena.Battle.isBattle, arena.Events.Count("log_map_defeat")));
        // The hero is reused for the next stage, so he must be fully visible again.
        Assert.Equal(0, arena.Hero.skeletonAnimation.Skeleton.Dissolve);
    }

    [Theory]
    [InlineData(Kind.DefenseStage, 1)]
    [InlineData(Kind.IdleRankStage, 1)]
    [InlineData(Kind.IdleRankStage, 3.5)]
    public void Leaving_during_an_intro_calls_it_off(Kind type, double seconds)
    {
        using var arena = new Arena(1, null, Heroes.Harmless);
        // Only the given seconds pass after this call, so the next stage is entered while the
        // intro is running.
        arena.Battle.GoStage(type, 1);
        arena.Wait(seconds);
        arena.Enter(Kind.Normal, 1).Wait(5);

        // One enemy per entry of Enemy_Id, the normal camera size and a hero near the camera's
        // middle show that nothing of the intro lives on.
        Assert.Equal(arena.Battle.stageInfo.Enemy_Id.Length, arena.Enemies.Count);
        Assert.Equal(6.025f, arena.Battle.mainCam.Size, 3);
        Assert.InRange(arena.Hero.Position.X - arena.Battle.mainCam.WorldPosition.X, -2, 2);
    }

    static void Finish(Arena arena, Outcome outcome)
    {
        arena.WaitUntil(() => arena.Battle.outcome != Outcome.Open, 60);

        // A won gate's result would lead on to the next gate by itself.
        arena.Step(2);
        PopupManager.Instance.CloseAll();
        // Lifts a pause that a window may have left, so that the battle can run on during the wait
        // and betray a second result.
        arena.Battle.PauseBattle(false);
        arena.Wait(Lingering);

        Assert.Equal((outcome, false), (arena.Battle.outcome, arena.Battle.isBattle));
        // The log holds the outcome as its number in text form, hence the cast.
        Assert.Equal(
            (1, $"{(int)outcome}"),
            (arena.Events.Count("log_dg_result"), arena.Events.Last("log_dg_result")["result"]));
    }

    static void AssertBossResult(Arena arena, Outcome outcome)
    {
        var logged = arena.Events.Last("log_map_boss");
        Assert.Equal(
            (1, $"{FirstBoss}", $"{(int)outcome}"),
            (arena.Events.Count("log_map_boss"), logged["idx"], logged["result"]));
    }
}
