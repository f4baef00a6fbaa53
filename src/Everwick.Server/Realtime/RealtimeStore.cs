namespace Everwick.Server;

/// <summary>
/// Everything the hub holds in memory: who is connected, channels, waiting rooms, the match queue and game rooms.
/// It is the one place a second server would share through a backplane. Every change happens under one lock, and
/// what must reach players in order is queued on a <see cref="Sequencer"/> before the lock is let go.
/// </summary>
sealed partial class RealtimeStore(TimeProvider clock)
{
    readonly Lock gate = new();
    readonly Dictionary<string, Peer> peers = [];
    readonly Dictionary<(Realm, long), List<Peer>> byAccount = [];

    public TimeProvider Clock => clock;

    public Peer Add(string connectionId, Realm realm, Account account)
    {
        lock (gate)
        {
            var peer = new Peer(connectionId, realm, account, clock);
            peers[connectionId] = peer;
            if (!byAccount.TryGetValue((realm, account.Id), out var list))
                byAccount[(realm, account.Id)] = list = [];
            list.Add(peer);
            return peer;
        }
    }

    public Peer? Find(string connectionId)
    {
        lock (gate)
            return peers.GetValueOrDefault(connectionId);
    }

    /// <summary>Takes the connection out of everything it was part of.</summary>
    public void Remove(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            if (!peers.Remove(peer.ConnectionId))
                return;

            var list = byAccount[(peer.Realm, peer.Account)];
            list.Remove(peer);
            if (list.Count == 0)
                byAccount.Remove((peer.Realm, peer.Account));

            LeaveChannel(peer, outcome);
            StopNotifications(peer, outcome);
            LeaveMatchServer(peer, outcome);
            LeaveGame(peer, outcome);
        }
    }

    /// <summary>
    /// Gives an account's connections its new nickname, so that it can be invited by it, and is announced by it,
    /// without connecting again.
    /// </summary>
    public void Rename(Realm realm, long account, string nickname)
    {
        lock (gate)
        {
            foreach (var peer in byAccount.GetValueOrDefault((realm, account)) ?? [])
                peer.Nickname = nickname;
        }
    }

    public IReadOnlyList<Realm> RealmsOnline()
    {
        lock (gate)
            return [.. byAccount.Keys.Select(key => key.Item1).Distinct()];
    }

    public long? AccountOfGamer(Realm realm, string gamerId)
    {
        lock (gate)
        {
            foreach (var ((peerRealm, account), list) in byAccount)
            {
                if (peerRealm == realm && list[0].GamerId == gamerId)
                    return account;
            }

            return null;
        }
    }

    /// <summary>The connections of one nickname in a realm; nicknames are unique in a realm, ignoring case.</summary>
    List<Peer> PeersNamed(Realm realm, string nickname) =>
        [.. peers.Values.Where(peer => peer.Realm == realm
            && string.Equals(peer.Nickname, nickname, StringComparison.OrdinalIgnoreCase))];
}
