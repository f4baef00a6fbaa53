using System.Diagnostics;
using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// A raid of several clients in one process, each a whole game with its own world, stepped in turn.
/// </summary>
public sealed class RaidRun : IDisposable
{
    const int Chapter = 1;
    const double LongestRaidSeconds = 1800;
    const double ConnectSeconds = 30;
    const double FlushSeconds = 10;

    readonly List<Player> players = [];

    /// <summary>The computer that the service runs on, which plays no part, so that any client can be killed.</summary>
    readonly Player house;
    readonly Dictionary<Player, double> ticketsBefore = [];

    /// <param name="steps">How many steps of the chapter are fought.</param>
    /// <param name="bossHp">
    /// The boss's health in the first step, the later ones in the chart's proportion, and its blows shrunk alike;
    /// 0 keeps the chart's boss.
    /// </param>
    /// <param name="prepare">Changes every client's records before it enters the game.</param>
    /// <param name="bossDamage">The boss's base damage in place of what follows from its health, if given.</param>
    /// <param name="throughService">
    /// Matches and fights through the service's live channel, in lockstep with it; else on a relay in this process.
    /// </param>
    public RaidRun(
        int clients, int seed, int steps = 3, double bossHp = 0, Action<DataManager>? prepare = null,
        double? bossDamage = null, bool throughService = false)
    {
        ThroughService = throughService;
        Relay = new() { Seed = seed };
        ArgumentOutOfRangeException.ThrowIfLessThan(clients, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(clients, BackendMatchManager.RaidSlots);
        house = Player.AtTitle(seed);
        for (var i = 0; i < clients; i++)
        {
            var nickname = $"Knight{i + 1}";
            players.Add(house.OnAnotherComputer(seed + i + 1).EnterGame(data => Prepare(data, nickname)));
        }

        foreach (var player in players)
        {
            ticketsBefore[player] = Tickets(player);

            // The clock is everybody's: whatever the service's timers send in a step arrives before that step's poll.
            if (throughService)
                player.Settle = () => Flush(player);
        }

        void Prepare(DataManager data, string nickname)
        {
            BackendManager.Instance.UpdateNickName(nickname);
            data.ChargeCost(Chart.CostType.RaidKnightStageTicket, 1);
            data.ReplaceChart(Chart.TableName.RaidStage, ShortChapter(data, steps, bossHp, bossDamage));
            prepare?.Invoke(data);
        }
    }

    public IReadOnlyList<Player> Players => players;

    public bool ThroughService { get; }

    /// <summary>How many times every client has been stepped so far.</summary>
    public int Rounds { get; private set; }

    /// <summary>How many raid tickets a client has spent since the raid was set up.</summary>
    public double TicketsSpent(Player player) => ticketsBefore[player] - Tickets(player);

    /// <summary>Pulls the plug on a client in the middle of whatever it does; the others play on.</summary>
    public void Kill(Player player)
    {
        players.Remove(player);
        player.Dispose();
    }

    /// <summary>
    /// Pulls the plug on a client, so that nothing more of it is saved, and starts its game again in the main scene;
    /// it takes no further part in the raid.
    /// </summary>
    public Player Crash(Player player)
    {
        players.Remove(player);
        return player.CrashAndRestart();
    }

    /// <summary>Stops the service under everybody in the middle of whatever they do, and starts it again.</summary>
    public void RestartService() => house.RestartService(() => { });

    /// <summary>Every chapter cut to its first steps, each boss as strong as asked.</summary>
    static Chart.RaidStageTable ShortChapter(DataManager data, int steps, double bossHp, double? bossDamage)
    {
        // The tables are shared, so the rows are copies.
        var copy = new JsonSerializerOptions { IncludeFields = true };
        var rows = data.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage)
            .Where(row => row.Step <= steps)
            .Select(row => JsonSerializer.Deserialize<Chart.RaidStageInfo>(JsonSerializer.Serialize(row, copy), copy)!)
            .ToArray();
        foreach (var chapter in rows.GroupBy(row => row.Chapter_Info))
        {
            var scale = bossHp > 0 ? bossHp / chapter.First().Enemy_Hp : 1;
            foreach (var row in chapter)
                (row.Enemy_Hp, row.Enemy_Damage) = (row.Enemy_Hp * scale, bossDamage ?? row.Enemy_Damage * scale);
        }

        return new() { rows = rows };
    }

    public LocalRelay Relay { get; }

    /// <summary>Sends everybody into one raid of the first chapter, with stand-ins of these names around them.</summary>
    /// <param name="before">Stand-ins who enter before the clients; the first of all is the host.</param>
    public RaidRun Start(string[]? before = null, string[]? after = null)
    {
        foreach (var player in players)
            Do(player, () => GameManager.Instance.CurrentSelectRaidChapter = Chapter);

        if (ThroughService)
            return Search();

        Relay.Match(
        [
            .. (before ?? []).Select(name => ((World?)null, name)),
            .. players.Select(player => ((World?)player.World, Bound(player, () => BackendManager.Instance.nickName))),
            .. (after ?? []).Select(name => ((World?)null, name)),
        ]);
        return this;
    }

    /// <summary>Steps every client in turn, each as long as the others, until the condition holds.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = LongestRaidSeconds)
    {
        for (var left = seconds * World.StepsPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;

            Rounds++;
            foreach (var player in players)
            {
                player.Step();
                if (ThroughService)
                    AwaitService(player);
            }
        }

        return true;
    }

    /// <summary>Each client opens a waiting room of its own, and sends it into matchmaking.</summary>
    RaidRun Search()
    {
        // The links come up in real time, so no game steps until all are up: each then hears of it in its next step.
        var connecting = Stopwatch.StartNew();
        while (!players.TrueForAll(player => Bound(player, () => Live.IsConnected)))
        {
            if (connecting.Elapsed.TotalSeconds > ConnectSeconds)
                throw new TimeoutException("The live channel didn't connect.");
            Thread.Sleep(5);
        }

        // The road's fight is held meanwhile, so that nothing but the search goes on.
        foreach (var player in players)
            Do(player, () => BattleManager.Instance.PauseBattle(true));

        var rooms = 0;
        foreach (var player in players)
        {
            Do(player, () => Live.JoinMatchServer(code =>
            {
                if (code == MatchCodes.Success)
                    Live.CreateRoom(created => rooms += created == MatchCodes.Success ? 1 : 0);
            }));
            AwaitService(player);
        }

        if (!StepUntil(() => rooms == players.Count, 30))
            throw new TimeoutException("The waiting rooms weren't made.");

        // The lobby opens with its room, and shows the chapter of the day; the raid is fought in the first.
        foreach (var player in players)
        {
            Do(player, () =>
            {
                GameManager.Instance.CurrentSelectRaidChapter = Chapter;
                BackendMatchManager.Instance.RequestMatchMaking();
            });
            AwaitService(player);
        }
        return this;
    }

    /// <summary>
    /// Waits, after a client's step, until the service has handled all it sent and every client has received all it
    /// was sent: so each step of each client sees the same messages in the same order, whatever the line's timing,
    /// and the same seed plays the same fight.
    /// </summary>
    void AwaitService(Player stepped)
    {
        Flush(stepped);
        foreach (var player in players)
        {
            if (player != stepped)
                Flush(player);
        }
    }

    /// <summary>Waits until the service has handled all the client sent, and the client has all it was sent.</summary>
    static void Flush(Player player)
    {
        // A link that dropped has nothing more to wait for; the game hears of the drop by itself.
        var flushed = Bound(player, () => Live.Flush()).ContinueWith(_ => { }, TaskScheduler.Default);
        if (!flushed.Wait(TimeSpan.FromSeconds(FlushSeconds)))
            throw new TimeoutException("The service didn't answer in time.");
    }

    /// <summary>Plays the raid to its end: every client that is still in it sees its result.</summary>
    public Outcome Play()
    {
        Start();
        var errors = 0;
        var isDone = false;
        try
        {
            isDone = StepUntil(() => players.TrueForAll(HasEnded));
        }
        catch (GameErrorException error)
        {
            errors++;
            Console.Error.WriteLine(error.Message);
        }

        return Measure(isDone ? errors : errors + 1);
    }

    public Outcome Measure(int errors)
    {
        var host = players.Find(player => Bound(player, () => BackendMatchManager.Instance.isSuperGamer)) ?? players[0];
        var (clearStep, lastStep, damage) = Bound(host, () => RaidBattleManager.Existing is { } raid
            ? (raid.clearStep, LastStep(), raid.damageDatas.Sum(row => row.damage))
            : (0, 1, 0));
        var rewarded = players.Count(player => Bound(player, () => RaidBattleManager.Existing?.isRewarded == true));
        var ticketsLost = players.Count(player => Tickets(player) < ticketsBefore[player] && !HasResult(player));
        return new(clearStep >= lastStep ? "Clear" : "Fail", clearStep, rewarded, ticketsLost, errors, Math.Round(damage, 3));
    }

    public void Dispose()
    {
        foreach (var player in players)
            player.Dispose();

        house.Dispose();
    }

    public static T Bound<T>(Player player, Func<T> get)
    {
        player.World.Bind();
        return get();
    }

    public static void Do(Player player, Action act)
    {
        player.World.Bind();
        act();
    }

    static RealtimeClient Live => World.Current.Get<BackendClient>().Realtime;

    static double Tickets(Player player) =>
        Bound(player, () => DataManager.Instance.GetCurrentCost(Chart.CostType.RaidKnightStageTicket));

    static bool HasResult(Player player) => Bound(player, () => BackendMatchManager.Instance.isResultReceived);

    /// <summary>The client sees its result, or has gone back to the road.</summary>
    static bool HasEnded(Player player) => Bound(player, () =>
        PopupManager.Instance.GetCurrentPopup<PopupRaidResult>() is not null ||
        CustomSceneManager.Instance is { CurrentScene: CustomSceneManager.Scene.Main, preScene: CustomSceneManager.Scene.Raid });

    static int LastStep() => DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage)
        .Where(row => row.Chapter_Info == GameManager.Instance.CurrentSelectRaidChapter)
        .Max(row => row.Step);

    /// <summary>What the raid verb prints: how it ended, and the damage that the host counted, which the seed fixes.</summary>
    public sealed record Outcome(string outcome, int steps, int rewarded, int ticketsLost, int errors, double damage);
}
