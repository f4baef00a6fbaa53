using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

sealed partial class RealtimeStore
{
    // Groups are named by the game's server list; a few dozen are plenty, and a flood of made-up ones is refused.
    const int MaxGroups = 64;
    const int MaxChannelsPerGroup = 64;

    readonly Dictionary<(Realm, string), List<ChatChannelState>> channels = [];

    /// <summary>The channels of a group, always with one that has room. Null when no more groups can be made.</summary>
    public List<ChatChannel>? Channels(Realm realm, string group, string address, int port)
    {
        lock (gate)
        {
            if (ChannelsOf(realm, group) is not { } list)
                return null;

            return [.. list.Select((channel, i) => new ChatChannel(
                channel.Members.Count, address, port, channel.Id, $"{group} {i + 1}"))];
        }
    }

    /// <summary>Joins the caller to a channel of the group; false when there is no such channel.</summary>
    public bool Join(Peer peer, string group, string channelId, Outcome outcome, Func<Task<List<ChatLine>>> history)
    {
        lock (gate)
        {
            var channel = channels.GetValueOrDefault((peer.Realm, group))?.Find(c => c.Id == channelId);
            if (channel is null)
                return false;

            if (peer.Channel is not null)
                LeaveChannel(peer, outcome, tellSelf: false);

            peer.Channel = channel;
            channel.Members.Add(peer);
            var inner = new Outcome(outcome.Service);
            var caller = outcome.Clients.Client(peer.ConnectionId);
            inner.Join(peer.ConnectionId, channel.Group);
            inner.Send(caller, Realtime.Events.ChatJoined, new ChatPresence(false, peer.Nickname, ChatError.Success));
            inner.Send(outcome.Clients.GroupExcept(channel.Group, peer.ConnectionId), Realtime.Events.ChatJoined,
                new ChatPresence(true, peer.Nickname, ChatError.Success));
            inner.Then(async () => await caller.SendAsync(Realtime.Events.ChatHistory, await history()));
            outcome.InOrder(channel.Order, inner);
            return true;
        }
    }

    public void LeaveChannel(Peer peer, Outcome outcome)
    {
        lock (gate)
            LeaveChannel(peer, outcome, tellSelf: true);
    }

    public bool IsInChannel(Peer peer)
    {
        lock (gate)
            return peer.Channel is not null;
    }

    /// <summary>
    /// Starts storing a line and queues it for the channel behind the lines before it. The task ends once the line is
    /// on the disk and sent; null when the caller is in no channel.
    /// </summary>
    public Task<ChatLine>? Say(Peer peer, Func<string, Task<ChatLine>> store, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.Channel is not { } channel)
                return null;

            // Stored in the order said, since the disk takes work in the order it was queued.
            var stored = store(channel.Id);
            var inner = new Outcome(outcome.Service);
            inner.Then(async () => await outcome.Clients.Group(channel.Group)
                .SendAsync(Realtime.Events.ChatLine, await stored));
            outcome.InOrder(channel.Order, inner);
            return stored;
        }
    }

    public IReadOnlyList<string> ChannelGroups(Realm realm)
    {
        lock (gate)
        {
            return [.. channels.Where(pair => pair.Key.Item1 == realm)
                .SelectMany(pair => pair.Value)
                .Where(channel => channel.Members.Count > 0)
                .Select(channel => channel.Group)];
        }
    }

    void LeaveChannel(Peer peer, Outcome outcome, bool tellSelf)
    {
        if (peer.Channel is not { } channel)
            return;

        peer.Channel = null;
        channel.Members.Remove(peer);
        var inner = new Outcome(outcome.Service);
        inner.Leave(peer.ConnectionId, channel.Group);
        if (tellSelf)
            inner.Send(outcome.Clients.Client(peer.ConnectionId), Realtime.Events.ChatLeft,
                new ChatPresence(false, peer.Nickname, ChatError.Success));
        inner.Send(outcome.Clients.Group(channel.Group), Realtime.Events.ChatLeft,
            new ChatPresence(true, peer.Nickname, ChatError.Success));
        outcome.InOrder(channel.Order, inner);
    }

    List<ChatChannelState>? ChannelsOf(Realm realm, string group)
    {
        if (!channels.TryGetValue((realm, group), out var list))
        {
            if (channels.Count >= MaxGroups)
                return null;
            channels[(realm, group)] = list = [];
        }

        // The game takes the first channel with room, so there always is one.
        if (list.TrueForAll(channel => channel.Members.Count >= Realtime.FullChannel - 10)
            && list.Count < MaxChannelsPerGroup)
        {
            list.Add(new(realm, group, $"{group}-{list.Count + 1}"));
        }

        return list;
    }
}
