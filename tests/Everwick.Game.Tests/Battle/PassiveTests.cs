/*
 * Checks how passive skills wake, stack, pay out and end, as seen through the shared
 * PassiveSkillManager and the hero's live stats. A test builds its arena with Knowing, which
 * teaches the hero the passives and fixes their chance. It then raises events, either by calling
 * the manager directly or by casting a skill, and lets arena time run. The manager holds the
 * running passives and their stacks, so the order of events and waits decides what it reports.
 */
using Everwick.Backend;
using Condition = Everwick.Game.Chart.SkillPassiveConditionType2;
using Tier = Everwick.Game.CharacterAttack.CRITICAL;

namespace Everwick.Game.Tests;

public class PassiveTests
{
    const int KeenEdge = 51000, LightFeet = 51100, WarmUp = 52100, OpeningFound = 54100, SecondWind = 59000;

    public static TheoryData<int> Passives => [.. Arena.SkillIds(Chart.SkillType.Passive)];

    /// <summary>
    /// Evaluated at each use, after a test has built its arena, not once when the class loads.
    /// </summary>
    static PassiveSkillManager Manager => PassiveSkillManager.Instance;

    [Theory]
    [MemberData(nameof(Passives))]
    public void Every_passive_wakes_on_its_event_helps_the_hero_and_ends(int id)
    {
        using var arena = Knowing(id);
        var (skill, before) = (arena.Hub.GetSkillData(id)!, Build(arena.Hero));
        var (row, bonus) = (skill.limitInfo, 1 + skill.GetCurrentSkillCoefficientViewValue() / 100);
        var tier = row.Condition_Type_2 == Condition.Critical ? Tier.Critical : Tier.Normal;
        // A basic hit is the waking event here and must pass through at its plain 10, since the
        // bonus belongs to skill hits. Other conditions that are not critical name a skill
        // attribute, so the enum name is parsed straight into the event.
        if (row.Condition_Type_1 == Chart.SkillPassiveConditionType1.Basic_Attack)
            Assert.Equal(10, Manager.ApplyToHit(CharacterAttack.Type.NORMAL, tier, 10));
        else if (tier == Tier.Normal)
            Manager.ActiveSkill(Enum.Parse<Chart.SkillAttribute>($"{row.Condition_Type_2}"));

        if (row.Passive_Stat_Type == Chart.Stat.Attack_Up_Per_Active_Text_Only)
        {
            // The waiting bonus is spent by the first skill hit. With a coefficient of 40 the hits
            // would read 14, then 10.
            Assert.Equal(10 * bonus, Manager.ApplyToHit(CharacterAttack.Type.SKILL, tier, 10), 1e-4);
            Assert.Equal(10, Manager.ApplyToHit(CharacterAttack.Type.SKILL, tier, 10));
        }
        else
        {
            // Stops a tenth of a second before the end, when the passive must still run. The wait
            // of 2.1 further down then reaches two seconds past Cool_Time.
            arena.Wait(row.Cool_Time - 0.1);
            Assert.Equal([id], Manager.activePassiveSkill.Select(running => running.id));
            Assert.NotEqual(before, Build(arena.Hero));
        }

        arena.Wait(2.1);
        Assert.Empty(Manager.activePassiveSkill);
        Assert.Equal(before, Build(arena.Hero));
    }

    [Fact]
    public void Stacks_keep_their_limit_through_a_level_up_and_an_ending_passive_takes_only_its_own_share()
    {
        using var arena = Knowing(KeenEdge, OpeningFound);
        Manager.CriticaNormalAttack();
        // Taken before any Keen Edge stack exists, so it holds the share of the other passive
        // alone.
        var other = Manager.GetPassiveValue(Chart.Stat.Attack_Up_Val);
        for (var i = 0; i < 9; i++)
        {
            Manager.BasicNormalAttack();
            arena.Hub.LevelupSkill(KeenEdge);
        }

        // Nine hits with a level-up after each still leave five stacks.
        Assert.Equal(5, Manager.GetStackCount(KeenEdge));
        arena.Wait(7);
        Assert.Equal((0, other), (Manager.GetStackCount(KeenEdge), Manager.GetPassiveValue(Chart.Stat.Attack_Up_Val)));
        Manager.BasicNormalAttack();
        Assert.Equal(1, Manager.GetStackCount(KeenEdge));
    }

    [Fact]
    public void A_real_cast_wakes_passives_and_a_bonus_waits_for_the_next_skill_hit()
    {
        using var arena = Knowing(WarmUp, LightFeet);
        arena.Equip(22000);
        var dummy = arena.Dummies(1e6, new Vector2(2, 0))[0];
        arena.Battle.Skill(22000);
        arena.Wait(3);
        // The cast of 22000 does no damage itself, so the bonus is still waiting for this hit: 100
        // becomes 140.
        dummy.Damage(new CharacterAttack.Data { type = CharacterAttack.Type.SKILL, damage = 100 }, true);

        Assert.Equal(140, dummy.Lost(), 1e-3);
        Assert.Equal(1, Manager.GetStackCount(LightFeet));
    }

    [Fact]
    public void Second_wind_readies_a_skill_and_pays_for_the_next_cast_but_not_twice_while_it_runs()
    {
        using var arena = Knowing(SecondWind);
        var skill = arena.Hero.Skills[0];
        Manager.ActiveSkill(Chart.SkillAttribute.Battle);
        Assert.Equal((0, true), (skill.currentCool.Value, arena.Hero.mpFree));

        // The cast uses up the free mana. The flag must then stay down.
        arena.Battle.Skill(skill.attackData.id, 0, 1);
        Assert.Equal((0, false), (arena.Hero.mp.maxHP - arena.Hero.GetMP(), arena.Hero.mpFree));
    }

    /// <summary>What the hero on the field fights with.</summary>
    static object Build(CharacterPlayer hero) =>
        (hero.attack.data.damage, hero.move!.moveSpeed, hero.stats.ActualAttackSpeed, hero.stats.BasicAttackCount);

    /// <summary>An empty field, and a hero whose passives never miss.</summary>
    static Arena Knowing(params int[] passives)
    {
        // Rewrites the chance column to 100 in each row before the arena reads the sheet, which
        // takes luck out of the results.
        var skills = ChartSheet.Read(ContentFolder.PathOf("charts/Skill.csv"));
        var chance = skills.Columns.ToList().IndexOf(nameof(Chart.SkillInfo.Skill_Percent));
        foreach (var row in skills.Rows)
            row[chance] = "100";

        var arena = new Arena(1, game => game.Hub.Learn(passives), skills, Heroes.Steady()).Still();
        arena.Dummies(1);
        return arena;
    }
}
