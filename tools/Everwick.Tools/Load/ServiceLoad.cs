/*
 * Starts a service in a temporary folder, signs up the players in parallel, then lets each play on
 * its own thread until a shared end time, and prints one line of JSON. Each LoadPlayer keeps its
 * own counts, which Run adds up only after joining the threads, so they need no lock. MemoryWatch
 * reads the service's figures from /proc, which ties the verb to Linux.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// The <c>service-load</c> verb: many players on a service of its own, each saving rows of the largest size that a
/// row may have and reading them back, all at once. It prints the service's peak resident memory.
/// </summary>
public static class ServiceLoad
{
    /// <summary>Each client fills this many rows, which together stay within what an account keeps.</summary>
    const int RowsPerClient = PlayerColumns.MaxAccountBytes / PlayerColumns.MaxRowBytes - 1;

    const string Column = "MissionIds";

    public static Command Command()
    {
        var clients = new Option<int>("--clients") { Description = "Players at once.", DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long they play after they have signed up.",
            DefaultValueFactory = _ => 60,
        };
        var command = new Command(
            "service-load", "Runs a service alone and has players save and read its largest rows at once.")
        {
            clients, seconds,
        };
        command.SetAction(parsed => Run(parsed.GetValue(clients), parsed.GetValue(seconds)));
        return command;
    }

    static int Run(int clients, int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("everwick-load-");
        var service = ServiceProcess.Start(folder.FullName);
        try
        {
            var memory = new MemoryWatch(service.Process);
            var address = service.Address;
            // The constructor signs the player up, and ToArray waits for them all, so the memory
            // read next covers every sign-up. One failed sign-up throws and ends the run.
            var players = Enumerable.Range(0, clients).AsParallel().AsOrdered()
                .Select(i => new LoadPlayer(Callers.Link(address, Path.Combine(folder.FullName, $"{i}"), i)))
                .ToArray();
            var signedUpMB = memory.PeakMB;

            var end = DateTime.UtcNow.AddSeconds(seconds);
            // Calls block, so each player gets a thread; a pool could hold some of them back.
            var threads = Array.ConvertAll(players, player => new Thread(() => player.Play(end)));
            Array.ForEach(threads, thread => thread.Start());
            Array.ForEach(threads, thread => thread.Join());

            var failures = players.Sum(player => player.Failures);
            // Read before the pause, after which the current figure shows how much memory the
            // service still holds.
            var peakMB = memory.PeakMB;
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                clients,
                seconds,
                rowKB = PlayerColumns.MaxRowBytes >> 10,
                saves = players.Sum(player => player.Saves),
                reads = players.Sum(player => player.Reads),
                failures,
                firstFailure = players.Select(player => player.FirstFailure).FirstOrDefault(failure => failure != ""),
                residentMBAfterSignUps = signedUpMB,
                peakResidentMB = peakMB,
                residentMBFiveSecondsLater = memory.NowMB,
            }));
            Array.ForEach(players, player => player.Dispose());
            // Passes only when no call failed and the peak stayed under 300 MB.
            return failures == 0 && peakMB < 300 ? 0 : 1;
        }
        finally
        {
            // The service stops before its folder is deleted, also when the run throws.
            service.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A process's resident memory, and its peak, as the kernel counts them.</summary>
    sealed class MemoryWatch(Process process)
    {
        public double PeakMB => Read("VmHWM:");

        public double NowMB => Read("VmRSS:");

        double Read(string field)
        {
            // A line such as "VmHWM: 204800 kB" gives 204800 as its second part, which becomes 200
            // MB.
            var line = File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith(field, StringComparison.Ordinal));
            return Math.Round(long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0, 1);
        }
    }

    /// <summary>One player, who saves rows as large as a row may be, one after another, and reads each back.</summary>
    sealed class LoadPlayer : IDisposable
    {
        readonly BackendClient client;
        /// <summary>
        /// The key of each row, null until its first save has succeeded.
        /// </summary>
        readonly string[] inDates = new string[RowsPerClient];

        public LoadPlayer(ServiceLink link)
        {
            client = new(link);
            Require(client.Initialize(Realm.Live));
            Require(client.LoginAsGuest("load"));
        }

        public int Saves { get; private set; }

        public int Reads { get; private set; }

        public int Failures { get; private set; }

        public string FirstFailure { get; private set; } = "";

        public void Play(DateTime end)
        {
            // The time is checked only between rounds, so a round that has begun still finishes
            // its save and its read.
            for (var round = 0; DateTime.UtcNow < end; round++)
            {
                // Goes round the rows in turn, so the events tables must number at least
                // RowsPerClient.
                var row = round % RowsPerClient;
                var table = PlayerTables.Events[row];
                var save = client.Call(new Api.SaveRows([new(table, inDates[row], Largest(round))]));
                if (Note(save))
                {
                    Saves++;
                    // Only the first successful save of a row reads the key from the answer; later
                    // rounds send that key along.
                    inDates[row] ??= save.ReadJson().GetProperty("putItem")[0].GetProperty("inDate").ToString();
                }

                // Reads even after a failed save, so one round can add two failures.
                if (Note(client.Call(new Api.GetMyRows(table))))
                    Reads++;
            }
        }

        public void Dispose() => client.Dispose();

        /// <summary>A list of texts that fills a row to nearly what a row may keep.</summary>
        static JsonElement Largest(int round)
        {
            // The text is always at least 100 characters: 8 digits and 92 letters. The round
            // number makes each save differ from the one before.
            var text = $"{round:D8}" + new string('x', 92);
            // Counts 109 bytes an entry, 9 more than its text, and leaves 1,024 bytes of the row
            // free. The division rounds down, so the list stays within that budget.
            var entries = (PlayerColumns.MaxRowBytes - 1024) / (text.Length + 9);
            return new WriteParams { { Column, Enumerable.Repeat(text, entries) } }.ToElement();
        }

        /// <summary>
        /// Throws, unlike Note, because a player who isn't signed in can't take part.
        /// </summary>
        static void Require(BackendResult result)
        {
            if (!result.IsSuccess)
                throw new InvalidOperationException($"A player could not sign up: {result}");
        }

        /// <summary>
        /// Counts a failure and keeps only the first one's text, so play goes on and the report
        /// still shows what went wrong first.
        /// </summary>
        bool Note(BackendResult result)
        {
            if (result.IsSuccess)
                return true;

            Failures++;
            if (FirstFailure == "")
                FirstFailure = result.ToString();
            return false;
        }
    }
}
