namespace Everwick.Backend;

/// <summary>A player in a waiting room or a game room. <see cref="Session"/> names the seat, not the account.</summary>
public sealed record MatchMember(string Nickname, string Session, string InDate, bool IsHost)
{
    /// <summary>Of a waiting room: the place that the service gave the member, the same on every screen; else -1.</summary>
    public int Place { get; init; } = -1;
}

/// <summary>
/// One event of the match service: its <see cref="Kind"/> (a name of <see cref="MatchKinds"/>) and what that kind
/// carries. Codes are 0 for success and the match service's own otherwise (<see cref="MatchCodes"/>).
/// </summary>
public sealed record MatchEvent(string Kind)
{
    public int Code { get; init; }

    public string Reason { get; init; } = "";

    /// <summary>The member the event is about: who joined, left, entered, went offline, was invited or invites.</summary>
    public MatchMember? Member { get; init; }

    /// <summary>A whole list of members: of a waiting room or of a game room, the one who hears of it included.</summary>
    public IReadOnlyList<MatchMember>? Members { get; init; }

    public string RoomId { get; init; } = "";

    /// <summary>Of an invitation, or of the game room that a match found.</summary>
    public string Token { get; init; } = "";

    public string Address { get; init; } = "";

    public int Port { get; init; }

    /// <summary>The former host, when the host changes; the new one is <see cref="Member"/>.</summary>
    public MatchMember? Former { get; init; }

    /// <summary>Of a game start: the seed that every member's fight draws its chances from.</summary>
    public int Seed { get; init; }

    /// <summary>A chat line of the game room.</summary>
    public string Text { get; init; } = "";

    /// <summary>Of a match result: the session ids of the members who won, as the host reported them.</summary>
    public IReadOnlyList<string>? Winners { get; init; }

    /// <summary>Of a match result: the session ids of the members who lost.</summary>
    public IReadOnlyList<string>? Losers { get; init; }
}

/// <summary>A raid message as the game room relays it: in one order for all, the sender's seat on it.</summary>
public sealed record RelayMessage(long Sequence, string Sender, byte[] Data);

/// <summary>The kinds of <see cref="MatchEvent"/>.</summary>
public static class MatchKinds
{
    public const string ServerJoined = "OnJoinMatchMakingServer";
    public const string ServerLeft = "OnLeaveMatchMakingServer";
    public const string RoomCreated = "OnMatchMakingRoomCreate";
    public const string RoomUserList = "OnMatchMakingRoomUserList";
    public const string RoomJoined = "OnMatchMakingRoomJoin";
    public const string InviteResult = "OnMatchMakingRoomInvite";
    public const string Invited = "OnMatchMakingRoomSomeoneInvited";
    public const string InviteAnswered = "OnMatchMakingRoomInviteResponse";
    public const string RoomLeft = "OnMatchMakingRoomLeave";
    public const string RoomDestroyed = "OnMatchMakingRoomDestroy";
    public const string MatchResponse = "OnMatchMakingResponse";
    public const string GameServerJoined = "OnSessionJoinInServer";
    public const string GameRoomUserList = "OnSessionListInServer";
    public const string MemberEntered = "OnMatchInGameAccess";
    public const string GameStart = "OnMatchInGameStart";
    public const string HostChanged = "OnChangeSuperGamer";
    public const string RoomChat = "OnMatchChat";
    public const string MemberOffline = "OnSessionOffline";
    public const string Result = "OnMatchResult";
    public const string GameServerLeft = "OnLeaveInGameServer";
}

/// <summary>The match service's result codes.</summary>
public static class MatchCodes
{
    public const int Success = 0;
    public const int InvalidOperation = 9;
    public const int NotInRoom = 10001;
    public const int NotFound = 10002;
    public const int AlreadyInRoom = 10003;
    public const int InvalidRoom = 10004;
    public const int Searching = 10008;
    public const int Cancelled = 10009;

    /// <summary>At most this many players in a game room; a waiting room has three places.</summary>
    public const int MaxPlayers = 6;

    public const int WaitingRoomPlaces = 3;
}
