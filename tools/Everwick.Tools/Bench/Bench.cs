using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>bench</c> verb: measures what the game costs. Run it in Release.</summary>
public static class Bench
{
    public static Command Command()
    {
        var command = new Command("bench", "Measures the game's speed.");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        var fight = FightBench.Measure();
        var saves = SaveBench.Measure();
        var raid = RaidBench.Measure();
        var figures = new
        {
            stepMsP50 = Math.Round(fight.StepMsP50, 3),
            stepMsP99 = Math.Round(fight.StepMsP99, 3),
            allocKBPerSecond = Math.Round(fight.AllocKBPerSecond),
            drawRatio = Math.Round(fight.DrawRatio, 2),
            saveRatio = Math.Round(saves.Ratio, 2),
            raidStepMsP99 = Math.Round(raid.StepMsP99, 3),
        };
        Console.WriteLine($"""
            kills a second in the fight            {fight.KillsPerSecond,8:0.0}
            a logic step, median (ms)              {fight.StepMsP50,8:0.000}
            a logic step, 99th percentile (ms)     {fight.StepMsP99,8:0.000}
            the same with a level-up held (ms)     {fight.HoldStepMsP99,8:0.000}
            levels bought a second meanwhile       {fight.LevelsPerSecond,8:0.0}
            allocated a second, with drawing (KB)  {fight.AllocKBPerSecond,8:0}
            a frame drawn in software (ms)         {fight.DrawMs,8:0.0}
            the same frame replayed (ms)           {fight.ReplayMs,8:0.0}
            saves a second, through the service    {saves.ThroughService,8:0}
            saves a second, straight to SQLite     {saves.Straight,8:0}
            a raid client's step, 99th pct (ms)    {raid.StepMsP99,8:0.000}
            raid messages a second, six clients    {raid.MessagesPerSecond,8:0}
            {JsonSerializer.Serialize(figures)}
            """);
    }
}
