/*
 * Follows players from waiting rooms through the match search into a relayed game. Players act
 * through their own listeners, and what they hear is read back by kind from Match, or in overall
 * order from Stream. Events on different links may arrive at different times, so each step waits
 * until everyone concerned has heard before the next relies on it. RealtimeStore.MatchWait and the
 * test clock decide when a search ends.
 */
using System.Text;

namespace Everwick.Server.Tests;

public sealed class RoomTests : RealtimeTest
{
    [Fact]
    public void An_owner_fills_a_waiting_room_by_invitation_and_alone_may_kick()
    {
        var (ann, bob, cat) = (InMatchServer("Ann"), InMatchServer("Bob"), InMatchServer("Cat"));
        var codes = new List<int>();
        // Ann has no room yet, so this gives NotInRoom, the first of the four codes compared
        // below.
        ann.Live.InviteUser("Bob", codes.Add);
        ann.Live.CreateRoom();
        Until(() => ann.Of(MatchKinds.RoomCreated).Any(), "the room is made");

        ann.Live.InviteUser("Zed", codes.Add);
        ann.Live.InviteUser("Bob", codes.Add);
        ann.Live.InviteUser("Cat", codes.Add);
        Until(() => codes.Count == 4 && bob.Of(MatchKinds.Invited).Any() && cat.Of(MatchKinds.Invited).Any(),
            "both are invited");
        Assert.Equal([MatchCodes.NotInRoom, MatchCodes.NotFound, 0, 0], codes);
        var invitation = bob.Of(MatchKinds.Invited).Single();
        Assert.Equal("Ann", invitation.Member!.Nickname);

        // A token is good only for the account it was given to.
        cat.Live.AnswerInvite(invitation.RoomId, invitation.Token, accept: true);
        bob.Live.AnswerInvite(invitation.RoomId, invitation.Token, accept: true);
        var declined = cat.Of(MatchKinds.Invited).Single();
        cat.Live.AnswerInvite(declined.RoomId, declined.Token, accept: false);
        Until(() => bob.Of(MatchKinds.RoomUserList).Any() && cat.Of(MatchKinds.InviteAnswered).Count() == 2, "answers");
        Assert.Equal([MatchCodes.InvalidRoom, 0], cat.Of(MatchKinds.InviteAnswered).Select(answer => answer.Code));
        Assert.Equal(["Ann", "Bob"], bob.Of(MatchKinds.RoomUserList).Single().Members!.Select(m => m.Nickname));
        Until(() => ann.Of(MatchKinds.RoomJoined).Any(), "the owner sees Bob arrive");

        bob.Live.KickUser("Ann", codes.Add);
        // Bob and Ann call over separate links but add to one list, so Bob's refusal must be in
        // before Ann's kick for the last two codes to stand in order.
        Until(() => codes.Count == 5, "Bob is refused");
        ann.Live.KickUser("Bob", codes.Add);
        // The answer to a call may come in before the events that it caused.
        Until(() => bob.Of(MatchKinds.RoomLeft).Any() && ann.Of(MatchKinds.RoomLeft).Any() && codes.Count == 6,
            "Bob is kicked, and both hear of it");
        Assert.Equal([MatchCodes.InvalidOperation, 0], codes[^2..]);
        // The kicked player and the owner get the same event, and both times it names the one who
        // left.
        Assert.Equal("Bob", bob.Of(MatchKinds.RoomLeft).Single().Member!.Nickname);
        Assert.Equal("Bob", ann.Of(MatchKinds.RoomLeft).Single().Member!.Nickname);
        // Only Bob ever joined, so neither Cat's borrowed token nor her refusal let her in.
        Assert.Equal(["Bob"], ann.Of(MatchKinds.RoomJoined).Select(joined => joined.Member!.Nickname));
    }

    [Fact]
    public void A_matched_room_relays_in_one_order_for_all_and_hears_the_host_alone()
    {
        var (ann, bob, token) = Matched();
        var cat = InMatchServer("Cat");
        // 0 is the code for success, so -1 stands for no answer yet.
        var (catEntry, annEntry) = (-1, -1);
        cat.Live.EnterGameRoom(token, code => catEntry = code);
        ann.Live.EnterGameRoom(token, code => annEntry = code);
        Until(() => catEntry >= 0 && annEntry >= 0, "Ann enters and Cat is turned away");
        Assert.Equal((MatchCodes.InvalidRoom, 0), (catEntry, annEntry));

        var early = true;
        ann.Live.Relay([1]);
        // The relay gives no answer of its own. This call follows it on the same link, so its
        // answer shows that the relay has been dealt with.
        ann.Live.IsCleanText("x", _ => early = false);
        Until(() => !early, "a message before the start is refused");
        // The game starts only now, with the second of the two matched players in the room.
        bob.Live.EnterGameRoom(token);
        Until(() => ann.Of(MatchKinds.GameStart).Any() && bob.Of(MatchKinds.GameStart).Any(), "the raid starts");
        // Ann is at index 0 and Bob at index 1; the sender checks and the results below rely on
        // this order.
        var members = bob.Of(MatchKinds.GameRoomUserList).Single().Members!;
        Assert.Equal(["Ann", "Bob"], members.Select(member => member.Nickname));
        Assert.Equal("Ann", members.Single(member => member.IsHost).Nickname);

        for (var i = 0; i < 50; i++)
        {
            ann.Live.Relay(Encoding.UTF8.GetBytes($"a{i}"));
            bob.Live.Relay(Encoding.UTF8.GetBytes($"b{i}"));
        }

        // Bob is not the host yet, so this result must go nowhere. The single Result found in his
        // stream at the end proves it.
        bob.Live.SendResult([members[1].Session], []);
        // Senders get their own messages back too, so 50 from each makes 100 for both. The early
        // message of Ann's would have been one too many.
        Until(() => ann.Relayed.Count == 100 && bob.Relayed.Count == 100, "every message comes back to all");
        Assert.Equal(ann.Relayed.Select(Text), bob.Relayed.Select(Text));
        // The two senders' messages may mix in any way, but one sender's messages keep the order
        // they were sent in.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"a{i}"), ann.Relayed.Select(Text).Where(t => t[0] == 'a'));
        Assert.All(ann.Relayed, message =>
            Assert.Equal(Text(message)[0] == 'a' ? members[0].Session : members[1].Session, message.Sender));
        // Sequence numbers must rise from each message to the next; gaps between them would pass.
        Assert.True(ann.Relayed.Zip(ann.Relayed.Skip(1)).All(pair => pair.First.Sequence < pair.Second.Sequence));

        // The host's leaving hands the raid on, at its place among the messages.
        ann.Live.Relay([9]);
        ann.Live.LeaveGameServer();
        Until(() => bob.Of(MatchKinds.HostChanged).Any(), "Bob becomes the host");
        // Only seats of the room stand in the result, each once and on one side.
        bob.Live.SendResult([members[1].Session, "99", members[1].Session], [members[0].Session, members[1].Session, "x"]);
        Until(() => bob.Of(MatchKinds.Result).Any(), "the result");
        var heard = bob.Stream;
        Assert.True(heard.IndexOf(MatchKinds.GameStart) < heard.IndexOf("relay"));
        // Ann's last message comes before the news that she left and that Bob is host, so every
        // client that stays sees the handover at the same point.
        Assert.Equal(["relay", MatchKinds.MemberOffline, MatchKinds.HostChanged, MatchKinds.Result], heard[^4..]);
        Assert.Equal(MatchKinds.Result, heard.Single(kind => kind == MatchKinds.Result));
        var result = bob.Of(MatchKinds.Result).Single();
        Assert.Equal([members[1].Session], result.Winners);
        Assert.Equal([members[0].Session], result.Losers);
        // Ann left before the result was sent, so she hears none.
        Assert.Empty(ann.Of(MatchKinds.Result));

        var relays = bob.Relayed.Count;
        // Once the result is out the room relays nothing more, even from the host.
        bob.Live.Relay([7]);
        Settle();
        Assert.Equal(relays, bob.Relayed.Count);
    }

    [Fact]
    public void A_search_starts_with_whoever_is_there_and_can_be_called_off()
    {
        var (ann, bob) = TwoRooms();

        var requests = 0;
        ann.Live.RequestMatch("card", _ => requests++);
        bob.Live.RequestMatch("card", _ => requests++);
        Until(() => requests == 2, "both search");
        // Both searches have begun before this, and the clock moves only afterwards, so Bob is out
        // by the time the match is made.
        bob.Live.CancelMatch();
        Until(() => bob.Of(MatchKinds.MatchResponse).Count() == 2, "Bob calls it off");
        Clock.Advance(RealtimeStore.MatchWait);
        Until(() => ann.Of(MatchKinds.MatchResponse).Count() == 2, "Ann is matched alone");

        // The first response reports that the search began and the second how it ended, so each
        // player has exactly two.
        Assert.Equal([MatchCodes.Searching, MatchCodes.Success], ann.Of(MatchKinds.MatchResponse).Select(r => r.Code));
        Assert.Equal([MatchCodes.Searching, MatchCodes.Cancelled], bob.Of(MatchKinds.MatchResponse).Select(r => r.Code));
        Assert.NotEqual("", ann.Of(MatchKinds.MatchResponse).Last().Token);
    }

    [Fact]
    public void Rooms_that_search_five_seconds_apart_meet_in_one_game()
    {
        var (ann, bob) = TwoRooms();

        var requests = 0;
        ann.Live.RequestMatch("card", _ => requests++);
        Until(() => requests == 1, "Ann searches");
        Clock.Advance(TimeSpan.FromSeconds(5));
        bob.Live.RequestMatch("card", _ => requests++);
        Until(() => requests == 2, "Bob searches");
        // By now Ann has searched for ten seconds and Bob for five, and one match takes in both.
        Clock.Advance(TimeSpan.FromSeconds(5));

        Until(() => MatchFound(ann) is not null && MatchFound(bob) is not null, "both are matched");
        // The token names the game room, so equal tokens mean that they meet in the same one.
        Assert.Equal(MatchFound(ann)!.Token, MatchFound(bob)!.Token);
    }

    /// <summary>Ann and Bob, each in a waiting room of their own.</summary>
    (Listener Ann, Listener Bob) TwoRooms()
    {
        var (ann, bob) = (InMatchServer("Ann"), InMatchServer("Bob"));
        ann.Live.CreateRoom();
        bob.Live.CreateRoom();
        Until(() => ann.Of(MatchKinds.RoomCreated).Any() && bob.Of(MatchKinds.RoomCreated).Any(), "two rooms");
        return (ann, bob);
    }

    /// <summary>
    /// Fits only payloads sent as UTF-8 text, such as "a0"; the single-byte messages are only
    /// counted.
    /// </summary>
    static string Text(RelayMessage message) => Encoding.UTF8.GetString(message.Data);
}
