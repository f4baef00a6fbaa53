/*
 * Runs the benchmarks and reports them twice, as aligned lines to read and as one closing line of
 * JSON. Command parses the options and picks the parts; each part calls its own bench class and
 * returns a Part with its text and its rounded figures. Print writes the texts in order and merges
 * the figures into a single object. The parts take no arguments, so the layers option reaches
 * Fight through the static breakDown, which must be set before any part runs.
 */
using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>bench</c> verb: measures what the game costs. Run it in Release.</summary>
public static class Bench
{
    /// <summary>What a part measured: its lines for people, and its figures for the closing JSON line.</summary>
    sealed record Part(string Lines, Dictionary<string, double> Figures);

    /// <summary>Whether the fight's lines go on with what each part of the frame adds to its overdraw.</summary>
    static bool breakDown;

    /// <summary>
    /// The keys are the names that --only accepts, matched with case, and they also make up the
    /// help and the error text.
    /// </summary>
    static readonly Dictionary<string, Func<Part>> Parts = new()
    {
        ["fight"] = Fight,
        ["crowd"] = Crowd,
        ["saves"] = Saves,
        ["raid"] = Raid,
    };

    public static Command Command()
    {
        var only = new Option<string?>("--only")
        {
            Description = $"Measures one part alone and prints its lines: {string.Join(", ", Parts.Keys)}.",
        };
        var layers = new Option<bool>("--layers")
        {
            Description = "Adds to the fight what each part of its frame adds to the overdraw, by leaving it out.",
        };
        var command = new Command("bench", "Measures the game's speed.") { only, layers };
        command.SetAction(parsed =>
        {
            var part = parsed.GetValue(only);
            // Only Fight reads this, so --layers changes nothing when another part is measured
            // alone.
            breakDown = parsed.GetValue(layers);
            // Checked before anything is measured, since the lookup below would throw on an
            // unknown name. The message goes to the error stream and the exit code is 2.
            if (part is not null && !Parts.ContainsKey(part))
            {
                Console.Error.WriteLine($"bench measures {string.Join(", ", Parts.Keys)} alone, not \"{part}\".");
                return 2;
            }

            // The whole bench measures the crowd within the fight, after the frames and the held level-up.
            Print(part is null ? [Fight(), Saves(), Raid()] : [Parts[part]()]);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The array is complete before this starts, so nothing is shown until the last part has
    /// finished, and an exception in a later part also loses the lines of the earlier ones.
    /// </summary>
    static void Print(Part[] parts)
    {
        foreach (var part in parts)
            Console.WriteLine(part.Lines);

        // ToDictionary throws on a repeated key, so parts printed together must not share one.
        // Fight and Crowd both report step1000MsP50, which is why the whole bench cannot simply
        // add Crowd to its list. Figures must be finite, as the serializer refuses NaN and
        // infinity by default.
        Console.WriteLine(JsonSerializer.Serialize(parts.SelectMany(part => part.Figures).ToDictionary()));
    }

    static Part Fight()
    {
        var fight = FightBench.Measure(breakDown);
        // Each share starts with a line break, so the text can hang directly on the overdraw line
        // and adds nothing when there are no shares. The width of 38 and a space put the numbers
        // in the same column as the rest.
        var shares = string.Concat(fight.Frame.Shares.Select(share => $"\n{share.Part,-38} {share.Share,8:0.00}"));
        // The pattern matches only a list with at least one frame, so null and empty both skip the
        // heading.
        if (fight.Frame.Scenery is [_, ..] frames)
        {
            shares += "\nThe measured second frame by frame: overdraw, the scenery's share, the camera's size, the rows above the horizon, the land's shade";
            shares += string.Concat(frames.Select((frame, i) =>
                $"\n{i,4} {frame.Overdraw,8:0.00} {frame.Share,8:0.00} {frame.CameraSize,8:0.000} {frame.SkyRows,5} {frame.Shade,6:0.00}"));
        }

        // Only some of the printed values enter the figures; the kills, the levels and the 99th
        // percentile of the crowd are for reading alone. The key step1000MsP50 is fixed text and
        // does not follow FightBench.CrowdEnemies.
        return new($"""
            The fight: stage {FightBench.Stage}, a hero with six skills against {FightBench.Enemies} enemies, the growth panel open
            kills a second in the fight            {fight.KillsPerSecond,8:0.0}
            a logic step, median (ms)              {fight.StepMsP50,8:0.000}
            a logic step, 99th percentile (ms)     {fight.StepMsP99,8:0.000}
            the same with a level-up held (ms)     {fight.HoldStepMsP99,8:0.000}
            levels bought a second meanwhile       {fight.LevelsPerSecond,8:0.0}
            a step against {FightBench.CrowdEnemies} enemies, median (ms)  {fight.CrowdStepMsP50,8:0.000}
            the same, 99th percentile (ms)         {fight.CrowdStepMsP99,8:0.000}
            allocated a second by the process (KB) {fight.AllocKBPerSecond,8:0}
            Drawn a frame a step at {FightBench.Width}x{FightBench.Height} in main memory, on one thread
            a frame (ms)                           {fight.Frame.Ms,8:0.00}
            things drawn in a frame                {fight.Frame.DrawCalls,8:0}
            times a pixel is painted, on average   {fight.Frame.Overdraw,8:0.00}{shares}
            """,
            new()
            {
                ["stepMsP50"] = Math.Round(fight.StepMsP50, 3),
                ["stepMsP99"] = Math.Round(fight.StepMsP99, 3),
                ["allocKBPerSecond"] = Math.Round(fight.AllocKBPerSecond),
                ["frameMs"] = Math.Round(fight.Frame.Ms, 2),
                ["overdraw"] = Math.Round(fight.Frame.Overdraw, 2),
                ["drawCalls"] = Math.Round(fight.Frame.DrawCalls),
                ["step1000MsP50"] = Math.Round(fight.CrowdStepMsP50, 3),
            });
    }

    /// <summary>
    /// Reached only through --only crowd; the whole bench gets the same figure from Fight.
    /// </summary>
    static Part Crowd()
    {
        var (p50, p99) = FightBench.MeasureCrowd();
        return new($"""
            a step against {FightBench.CrowdEnemies} enemies after the fight and the held level-up (ms)
            median                                 {p50,8:0.000}
            99th percentile                        {p99,8:0.000}
            """,
            new() { ["step1000MsP50"] = Math.Round(p50, 3) });
    }

    /// <summary>
    /// The ratios divide the service's rate by that of a shorter path, so 400 saves a second
    /// through it against 500 straight gives 0.8, and nearer 1 means less overhead. The concurrent
    /// one is ManyRatio, the median over pairs of rounds, and need not equal the quotient of the
    /// two rates printed above it.
    /// </summary>
    static Part Saves()
    {
        var saves = SaveBench.Measure();
        // ManyRatios must be in rising order and not empty, as its first and last entries are
        // printed as least and most. Three labels run two characters longer, so their numbers take
        // a width of 6 instead of 8 to end in the same column.
        return new($"""
            Ten-table saves a second, SQLite with full sync; the service in a process of its own, the clients and
            the straight saves (one store, as many threads at once) in the bench's
            one client, through the service        {saves.OneThrough,8:0}
            one client, straight to the store      {saves.OneStraight,8:0}
            one client, through a bare endpoint    {saves.OneBare,8:0}
            one client through, the game's KB a save {saves.OneThroughAllocatedKB,6:0}
            one client through, service CPU ms a save{saves.OneServiceProcessorMs,6:0.00}
            one client straight, KB allocated a save {saves.OneStraightAllocatedKB,6:0}
            {SaveBench.Clients} clients, through the service       {saves.ManyThrough,8:0}
            {SaveBench.Clients} clients, straight to the store     {saves.ManyStraight,8:0}
            {SaveBench.Clients} clients' own GC pauses (%)         {saves.ManyThroughCollecting * 100,8:0}
            {SaveBench.Clients} threads straight, GC pauses (%)    {saves.ManyStraightCollecting * 100,8:0}
            {SaveBench.Clients} clients, ratio of each pair of rounds: least {saves.ManyRatios[0]:0.00}, median {saves.ManyRatio:0.00}, most {saves.ManyRatios[^1]:0.00}
            """,
            new()
            {
                ["saveRatioOne"] = Math.Round(saves.OneThrough / saves.OneStraight, 2),
                ["saveRatioBare"] = Math.Round(saves.OneThrough / saves.OneBare, 2),
                ["saveRatioConcurrent"] = Math.Round(saves.ManyRatio, 2),
            });
    }

    /// <summary>
    /// Both printed values also enter the figures, the step to three decimals and the messages as a
    /// whole number.
    /// </summary>
    static Part Raid()
    {
        var raid = RaidBench.Measure();
        return new($"""
            The raid: six clients on loopback
            a raid client's step, 99th pct (ms)    {raid.StepMsP99,8:0.000}
            relayed messages delivered a second    {raid.MessagesPerSecond,8:0}
            """,
            new()
            {
                ["raidStepMsP99"] = Math.Round(raid.StepMsP99, 3),
                ["relayMessagesPerSecond"] = Math.Round(raid.MessagesPerSecond),
            });
    }
}
