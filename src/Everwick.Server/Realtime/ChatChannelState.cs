namespace Everwick.Server;

/// <summary>A public channel of a group, and who is in it. Its lines and its joins go out in one order.</summary>
sealed class ChatChannelState(Realm realm, string group, string id)
{
    public Realm Realm => realm;

    public string GroupName => group;

    public string Id => id;

    public string Group => RealtimeService.ChannelGroup(realm, id);

    public HashSet<Peer> Members { get; } = [];

    public Sequencer Order { get; } = new();
}
