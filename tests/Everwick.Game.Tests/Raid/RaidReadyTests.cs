/*
 * Tests the count of Ready messages with one real game as host and a second member that exists
 * only as payloads sent in its name. The constructor, which xUnit runs before each test, brings
 * both into the raid. The tests then send or withhold the member's Ready and watch readyCount and
 * the state.
 */
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game.Tests;

/// <summary>The host starts a step once each human still in the room has said Ready, each counted once.</summary>
public sealed class RaidReadyTests : IDisposable
{
    const string Other = "Mallory";

    readonly RaidRun run = new(1, seed: 9, steps: 1);
    readonly Player host;

    public RaidReadyTests()
    {
        host = run.Players[0];
        run.Start(after: [Other]);
        host.WaitUntil(() => BackendMatchManager.Instance.IsReceiveInitData);
        Send(RaidWire.Write(new(new BackendMatchManager.HPInfo { nickname = Other, totalHP = 100, totalMP = 10 })));
    }

    static BackendMatchManager Match => BackendMatchManager.Instance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void One_member_saying_Ready_twice_is_counted_once()
    {
        Send(RaidWire.Write(new(State.Ready)));
        Send(RaidWire.Write(new(State.Ready)));
        Assert.Equal((1, State.Ready), (Match.readyCount, RaidBattleManager.Instance.state));

        host.WaitUntil(() => RaidBattleManager.Instance.state == State.Battle);
        Assert.Equal(0, Match.readyCount);
    }

    [Fact]
    public void When_the_member_that_is_awaited_goes_the_step_starts_without_it()
    {
        // The member sends no Ready here, so the 1 is the host's own, and waiting longer must not
        // start the step.
        host.WaitUntil(() => Match.readyCount == 1).Wait(2);
        Assert.Equal(State.Ready, RaidBattleManager.Instance.state);

        run.Relay.Drop(Other);
        host.WaitUntil(() => RaidBattleManager.Instance.state == State.Battle, 2);
    }

    void Send(byte[] payload)
    {
        run.Relay.SendAs(Other, payload);
        // Stepping the host lets it take in the payload before the caller checks anything.
        host.Step(2);
    }
}
