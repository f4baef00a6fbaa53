using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>bench</c> verb: measures what the game costs. Run it in Release.</summary>
public static class Bench
{
    public static Command Command()
    {
        var fightOnly = new Option<bool>("--fight-only") { Description = "Measures only the fight, and prints that." };
        var crowdOnly = new Option<bool>("--crowd-only") { Description = "Measures only the step against a crowd." };
        var command = new Command("bench", "Measures the game's speed.") { fightOnly, crowdOnly };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(crowdOnly))
                RunCrowd();
            else
                Run(parsed.GetValue(fightOnly));
        });
        return command;
    }

    static void RunCrowd()
    {
        var (p50, p99) = FightBench.MeasureCrowd();
        Console.WriteLine($"""
            a step against {FightBench.CrowdEnemies} enemies after the warm-up fight (ms)
            median                                 {p50,8:0.000}
            99th percentile                        {p99,8:0.000}
            """);
    }

    static void Run(bool fightOnly)
    {
        var fight = FightBench.Measure();
        if (fightOnly)
        {
            PrintFight(fight);
            return;
        }

        var saves = SaveBench.Measure();
        var raid = RaidBench.Measure();
        var figures = new
        {
            stepMsP50 = Math.Round(fight.StepMsP50, 3),
            stepMsP99 = Math.Round(fight.StepMsP99, 3),
            allocKBPerSecond = Math.Round(fight.AllocKBPerSecond),
            frameMs = Math.Round(fight.Frame.Ms, 2),
            overdraw = Math.Round(fight.Frame.Overdraw, 2),
            drawCalls = Math.Round(fight.Frame.DrawCalls),
            step1000MsP50 = Math.Round(fight.CrowdStepMsP50, 3),
            saveRatioOne = Math.Round(saves.OneThrough / saves.OneStraight, 2),
            saveRatioConcurrent = Math.Round(saves.ManyThrough / saves.ManyStraight, 2),
            raidStepMsP99 = Math.Round(raid.StepMsP99, 3),
            relayMessagesPerSecond = Math.Round(raid.MessagesPerSecond),
        };
        Console.WriteLine($"""
            The fight: stage {FightBench.Stage}, a hero with six skills against {FightBench.Enemies} enemies, the growth panel open
            kills a second in the fight            {fight.KillsPerSecond,8:0.0}
            a logic step, median (ms)              {fight.StepMsP50,8:0.000}
            a logic step, 99th percentile (ms)     {fight.StepMsP99,8:0.000}
            the same with a level-up held (ms)     {fight.HoldStepMsP99,8:0.000}
            levels bought a second meanwhile       {fight.LevelsPerSecond,8:0.0}
            a step against {FightBench.CrowdEnemies} enemies, median (ms)  {fight.CrowdStepMsP50,8:0.000}
            allocated a second by the process (KB) {fight.AllocKBPerSecond,8:0}
            Drawing it at {FightBench.Width}x{FightBench.Height} in main memory, on one thread
            a frame (ms)                           {fight.Frame.Ms,8:0.00}
            things drawn in a frame                {fight.Frame.DrawCalls,8:0}
            times a pixel is painted, on average   {fight.Frame.Overdraw,8:0.00}
            Ten-table saves a second, SQLite with full sync
            one client, through the service        {saves.OneThrough,8:0}
            one client, straight to the store      {saves.OneStraight,8:0}
            {SaveBench.Clients} clients, through the service       {saves.ManyThrough,8:0}
            {SaveBench.Clients} clients, straight to the store     {saves.ManyStraight,8:0}
            The raid: six clients on loopback
            a raid client's step, 99th pct (ms)    {raid.StepMsP99,8:0.000}
            relayed messages delivered a second    {raid.MessagesPerSecond,8:0}
            {JsonSerializer.Serialize(figures)}
            """);
    }

    static void PrintFight(FightBench.Result fight) => Console.WriteLine($"""
        The fight: stage {FightBench.Stage}, a hero with six skills against {FightBench.Enemies} enemies, the growth panel open
        kills a second in the fight            {fight.KillsPerSecond,8:0.0}
        a logic step, median (ms)              {fight.StepMsP50,8:0.000}
        a logic step, 99th percentile (ms)     {fight.StepMsP99,8:0.000}
        a step against {FightBench.CrowdEnemies} enemies, median (ms)  {fight.CrowdStepMsP50,8:0.000}
        allocated a second by the process (KB) {fight.AllocKBPerSecond,8:0}
        """);
}
