using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

sealed partial class RealtimeHub
{
    public Task<int> JoinGameServer(string address, int port) => Change(Store.JoinGameServer);

    public Task<int> EnterGameRoom(string token)
    {
        var key = Text(token, MaxToken, "The token");
        return Change((peer, outcome) => Store.EnterGame(peer, key, outcome));
    }

    public Task<int> LeaveGameServer() => Change((peer, outcome) =>
    {
        Store.LeaveGame(peer, outcome, tellSelf: true);
        return MatchCodes.Success;
    });

    /// <summary>Relays to every member, the sender included, in one order for all; false when it can't go.</summary>
    public Task<bool> Relay(byte[] data)
    {
        var peer = Caller;
        if (data is null or { Length: 0 or > Realtime.MaxRelayBytes })
            throw Bad("The raid message is missing or too big.");
        if (!peer.Relays.Take())
        {
            service.LogBadInput(peer, "raid messages too fast");
            return Task.FromResult(false);
        }

        var outcome = new Outcome(service);
        return After(outcome, Store.Relay(peer, data, outcome));
    }

    public Task<bool> RoomChat(string text)
    {
        var peer = Caller;
        var line = Text(text, Realtime.MaxChatLength, "The line");
        if (line == "" || !peer.ChatLines.Take())
            return Task.FromResult(false);

        var outcome = new Outcome(service);
        return After(outcome, Store.RoomChat(peer, service.Words.Mask(line), outcome));
    }

    /// <summary>Whether the text would pass the chat's word filter unchanged.</summary>
    public bool IsCleanText(string text) => service.Words.IsClean(Text(text, Realtime.MaxChatLength * 4, "The text"));

    /// <summary>
    /// Answers, with an event that comes in behind everything the caller was sent before, once the service has handled
    /// all that the caller sent and sent out what it started on its own, such as a search that gave up waiting.
    /// </summary>
    public async Task Flush(long number)
    {
        await service.Unwaited();
        await Clients.Caller.SendAsync(Realtime.Events.Flushed, number);
    }

    /// <summary>
    /// The host's word on who won and who lost, by session ids, passed to all; the room then closes. Only ids of the
    /// room's seats are taken, each once.
    /// </summary>
    public Task<bool> MatchResult(string[] winners, string[] losers)
    {
        if (winners is null || losers is null || winners.Length + losers.Length > MatchCodes.MaxPlayers
            || winners.Concat(losers).Any(session => session is null or { Length: 0 or > MaxToken }))
            throw Bad("The result is missing or names too many.");

        var outcome = new Outcome(service);
        return After(outcome, Store.Result(Caller, winners, losers, outcome));
    }
}
