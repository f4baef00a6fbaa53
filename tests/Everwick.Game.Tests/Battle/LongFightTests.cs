/*
 * Runs one well-equipped hero through long stretches of game time, to show that the fight is
 * repeatable, never stalls and stays within bounds on nodes and memory. Veteran builds the arena
 * for each test from a seed. The soak test draws its waits and its disturbances from a second
 * seeded Random, and Disturb and GoAnywhere change the running battle with it, so the order of the
 * draws is part of the scenario.
 */
using Xunit.Abstractions;
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

public class LongFightTests(ITestOutputHelper output)
{
    static readonly int[] Actives = Arena.SkillIds(Chart.SkillType.Active);
    /// <summary>
    /// RaidStage is kept out, so GoAnywhere cannot pick it.
    /// </summary>
    static readonly Kind[] Kinds = [.. Enum.GetValues<Kind>().Except([Kind.RaidStage])];

    [Fact]
    public void The_same_seed_gives_the_same_fight_and_another_seed_another()
    {
        Assert.Equal(Record(seed: 7), Record(seed: 7));
        Assert.NotEqual(Record(seed: 7), Record(seed: 8));

        static List<string> Record(int seed)
        {
            using var arena = Veteran(seed);
            // Each sample first lets one second pass; Describe ignores the driver it is handed and
            // reads the arena. The spread runs the whole query before the arena is disposed.
            return [.. Enumerable.Range(0, 30).Select(_ => Describe(arena.Wait(1)))];

            string Describe(Driver _) => $"{arena.Hero.Position} {arena.Hub.GetCurrentCost(Chart.CostType.Gold)} " +
                string.Join(' ', arena.Enemies.Select(enemy => (enemy.Position, enemy.hp.currentHP)));
        }
    }

    /// <summary>Set EVERWICK_SOAK_MINUTES to 480 for a whole night of it.</summary>
    [Fact]
    public void Stage_changes_new_skills_pauses_and_deaths_at_any_moment_never_stall_the_fight_or_grow_the_pools()
    {
        // An unset or unreadable variable gives 60 minutes, counted in game time by the loop
        // below.
        var minutes =
            int.TryParse(Environment.GetEnvironmentVariable("EVERWICK_SOAK_MINUTES"), out var asked) ? asked : 60;
        using var arena = Veteran(seed: 3);
        var (dice, battle) = (new Random(3), arena.Battle);
        while (Time.Now < minutes * 60)
        {
            // About one wait in three is under 0.6 s, so that a disturbance can land in the middle
            // of the one before it; the others last up to 12 s.
            arena.Wait(dice.NextDouble() * (dice.Next(3) == 0 ? 0.6 : 12));
            Disturb(arena, dice);
            // Half the rounds go unchecked, which lets several disturbances pile up before the
            // fight must prove itself.
            if (dice.Next(2) == 0)
                continue;

            // Whatever has happened, the hero is soon hurting someone again, or the stage is over and can be left.
            var blows = Blows();
            if (!arena.TryWaitUntil(() => Blows() > blows || battle.outcome != BattleManager.Outcome.Open, 25))
                Assert.Fail(
                    $"Stalled at {Time.Now:0} s on {battle.type} {battle.currentStage}, hero {arena.Hero.state}.");
            // A stage that is over yields no more blows, so another must be started here or the
            // next check would pass on the old outcome.
            if (battle.outcome is not (BattleManager.Outcome.Open or BattleManager.Outcome.Left))
                GoAnywhere(arena, dice);
        }

        // Hidden nodes are counted too, since resting pool members would otherwise be missed.
        var nodes = arena.World.Root.FindAll<Node>(includeHidden: true);
        var pools =
            nodes.Where(node => node.Name.StartsWith("Prefabs/", StringComparison.Ordinal)).CountBy(node => node.Name);
        output.WriteLine(
            $"{nodes.Count} nodes; {string.Join(", ", pools.OrderByDescending(pool => pool.Value).Take(5))}");
        // The limits are per prefab: 150 nodes for each effect, 40 for each other one.
        Assert.All(pools, pool => Assert.InRange(pool.Value, 1, pool.Key.Contains("/Effect/") ? 150 : 40));
        Assert.InRange(nodes.Count, 1, 4000);

        // Blows are counted by their sounds, hits and criticals together; a sound not yet played
        // counts as 0.
        int Blows() => arena.Sounds.Played.GetValueOrDefault("Sounds/Effect/SFX_Hit") +
            arena.Sounds.Played.GetValueOrDefault("Sounds/Effect/SFX_Critical");
    }

    [Fact]
    public void Sixty_enemies_and_six_skills_allocate_little()
    {
        const int Seconds = 60;
        using var arena = Veteran(seed: 1);
        arena.Hero.IsInvincible = true;
        // Adds the stage's enemy groups once more by hand, to reach the sixty asserted below.
        foreach (var row in arena.Battle.stageInfo.GetEnemyGroups())
            arena.Battle.Add(new BattleGroup()).SetData(row);

        // The first minute fills the pools.
        Assert.Equal(60, arena.Enemies.Count);
        arena.Wait(Seconds);
        // The byte count covers this thread only and includes the filling of the pools, so only
        // its growth over the second minute is judged.
        var (allocated, kills) = (GC.GetAllocatedBytesForCurrentThread(), arena.Battle.currentProgressKill.Value);
        arena.Wait(Seconds);

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - allocated) / Seconds, 0, 20_000);
        // More than 30 kills prove that the low figure was not measured on an idle field.
        Assert.True(arena.Battle.currentProgressKill.Value - kills > 30);
    }

    /// <summary>A hero with every passive, six skills on auto, and mana for all of them.</summary>
    static Arena Veteran(int seed) => new(
        seed,
        game =>
        {
            game.Hub.Learn(Arena.SkillIds(Chart.SkillType.Passive));
            game.Equip(13000, 14000, 16000, 24000, 35000, 36000);
            GameManager.Instance.isAuto = true;
        },
        Sandbox.Constants(("Char_Mp_Recover_Per_Second", 100), ("Char_Critical_Chance", 30)));

    static void Disturb(Arena arena, Random dice)
    {
        // A 5 does nothing, and neither does a 3 outside a battle or a 4 without skills.
        switch (dice.Next(6))
        {
            case 0:
                GoAnywhere(arena, dice);
                break;
            case 1:
                arena.Hub.SetSkillSetNum(arena.Battle.type, dice.Next(1, 4));
                // Asks for 0 to 6 skills; GetItems may draw one twice, so repeats are dropped and
                // fewer may be equipped.
                arena.Equip([.. dice.GetItems(Actives, dice.Next(7)).Distinct()]);
                break;
            case 2:
                Arena.Slay(arena.Hero);
                break;
            case 3 when arena.Battle.isBattle:
                arena.Battle.PauseBattle(true);
                arena.Wait(dice.NextDouble() * 6);
                arena.Battle.PauseBattle(false);
                break;
            case 4 when arena.Hero.Skills is { Count: > 0 } skills:
                arena.Battle.Skill(
                    skills[dice.Next(skills.Count)].attackData.id, dice.Next(-180, 180), dice.NextSingle() * 4);
                break;
        }
    }

    static void GoAnywhere(Arena arena, Random dice)
    {
        PopupManager.Instance.CloseAll();
        // Half the trips are to the normal road, stages 1 to 11, which takes in the boss at 10;
        // the rest take any of Kinds, at stage 1 unless that is Normal again.
        var type = dice.Next(2) == 0 ? Kind.Normal : Kinds[dice.Next(Kinds.Length)];
        arena.Battle.GoStage(type, type == Kind.Normal ? dice.Next(1, 12) : 1);
    }
}
