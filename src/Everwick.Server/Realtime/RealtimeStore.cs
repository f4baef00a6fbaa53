namespace Everwick.Server;

/// <summary>
/// Everything the hub holds in memory: who is connected, channels, waiting rooms, the match queue and game rooms.
/// It is the one place a second server would share through a backplane. Every change happens under one lock, and
/// what must reach players in order is queued on a <see cref="Sequencer"/> before the lock is let go.
/// </summary>
sealed partial class RealtimeStore(TimeProvider clock)
{
    /// <summary>
    /// The links one account may hold at once: one for a game, with room for one that comes back before the old one
    /// is known to be gone, and one to spare.
    /// </summary>
    public const int LinksPerAccount = 3;

    public const string Replaced = "Another link of this account took this one's place.";

    readonly Lock gate = new();
    readonly Dictionary<string, Peer> peers = [];
    readonly Dictionary<(Realm, long), List<Peer>> byAccount = [];

    // Kept past an account's last connection until they have refilled, so that connecting again gives nothing back.
    readonly Dictionary<(Realm, long), AccountLimits> limits = [];
    int limitsSweptAt = 64;

    public TimeProvider Clock => clock;

    /// <summary>
    /// Lets a connection in under its account's limits. Past <see cref="LinksPerAccount"/>, the account's oldest link
    /// is taken out of everything, and <paramref name="outcome"/> tells it why and hangs it up.
    /// </summary>
    public Peer Add(string connectionId, Realm realm, Account account, Action hangUp, Outcome outcome)
    {
        lock (gate)
        {
            var key = (realm, account.Id);
            if (!limits.TryGetValue(key, out var shared))
            {
                SweepLimits();
                limits[key] = shared = new(clock);
            }

            var peer = new Peer(connectionId, realm, account, shared, hangUp);
            peers[connectionId] = peer;
            if (!byAccount.TryGetValue(key, out var list))
                byAccount[key] = list = [];
            list.Add(peer);
            while (list.Count > LinksPerAccount)
            {
                var oldest = list[0];
                Remove(oldest, outcome);
                outcome.Send(outcome.Clients.Client(oldest.ConnectionId), Realtime.Events.Notify,
                    Realtime.Kinds.Authorize, new object?[] { false, Replaced });
                outcome.Then(() =>
                {
                    oldest.HangUp();
                    return Task.CompletedTask;
                });
            }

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

    /// <summary>Forgets the limits of accounts that are gone and have rested, once there are twice as many as before.</summary>
    void SweepLimits()
    {
        if (limits.Count < limitsSweptAt)
            return;

        foreach (var (key, rested) in limits)
        {
            if (!byAccount.ContainsKey(key) && rested.IsRested)
                limits.Remove(key);
        }

        limitsSweptAt = Math.Max(64, 2 * limits.Count);
    }

    /// <summary>The connections of one nickname in a realm; nicknames are unique in a realm, ignoring case.</summary>
    List<Peer> PeersNamed(Realm realm, string nickname) =>
        [.. peers.Values.Where(peer => peer.Realm == realm
            && string.Equals(peer.Nickname, nickname, StringComparison.OrdinalIgnoreCase))];
}
