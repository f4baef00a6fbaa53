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

    /// <summary>The place that each member holds, the same for everybody who looks at the room.</summary>
    public Dictionary<Peer, int> Places { get; } = new() { [owner] = 0 };

    /// <summary>The place that the owner chose for each account it invited.</summary>
    public Dictionary<long, int> InvitedPlaces { get; } = [];

    /// <summary>The place that an account takes as it joins: the one it was invited to while free, else the lowest.</summary>
    public int PlaceFor(long account)
    {
        var chosen = InvitedPlaces.GetValueOrDefault(account, -1);
        if (chosen is >= 0 and < MatchCodes.WaitingRoomPlaces && !Places.ContainsValue(chosen))
            return chosen;

        return Enumerable.Range(0, MatchCodes.WaitingRoomPlaces).First(place => !Places.ContainsValue(place));
    }

    public MatchMember AsMember(Peer member) =>
        member.AsMember(member == Owner) with { Place = Places.GetValueOrDefault(member, -1) };

    /// <summary>The match card it searches with, while it searches.</summary>
    public string? Card { get; set; }

    public ITimer? Search { get; set; }

    public string Group => RealtimeService.RoomGroup(id);
}
