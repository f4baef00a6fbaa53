using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Everwick.Server;

sealed partial class RealtimeStore
{
    /// <summary>Those who haven't entered by then are left out, and the raid starts with whoever is there.</summary>
    public static readonly TimeSpan EntryWait = TimeSpan.FromSeconds(20);

    readonly Dictionary<string, GameRoom> games = [];

    /// <summary>
    /// Set as the service begins to stop. The raids that it drops then are lost by the service and not by their
    /// players, whose tickets stay held until the next start posts them back.
    /// </summary>
    public bool IsStopping { get; private set; }

    public void Stop()
    {
        lock (gate)
            IsStopping = true;
    }

    public int JoinGameServer(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            SendTo(outcome, peer, new(MatchKinds.GameServerJoined));
            return MatchCodes.Success;
        }
    }

    /// <summary>Only the accounts that were matched get in, each once; a second connection takes the first's seat.</summary>
    public int EnterGame(Peer peer, string token, Outcome outcome)
    {
        lock (gate)
        {
            if (games.GetValueOrDefault(token) is not { IsOver: false } game || !game.Accounts.Contains(peer.Account))
                return MatchCodes.InvalidRoom;
            if (peer.Game == game)
                return MatchCodes.AlreadyInRoom;

            LeaveGame(peer, outcome);
            // The account is still in the raid, so the ticket that it paid stays held.
            if (game.Members.Find(member => member.Account == peer.Account) is { } earlier)
                LeaveGame(earlier, outcome, isTakenOver: true);

            peer.Game = game;
            peer.Session = $"{++game.Seats}";
            game.Members.Add(peer);
            game.Host ??= peer;

            var inner = new Outcome(Service);
            inner.Join(peer.ConnectionId, game.Group);
            inner.Send(outcome.Clients.Client(peer.ConnectionId), Realtime.Events.Match,
                new MatchEvent(MatchKinds.GameRoomUserList) { Members = MembersOf(game), Token = token });
            inner.Send(outcome.Clients.GroupExcept(game.Group, peer.ConnectionId), Realtime.Events.Match,
                new MatchEvent(MatchKinds.MemberEntered) { Member = peer.AsMember(game.Host == peer) });
            if (game.IsStarted)
            {
                Pay(game, [peer.Account], inner);
                inner.Send(outcome.Clients.Client(peer.ConnectionId), Realtime.Events.Match, Started(game));
            }

            outcome.InOrder(game.Order, inner);

            if (!game.IsStarted && game.Accounts.All(account => game.Members.Exists(m => m.Account == account)))
                Start(game, outcome);
            return MatchCodes.Success;
        }
    }

    /// <summary>False when the message can't go: no room, no start yet, or the room is over.</summary>
    public bool Relay(Peer peer, byte[] data, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.Game is not { IsStarted: true, IsOver: false } game)
                return false;

            var message = new RelayMessage(++game.Sequence, peer.Session, data);
            var to = outcome.Clients.Group(game.Group);
            outcome.Then(game.Order.Then(() => to.SendAsync(Realtime.Events.Relayed, message)));
            return true;
        }
    }

    public bool RoomChat(Peer peer, string text, Outcome outcome) =>
        Announce(peer, new(MatchKinds.RoomChat) { Member = peer.AsMember(), Text = text }, outcome, hostOnly: false);

    /// <summary>
    /// Only the host decides how the raid ended; it is told once, and then the room closes. Of the sessions it names,
    /// only the room's seats stand, each on the side it was first named on.
    /// </summary>
    public bool Result(Peer peer, string[] winners, string[] losers, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.Game is not { IsOver: false } game || game.Host != peer)
                return false;

            // The tickets are spent before anybody hears how the raid ended: a service that stops on the result
            // mustn't hand them back.
            var ending = new Outcome(Service);
            EndEntries(game, ending);
            outcome.InOrder(game.Order, ending);
            string[] won = [.. winners.Where(game.IsSeat).Distinct()];
            string[] lost = [.. losers.Where(game.IsSeat).Except(won).Distinct()];
            var result = new MatchEvent(MatchKinds.Result) { Member = peer.AsMember(true), Winners = won, Losers = lost };
            Announce(peer, result, outcome, hostOnly: true);
            Close(game, outcome, areEntriesEnded: true);
            return true;
        }
    }

    /// <param name="isTakenOver">Another connection of the same account takes the seat, so the account stays in.</param>
    public void LeaveGame(Peer peer, Outcome outcome, bool tellSelf = false, bool isTakenOver = false)
    {
        lock (gate)
        {
            if (peer.Game is not { } game)
                return;

            game.Members.Remove(peer);
            peer.Game = null;
            var inner = new Outcome(Service);
            if (game.IsStarted && !isTakenOver)
                Spend(game, peer.Account, inner);
            inner.Leave(peer.ConnectionId, game.Group);
            if (tellSelf)
                inner.Send(outcome.Clients.Client(peer.ConnectionId), Realtime.Events.Match,
                    new MatchEvent(MatchKinds.GameServerLeft));
            inner.Send(outcome.Clients.Group(game.Group), Realtime.Events.Match,
                new MatchEvent(MatchKinds.MemberOffline) { Member = peer.AsMember() });
            if (game.Host == peer)
            {
                game.Host = game.Members.FirstOrDefault();
                if (game.Host is { } host)
                    inner.Send(outcome.Clients.Group(game.Group), Realtime.Events.Match,
                        new MatchEvent(MatchKinds.HostChanged) { Member = host.AsMember(true), Former = peer.AsMember() });
            }

            outcome.InOrder(game.Order, inner);
            if (game.Members.Count == 0)
                Close(game, outcome);
        }
    }

    GameRoom OpenGame(Realm realm, HashSet<long> accounts)
    {
        var game = new GameRoom(realm, NewToken(), accounts);
        games[game.Token] = game;
        game.StartTimer = clock.CreateTimer(_ => StartLate(game), null, EntryWait, Timeout.InfiniteTimeSpan);
        return game;
    }

    void StartLate(GameRoom game)
    {
        var outcome = new Outcome(Service);
        lock (gate)
        {
            if (game.IsStarted || game.IsOver)
                return;

            if (game.Members.Count == 0)
                Close(game, outcome);
            else
                Start(game, outcome);
        }

        Service.Forget(outcome.Run(), "a raid start");
    }

    void Start(GameRoom game, Outcome outcome)
    {
        game.IsStarted = true;
        game.StartTimer?.Dispose();
        var random = Service.Options.Random;
        lock (random)
            game.Seed = random.Next();
        var inner = new Outcome(Service);
        Pay(game, [.. game.Members.Select(member => member.Account)], inner);
        inner.Send(outcome.Clients.Group(game.Group), Realtime.Events.Match, Started(game));
        outcome.InOrder(game.Order, inner);
    }

    /// <summary>
    /// Takes the ticket of each account new to the raid, before anybody hears of the start: a game that dies from
    /// then on has paid.
    /// </summary>
    void Pay(GameRoom game, long[] accounts, Outcome inner)
    {
        long[] paying = [.. accounts.Where(game.Paid.Add)];
        if (paying.Length > 0)
            inner.Then(() => Entries(game, store => Array.ForEach(paying, account => store.Enter(account, game.Token))));
    }

    /// <summary>An account out of the raid has spent its ticket, unless the service is stopping under it.</summary>
    void Spend(GameRoom game, long account, Outcome inner)
    {
        if (!IsStopping)
            inner.Then(() => Entries(game, store => store.Leave(account, game.Token)));
    }

    /// <summary>A failed write is logged, and the raid goes on: the games keep their own count of tickets.</summary>
    async Task Entries(GameRoom game, Action<RaidEntryStore> change)
    {
        try
        {
            await Service.Realms[game.Realm].TransactAsync(store =>
            {
                change(store.RaidEntries);
                return true;
            }).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Service.Logger.LogWarning(failure, "Keeping the raid tickets of a game room failed");
        }
    }

    static MatchEvent Started(GameRoom game) => new(MatchKinds.GameStart) { Seed = game.Seed };

    bool Announce(Peer peer, MatchEvent match, Outcome outcome, bool hostOnly)
    {
        lock (gate)
        {
            if (peer.Game is not { IsOver: false } game || (hostOnly && game.Host != peer))
                return false;

            var to = outcome.Clients.Group(game.Group);
            outcome.Then(game.Order.Then(() => to.SendAsync(Realtime.Events.Match, match)));
            return true;
        }
    }

    void Close(GameRoom game, Outcome outcome, bool areEntriesEnded = false)
    {
        game.IsOver = true;
        game.StartTimer?.Dispose();
        games.Remove(game.Token);
        var inner = new Outcome(Service);
        if (!areEntriesEnded)
            EndEntries(game, inner);
        foreach (var member in game.Members)
        {
            member.Game = null;
            inner.Leave(member.ConnectionId, game.Group);
        }

        game.Members.Clear();
        outcome.InOrder(game.Order, inner);
    }

    /// <summary>A raid that started and ended has spent the tickets of all who entered it.</summary>
    void EndEntries(GameRoom game, Outcome inner)
    {
        if (game.IsStarted && !IsStopping)
            inner.Then(() => Entries(game, store => store.End(game.Token)));
    }

    static List<MatchMember> MembersOf(GameRoom game) =>
        [.. game.Members.Select(member => member.AsMember(member == game.Host))];
}
