using System.Diagnostics;
using Everwick.Backend;
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Tools;

/// <summary>
/// Six clients in one raid through the service's live channel on loopback, every fighter striking and casting, in
/// real time: the cost of one client's logic step while the relay carries the whole party's stream.
/// </summary>
static class RaidBench
{
    const int Clients = 6;
    const double BossHp = 1e9;
    const double WarmUpSeconds = 5;
    const double MeasuredSeconds = 15;

    public static Result Measure()
    {
        using var run = new RaidRun(Clients, seed: 11, steps: 1, bossHp: BossHp, bossDamage: 0, throughService: true);
        run.Start();
        run.StepUntil(() => run.Players.All(player =>
            RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Battle)));
        run.StepUntil(() => false, WarmUpSeconds);

        // Measured as a party plays, not in lockstep with the service.
        foreach (var player in run.Players)
            player.Settle = null;

        List<double> steps = [];
        var arrived = Arrived(run);
        var clock = Stopwatch.StartNew();
        for (var round = 1; round <= MeasuredSeconds * World.StepsPerSecond; round++)
        {
            foreach (var player in run.Players)
            {
                var start = Stopwatch.GetTimestamp();
                player.Step();
                steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            // Real time, as a party plays it.
            while (clock.Elapsed.TotalSeconds < round / (double)World.StepsPerSecond)
                Thread.Sleep(1);
        }

        var delivered = Arrived(run) - arrived;
        return new(steps.Order().ElementAt((int)(steps.Count * 0.99)), delivered / clock.Elapsed.TotalSeconds);
    }

    static long Arrived(RaidRun run) => run.Players.Sum(player =>
        RaidRun.Bound(player, () => World.Current.Get<BackendClient>().Realtime.RelaysArrived));

    /// <param name="StepMsP99">One client's logic step, 99th percentile.</param>
    /// <param name="MessagesPerSecond">Raid messages that the relay handed the six clients each second.</param>
    public sealed record Result(double StepMsP99, double MessagesPerSecond);
}
