namespace Everwick.Server;

sealed partial class RealtimeStore
{
    /// <summary>Starts telling the caller's friends, read from the disk just before, when it comes and goes.</summary>
    public void StartNotifications(Peer peer, IReadOnlyCollection<long> friends, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.HearsNotifications)
                return;

            peer.Friends = [.. friends];
            var wasOnline = IsListening(peer.Realm, peer.Account);
            peer.HearsNotifications = true;
            outcome.Join(peer.ConnectionId, RealtimeService.NotificationGroup(peer.Realm, peer.Account));
            outcome.Notify(outcome.Clients.Client(peer.ConnectionId), Realtime.Kinds.Authorize, true, "");
            if (!wasOnline)
                TellFriends(peer, Realtime.Kinds.FriendConnected, outcome);
        }
    }

    public void StopNotifications(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            if (!peer.HearsNotifications)
                return;

            peer.HearsNotifications = false;
            outcome.Leave(peer.ConnectionId, RealtimeService.NotificationGroup(peer.Realm, peer.Account));
            if (!IsListening(peer.Realm, peer.Account))
                TellFriends(peer, Realtime.Kinds.FriendDisconnected, outcome);
        }
    }

    /// <summary>
    /// Two players who have just become friends hear of each other's comings and goings from now on, without waiting
    /// for their next connection.
    /// </summary>
    public void Befriend(Realm realm, long account, string friendInDate)
    {
        lock (gate)
        {
            if (peers.Values.FirstOrDefault(p => p.Realm == realm && p.InDate == friendInDate) is not { } friend)
                return;

            foreach (var peer in byAccount.GetValueOrDefault((realm, account)) ?? [])
                peer.Friends.Add(friend.Account);
            foreach (var peer in byAccount.GetValueOrDefault((realm, friend.Account)) ?? [])
                peer.Friends.Add(account);
        }
    }

    /// <summary>Whether the player with that public id listens now, and under which nickname.</summary>
    public (bool Connected, string Nickname) IsOnline(Realm realm, string inDate)
    {
        lock (gate)
        {
            var peer = peers.Values.FirstOrDefault(p => p.Realm == realm && p.InDate == inDate && p.HearsNotifications);
            return (peer is not null, peer?.Nickname ?? "");
        }
    }

    /// <summary>The notification groups of everybody who listens in a realm.</summary>
    public IReadOnlyList<string> Listeners(Realm realm)
    {
        lock (gate)
        {
            return [.. byAccount
                .Where(pair => pair.Key.Item1 == realm && pair.Value.Exists(peer => peer.HearsNotifications))
                .Select(pair => RealtimeService.NotificationGroup(realm, pair.Key.Item2))];
        }
    }

    bool IsListening(Realm realm, long account) =>
        byAccount.TryGetValue((realm, account), out var list) && list.Exists(peer => peer.HearsNotifications);

    void TellFriends(Peer peer, string kind, Outcome outcome)
    {
        foreach (var friend in peer.Friends)
        {
            if (IsListening(peer.Realm, friend))
                outcome.Notify(outcome.Clients.Group(RealtimeService.NotificationGroup(peer.Realm, friend)), kind,
                    peer.InDate, peer.Nickname);
        }
    }
}
