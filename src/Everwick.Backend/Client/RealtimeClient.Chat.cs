using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Backend;

public sealed partial class RealtimeClient
{
    bool isInChannel;

    /// <summary>A join's answer, the player's own or another's.</summary>
    public event Action<ChatPresence>? ChatJoined;

    /// <summary>A leave, the player's own (after which the game joins again) or another's.</summary>
    public event Action<ChatPresence>? ChatLeft;

    /// <summary>The channel's last lines, newest first, right after the player's own join.</summary>
    public event Action<IReadOnlyList<ChatLine>>? ChatHistory;

    public event Action<ChatLine>? ChatLineReceived;

    /// <summary>An operator's notice: its subject and message.</summary>
    public event Action<string, string>? ChatNotice;

    /// <summary>"y" when the chat is open; null without an answer.</summary>
    public void ChatStatus(Action<string?> answered) => Call(Realtime.Calls.ChatStatus, [], answered);

    public void ChatChannels(string group, Action<List<ChatChannel>?> answered) =>
        Call(Realtime.Calls.ChatChannels, [group], answered);

    /// <summary>The answer arrives as <see cref="ChatJoined"/>; without a link, as a refusal.</summary>
    public void JoinChannel(string group, string channel)
    {
        if (IsConnected)
            Send(Realtime.Calls.JoinChannel, group, channel);
        else
            Deliver(() => ChatJoined?.Invoke(new(false, "", new(ChatError.Refused, 503, "No connection."))));
    }

    /// <summary>Leaves the channel; the own leave follows, as after a drop.</summary>
    public void ResetChat()
    {
        if (IsConnected)
            Send(Realtime.Calls.LeaveChannel);
        else if (isInChannel)
            Deliver(ChatLeftOwn);
    }

    public bool IsChatConnected => IsConnected && isInChannel;

    /// <summary>
    /// Sends the wire text. The answer is the service's: success once the line is stored and on its way back. A line
    /// that the service turned down as bad input is refused with 400; one that found no link, with 503.
    /// </summary>
    public void SendChat(string wireText, Action<ChatError>? answered = null) =>
        CallEnded<ChatError>(Realtime.Calls.SendChat, [wireText], call => answered?.Invoke(call switch
        {
            { IsCompletedSuccessfully: true, Result: { } error } => error,
            { Exception.InnerException: HubException refusal } => new(ChatError.Refused, 400, refusal.Message),
            _ => new(ChatError.Refused, 503, "No connection."),
        }));

    public void ReportUser(string nickname, string reason, string log, Action<bool>? answered = null) =>
        Call<bool>(Realtime.Calls.ReportUser, [nickname, reason, log], done => answered?.Invoke(done));

    void HookChat()
    {
        connection.On<ChatPresence>(Realtime.Events.ChatJoined, presence => Deliver(() =>
        {
            // A refused join leaves the player where they were.
            if (!presence.IsOther && presence.Error.IsSuccess)
                isInChannel = true;
            ChatJoined?.Invoke(presence);
        }));
        connection.On<ChatPresence>(Realtime.Events.ChatLeft, presence => Deliver(() =>
        {
            if (!presence.IsOther)
                isInChannel = false;
            ChatLeft?.Invoke(presence);
        }));
        connection.On<List<ChatLine>>(Realtime.Events.ChatHistory, lines => Deliver(() => ChatHistory?.Invoke(lines)));
        connection.On<ChatLine>(Realtime.Events.ChatLine, line => Deliver(() => ChatLineReceived?.Invoke(line)));
        connection.On<string, string>(Realtime.Events.ChatNotice,
            (subject, message) => Deliver(() => ChatNotice?.Invoke(subject, message)));
    }

    void ChatLeftOwn()
    {
        isInChannel = false;
        ChatLeft?.Invoke(new(false, "", ChatError.Success));
    }
}
