/*
 * Plays raids with two connected players and follows their tickets through the start, dropped
 * lines, the end and a stop of the service. Tickets are taken at the start; the next service to
 * start on the same data posts them back to those who were in a raid when the last one stopped.
 * Events arrive in the background, so each step waits with Until before the next one relies on it.
 */
namespace Everwick.Server.Tests;

public sealed class RaidTicketTests : RealtimeTest
{
    const string Ticket = "RaidKnightStageTicket";

    [Fact]
    public void A_raid_takes_each_ticket_as_it_starts_and_a_stopped_service_posts_back_those_still_in()
    {
        var (ann, bob, token) = Matched();
        // Three tickets each, so that one taken reads as 2 and a second one would show as 1.
        foreach (var player in (Listener[])[ann, bob])
            Insert(player.Client, "CoinData", new() { { Ticket, 3 } });

        ann.Live.EnterGameRoom(token);
        bob.Live.EnterGameRoom(token);
        Until(() => ann.Of(MatchKinds.GameStart).Any() && bob.Of(MatchKinds.GameStart).Any(), "the raid starts");
        // The tickets are gone before either game has written a thing, as if both died at the start.
        Assert.Equal(["2", "2"], new[] { ann, bob }.Select(player => Stored(player.Client, "CoinData", Ticket)));

        // Ann's line drops and she comes back into the raid: she has paid already.
        ann.Live.LeaveGameServer();
        Until(() => bob.Of(MatchKinds.MemberOffline).Any(), "Ann goes");
        ann.Live.EnterGameRoom(token);
        Until(() => bob.Of(MatchKinds.MemberEntered).Any(), "Ann is back");
        Assert.Equal("2", Stored(ann.Client, "CoinData", Ticket));

        // Ann leaves for good, and then the service stops under Bob.
        ann.Live.LeaveGameServer();
        // Of still holds the event from the first drop, so the second is awaited by count.
        Until(() => bob.Of(MatchKinds.MemberOffline).Count() == 2, "Ann goes for good");
        // The port is read before the stop and used again, so that the players can reconnect to
        // the address they know.
        var port = Service.Address.Port;
        Service.Dispose();
        // Without this wait, IsUp could still be true from the old connection, and the wait after
        // the restart would end too soon.
        Until(() => !ann.IsUp && !bob.IsUp, "both notice the drop");
        Service = Service.StartEmbedded(Options, port: port);
        Until(() => ann.IsUp && bob.IsUp, "both come back");

        // Ann had left when the service stopped, so her ticket stays spent; Bob was still in and
        // gets his one back.
        Assert.Empty(Posts(ann.Client));
        var post = Assert.Single(Posts(bob.Client));
        Assert.Equal(RaidEntryStore.ReturnTitle, post.GetProperty("title").GetString());
        var item = Assert.Single(post.GetProperty("items").EnumerateArray());
        Assert.Equal((Ticket, 1), (item.GetProperty("item").GetProperty("CoinTable_Title").GetString(),
            item.GetProperty("itemCount").GetInt32()));

        // What was posted back once is not posted again by the next start.
        Service.Dispose();
        // A second restart on the same data would post again if the returned entry had been kept.
        Service = Service.StartEmbedded(Options, port: port);
        Until(() => ann.IsUp && bob.IsUp, "both come back again");
        Assert.Single(Posts(bob.Client));
    }

    [Fact]
    public void A_raid_that_ends_spends_the_tickets_of_all_who_took_part()
    {
        var (ann, bob, token) = Matched();
        ann.Live.EnterGameRoom(token);
        bob.Live.EnterGameRoom(token);
        Until(() => bob.Of(MatchKinds.GameStart).Any(), "the raid starts");
        // Either player may be the host, so the room's member list decides who sends the result.
        var host = ann.Of(MatchKinds.GameRoomUserList).Single().Members!.Single(member => member.IsHost).Nickname;
        (host == "Ann" ? ann : bob).Live.SendResult([], []);
        Until(() => ann.Of(MatchKinds.Result).Any() && bob.Of(MatchKinds.Result).Any(), "the raid ends");

        var port = Service.Address.Port;
        Service.Dispose();
        Service = Service.StartEmbedded(Options, port: port);
        Until(() => ann.IsUp && bob.IsUp, "both come back");
        // The finished raid left no entry to return, so the restart posts nothing to either.
        Assert.Empty(Posts(ann.Client));
        Assert.Empty(Posts(bob.Client));
    }

    static List<System.Text.Json.JsonElement> Posts(BackendClient player) =>
        [.. Ok(player.Call(new Api.ListPosts(Api.PostKind.Admin, 100))).GetProperty("postList").EnumerateArray()];
}
