/*
 * Runs whole stages and checks their flow: the first lesson, drops, pauses, respawns, challenges,
 * auto move, steering and rewards. Tests act as the player or kill units with Arena.Slay, move
 * arena time forward, and compare the battle's counters with the Hub's saved records. Battle time
 * counts in whole seconds, and a pause stops it while arena time runs on, so the lengths of the
 * waits matter.
 */
using Kind = Everwick.Game.BattleManager.Type;
using Progress = Everwick.Game.User.MissionProgressType;

namespace Everwick.Game.Tests;

public class StageFlowTests
{
    [Fact]
    public void A_new_player_is_stopped_for_the_first_lesson_and_a_tap_on_the_skill_ends_it()
    {
        using var arena = new Arena(prepare: game => game.Hub.MissionRecord.GuideIdx = 1);
        arena.WaitUntil(() => !arena.Battle.isBattle).Wait(3);
        // The skill becomes usable although the battle stands still, so the player can tap it.
        Assert.Equal(CharacterSkill.State.Ready, arena.Hero.Skills[0].state);

        arena.Battle.PauseBattle(false);
        arena.Battle.Skill(arena.Hero.Skills[0].attackData.id);
        arena.WaitUntil(() => arena.Battle.currentProgressKill.Value >= 5, 25);
    }

    [Fact]
    public void Kills_grant_their_drops_whether_or_not_the_coins_are_shown()
    {
        using var arena = new Arena().Still();
        Arena.Slay(arena.Enemies[0]);
        var (gold, coins) = (arena.Hub.GetCurrentCost(Chart.CostType.Gold), Shown());
        // The second kill must add the same gold but no coin effects. Gold is booked at the kill,
        // so it stays at twice the first amount after the flying coins are gone.
        OptionManager.Instance.Set(OptionManager.Type.SHOW_REWARD, false);
        Arena.Slay(arena.Enemies[0]);

        Assert.True(gold > 0 && coins > 0);
        Assert.Equal((2 * gold, coins), (arena.Hub.GetCurrentCost(Chart.CostType.Gold), Shown()));
        arena.Wait(2);
        Assert.Equal((2 * gold, 0), (arena.Hub.GetCurrentCost(Chart.CostType.Gold), Shown()));

        int Shown() => arena.World.Root.FindAll<EffectCoinDrop>().Count;
    }

    [Fact]
    public void A_pause_holds_the_clock_and_the_respawns_and_loses_neither()
    {
        using var arena = new Arena().Still();
        var all = arena.Enemies.Count;
        // Leaves half a second on the clock beyond the one it shows. Twenty paused seconds add
        // nothing, and half a second after the pause the clock reads 2, so the fraction was kept.
        arena.Wait(1.5);
        arena.Enemies.ForEach(Arena.Slay);
        arena.Battle.PauseBattle(true);
        arena.Wait(20);
        Assert.Equal((1, 0), (arena.Battle.currentProgressStageTime.Value, arena.Battle.GetEnemies().Count));

        arena.Battle.PauseBattle(false);
        arena.Wait(0.5);
        Assert.Equal((2, all), (arena.Battle.currentProgressStageTime.Value, arena.Enemies.Count));
    }

    [Fact]
    public void A_dungeon_spawns_no_more_groups_than_its_kills_ask_for()
    {
        using var arena = new Arena().Enter(Kind.CoinStage, 1).Still();
        // Makes sure the stage lists more enemies than the kills require, or the check below would
        // prove nothing.
        Assert.True(arena.Battle.stageInfo.Enemy_Id.Length > arena.Battle.needEnemyCount);
        arena.Enemies.Take(10).ToList().ForEach(Arena.Slay);
        arena.Wait(5);

        // The dead are not replaced beyond the need: a stage asking for 30 kills would have 20
        // enemies left after ten.
        Assert.Equal(arena.Battle.needEnemyCount - 10, arena.Enemies.Count);
    }

    [Fact]
    public void Challenges_are_met_by_kills_in_time_and_the_first_miss_fails_the_rest()
    {
        using var arena = new Arena(1, null, Heroes.Harmless);
        var missions = arena.Battle.GetStageMissionDatas();
        arena.Enemies.Take(missions[0].count).ToList().ForEach(Arena.Slay);
        // The second challenge is still open 0.9 seconds past its limit, because the next whole
        // second has not been counted. The further 0.2 crosses it, and the later challenges fail
        // along with it.
        arena.Wait(missions[1].time + 0.9);
        Assert.Equal(
            [Progress.Complete, Progress.None, Progress.None, Progress.None],
            missions.Select(mission => mission.progress));

        arena.Wait(0.2);
        Assert.Equal(
            [Progress.Complete, Progress.Failed, Progress.Failed, Progress.Failed],
            missions.Select(mission => mission.progress));

        // Entering the stage again keeps what was completed and reopens what was failed.
        arena.Enter(Kind.Normal, 1);
        Assert.Equal(
            [Progress.Complete, Progress.None],
            arena.Battle.GetStageMissionDatas().Take(2).Select(mission => mission.progress));
    }

    [Fact]
    public void The_auto_move_claims_the_challenges_and_walks_on_but_never_out_of_a_boss_fight_or_a_dungeon()
    {
        using var arena = new Arena(1, null, Heroes.Mighty);
        // Stage 2 was entered once before; the walk goes only to stages that have been.
        arena.Hub.StageMissionRecord.CreateProgress(1, 2);
        SwitchAutoMoveOn(arena);
        // Read before the walk, since the stage's own challenges are replaced once stage 2 begins.
        var rewards = arena.Battle.GetStageMissionDatas().Select(mission => mission.reward).Summary();
        arena.WaitUntil(() => arena.Battle.currentStage == 2, 70);

        Assert.True(arena.Hub.IsAllReceiveStageMission(1));
        Assert.Equal(2, arena.Hub.StageRecord.SelectedNormalStage);
        Assert.Equal((1, 1, 1), (arena.Battle.autoStageMin, arena.Battle.autoStageMax, arena.Battle.autoStageCount));
        // Compared by their text, which sets type and amount side by side without relying on
        // object equality.
        Assert.Equal(
            rewards.Select(reward => $"{reward}"), arena.Battle.GetAutoRewards().Select(reward => $"{reward}"));

        // Normal stage 10 is a boss fight. Switching the auto move on in either place must leave
        // the battle running.
        foreach (var (type, stage) in ((Kind, int)[])[(Kind.Normal, 10), (Kind.CoinStage, 1)])
        {
            arena.Enter(type, stage);
            GameManager.Instance.isAutoStageMove = true;
            Assert.True(arena.Battle.isBattle);
        }
    }

    [Fact]
    public void The_stick_steers_the_hero_up_to_the_edge_of_the_field_and_he_fights_again_when_it_is_let_go()
    {
        using var arena = new Arena(1, null, Heroes.Harmless);
        // The stick is held, not released, for long enough to reach the lower left corner of the
        // field.
        arena.Drag("JoyStick", new(-200, -200), release: false).Wait(6);
        Assert.InRange(Vector2.Distance(arena.Battle.background!.bound.Min, arena.Hero.Position), 0, 0.1f);
        // An enemy is within reach, so it is the held stick that keeps him from attacking.
        Assert.True(arena.Hero.HasAttackTarget(arena.Hero.attack.GetRange()) && !arena.Hero.attack.isAttack);

        arena.Up().WaitUntil(() => arena.Hero.attack.isAttack);
    }

    [Fact]
    public void Enemies_out_of_sight_are_counted_on_their_side_of_the_screen()
    {
        using var arena = new Arena();
        arena.Battle.PauseBattle(true);
        // Two stand off to the right, one to the left and one in view. The last must not be
        // counted, which gives two on the right and one on the left.
        foreach (var dummy in arena.Dummies(1, new(8, -1), new(9, 1), new(-8, -2), new(1, 1)))
            arena.Battle.AddEnemyIndicator(dummy);

        arena.Wait(3);
        var shown = arena.Battle.FindAll<EnemyIndicator>();
        Assert.Equal([(2, 1), (1, -1)], shown.Select(arrow => (arrow.Count, Math.Sign(arrow.Position.X))));
    }

    [Fact]
    public void A_flying_reward_is_granted_once_even_when_it_is_hidden_on_the_way()
    {
        using var arena = new Arena().Still();
        var before = arena.Hub.GetCurrentCost(Chart.CostType.Gem);
        // Turned into a list at once, because running the query again would fetch other effects.
        var coins = Enumerable.Range(0, 2)
            .Select(_ => EffectManager.Instance.GetEffect<EffectCoinDropUI>("field_coin_ui"))
            .ToList();
        coins.ForEach(coin => coin.SetDataPlay(CostItem.Data.Cost(Chart.CostType.Gem, 5), Vector2.Zero, new(300, 300)));
        // Hiding the first coin and then completing it must still pay its 5 gems once. With the
        // second coin that makes 10.
        coins[0].Active = false;
        coins[0].Complete();
        arena.Wait(2);

        Assert.Equal(before + 10, arena.Hub.GetCurrentCost(Chart.CostType.Gem));
    }

    static void SwitchAutoMoveOn(Arena arena)
    {
        arena.Hub.MissionRecord.GuideIdx = 40;
        arena.Hub.PeriodRecord.IsAutoStageMove = true;
        GameManager.Instance.isAutoStageMove = true;
        // Reads the switch back after the guide and the saved permission were set, so a caller
        // stops here if it did not take.
        Assert.True(GameManager.Instance.isAutoStageMove);
    }
}
