/*
 * Checks who gets onto the live channel, who is told what there, and under which name.
 * Notifications need a step of their own: a player who is online hears them only after
 * ConnectNotification, so the tests wait for IsNotificationConnected first. Answers to
 * IsConnectUser arrive as notifications too, and are picked out of Heard by their prefix.
 */
namespace Everwick.Server.Tests;

public sealed class SignInTests : RealtimeTest
{
    [Fact]
    public void Only_a_live_session_gets_a_link_and_notifications_reach_only_their_account()
    {
        var ann = Online("Ann");
        var bob = Online("Bob");
        ann.Live.ConnectNotification();
        bob.Live.ConnectNotification();
        Until(() => ann.Live.IsNotificationConnected && bob.Live.IsNotificationConnected, "both listen");

        // Raised through the service's own notifier, not by a player's call, and addressed to
        // Bob's account alone.
        Options.Notifier.Notify(Realm.Live, AccountOf("Bob"), Realtime.Kinds.FriendRequestReceived, "Ann");
        Until(() => bob.Heard.Contains($"{Realtime.Kinds.FriendRequestReceived}(Ann)"), "Bob hears of the request");
        // Ann's link may lag behind Bob's, so she gets time to hear it before its absence is
        // checked.
        Settle();
        Assert.DoesNotContain(ann.Heard, heard => heard.StartsWith(Realtime.Kinds.FriendRequestReceived, StringComparison.Ordinal));

        var stranger = new RealtimeClient(Service.Address, Realm.Live, () => "forged");
        var refusals = new List<string>();
        stranger.Notified += (kind, arguments) => refusals.Add($"{kind}({string.Join(",", arguments)})");
        stranger.Start();
        // The stranger is not among the polled listeners, so the condition polls it itself.
        Until(() => { stranger.Poll(); return refusals.Count > 0; }, "the forged token is refused");
        Assert.StartsWith("OnAuthorize(False", refusals[0], StringComparison.Ordinal);
        Assert.False(stranger.IsConnected && stranger.IsNotificationConnected);
        stranger.Dispose();
    }

    [Fact]
    public void Whether_a_player_listens_is_told_to_whoever_asks()
    {
        var ann = Online("Ann");
        var bob = Online("Bob");
        ann.Live.ConnectNotification();
        Until(() => ann.Live.IsNotificationConnected, "Ann listens");

        // Bob is online but not listening yet, so the answer is False with an empty nickname.
        // After his ConnectNotification the same question gives True and "Bob".
        ann.Live.IsConnectUser(bob.InDate);
        Until(() => ann.Heard.Exists(h => h.StartsWith("OnIsConnectUser", StringComparison.Ordinal)), "an answer");
        bob.Live.ConnectNotification();
        Until(() => bob.Live.IsNotificationConnected, "Bob listens");
        ann.Live.IsConnectUser(bob.InDate);
        Until(() => ann.Heard.Count(h => h.StartsWith("OnIsConnectUser", StringComparison.Ordinal)) == 2, "two answers");

        Assert.Equal(
            [$"OnIsConnectUser(False,,{bob.InDate})", $"OnIsConnectUser(True,Bob,{bob.InDate})"],
            ann.Heard.Where(h => h.StartsWith("OnIsConnectUser", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_nickname_chosen_while_connected_is_what_the_live_channel_goes_by_at_once()
    {
        var (ann, bob) = (Online("Ann"), Online("Bob"));
        ann.Live.ConnectNotification();
        bob.Live.ConnectNotification();
        ann.Live.JoinMatchServer();
        bob.Live.JoinMatchServer();
        ann.Live.CreateRoom();
        Until(() => ann.Of(MatchKinds.RoomCreated).Any() && bob.Of(MatchKinds.ServerJoined).Any()
            && ann.Live.IsNotificationConnected && bob.Live.IsNotificationConnected, "a room, and both listen");

        // The name is changed through the client while his live link stays up. The invitation and
        // the question after it must both find "Robin" without a reconnect.
        Ok(bob.Client.SetNickname("Robin"));
        var codes = new List<int>();
        ann.Live.InviteUser("Robin", codes.Add);
        ann.Live.IsConnectUser(bob.InDate);
        Until(() => codes.Count == 1 && ann.Heard.Exists(h => h.StartsWith("OnIsConnectUser", StringComparison.Ordinal)),
            "the answers");

        // 0 means that the invitation by the new name was accepted; an unknown name would give
        // NotFound.
        Assert.Equal([0], codes);
        Assert.Contains($"OnIsConnectUser(True,Robin,{bob.InDate})", ann.Heard);
    }

    /// <summary>
    /// The notifier takes the numeric account id, which the operator looks up by nickname.
    /// </summary>
    long AccountOf(string nickname) => Service.Operator.AccountOf(nickname);
}
