/*
 * Checks the rules of single units: critical tiers, targeting, spread hits, movement, group alarm,
 * health and map coordinates. Tests place dummies or use the stage's enemies, set exact stats, and
 * advance time by amounts that fall just before and just after the expected moment. Several
 * results are chains, where a value reached in one step is the starting point of the next.
 */
using Tier = Everwick.Game.CharacterAttack.CRITICAL;

namespace Everwick.Game.Tests;

public class UnitTests
{
    [Fact]
    public void The_highest_tier_that_rolls_wins_and_the_tiers_multiply_each_other()
    {
        using var arena = new Arena(1, null, Heroes.Steady());
        var attack = arena.Hero.attack.data;
        Assert.Equal(Tier.Normal, attack.GetCri());
        Assert.Equal(arena.Status.ActualAttack, attack.GetDamage(Tier.Normal), 1e-4);
        // The tiers stack as factors: damage 10 with critical factors of 2 and 3 makes 60.
        Assert.Equal(
            attack.damage * arena.Status.CriticalDamage * arena.Status.UpgradeCriticalDamage, attack.criUpgradeDamage);

        (attack.cri, attack.criUpgrade2) = (100, 100);
        Assert.Equal(Tier.Critical_Upgrade2, attack.GetCri());
    }

    [Fact]
    public void A_basic_attack_hits_the_nearest_in_front_and_repeats_after_its_swing_and_cooldown()
    {
        using var arena = new Arena(1, null, Heroes.Steady(("Char_Attack_Speed", 2000)));
        // The first dummy is in front but farther off, at about 1.92, and the third is behind. The
        // second, at 1.5, is the one to hit.
        var dummies = arena.Dummies(1e6, new(0.3f, -1.9f), new(1.5f, 0), new(-1.6f, 0));
        // Without this, a knock-back could push the target out of reach and break the rhythm.
        arena.Hero.attack.data.force = 0;
        List<double> hits = [];
        dummies[1].hp.SetCallback((_, _) => hits.Add(Time.Now));
        arena.Wait(3);

        // At double attack speed the swing and the one-second cooldown both halve. A swing of 0.5
        // would give (0.5 + 1) / 2 = 0.75 seconds between hits.
        Assert.Equal((arena.Hero.attack.data.attackDuration + 1) / 2, hits[2] - hits[1], 0.026);
        Assert.Equal(hits.Count * arena.Status.ActualAttack, dummies[1].Lost(), 1e-3);
        Assert.Equal(0, dummies[0].Lost() + dummies[2].Lost());
    }

    /// <summary>
    /// Angles are compared around the circle: a bearing of -170 is only 10 degrees from an aim of
    /// 180. In the second row the bearing is 85 degrees off, outside a width of 80.
    /// </summary>
    [Theory]
    [InlineData(0, 80, -35, true)]
    [InlineData(0, 80, -85, false)]
    [InlineData(180, 80, -170, true)]
    [InlineData(-90, 40, -100, true)]
    public void A_cone_is_as_wide_below_the_hero_as_above(float aim, float width, float bearing, bool isHit)
    {
        using var arena = new Arena();
        var dummy = arena.Dummies(1, bearing.AngleToPosition(2))[0];
        arena.Hero.Face(dummy.Position);

        Assert.Equal(isHit, arena.Hero.GetAttackTarget(3, aim, width, 0).Contains(dummy));
    }

    [Fact]
    public void Later_hits_are_spread_over_the_attack_and_only_a_boss_takes_the_boss_factor()
    {
        using var arena = new Arena(1, null, Heroes.Steady()).Enter(BattleManager.Type.Normal, 10).Still();
        var attack = new CharacterAttack.Data { damage = 10, attackCount = 3, attackDuration = 1, bossDamagePer = 2 };
        var boss = arena.Battle.boss!;
        boss.Damage(attack, true);
        // The boss factor makes each hit 20. Three hits over one second land at 0, 0.5 and 1, so
        // the loss steps up exactly there and then stays at 60.
        foreach (var (seconds, lost) in ((double, double)[])[(0.45, 20), (0.05, 40), (0.45, 40), (0.05, 60), (2, 60)])
        {
            arena.Wait(seconds);
            Assert.Equal(lost, boss.Lost());
        }

        arena.Enter(BattleManager.Type.CoinStage, 1);
        var leader = arena.Enemies.First(enemy => enemy.enemyType == Chart.EnemyType.MidBoss);
        leader.Damage(attack, true);
        // A middle boss does not count as a boss here, so the first hit is the plain 10.
        Assert.Equal(10, leader.Lost(), 1e-3);
    }

    [Fact]
    public void A_walk_takes_its_time_and_a_knock_back_locks_it_until_the_hop_lands()
    {
        using var arena = new Arena();
        arena.Battle.PauseBattle(true);
        var unit = arena.Dummies(1, new Vector2(4, 0))[0];
        var (start, arrivals) = (unit.Position, 0);
        unit.move!.SetSpeed(5);
        unit.Move(start + new Vector2(3, 0), () => arrivals++);
        arena.Wait(2);
        // Three units at speed 5 take between two and three seconds, so the speed is not units per
        // second.
        Assert.Equal((0, Character.State.MOVE), (arrivals, unit.state));
        arena.Wait(1);
        Assert.Equal((1, Character.State.IDLE), (arrivals, unit.state));

        unit.Force(5, MathF.PI);
        arena.Wait(0.25);
        Assert.Equal((1, true), (MathF.Round(unit.jumpTransform.Position.Y, 2), unit.move.IsLock));
        arena.Wait(0.25);
        // The walk ended at start + 3 and the knock-back carries the unit 5 to the left, hence
        // start - 2.
        Assert.Equal((start.X - 2, false), (MathF.Round(unit.Position.X, 3), unit.move.IsLock));
    }

    [Fact]
    public void One_enemy_that_notices_the_hero_brings_its_whole_group_and_no_other()
    {
        using var arena = new Arena(1, null, Heroes.Harmless).Still();
        arena.Hero.SetPosition(new(40, 0));
        var scout = arena.Enemies.First(enemy => enemy.chaseCharacter is null);
        scout.Position = new(39, 0);
        // Collected before the step. Left as a lazy query, it would be read afterwards and include
        // the newcomers.
        var chasing = arena.Enemies.Where(enemy => enemy.chaseCharacter is not null).ToList();
        arena.Step(2);

        Assert.Equal(
            scout.group!.GetCharacters(),
            arena.Enemies.Where(enemy => enemy.chaseCharacter is not null).Except(chasing));
        arena.WaitUntil(() => arena.Hero.Lost() > 0);
        // The first blow comes from the scout, who was placed one unit from the hero.
        Assert.Equal(scout.enemyData!.damage, arena.Hero.Lost());
    }

    [Fact]
    public void Regeneration_waits_a_second_after_a_wound_but_not_after_a_change_of_stats()
    {
        using var arena = new Arena();
        arena.Dummies(1);
        arena.Hero.SetHP(100, 5, 0);
        var hp = arena.Hero.hp;
        hp.Damage(12);
        // Checks at 0, 0.25, 0.5 and 0.75 seconds after the wound. Setting the recovery again must
        // neither heal at once nor restart the wait, so the first 5 points arrive after one
        // second.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(88, hp.currentHP);
            arena.Wait(0.25);
            arena.Hero.SetRecoverHP(5, 0);
        }

        Assert.Equal(93, hp.currentHP);
        arena.Wait(5);
        // Five more seconds would bring 93 to 118, but the maximum caps it at 100.
        Assert.Equal(100, hp.currentHP);
    }

    [Fact]
    public void A_change_of_the_maximum_neither_kills_nor_revives()
    {
        using var arena = new Arena();
        var hero = arena.Hero;
        hero.SetHP(200, 0, 0);
        hero.hp.Damage(100);
        hero.ChargeHP(50);
        // A rise of the maximum by 50 adds the same 50 to the current health.
        Assert.Equal((150, 250), (hero.hp.currentHP, hero.hp.maxHP));

        // This takes the maximum to 50 and would put health at -50. It is held at 1, while mana
        // may fall to 0.
        hero.ChargeHP(-200);
        hero.ConsumeMp(hero.GetMP() - 1);
        hero.ChargeMP(-50);
        Assert.Equal((1, 0, true), (hero.hp.currentHP, hero.GetMP(), hero.IsAlive));

        Arena.Slay(hero);
        hero.ChargeHP(500);
        Assert.False(hero.IsAlive);
    }

    [Fact]
    public void The_map_turns_grid_places_into_the_field_and_height_into_depth()
    {
        using var arena = new Arena();
        var map = new Background("Maps/Duskwood") { bound = new(Vector2.Zero, new(30, 999)) };

        Assert.Equal(new Vector2(15, 499.5f), map.GetPosition(15, 6.5f));
        // A lower place gets a larger depth. The numbers follow 1001 minus the height, so -10
        // gives 1011, and 499.5 gives the whole number 501.
        Assert.Equal([1011, 1001, 501], new[] { -10, 0, 499.5f }.Select(map.GetDepth));
    }
}
