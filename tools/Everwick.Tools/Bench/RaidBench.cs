using System.Diagnostics;
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Tools;

/// <summary>
/// Six clients in one raid, every fighter striking and casting: the cost of one client's logic step while the relay
/// carries the whole party's stream.
/// </summary>
static class RaidBench
{
    const int Clients = 6;
    const double BossHp = 1e9;
    const double WarmUpSeconds = 5;
    const double MeasuredSeconds = 20;

    public static Result Measure()
    {
        using var run = new RaidRun(Clients, seed: 11, steps: 1, bossHp: BossHp, bossDamage: 0);
        run.Start();
        var host = run.Players[0];
        run.StepUntil(() => RaidRun.Bound(host, () => RaidBattleManager.Existing?.state == State.Battle));
        run.StepUntil(() => false, WarmUpSeconds);

        List<double> steps = [];
        var relayed = run.Relay.Relayed;
        for (var i = 0; i < MeasuredSeconds * World.StepsPerSecond; i++)
        {
            foreach (var player in run.Players)
            {
                var start = Stopwatch.GetTimestamp();
                player.Step();
                steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        return new(steps.Order().ElementAt((int)(steps.Count * 0.99)), (run.Relay.Relayed - relayed) / MeasuredSeconds);
    }

    /// <param name="StepMsP99">One client's logic step, 99th percentile.</param>
    /// <param name="MessagesPerSecond">What the party sends the relay each second of the fight.</param>
    public sealed record Result(double StepMsP99, double MessagesPerSecond);
}
