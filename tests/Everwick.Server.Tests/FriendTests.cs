/*
 * Plays two or three guests against the service to check friend requests, gifts and
 * recommendations, mostly by the status code of each refusal. The helpers turn a client into its
 * account's inDate, and a list request into nicknames. Heard takes the place of the notifier and
 * records what the service would tell the players. Tests that depend on the day move the shared
 * Clock forward rather than wait.
 */
using System.Text.Json;

namespace Everwick.Server.Tests;

public sealed class FriendTests : ServiceTest
{
    readonly Heard heard = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with no events heard.
    /// </summary>
    public FriendTests() => Options.Notifier = heard;

    [Fact]
    public void A_request_is_answered_once_and_each_side_hears_of_it()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        Ok(ann.Call(new Api.RequestFriend(Id(bob))));
        Ok(ann.Call(new Api.RequestFriend(Id(cat))));

        Assert.Equal(["Bob", "Cat"], Names(ann, new Api.ListSentRequests()));
        Assert.Equal(["Ann"], Names(bob, new Api.ListReceivedRequests()));
        // Ann's request to Bob is still open, so one in the other direction conflicts with it.
        Assert.Equal("409", bob.Call(new Api.RequestFriend(Id(ann))).StatusCode);
        // Bob never asked Cat, so there is nothing to accept.
        Assert.Equal("404", cat.Call(new Api.AcceptFriend(Id(bob))).StatusCode);

        Ok(bob.Call(new Api.AcceptFriend(Id(ann))));
        Ok(cat.Call(new Api.RejectFriend(Id(ann))));
        // The first answer used the request up; a second finds none.
        Assert.Equal("404", bob.Call(new Api.AcceptFriend(Id(ann))).StatusCode);

        Assert.Equal(["Bob"], Names(ann, new Api.ListFriends()));
        Assert.Equal(["Ann"], Names(bob, new Api.ListFriends()));
        Assert.Empty(Names(ann, new Api.ListSentRequests()));
        // Events come in the order of the calls, and the second argument is the nickname of the
        // player who acted. Cat's rejection is missing on purpose: Ann is not told of it.
        Assert.Equal(
            [("Bob", Realtime.Kinds.FriendRequestReceived, "Ann"), ("Cat", Realtime.Kinds.FriendRequestReceived, "Ann"),
                ("Ann", Realtime.Kinds.FriendRequestAccepted, "Bob")],
            heard.Events.Select(e => (Name(e.Account), e.Kind, (string)e.Arguments[1]!)));

        Ok(bob.Call(new Api.BreakFriend(Id(ann))));
        Assert.Empty(Names(ann, new Api.ListFriends()));
        // Bob's break ended the friendship for both sides, so Ann has none left to break.
        Assert.Equal("404", ann.Call(new Api.BreakFriend(Id(bob))).StatusCode);
    }

    /// <summary>
    /// The second value has the form of a timestamp but belongs to no account, so a well-formed id
    /// gets the same 404 as an empty one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2000-01-01T00:00:00.000Z")]
    public void Nobody_befriends_themselves_or_a_stranger_who_is_not_there(string unknown)
    {
        var ann = Guest("Ann");
        Assert.Equal("404", ann.Call(new Api.RequestFriend(Id(ann))).StatusCode);
        Assert.Equal("404", ann.Call(new Api.RequestFriend(unknown)).StatusCode);
        Assert.Equal("404", ann.Call(new Api.SendFriendMessage(unknown, Api.FriendGift)).StatusCode);
        Assert.Empty(Names(ann, new Api.ListSentRequests()));
    }

    [Fact]
    public void A_withdrawn_request_leaves_the_other_players_list()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        Ok(ann.Call(new Api.RequestFriend(Id(bob))));
        Ok(ann.Call(new Api.RevokeRequest(Id(bob))));

        Assert.Empty(Names(bob, new Api.ListReceivedRequests()));
        // Bob may answer from a list he fetched earlier; the withdrawn request must be gone for
        // him too.
        Assert.Equal("404", bob.Call(new Api.AcceptFriend(Id(ann))).StatusCode);
    }

    [Fact]
    public void A_gift_is_only_points_only_for_a_friend_and_once_a_day_for_each()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        Befriend(ann, bob);

        // Bob is a friend, so it is the content alone that is refused here.
        Assert.Equal("400", ann.Call(new Api.SendFriendMessage(Id(bob), "Gem")).StatusCode);
        // The content is right this time, but Ann and Cat are not friends.
        Assert.Equal("403", ann.Call(new Api.SendFriendMessage(Id(cat), Api.FriendGift)).StatusCode);
        Ok(ann.Call(new Api.SendFriendMessage(Id(bob), Api.FriendGift)));
        Assert.Equal("409", ann.Call(new Api.SendFriendMessage(Id(bob), Api.FriendGift)).StatusCode);

        // The day turns at midnight in Korea, which is noon away.
        Clock.Advance(TimeSpan.FromHours(12));
        Ok(ann.Call(new Api.SendFriendMessage(Id(bob), Api.FriendGift)));

        var gifts = Ok(bob.Call(new Api.ListFriendMessages())).GetProperty("rows").EnumerateArray().ToList();
        Assert.Equal(2, gifts.Count);
        Assert.All(gifts, gift => Assert.Equal(Api.FriendGift, Text(gift, "content")));
        Assert.All(gifts, gift => Assert.Equal(Id(ann), Text(gift, "sender")));

        var id = Text(gifts[0], "inDate");
        // The message belongs to its receiver: Ann sent it, yet she cannot delete it.
        Assert.Equal("404", ann.Call(new Api.DeleteFriendMessage(id)).StatusCode);
        Ok(bob.Call(new Api.GetFriendMessage(id)));
        Ok(bob.Call(new Api.DeleteFriendMessage(id)));
        Assert.Equal("404", bob.Call(new Api.DeleteFriendMessage(id)).StatusCode);
        // Two gifts came and one was deleted; the other must remain.
        Assert.Single(Ok(bob.Call(new Api.ListFriendMessages())).GetProperty("rows").EnumerateArray());
    }

    [Fact]
    public void Requests_stop_at_the_daily_limit_until_the_next_day_also_when_they_were_withdrawn()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        // Withdrawing each request lets the next one go to Bob without a conflict, so it is the
        // count for the day that fills up and not the list of open requests.
        for (var i = 0; i < FriendOperations.MaxRequestsPerDay; i++)
        {
            Ok(ann.Call(new Api.RequestFriend(Id(bob))));
            Ok(ann.Call(new Api.RevokeRequest(Id(bob))));
        }

        // Cat has had no request yet, which shows that the limit counts what Ann sends to
        // everybody together.
        Assert.Equal("403", ann.Call(new Api.RequestFriend(Id(cat))).StatusCode);

        Clock.Advance(TimeSpan.FromDays(1));
        Ok(ann.Call(new Api.RequestFriend(Id(cat))));
    }

    [Fact]
    public void Recommendations_are_other_named_players_of_the_table()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        var table = Boards.RandomPlayers(0);
        foreach (var player in new[] { ann, bob, cat })
            Ok(player.Call(new Api.SetRandomValue(table, 10)));

        // Ten are asked for and two come back: Ann is in the table too but is left out of her own
        // draw. Both sides are sorted, as the order of a draw is no part of the check.
        var drawn = Ok(ann.Call(new Api.GetRandomPlayers(table, 10))).GetProperty("rows").EnumerateArray()
            .Select(row => row.GetProperty("gamerInDate").GetString()).Order().ToList();
        Assert.Equal(new[] { Id(bob), Id(cat) }.Order(), drawn);
        Assert.Equal("404", ann.Call(new Api.SetRandomValue("elsewhere", 10)).StatusCode);
        Assert.Equal("400", ann.Call(new Api.SetRandomValue(table, -1)).StatusCode);
    }

    /// <summary>
    /// Needs two players with no request open between them, since a second one would be refused
    /// with 409.
    /// </summary>
    void Befriend(BackendClient one, BackendClient other)
    {
        Ok(one.Call(new Api.RequestFriend(Id(other))));
        Ok(other.Call(new Api.AcceptFriend(Id(one))));
    }

    static string Id(BackendClient client) => client.Session!.InDate;

    /// <summary>
    /// Events name accounts by number, so the nickname is looked up in the operator's store. Single
    /// throws if no account or more than one has the number.
    /// </summary>
    string Name(long account) => Operator.Store.Transact(store => store.Accounts.All().Single(a => a.Id == account))
        .Nickname;

    static string Text(JsonElement row, string column) => row.GetProperty(column).GetProperty("S").GetString()!;

    static List<string> Names(BackendClient client, Request list) =>
        [.. Ok(client.Call(list)).GetProperty("rows").EnumerateArray().Select(row => Text(row, "nickname"))];

    sealed class Heard : INotifier
    {
        public List<(long Account, string Kind, object?[] Arguments)> Events { get; } = [];

        public void Notify(Realm realm, long account, string kind, params object?[] arguments) =>
            Events.Add((account, kind, arguments));
    }
}
