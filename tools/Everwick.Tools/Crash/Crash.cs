/*
 * Tests that saves survive a sudden kill by running this same program as a child process and
 * killing it. Run shares the rounds out over folders, and RunInOneFolder plays the rounds of one
 * folder in turn, since each builds on the saves left before. PlayAndKill collects the lines that
 * the child printed, each a word and a stamp, and Inspect then opens the folder and compares the
 * stored stamps with the highest acknowledged one.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Everwick.Server;

namespace Everwick.Tools;

/// <summary>
/// The <c>crash</c> verb: kills a playing game at random moments, and looks at what it finds on restarting.
/// </summary>
public static class Crash
{
    /// <summary>Every so often a new folder is begun, so that the very first start gets killed too.</summary>
    const int RunsPerFolder = 10;

    const int Lanes = 4;

    public static Command Command()
    {
        var runs = new Option<int>("--runs")
        {
            Description = "How often to kill the game.",
            DefaultValueFactory = _ => 10,
        };
        // PlayAndKill passes these two hidden options to the child and spells out their names, so
        // a renaming must be made there too.
        var victim = new Option<string>("--victim") { Hidden = true };
        var round = new Option<int>("--round") { Hidden = true };
        var command = new Command(
            "crash", "Kills the game in mid-play, and checks that no acknowledged save is lost or torn.")
        {
            runs, victim, round,
        };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(victim) is { } folder)
                CrashVictim.Play(folder, TimeOf(parsed.GetValue(round)));
            return Run(parsed.GetValue(runs));
        });
        return command;
    }

    /// <summary>
    /// A round is an hour of game time. Round 3 plays from hour 3, is inspected at 3.5 and is
    /// followed by hour 4, so the clock in a folder never runs backwards.
    /// </summary>
    static DateTimeOffset TimeOf(double round) => Driver.UsualStart.AddHours(round);

    static int Run(int runs)
    {
        // With 25 runs the folders get 10, 10 and 5 rounds. Results may arrive in any order, which
        // is harmless because they are only counted.
        var outcomes = Enumerable.Range(0, runs).Chunk(RunsPerFolder)
            .AsParallel().WithDegreeOfParallelism(Lanes)
            .SelectMany(rounds => RunInOneFolder(rounds.Length))
            .ToList();
        var lost = outcomes.Count(run => run.IsLost);
        var torn = outcomes.Count(run => run.IsTorn);
        var unloadable = outcomes.Count(run => run.IsUnloadable);

        Console.WriteLine($"""
            kills                      {runs,6}
              during the boot          {outcomes.Count(run => run.LastWord == ""),6}
              during a ten-table save  {outcomes.Count(run => run.LastWord == CrashVictim.Saving),6}
            acknowledged saves lost    {lost,6}
            transactions torn          {torn,6}
            accounts that don't load   {unloadable,6}
            {JsonSerializer.Serialize(new { runs, lost, torn, unloadable })}
            """);
        return lost + torn + unloadable == 0 ? 0 : 1;
    }

    static List<Outcome> RunInOneFolder(int rounds)
    {
        var folder = Directory.CreateTempSubdirectory("everwick-crash-");
        var outcomes = new List<Outcome>();
        var acknowledged = 0L;
        for (var round = 0; round < rounds; round++)
        {
            var said = PlayAndKill(folder.FullName, round, duringBoot: round % 5 == 0);
            // The highest stamp carries over: if 41 was acknowledged and the next round dies
            // before saving, 41 must still be found. Append also keeps Max from meeting an empty
            // sequence.
            acknowledged = said.Where(line => line.Word == CrashVictim.Saved)
                .Select(line => line.Stamp).Append(acknowledged).Max();
            outcomes.Add(
                Inspect(folder.FullName, round, acknowledged) with { LastWord = said.LastOrDefault().Word ?? "" });
        }

        folder.Delete(recursive: true);
        return outcomes;
    }

    static List<(string Word, long Stamp)> PlayAndKill(string folder, int round, bool duringBoot)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory, "Everwick.Tools" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        string[] arguments = ["crash", "--victim", folder, "--round", $"{round}"];
        using var game = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // Outside a boot round, the first line shows that the game is up, and the kill follows
        // within 300 ms. A boot round skips that wait and kills within 1500 ms of the start.
        var firstLine = duringBoot ? "" : game.StandardOutput.ReadLine();
        // Reading begins before the wait, so that a full pipe cannot hold up the child.
        var rest = game.StandardOutput.ReadToEndAsync();
        if (game.WaitForExit(Random.Shared.Next(duringBoot ? 1500 : 300)))
            throw new InvalidOperationException("The game ended before it could be killed.");

        game.Kill();
        game.WaitForExit();
        return
        [
            .. $"{firstLine}\n{rest.Result}".Split(
                '\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(' '))
                .Select(words => (words[0], long.Parse(words[1]))),
        ];
    }

    static Outcome Inspect(string folder, int round, long acknowledged)
    {
        try
        {
            // Starting the service runs SQLite's integrity check.
            using var player = Player.InFolder(folder, TimeOf(round + 0.5));
            var stamps = CrashVictim.Stamps(player);
            // A stamp above the acknowledged one is no loss, as a save can be stored before its
            // line is printed. With 7 acknowledged, all 8 is good, all 6 is lost, and a mix of 7
            // and 8 is torn.
            return new(IsLost: stamps.Min() < acknowledged, IsTorn: stamps.Min() != stamps.Max());
        }
        catch (Exception error) when (error is DamagedDatabaseException or GameErrorException
            or TimeoutException or InvalidOperationException)
        {
            Console.Error.WriteLine(error.Message);
            return new(IsUnloadable: true);
        }
    }

    sealed record Outcome(bool IsLost = false, bool IsTorn = false, bool IsUnloadable = false, string LastWord = "");
}
