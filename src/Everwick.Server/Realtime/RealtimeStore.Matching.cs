/*
 * Gathers waiting rooms that search for the same card in the same realm into one game room.
 * RequestMatch queues a room and either matches at once, when enough players are searching, or
 * sets a timer that leads to MatchLater. Both ways end in Match, which opens the game and sends
 * each member its token. The queue and the rooms' search state change only under the gate, while
 * messages are collected in an Outcome.
 */
namespace Everwick.Server;

sealed partial class RealtimeStore
{
    /// <summary>
    /// How long a search waits for other rooms before it starts with whoever is there: long enough that players who
    /// press a few seconds apart raid together, and well inside the 15 seconds after which the game gives up.
    /// </summary>
    public static readonly TimeSpan MatchWait = TimeSpan.FromSeconds(8);

    /// <summary>
    /// Rooms join at the end and FindAll keeps their order, which makes matching oldest first.
    /// RequestMatch and StopSearch change a room's Card together with its place here.
    /// </summary>
    readonly List<WaitingRoom> searching = [];

    /// <summary>The owner sends the whole room; everybody in it hears how the search goes.</summary>
    public int RequestMatch(Peer peer, string card, string address, int port, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.Room is not { } room || room.Owner != peer)
                return Refuse(peer, MatchCodes.InvalidRoom, "Only the owner of a waiting room can search.", outcome);
            if (room.Card is not null || peer.Game is not null)
                return Refuse(peer, MatchCodes.InvalidOperation, "The room is already searching or playing.", outcome);

            room.Card = card;
            searching.Add(room);
            foreach (var member in room.Members)
                SendTo(outcome, member, new(MatchKinds.MatchResponse) { Code = MatchCodes.Searching });

            // Includes the room just added: with four players waiting, a room of two makes six and
            // starts without a timer.
            var group = searching.FindAll(other => other.Realm == room.Realm && other.Card == card);
            if (group.Sum(other => other.Members.Count) >= MatchCodes.MaxPlayers)
                Match(group, address, port, outcome);
            else
                room.Search = clock.CreateTimer(_ => MatchLater(room, address, port), null, MatchWait, Timeout.InfiniteTimeSpan);
            return MatchCodes.Success;
        }
    }

    public int CancelMatch(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            // Any member may cancel for the whole room, not only its owner.
            if (peer.Room is not { Card: not null } room)
                return Refuse(peer, MatchCodes.InvalidOperation, "Nothing is being searched.", outcome);

            StopSearch(room, outcome, tell: true);
            return MatchCodes.Success;
        }
    }

    void MatchLater(WaitingRoom room, string address, int port)
    {
        var outcome = new Outcome(Service);
        lock (gate)
        {
            // Disposing a timer doesn't recall a callback already waiting for the gate, so the
            // search may have ended by now.
            if (!searching.Contains(room))
                return;

            Match(searching.FindAll(other => other.Realm == room.Realm && other.Card == room.Card), address, port, outcome);
        }

        // No caller awaits a timer, so Forget logs a failed send.
        Service.Forget(outcome.Run(), "a match");
    }

    /// <summary>Fills a game room with whole waiting rooms, oldest first, up to six players.</summary>
    void Match(List<WaitingRoom> candidates, string address, int port, Outcome outcome)
    {
        var chosen = new List<WaitingRoom>();
        foreach (var room in candidates)
        {
            // A room too big for the seats left is passed over and stays queued: sizes 4, 3 and 2
            // give 4 + 2.
            if (chosen.Sum(c => c.Members.Count) + room.Members.Count <= MatchCodes.MaxPlayers)
                chosen.Add(room);
        }

        var accounts = chosen.SelectMany(room => room.Members).Select(member => member.Account).ToHashSet();
        // EnterGame admits only these accounts, and the raid starts early once all are in.
        var game = OpenGame(chosen[0].Realm, accounts);
        foreach (var room in chosen)
        {
            // Silent, since these members get Success instead of Cancelled.
            StopSearch(room, outcome, tell: false);
            foreach (var member in room.Members)
            {
                SendTo(outcome, member, new(MatchKinds.MatchResponse)
                {
                    Code = MatchCodes.Success,
                    Address = address,
                    Port = port,
                    Token = game.Token,
                });
            }
        }
    }

    void StopSearch(WaitingRoom room, Outcome outcome, bool tell)
    {
        if (room.Card is null)
            return;

        room.Card = null;
        room.Search?.Dispose();
        room.Search = null;
        searching.Remove(room);
        if (!tell)
            return;

        foreach (var member in room.Members)
            SendTo(outcome, member, new(MatchKinds.MatchResponse) { Code = MatchCodes.Cancelled });
    }

    int Refuse(Peer peer, int code, string reason, Outcome outcome)
    {
        SendTo(outcome, peer, new(MatchKinds.MatchResponse) { Code = code, Reason = reason });
        return code;
    }
}
