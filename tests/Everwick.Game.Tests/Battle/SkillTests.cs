/*
 * Casts the active skills in a controlled arena and checks their effects, hits, movement, costs,
 * cooldowns and clean-up. Most tests start from Ready, which equips one skill and clears its
 * cooldown, then place dummies, cast through Battle.Skill with an optional angle and distance, and
 * let time pass. Damage is read as lost health and divided by the damage of one blow to count
 * hits. Dummies get a huge health pool so that they outlive the cast.
 */
using Kind = Everwick.Game.BattleManager.Type;
using State = Everwick.Game.CharacterSkill.State;

namespace Everwick.Game.Tests;

public class SkillTests
{
    const int WideSlash = 11000, ShieldRush = 12000, Blades = 13000, Whirlwind = 14000, Cuts = 16000;
    const int Wisps = 22000, Moonwell = 24000;

    public static TheoryData<int> Actives => [.. Arena.SkillIds(Chart.SkillType.Active)];

    [Theory]
    [MemberData(nameof(Actives))]
    public void Every_skill_is_seen_and_heard_deals_whole_hits_and_leaves_the_hero_ready(int id)
    {
        using var arena = Ready(id, out var skill);
        var dummies = arena.Dummies(1e6, new(2, 0), new(-11, 0));
        var (target, far) = (dummies[0], dummies[1]);
        // Taken before the cast, because the mana cost and the newly shown figures are judged as
        // differences.
        var (row, mana, shownBefore) = (arena.Hub.GetSkillData(id)!.limitInfo, arena.Hero.GetMP(), Figures());
        Assert.Equal(skill.maxRange, skill.attackData.range, 2);

        arena.Battle.Skill(id);
        Assert.Equal((State.Active, mana - row.Consume_Mp), (skill.state, arena.Hero.GetMP()));
        Assert.Contains($"Effects/Skills/{id}_cast", Figures().Except(shownBefore));
        Assert.Contains($"Sounds/Effect/SFX_Skill_{id}", arena.Sounds.Played.Keys);

        // Whatever the skill shows, the hero is drawn over it.
        arena.WaitUntil(() => HeroOnTop() && !skill.isActive, 2);
        // A nearly full cooldown at this point shows that it starts when the cast ends, not when
        // it begins.
        Assert.Equal(row.Cool_Time, skill.currentCool.Value, 0.03f);
        // Three more seconds, in quarter steps, for effects that outlast the cast and for late
        // hits.
        for (var i = 0; i < 12; i++)
        {
            arena.Wait(0.25);
            HeroOnTop();
        }

        // One blow, as the chart and the hero's stats give it. A coefficient of 150, an attack of
        // 10 and a factor of 1 make 15, so a loss of 45 counts as three hits.
        var blow = row.Skill_Coefficient_Value / 100 * arena.Status.ActualAttack * arena.Status.LastActivateSkillDamage;
        var hits = id == Wisps ? target.Lost() : target.Lost() / blow;
        Assert.Equal(Math.Round(hits), hits, 1e-3);
        // Wisps must do no damage, so for it the raw loss is checked against an upper limit of 0.
        // Other skills land between their chart count and eight blows.
        Assert.InRange(Math.Round(hits), row.Attack_Count, id == Wisps ? 0 : 8);
        Assert.Equal((0, false, true), (far.Lost(), arena.Hero.isSkill, arena.Hero.isSkillReady));
        Assert.DoesNotContain(Figures(), path => path.StartsWith("Effects/Skills", StringComparison.Ordinal));

        bool HeroOnTop()
        {
            var hero = arena.Hero.skeletonAnimation.SortOrder;
            // An effect on the same sort order as the hero counts as drawn over him, hence the >=
            // comparison.
            var over = arena.World.Root.FindAll<Figure>().FirstOrDefault(figure => figure.IsShown &&
                figure.Skeleton.Data.Path.StartsWith("Effects/", StringComparison.Ordinal) && figure.SortOrder >= hero);
            Assert.True(over is null, $"{over?.Skeleton.Data.Path} is drawn over the hero");
            return true;
        }

        List<string> Figures() =>
            [.. arena.World.Root.FindAll<Figure>().Select(figure => figure.Skeleton.Data.Path)];
    }

    [Theory]
    [InlineData(WideSlash, 1)]
    [InlineData(Blades, 8)]
    [InlineData(Whirlwind, 4)]
    [InlineData(21000, 1)]
    [InlineData(Moonwell, 3)]
    [InlineData(26000, 5)]
    public void A_skill_aimed_behind_the_hero_hits_there_as_often_as_it_should(int id, int hits)
    {
        using var arena = Ready(id, out var skill);
        // This offset lies at about -174.3 degrees, close to the aim of -175 and just across the
        // seam where angles jump from -180 to 180.
        var behind = arena.Dummies(1e6, new Vector2(-2, -0.2f))[0];
        arena.Battle.Skill(id, -175, 2);
        arena.Wait(3);

        Assert.Equal(hits, behind.Lost() / skill.attackData.damage, 1e-3);
    }

    [Fact]
    public void A_whirlwind_reaches_both_sides_and_a_whirlpool_draws_in_and_lets_go()
    {
        using var arena = Ready(Whirlwind, out _);
        // The third dummy is out of the whirlwind's reach but about 1.95 from the whirlpool's
        // centre at 3.75 to the right, so it has to be pulled to come within 0.7.
        var dummies = arena.Dummies(1e6, new(2, 0), new(-2, 0), new(5, 1.5f));
        arena.Battle.Skill(Whirlwind);
        Assert.Equal([true, true, false], dummies.Select(dummy => dummy.Lost() > 0));

        arena.Equip(Moonwell);
        arena.Wait(1);
        arena.Battle.Skill(Moonwell, 0, 3.75f);
        arena.Wait(1);
        // While the pull lasts the dummy is held but unhurt. The damage and the release come
        // within the next half second.
        Assert.True(dummies[2].isCC && dummies[2].Lost() == 0);
        Assert.InRange(Vector2.Distance(dummies[2].Position, arena.Hero.Position + new Vector2(3.75f, 0)), 0, 0.7f);
        arena.Wait(0.5);
        Assert.True(dummies[2].Lost() > 0 && !dummies[2].isCC && !dummies[2].move!.IsLock);
    }

    [Theory]
    [InlineData(ShieldRush, 12)]
    [InlineData(Cuts, 11)]
    public void A_dash_ends_inside_the_field_and_a_chain_of_hops_where_it_began(int id, float endX)
    {
        using var arena = Ready(id, out _);
        arena.Dummies(1, new Vector2(-9, 0));
        arena.Hero.SetPosition(new(11, 0));
        // From x = 11 a dash of 3.75 would end at 14.75, but the field stops it at 12. The hops
        // return to 11.
        arena.Battle.Skill(id, 0, 3.75f);
        arena.Wait(2);

        Assert.Equal((new Vector2(endX, 0), false), (arena.Hero.Position, arena.Hero.move!.IsLock));
    }

    [Fact]
    public void A_skill_tells_why_it_cannot_be_cast_and_the_auto_cast_takes_the_first_that_can()
    {
        using var arena = Ready(WideSlash, out var slash);
        arena.Equip(WideSlash, Wisps);
        var (wisps, dummy) = (arena.Hero.Skills[1], arena.Dummies(1e6, new Vector2(9, 0))[0]);
        // The slash has no target because the dummy stands 9 away, while the wisps are still
        // cooling from being equipped.
        Assert.Equal((State.NoneTarget, State.Cool), (slash.state, wisps.state));

        dummy.Position = arena.Hero.Position + new Vector2(2, 0);
        wisps.CoolDown();
        arena.Hero.ConsumeMp(arena.Hero.GetMP());
        // With no mana left the slash is refused but the wisps are ready, so they cost none. The
        // auto-cast must therefore skip the first slot and take the second.
        Assert.Equal((State.OverMP, State.Ready), (slash.state, wisps.state));

        arena.Battle.PlayerCharacterAuto(true);
        arena.Step();
        Assert.Equal((false, true), (slash.isActive, wisps.isActive));
    }

    [Fact]
    public void A_free_cast_costs_no_mana_and_starts_no_cooldown()
    {
        using var arena = Ready(WideSlash, out var skill);
        var dummy = arena.Dummies(1e6, new Vector2(2, 0))[0];
        // Puts the skill on cooldown first, so that a free cast has to ignore it. After one second
        // the cooldown must have dropped by one: 10 would read 9, not restart at 10.
        skill.Cool();
        arena.Hero.RandomSkill(Chart.SkillAttribute.Battle);
        arena.Battle.PlayerCharacterAuto(true);
        arena.Wait(1);

        Assert.Equal(skill.attackData.damage, dummy.Lost(), 1e-3);
        Assert.Equal(arena.Hero.mp.maxHP, arena.Hero.GetMP());
        Assert.Equal(skill.fullCool - 1, skill.currentCool.Value, 0.01f);
    }

    [Fact]
    public void Replacing_a_running_skill_ends_its_cast_and_the_hero_fights_on()
    {
        using var arena = new Arena();
        arena.Equip(Cuts);
        var dummy = arena.Dummies(1e6, new Vector2(2, 0))[0];
        arena.Battle.Skill(Cuts);
        arena.Wait(0.3);
        arena.Equip(WideSlash);
        // Read after the swap, so the loss awaited below has to come from what the hero does
        // without the old skill.
        var lost = dummy.Lost();

        arena.WaitUntil(() => dummy.Lost() > lost && arena.Hero.isSkillReady && !arena.Hero.isSkill, 3);
    }

    [Fact]
    public void A_new_stage_sweeps_the_field_and_only_a_dungeon_starts_with_ready_skills()
    {
        using var arena = Ready(Blades, out var blades);
        arena.Equip(Blades, Moonwell);
        arena.Battle.Skill(Moonwell, 0, 3);
        // The whirlpool is cast first and is still turning 1.05 seconds in, when the blades are in
        // flight, so both are live at the count.
        arena.Wait(0.85);
        arena.Battle.Skill(Blades, 0, 3);
        arena.Wait(0.2);
        Assert.Equal(2, Live());

        arena.Enter(Kind.Normal, 2);
        Assert.Equal((0, State.Cool, true), (Live(), blades.state, arena.Hero.isSkillReady));
        arena.Enter(Kind.CoinStage, 1);
        Assert.Equal(0, blades.currentCool.Value);

        int Live() => arena.Battle.Children.ToArray().Count(node => node is Projectile or Explosion && node.IsShown);
    }

    static Arena Ready(int id, out CharacterSkill skill)
    {
        var arena = new Arena(1, null, Heroes.Steady()).Still();
        arena.Equip(id);
        skill = arena.Hero.GetSkill(id)!;
        // A freshly equipped skill starts on cooldown, which would block the cast.
        skill.CoolDown();
        return arena;
    }
}
