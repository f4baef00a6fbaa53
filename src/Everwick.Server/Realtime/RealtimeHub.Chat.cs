using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

sealed partial class RealtimeHub
{
    const int MaxGroupName = 40;
    const int MaxReportLog = 2000;

    /// <summary>The chat is open: "y".</summary>
    public string ChatStatus() => "y";

    public List<ChatChannel> ChatChannels(string group)
    {
        var name = Text(group, MaxGroupName, "The group");
        var host = Context.GetHttpContext()?.Request.Host;
        return Store.Channels(Caller.Realm, name, host?.Host ?? "", host?.Port ?? 0)
            ?? throw Bad("Too many chat groups.");
    }

    /// <summary>The answer comes as the joined event, then the history, newest first.</summary>
    public async Task<bool> JoinChannel(string group, string channel)
    {
        var (name, id) = (Text(group, MaxGroupName, "The group"), Text(channel, MaxGroupName * 2, "The channel"));
        var peer = Caller;
        var outcome = new Outcome(service);
        var store = service.Realms[peer.Realm];
        var joined = id != "" && Store.Join(peer, name, id, outcome, () => store.TransactAsync(s => s.Chat.History(id)));
        if (!joined)
        {
            await Clients.Caller.SendAsync(Realtime.Events.ChatJoined,
                new ChatPresence(false, peer.Nickname, new(ChatError.Refused, 404, "There is no such channel.")));
        }

        return await After(outcome, joined);
    }

    /// <summary>Leaves the channel; the game hears its own leave, and joins again.</summary>
    public Task LeaveChannel()
    {
        var outcome = new Outcome(service);
        Store.LeaveChannel(Caller, outcome);
        return outcome.Run();
    }

    public bool IsChatConnected() => Store.IsInChannel(Caller);

    /// <summary>
    /// Takes the wire text, keeps only its line, masks it, and stamps the caller's own id behind it. Returns once the
    /// line is on the disk and on its way to everybody in the channel, the sender included.
    /// </summary>
    public async Task<ChatError> SendChat(string message)
    {
        var peer = Caller;
        var line = Text(ChatText.FromWire(message ?? throw Bad("The line is missing.")).Line,
            Realtime.MaxChatLength, "The line").Trim();
        if (line == "")
            throw Bad("The line is empty.");
        if (!peer.ChatLines.Take())
        {
            service.LogBadInput(peer, "chat lines too fast");
            return new(ChatError.Refused, 429, "Too many lines; wait a moment.");
        }

        var store = service.Realms[peer.Realm];
        var masked = service.Words.Mask(line);
        string? ban = null;
        var outcome = new Outcome(service);
        var said = Store.Say(peer, channel => store.TransactAsync(s =>
        {
            // The nickname may have changed since the connection was made, and a ban may have come.
            var account = s.Accounts.ByInDate(peer.InDate) ?? throw Refusal.Unauthorized(Wire.SessionEnded);
            if ((ban = s.Chat.BanOf(account.Id)) is not null)
                throw new OperationCanceledException();
            peer.Nickname = account.Nickname;
            return s.Chat.Add(channel, account, ChatText.ToWire(masked, account.InDate));
        }), outcome);
        if (said is null)
            return new(ChatError.Refused, 404, "Not in a channel.");

        try
        {
            await outcome.Run();
            await said;
            return ChatError.Success;
        }
        catch (OperationCanceledException) when (ban is not null)
        {
            return new(ChatError.Banned, ChatError.Banned, ban);
        }
    }

    /// <summary>A report of another player's lines, or with reason "Error" of the caller's own error log.</summary>
    public async Task<bool> ReportUser(string nickname, string reason, string log)
    {
        var peer = Caller;
        var (name, why) = (Text(nickname, 20, "The nickname"), Text(reason, 80, "The reason"));
        var lines = log is { Length: <= MaxReportLog } ? log : throw Bad("The log is missing or too long.");
        if (!peer.ChatLines.Take())
            throw Bad("Reports too fast.");

        await service.Realms[peer.Realm].TransactAsync(s =>
        {
            s.Chat.Report(peer.Account, name, why, lines);
            return true;
        });
        return true;
    }
}
