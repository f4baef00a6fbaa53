/*
 * Starts and stops a connection's notifications and answers whether a player is online. Starting
 * reads the friends in a store transaction first, then changes the live store, then runs the sends
 * that change collected.
 */
namespace Everwick.Server;

sealed partial class RealtimeHub
{
    /// <summary>The answer comes as the authorisation notification; friends online hear that the caller came.</summary>
    public async Task ConnectNotification()
    {
        var peer = Caller;
        var friends = await service.Realms[peer.Realm].TransactAsync(s => FriendsOf(s, peer.InDate));
        var outcome = new Outcome(service);
        Store.StartNotifications(peer, friends, outcome);
        await outcome.Run();
    }

    public Task DisconnectNotification()
    {
        var outcome = new Outcome(service);
        Store.StopNotifications(Caller, outcome);
        return outcome.Run();
    }

    /// <summary>The answer comes as a notification, as the game expects it.</summary>
    public Task IsConnectUser(string inDate)
    {
        var peer = Caller;
        var id = Text(inDate, 40, "The player's id");
        var (connected, nickname) = Store.IsOnline(peer.Realm, id);
        // Addressed to the caller's account, not to this connection; the completed task says
        // nothing about delivery.
        service.Notify(peer.Realm, peer.Account, Realtime.Kinds.IsConnectUser, connected, nickname, id);
        return Task.CompletedTask;
    }

    static IReadOnlyCollection<long> FriendsOf(RealmStore store, string inDate)
    {
        if (store.Accounts.ByInDate(inDate) is not { } self)
            return [];

        // A friend whose account is not found becomes 0 and is dropped: 7, none, 9 gives 7 and 9.
        return [.. store.Friends.Friends(self).Select(friend => store.Accounts.ByInDate(friend.InDate)?.Id ?? 0)
            .Where(id => id != 0)];
    }
}
