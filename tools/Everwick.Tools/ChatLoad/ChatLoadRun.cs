/*
 * Measures how well a chat service delivers under load. The constructor writes the players into a
 * fresh folder, starts the service on it, waits for an answer and only then makes one client for
 * each player. Talk connects them all, joins them to one channel, lets them speak by a timetable
 * and adds up what each one heard. Until is the pump beneath all this: it polls the clients
 * between tests of a condition. The sums use plain collections without locks, which holds only
 * while the callbacks run on that polling thread. Talk is meant for one call, since it hooks the
 * events and starts the clients, and Dispose comes last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Everwick.Backend;
using Everwick.Server;

namespace Everwick.Tools;

/// <summary>
/// A service in a process of its own, so that its memory is its own, with players made straight in its database,
/// and their live clients in this one. Every call and every event is handled on one thread, as in a game.
/// </summary>
sealed class ChatLoadRun : IDisposable
{
    const string Group = "chat-0";
    /// <summary>
    /// Polling goes on this long after the last line is due; what arrives later still counts as
    /// lost.
    /// </summary>
    static readonly TimeSpan Drain = TimeSpan.FromSeconds(3);

    readonly string folder = Directory.CreateTempSubdirectory("everwick-chat-load-").FullName;
    readonly double interval;
    readonly Process service;
    readonly Uri address;
    readonly List<Talker> talkers = [];
    /// <summary>
    /// Timestamps by line key. Sending and hearing happen in one process, so two readings of the
    /// same clock can be subtracted.
    /// </summary>
    readonly Dictionary<string, long> sentAt = [];
    /// <summary>
    /// Keys the service accepted. Only these can be lost, so a refused line is not held against
    /// delivery.
    /// </summary>
    readonly HashSet<string> acknowledged = [];
    /// <summary>
    /// One entry for each hearing, not each line: a line heard by 200 players adds 200. Talk sorts
    /// it before any percentile is read.
    /// </summary>
    readonly List<double> latencies = [];

    public ChatLoadRun(int clients, double interval)
    {
        this.interval = interval;
        // Must come before the process starts: the store is opened here and closed again before
        // the service opens the same folder.
        var sessions = MakePlayers(clients);
        var port = FreePort();
        address = new($"http://127.0.0.1:{port}/");
        service = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Everwick.Server"))
        {
            ArgumentList = { "serve", "--data-dir", folder, "--urls", address.ToString().TrimEnd('/') },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // The output is redirected, so it has to be read even though nobody wants it; a full pipe
        // would block the service.
        service.OutputDataReceived += (_, _) => { };
        service.ErrorDataReceived += (_, line) =>
        {
            // The data is null once the stream ends.
            if (line.Data is { } text)
                Console.Error.WriteLine(text);
        };
        service.BeginOutputReadLine();
        service.BeginErrorReadLine();
        WaitForService();

        foreach (var (session, i) in sessions.Select((session, i) => (session, i)))
            talkers.Add(new(i, session, new RealtimeClient(address, Realm.Live, () => session.AccessToken)));
    }

    public Outcome Talk(TimeSpan length)
    {
        // Taken before any client connects, so the growth includes the cost of the connections.
        var before = ServiceMiB();
        // Hooked before the start, or an early Connected could be missed and the wait below would
        // run out.
        talkers.ForEach(talker => talker.Hook(this));
        talkers.ForEach(talker => talker.Live.Start());
        Until(() => talkers.TrueForAll(talker => talker.IsUp), TimeSpan.FromSeconds(60), "every player connects");

        List<ChatChannel>? channels = null;
        talkers[0].Live.ChatChannels(Group, list => channels = list);
        Until(() => channels is not null, TimeSpan.FromSeconds(10), "the channel list");
        foreach (var talker in talkers)
        {
            talker.Live.ConnectNotification();
            talker.Live.JoinChannel(Group, channels![0].InDate);
        }

        Until(() => talkers.TrueForAll(talker => talker.HasHistory), TimeSpan.FromSeconds(60), "every player joins");

        var clock = Stopwatch.StartNew();
        // A fixed seed gives every run the same spread of first lines.
        var random = new Random(1);
        // First lines are scattered over one interval to avoid a burst: 200 players at 3 seconds
        // make about 67 lines a second.
        var due = talkers.Select(_ => random.NextDouble() * interval).ToArray();
        Until(() =>
        {
            var now = clock.Elapsed.TotalSeconds;
            for (var i = 0; i < talkers.Count && now < length.TotalSeconds; i++)
            {
                if (due[i] <= now)
                {
                    Say(talkers[i]);
                    // Counted from the due time, not from now, so a slow pass does not lower the
                    // rate; a player who is behind says one line per pass until caught up.
                    due[i] += interval;
                }
            }

            return now >= length.TotalSeconds + Drain.TotalSeconds;
        }, length + Drain + TimeSpan.FromSeconds(5), "the talk ends");

        latencies.Sort();
        // Lost counts pairs of line and player: one accepted line that 3 players missed adds 3.
        // Doubled counts copies past the first, so a line heard three times adds 2.
        return new(
            talkers.Count,
            acknowledged.Count,
            acknowledged.Sum(key => talkers.Count(talker => !talker.Seen.ContainsKey(key))),
            talkers.Sum(talker => talker.Seen.Values.Sum(count => count - 1)),
            talkers.Sum(talker => talker.Reordered),
            Percentile(0.5),
            Percentile(0.99),
            before,
            ServiceMiB());
    }

    public void Dispose()
    {
        // Clients go first, then the process, and the folder only after the exit, when the service
        // no longer holds its files.
        talkers.ForEach(talker => talker.Live.Dispose());
        if (!service.HasExited)
            service.Kill(entireProcessTree: true);
        service.WaitForExit();
        service.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void Say(Talker talker)
    {
        // Player 7's first line is "L7:0", the next "L7:1", so a key is unique within the run.
        var key = $"L{talker.Index}:{talker.Said++}";
        sentAt[key] = Stopwatch.GetTimestamp();
        talker.Live.SendChat(ChatText.ToWire(key, talker.Session.InDate), answer =>
        {
            if (answer.IsSuccess)
                acknowledged.Add(key);
        });
    }

    /// <summary>
    /// Ids are compared with the highest one heard so far: 5, 7, 6 counts one line as reordered and
    /// leaves LastId at 7. A repeat of the highest id is doubled, not reordered.
    /// </summary>
    void Heard(Talker talker, ChatLine line)
    {
        var (key, _) = ChatText.FromWire(line.Message);
        talker.Seen[key] = talker.Seen.GetValueOrDefault(key) + 1;
        if (line.Id < talker.LastId)
            talker.Reordered++;
        talker.LastId = Math.Max(talker.LastId, line.Id);
        if (sentAt.TryGetValue(key, out var sent))
            latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
    }

    /// <summary>Polls every player, as each game's frame does, until the condition holds.</summary>
    void Until(Func<bool> condition, TimeSpan patience, string what)
    {
        // The condition is tested before the first poll and may do work itself, as the speaking in
        // Talk does. The pause of a millisecond between polls is part of the measured latency.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > patience)
                throw new TimeoutException($"Waited in vain until {what}.");
            Thread.Sleep(1);
            talkers.ForEach(talker => talker.Live.Poll());
        }
    }

    /// <summary>
    /// Needs sorted latencies. Of 1000 entries, a share of 0.5 reads index 500; the minimum keeps a
    /// share of 1 inside the list.
    /// </summary>
    double Percentile(double share) => latencies.Count == 0
        ? 0
        : Math.Round(latencies[Math.Min(latencies.Count - 1, (int)(share * latencies.Count))], 1);

    double ServiceMiB()
    {
        // Process keeps the figures it has read until it is refreshed.
        service.Refresh();
        return Math.Round(service.WorkingSet64 / (1024.0 * 1024), 1);
    }

    /// <summary>Named players in pairs of friends, made in the service's database before it starts.</summary>
    List<Session> MakePlayers(int count)
    {
        var options = new ServiceOptions(ServiceOptions.FolderIn(folder));
        using var store = new RealmStore(options.Folder, Realm.Live, options.Clock);
        return store.Transact(s =>
        {
            var accounts = new List<Account>();
            for (var i = 0; i < count; i++)
            {
                var account = s.Accounts.Create("chat-load");
                s.Accounts.SetNickname(account, $"Load{i.ToString(CultureInfo.InvariantCulture)}");
                accounts.Add(s.Accounts.ByInDate(account.InDate)!);
            }

            // With an odd count the last player stays without a friend: 5 players give the pairs
            // 0-1 and 2-3.
            for (var i = 0; i + 1 < count; i += 2)
                s.Friends.Befriend(accounts[i], accounts[i + 1]);
            return accounts.Select(account => s.Accounts.OpenSession(account, isRenewal: false)).ToList();
        });
    }

    void WaitForService()
    {
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(2) };
        var clock = Stopwatch.StartNew();
        while (true)
        {
            // A refused connection is tried again every 100 ms. After 30 seconds, or once the
            // process has exited, the filter no longer matches and the exception leaves the
            // constructor.
            try
            {
                using var ask = new HttpRequestMessage(HttpMethod.Head, "time");
                ask.Headers.Add(Wire.ClientHeader, "1");
                if (http.Send(ask).IsSuccessStatusCode)
                    return;
            }
            catch (HttpRequestException) when (clock.Elapsed < TimeSpan.FromSeconds(30) && !service.HasExited)
            {
                Thread.Sleep(100);
            }
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port; the listener closes on return so that the
        // service can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The JSON line, by the names the README gives.</summary>
    public sealed record Outcome(
        int clients, int lines, int lost, int doubled, int reordered, double latencyMsP50, double latencyMsP99,
        double serviceMiBBefore, double serviceMiBAfter);

    sealed class Talker(int index, Session session, RealtimeClient live)
    {
        public int Index => index;

        public Session Session => session;

        public RealtimeClient Live => live;

        public bool IsUp { get; private set; }

        public bool HasHistory { get; private set; }

        public int Said { get; set; }

        public Dictionary<string, int> Seen { get; } = [];

        public long LastId { get; set; }

        public int Reordered { get; set; }

        public void Hook(ChatLoadRun run)
        {
            live.Connected += () => IsUp = true;
            live.Disconnected += _ => IsUp = false;
            // The arrival of the history is taken as the sign that the player has joined.
            live.ChatHistory += _ => HasHistory = true;
            live.ChatLineReceived += line => run.Heard(this, line);
        }
    }
}
