/*
 * Plays a new account without a window for a given span of game time, then prints one line of JSON
 * on how far it got. Run lets a GuideFollower act again and again on the player, while a Timeline
 * in the same world keeps the game time that ends the loop. Errors of the expected kinds are noted
 * and played through, up to a limit, and decide the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>autoplay</c> verb: a new player's first hours, by taps alone and as fast as they go.</summary>
public static class Autoplay
{
    const int SecondsPerHour = 3600;
    const int MostErrors = 20;

    /// <summary>
    /// Midnight UTC is four game hours away, so the default of 60 minutes ends before it, and a
    /// play has to pass 240 to reach it.
    /// </summary>
    static readonly DateTimeOffset EveningStart = new(Driver.UsualStart.Date.AddHours(20), TimeSpan.Zero);

    public static Command Command()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "Game time to play.",
            DefaultValueFactory = _ =>
            60
        };
        var seed = new Option<int>("--seed") { Description = "Decides every roll.", DefaultValueFactory = _ => 1 };
        var trace = new Option<bool>("--trace") { Description = "Also prints where the guide was followed." };
        var command = new Command("autoplay", "Plays a new account without a window, and prints how far it gets.")
        {
            minutes, seed, trace,
        };
        command.SetAction(parsed => Run(parsed.GetValue(minutes), parsed.GetValue(seed), parsed.GetValue(trace)));
        return command;
    }

    static int Run(int minutes, int seed, bool traces)
    {
        // In the evening, so that a long play sees a new day begin.
        using var player =
            Player.InMainScene(seed: seed, guided: true, clock: new(EveningStart), opensAttendance: true);
        var follower = new GuideFollower(player);
        var timeline = player.World.Root.Add(new Timeline(Console.WriteLine, () => follower.Chores.Claimed));
        // Without the option both hooks stay null, and the follower's calls to its own are
        // skipped.
        follower.Trace = traces ? timeline.Note : null;
        timeline.NoteWait = traces ? timeline.Note : null;
        var wall = Stopwatch.StartNew();
        var errors = 0;
        double? heapAfterFirstHour = null;
        // An Act that throws skips its closing wait, so game time may stand still; the limit on
        // errors is what ends such a loop.
        while (timeline.Seconds < minutes * 60 && errors < MostErrors)
        {
            // An exception of another kind leaves Run at once, and no summary is printed.
            try
            {
                follower.Act();
            }
            catch (Exception exception) when (exception is GameErrorException or InvalidOperationException
                or TimeoutException)
            {
                errors++;
                timeline.Note($"ERROR {exception.Message}");
            }

            // Measured once, after the first act that reaches 3600 seconds, and left null by a
            // shorter play. A play of exactly 60 minutes still gets it, since the check follows
            // the act.
            if (timeline.Seconds >= SecondsPerHour)
                heapAfterFirstHour ??= HeapMB();
        }

        var rows = StoredRowSizes(player.Data);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            guideMission = player.Data.GetGuideIdx(),
            chapter = Timeline.Chapter,
            level = player.Data.GetPlayerLevel(),
            longestWaitSeconds = timeline.LongestWaitSeconds,
            errors,
            speedup = Math.Round(timeline.Seconds / wall.Elapsed.TotalSeconds),
            heapMBAfterFirstHour = heapAfterFirstHour,
            heapMBAtEnd = HeapMB(),
            fullestRowKB = Math.Round(rows.Max() / 1024.0, 1),
            accountKB = Math.Round(rows.Sum() / 1024.0, 1),
            missionsClaimed = follower.Chores.MissionsClaimed,
            attendanceClaimed = follower.Chores.AttendanceClaimed,
            passRowsClaimed = follower.Chores.PassRowsClaimed,
            mailClaimed = follower.Chores.MailClaimed,
        }));
        // One error is enough for exit code 1, even if the whole time was played.
        return errors == 0 ? 0 : 1;
    }

    /// <summary>The size of each of the player's rows, written whole, as the service measures its limits.</summary>
    static List<int> StoredRowSizes(DataManager data) => [.. User.TableName.All.Select(table =>
    {
        // The row has to be forgotten before the record is asked for, so that the one measured
        // isn't the one play was changing.
        data.ForgetUserData(table);
        return Encoding.UTF8.GetByteCount(data.Record<UserData>(table).GetParam().ToJson());
    })];

    /// <summary>
    /// A full collection comes first, so that garbage isn't counted: 157286400 bytes in use give
    /// 150.
    /// </summary>
    static double HeapMB() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, 1);
}
