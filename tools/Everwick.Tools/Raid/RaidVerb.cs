/*
 * Declares the raid verb's options and an action that plays one raid through RaidRun, prints its
 * outcome as JSON and turns the error count into the exit code.
 */
using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>raid</c> verb: plays one raid of several clients in one process, and says how it went.</summary>
public static class RaidVerb
{
    public static Command Command()
    {
        var clients = new Option<int>("--clients")
        {
            Description = "How many players take part, 1 to 6; AI fighters take the other places.",
            DefaultValueFactory = _ => 2,
        };
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same fight.", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps")
        {
            Description = "How many steps of the first chapter are fought.",
            DefaultValueFactory = _ => 3,
        };
        // Without a default factory, leaving it out gives 0, which RaidRun takes as a scale of 1
        // on the chart's health and damage.
        var bossHp = new Option<double>("--boss-hp")
        {
            Description = "The boss's health in the first step; the chart's when left out.",
        };
        var command = new Command("raid", "Plays a raid of several clients through the service.")
        {
            clients, seed, steps, bossHp,
        };
        command.SetAction(parsed =>
        {
            using var run = new RaidRun(
                parsed.GetValue(clients), parsed.GetValue(seed), parsed.GetValue(steps), parsed.GetValue(bossHp),
                throughService: true);
            var outcome = run.Play();
            Console.WriteLine(JsonSerializer.Serialize(outcome));
            // A lost raid still exits with 0, as "Fail" is an outcome and not an error; a game
            // error or a raid that outlasts its time limit gives 1.
            return outcome.errors == 0 ? 0 : 1;
        });
        return command;
    }
}
