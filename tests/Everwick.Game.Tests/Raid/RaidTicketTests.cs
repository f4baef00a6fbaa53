/*
 * Follows raid tickets through broken raids that run by way of the service. Both tests bring every
 * player into battle, where the ticket is already spent, then break the raid and look at the mail
 * and the balance. When the service alone stops, each member gets one mail that restores its
 * ticket; when the host's game is killed first, the host gets none.
 */
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game.Tests;

/// <summary>One ticket for each raid entered, whoever leaves; none for a raid that the service itself drops.</summary>
public sealed class RaidTicketTests
{
    [Fact]
    public void A_service_that_stops_in_mid_raid_gives_every_member_its_ticket_back_by_mail()
    {
        using var run = new RaidRun(3, seed: 3, steps: 2, bossHp: 900, throughService: true);
        run.Start();
        // Everyone must be in battle before the service goes down, since the refund is owed only
        // for a ticket already spent.
        Assert.True(run.StepUntil(() => run.Players.All(player =>
            RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Battle))));
        Assert.All(run.Players, player => Assert.Equal(1, run.TicketsSpent(player)));

        run.RestartService();
        Assert.True(run.StepUntil(() => run.Players.All(player =>
            RaidRun.Bound(player, () => player.Message == TextManager.Get("RaidKnight/Disconnected"))), 60));
        foreach (var player in run.Players)
        {
            player.Tap("Button_ok");
            // A fresh variable for each player, set by the callback. Null means that no answer has
            // come yet, whereas an empty list is an answer, so the wait tests for null.
            MailList.Data[]? posts = null;
            RaidRun.Do(player, () => BackendManager.Instance.GetMailList(loaded => posts = loaded));
            Assert.True(run.StepUntil(() => posts is not null, 30));
            var post = Assert.Single(posts!);
            RaidRun.Do(player, () => BackendManager.Instance.ReceiveMail(post.inDate, post.title));
        }

        // Receiving the mail takes effect later, so the balance is polled until no member has a
        // ticket missing.
        Assert.True(run.StepUntil(() => run.Players.All(player => run.TicketsSpent(player) == 0), 30));
    }

    [Fact]
    public void A_host_who_kills_the_game_in_a_losing_raid_has_spent_its_ticket_and_gets_none_back()
    {
        using var run = new RaidRun(2, seed: 3, steps: 2, bossHp: 900, throughService: true);
        run.Start();
        Assert.True(run.StepUntil(() => run.Players.All(player =>
            RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Battle))));
        var host = run.Players.Single(player => RaidRun.Bound(player, () => BackendMatchManager.Instance.isSuperGamer));
        // Read in battle, after the ticket was taken, so an unchanged balance at the end means
        // that nothing was given back.
        var before = RaidRun.Bound(host, () => DataManager.Instance.GetCurrentCost(Chart.CostType.RaidKnightStageTicket));

        // The order matters: the host's game dies before the service restarts. Each call returns
        // the player to use from then on, so the old host must not be driven again.
        var again = run.Crash(host);
        run.RestartService();
        again = again.CrashAndRestart();
        MailList.Data[]? posts = null;
        RaidRun.Do(again, () => BackendManager.Instance.GetMailList(loaded => posts = loaded));
        Assert.True(again.TryWaitUntil(() => posts is not null, 30));

        Assert.Empty(posts!);
        Assert.Equal(before, RaidRun.Bound(again, () => DataManager.Instance.GetCurrentCost(Chart.CostType.RaidKnightStageTicket)));
    }
}
