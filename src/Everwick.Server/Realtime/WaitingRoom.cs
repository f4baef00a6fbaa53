namespace Everwick.Server;

/// <summary>A room of three places that its owner fills by invitation and sends into matchmaking together.</summary>
sealed class WaitingRoom(Realm realm, string id, Peer owner)
{
    public Realm Realm => realm;

    public string Id => id;

    public Peer Owner { get; set; } = owner;

    public List<Peer> Members { get; } = [owner];

    /// <summary>The token of each account's open invitation.</summary>
    public Dictionary<long, string> Invites { get; } = [];

    /// <summary>The match card it searches with, while it searches.</summary>
    public string? Card { get; set; }

    public ITimer? Search { get; set; }

    public string Group => RealtimeService.RoomGroup(id);
}
