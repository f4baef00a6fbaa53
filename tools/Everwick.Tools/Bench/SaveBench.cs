using System.Diagnostics;
using System.Text.Json;
using Everwick.Backend;
using Everwick.Server;

namespace Everwick.Tools;

/// <summary>
/// How many ten-table saves a second get through the service, against the same transactions straight to a SQLite
/// store of its kind, with the same flush: one client saving in turn, and many at once. The service runs in a process
/// of its own, as it does for players, whose games are other processes: the clients live in the bench's. The straight
/// saves are made in the bench's process, on a store of their own, by as many threads at once.
/// </summary>
/// <remarks>
/// A straight save is the service's own transaction of a save, handed the same request: it reads the session and
/// the settings' maintenance, the account's rows, writes the cells and stamps the rows, checks the sizes and commits.
/// What it leaves out is all that the service does around that transaction: the HTTP, the reading and checking of
/// the body, the limits and the answer.
/// <para>
/// One client also saves through a bare endpoint in a process of its own (<see cref="BareSaveEndpoint"/>): the same
/// transaction on the same requests, over HTTP, with nothing else around it. That is the floor for one client's saves.
/// </para>
/// <para>
/// With many at once, it also tells what share of the time the bench's process stood still for the garbage collector;
/// with one client, what the bench's process allocated a save (the game's side of a save through the service) and
/// the service's processor time a save.
/// </para>
/// </remarks>
public sealed record SaveBench(
    double OneThrough, double OneStraight, double OneBare, double ManyThrough, double ManyStraight,
    double ManyThroughCollecting, double ManyStraightCollecting,
    double OneThroughAllocatedKB, double OneStraightAllocatedKB, double OneServiceProcessorMs,
    IReadOnlyList<double> ManyRatios)
{
    /// <summary>
    /// The median of the pairs' ratios of saves a second, through over straight. A pair's two rounds run within a
    /// second of each other, and a burst of other work on the machine moves one pair, not the median.
    /// </summary>
    public double ManyRatio => (ManyRatios[(ManyRatios.Count - 1) / 2] + ManyRatios[ManyRatios.Count / 2]) / 2;

    public const int Clients = 200;
    const int Rounds = 4;

    /// <summary>
    /// Pairs of rounds of all the clients at once. A round is under half a second, and the machine's other work
    /// moves one pair's ratio by a fifth either way, so it takes a dozen to tell the code apart from the moment.
    /// </summary>
    public const int PairsTogether = 12;

    const int SavesPerRound = 10;
    const int SavesAlone = 200;
    const int WarmUpRounds = 4;

    /// <summary>The first client saves through the bare endpoint too, and the second warms it up.</summary>
    const int BareClients = 2;

    static readonly string[] Tables = [.. PlayerTables.Events.Take(Wire.MaxTablesPerSave)];

    public static SaveBench Measure()
    {
        var folder = Directory.CreateTempSubdirectory("everwick-bench-");
        try
        {
            using var served = ServiceProcess.Start(Path.Combine(folder.FullName, "served"));
            using var bare = ServiceProcess.StartBareSaves(Path.Combine(folder.FullName, "bare"));
            // Only signs the straight side's accounts up; its store takes their saves directly.
            var straightOptions = new ServiceOptions(Path.Combine(folder.FullName, "straight"))
            {
                PasswordHashing = new() { IterationCount = 1 },
            };
            using var straight = Service.StartEmbedded(straightOptions);
            var players = Enumerable.Range(0, Clients)
                .Select(i => new Saver(
                    Callers.Link(served.Address, Path.Combine(folder.FullName, "players", $"{i}"), i),
                    Callers.Link(straight.Address, Path.Combine(folder.FullName, "accounts", $"{i}"), i),
                    straight.Operator.Store, straightOptions,
                    i < BareClients ? Callers.Link(bare.Address, Path.Combine(folder.FullName, "bared", $"{i}"), i) : null))
                .ToList();

            WarmUp(players);

            // Each pair takes turns, so that whatever else the computer does weighs on both.
            var serviceTime = TimeSpan.Zero;
            var alone = Enumerable.Range(0, Rounds)
                .Select(round =>
                {
                    var bareFirst = round % 2 == 1 ? Time(players[0], Saver.SaveThroughBare) : default;
                    var before = served.ProcessorTime;
                    var through = Time(players[0], Saver.SaveThroughService);
                    serviceTime += served.ProcessorTime - before;
                    var straightTime = Time(players[0], Saver.SaveStraight);
                    return (Through: through, Straight: straightTime,
                        Bare: round % 2 == 1 ? bareFirst : Time(players[0], Saver.SaveThroughBare));
                })
                .ToList();
            // Every other pair goes straight first, so that a machine that slows or speeds up on the way weighs on
            // both sides alike.
            var together = Enumerable.Range(0, PairsTogether)
                .Select(pair =>
                {
                    if (pair % 2 == 0)
                        return (Through: TimeTogether(players, Saver.SaveThroughService), Straight: TimeTogether(players, Saver.SaveStraight));
                    var straightFirst = TimeTogether(players, Saver.SaveStraight);
                    return (Through: TimeTogether(players, Saver.SaveThroughService), Straight: straightFirst);
                })
                .ToList();
            players.ForEach(player => player.Dispose());

            const int many = Clients * PairsTogether * SavesPerRound;
            const int one = Rounds * SavesAlone;
            return new(
                one / alone.Sum(time => time.Through.Seconds),
                one / alone.Sum(time => time.Straight.Seconds),
                one / alone.Sum(time => time.Bare.Seconds),
                many / together.Sum(time => time.Through.Seconds),
                many / together.Sum(time => time.Straight.Seconds),
                together.Sum(time => time.Through.Collecting) / together.Sum(time => time.Through.Seconds),
                together.Sum(time => time.Straight.Collecting) / together.Sum(time => time.Straight.Seconds),
                alone.Sum(time => time.Through.Allocated) / 1024.0 / one,
                alone.Sum(time => time.Straight.Allocated) / 1024.0 / one,
                serviceTime.TotalMilliseconds / one,
                [.. together.Select(time => time.Straight.Seconds / time.Through.Seconds).Order()]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs both ways until the runtime has compiled them fully, as it has in a service that has run for a while:
    /// the first thousands of saves of a process mostly measure the compiler. The second player warms up alone, so
    /// that the first one comes to its rounds with its whole allowance of requests.
    /// </summary>
    static void WarmUp(List<Saver> players)
    {
        for (var round = 0; round < WarmUpRounds; round++)
        {
            TimeTogether(players, Saver.SaveThroughService);
            TimeTogether(players, Saver.SaveStraight);
        }

        Time(players[1], Saver.SaveThroughService);
        Time(players[1], Saver.SaveStraight);
        for (var round = 0; round < WarmUpRounds; round++)
            players.Take(BareClients).ToList().ForEach(player => Time(player, Saver.SaveThroughBare));
        // The optimised code is compiled in the background, a moment after it is called for.
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    static Alone Time(Saver player, Action<Saver> save)
    {
        player.PrepareRound(SavesAlone);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        save(player);
        var seconds = watch.Elapsed.TotalSeconds;
        return new(seconds, GC.GetTotalAllocatedBytes(precise: true) - allocated);
    }

    /// <param name="Allocated">Bytes that the whole process allocated meanwhile.</param>
    readonly record struct Alone(double Seconds, long Allocated);

    static Round TimeTogether(List<Saver> players, Action<Saver> save)
    {
        players.ForEach(player => player.PrepareRound(SavesPerRound));
        var collecting = GC.GetTotalPauseDuration();
        var watch = Stopwatch.StartNew();
        Task.WaitAll(players.Select(
            player => Task.Factory.StartNew(() => save(player), TaskCreationOptions.LongRunning)));
        return new(watch.Elapsed.TotalSeconds, (GC.GetTotalPauseDuration() - collecting).TotalSeconds);
    }

    /// <param name="Collecting">How long the garbage collector had the process stopped meanwhile.</param>
    readonly record struct Round(double Seconds, double Collecting);

    /// <summary>One player with its ten rows on the service, and an account with ten rows in the straight store.</summary>
    sealed class Saver : IDisposable
    {
        readonly BackendClient client;
        readonly BackendClient? bare;
        readonly RealmStore store;
        readonly Call straight;
        readonly string[] served;
        readonly string[] stored;
        readonly string[] bared = [];
        Api.SaveRows[] saves = [];
        Api.SaveRows[] straightSaves = [];
        Api.SaveRows[] bareSaves = [];
        int version;

        public Saver(
            ServiceLink service, ServiceLink straightLink, RealmStore store, ServiceOptions options, ServiceLink? bareLink)
        {
            (client, this.store) = (SignedUp(service), store);
            served = Inserted(client);
            if (bareLink is not null)
            {
                bare = SignedUp(bareLink);
                bared = Inserted(bare);
            }

            using var signUp = SignedUp(straightLink);
            stored = Inserted(signUp);
            straight = new(store, signUp.Session!.AccessToken, options);
        }

        static BackendClient SignedUp(ServiceLink link)
        {
            var client = new BackendClient(link);
            Require(client.Initialize(Realm.Live));
            Require(client.LoginAsGuest("bench"));
            return client;
        }

        /// <summary>Inserts the ten rows through the service, and tells their dates in the order of the tables.</summary>
        static string[] Inserted(BackendClient client)
        {
            var answer = Require(client.Call(new Api.SaveRows(
                [.. Tables.Select(table => new Api.RowWrite(table, null, new WriteParams().ToElement()))])));
            using var put = JsonDocument.Parse(answer.Body);
            return [.. put.RootElement.GetProperty("putItem").EnumerateArray()
                .Select(item => item.GetProperty("inDate").GetString()!)];
        }

        static BackendResult Require(BackendResult result) =>
            result.IsSuccess ? result : throw new InvalidOperationException($"The bench's set-up failed: {result}");

        /// <summary>
        /// Makes saves of the usual size, each with values that differ from what is stored, and the same saves of the
        /// straight account's rows.
        /// </summary>
        public void PrepareRound(int count)
        {
            saves = [.. Enumerable.Range(0, count).Select(_ => new Api.SaveRows([.. Tables.Select(Write)]))];
            straightSaves = Array.ConvertAll(saves, save => new Api.SaveRows(
                [.. save.Writes.Select((write, i) => write with { InDate = stored[i] })]));
            if (bare is not null)
            {
                bareSaves = Array.ConvertAll(saves, save => new Api.SaveRows(
                    [.. save.Writes.Select((write, i) => write with { InDate = bared[i] })]));
            }
        }

        public static void SaveThroughService(Saver saver) => saver.SaveThroughService();

        public static void SaveStraight(Saver saver) => saver.SaveStraight();

        public static void SaveThroughBare(Saver saver) => saver.SaveThroughBare();

        void SaveThroughService()
        {
            foreach (var save in saves)
            {
                if (client.Call(save) is { IsSuccess: false } failure)
                    throw new InvalidOperationException($"A save failed: {failure}");
            }
        }

        void SaveThroughBare()
        {
            foreach (var save in bareSaves)
            {
                if (bare!.Call(save) is { IsSuccess: false } failure)
                    throw new InvalidOperationException($"A bare save failed: {failure}");
            }
        }

        void SaveStraight()
        {
            foreach (var save in straightSaves)
                store.Transact(_ => RowOperations.Commit(straight, save));
        }

        public void Dispose()
        {
            client.Dispose();
            bare?.Dispose();
        }

        Api.RowWrite Write(string table, int index) => new(table, served[index], new WriteParams
        {
            { "Points", ++version * 1234.5 },
            { "PlayDate", $"2027-03-10 09:00:{version % 60:00}" },
            { "MissionCounts", Enumerable.Range(version, 20) },
        }.ToElement());
    }
}
