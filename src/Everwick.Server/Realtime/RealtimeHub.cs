using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

/// <summary>
/// The live channel. A connection is let in only with a session that may play, and every name and id that the hub
/// sends about the caller comes from that session; nothing in a payload is believed about who sent it.
/// </summary>
sealed partial class RealtimeHub(RealtimeService service) : Hub
{
    RealtimeStore Store => service.Store;

    /// <summary>The caller, who is always in the store: a connection that isn't was shut at its start.</summary>
    Peer Caller => Store.Find(Context.ConnectionId) ?? throw new HubException("Not signed in.");

    public override async Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext();
        // The realm before anything else: one that the operator didn't open is neither made nor looked into.
        var named = http?.Request.Query["realm"].ToString();
        if (!Enum.TryParse<Realm>(named, out var realm) || Enum.GetName(realm) != named || !service.Realms.IsOpen(realm))
        {
            await Refuse("bad realm");
            return;
        }

        // Browsers can only put the token into the address; this game's client sends it as a header.
        var header = http?.Request.Headers.Authorization.ToString() ?? "";
        var token = header.StartsWith("Bearer ", StringComparison.Ordinal)
            ? header["Bearer ".Length..]
            : http?.Request.Query["access_token"].ToString() ?? "";
        var store = service.Realms[realm];
        try
        {
            var account = await store.TransactAsync(s =>
            {
                var account = new Call(s, token, service.Options).Authenticate();
                service.Watch(s);
                return account;
            });
            var outcome = new Outcome(service);
            var peer = Store.Add(Context.ConnectionId, realm, account, Context.Abort, outcome);
            await Groups.AddToGroupAsync(Context.ConnectionId, peer.Group);
            await outcome.Run();
        }
        catch (Refusal refusal)
        {
            await Refuse(refusal.Message);
        }
    }

    /// <summary>
    /// Stands for a call that named no method of this hub, or whose arguments didn't fit. The call screen refuses it
    /// before it gets here.
    /// </summary>
    public void Unbound(string kind) => throw Bad(kind);

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (Store.Find(Context.ConnectionId) is not { } peer)
            return;

        // A message past the size limit is not even read: it ends the connection.
        if (exception is InvalidDataException)
            service.LogBadInput(peer, "a message past the size limit");
        var outcome = new Outcome(service);
        Store.Remove(peer, outcome);
        await outcome.Run();
    }

    /// <summary>Says why, as a notification the game already knows how to read, and hangs up.</summary>
    async Task Refuse(string reason)
    {
        await Clients.Caller.SendAsync(Realtime.Events.Notify, Realtime.Kinds.Authorize, new object?[] { false, reason });
        Context.Abort();
    }

    /// <summary>Runs what a change of the store asked for, and answers.</summary>
    async Task<T> After<T>(Outcome outcome, T answer)
    {
        await outcome.Run();
        return answer;
    }

    /// <summary>Logs the first bad input of its kind on this connection, and tells the caller no.</summary>
    HubException Bad(string what)
    {
        service.LogBadInput(Store.Find(Context.ConnectionId), what);
        return new(what);
    }

    /// <summary>A text the caller sent: absent or too long is bad input, and what could forge a line is dropped.</summary>
    string Text(string? text, int maxLength, string what) => text switch
    {
        null => throw Bad($"{what} is missing."),
        { Length: > Realtime.MaxMessageBytes / 2 } => throw Bad($"{what} is too long."),
        _ when ChatText.Length(ChatText.Clean(text)) > maxLength => throw Bad($"{what} is too long."),
        _ => ChatText.Clean(text),
    };
}
