namespace Everwick.Backend;

public static partial class Api
{
    /// <summary>The caller's friends; each row's <c>createdAt</c> is when the friendship began.</summary>
    public sealed record ListFriends : Request;

    /// <summary>The requests that others sent to the caller; <c>createdAt</c> is when each was sent.</summary>
    public sealed record ListReceivedRequests : Request;

    public sealed record ListSentRequests : Request;

    /// <summary>Asks the player <paramref name="InDate"/> to be friends. At most 30 a day.</summary>
    public sealed record RequestFriend(string InDate) : Request;

    /// <summary>Withdraws the caller's own request to <paramref name="InDate"/>.</summary>
    public sealed record RevokeRequest(string InDate) : Request;

    /// <summary>Accepts the request that <paramref name="InDate"/> sent to the caller.</summary>
    public sealed record AcceptFriend(string InDate) : Request;

    public sealed record RejectFriend(string InDate) : Request;

    public sealed record BreakFriend(string InDate) : Request;

    /// <summary>Sends a friend a gift. The only content there is, is <see cref="FriendGift"/>.</summary>
    public sealed record SendFriendMessage(string InDate, string Content) : Request;

    /// <summary>The gifts that wait for the caller, newest first.</summary>
    public sealed record ListFriendMessages : Request;

    /// <summary>One of the caller's gifts, by its id, which it marks as read.</summary>
    public sealed record GetFriendMessage(string InDate) : Request;

    /// <summary>Takes one of the caller's gifts out of the list, for good.</summary>
    public sealed record DeleteFriendMessage(string InDate) : Request;

    /// <summary>The tables of players to recommend, one for each game server.</summary>
    public sealed record ListRandomTables : Request;

    /// <summary>Puts the caller into a table of players to recommend, with its battle score.</summary>
    public sealed record SetRandomValue(string Table, double Value) : Request;

    /// <summary>Up to ten other players of a table, drawn at random.</summary>
    public sealed record GetRandomPlayers(string Table, int Count) : Request;

    /// <summary>The content of a friend gift, and of every friend message.</summary>
    public const string FriendGift = "FriendPoint";
}

/// <summary>The events that plain friend requests send to the other player's live connection.</summary>
public static class FriendEvents
{
    /// <summary>Someone sent a request to the one told. Its arguments: the sender's id and nickname.</summary>
    public const string RequestReceived = "FriendRequestReceived";

    /// <summary>A request of the one told was accepted. Its arguments: the new friend's id and nickname.</summary>
    public const string RequestAccepted = "FriendRequestAccepted";

    /// <summary>A friend sent a gift. Its arguments: the sender's id and nickname.</summary>
    public const string MessageReceived = "FriendMessageReceived";
}
