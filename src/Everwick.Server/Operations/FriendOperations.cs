/*
 * Handles friend requests, friendships, gifts between friends and the pools from which random
 * players are suggested. Map sends each request type to a handler, which finds the other player
 * through Other, checks the rules against the realm's Friends store and only then writes. After a
 * request, an acceptance or a gift is stored, the other player is notified. Answered, Listing and
 * Row shape the replies.
 */
namespace Everwick.Server;

/// <summary>
/// Friends, requests and gifts. The sender is always the session's account, the other player must exist, and the daily
/// limits hold here, whatever a client counts for itself.
/// </summary>
static class FriendOperations
{
    /// <summary>
    /// Tested for both players when a request is accepted, not when it is sent.
    /// </summary>
    public const int MaxFriends = 30;
    public const int MaxRequestsPerDay = 30;
    public const int MaxGiftsPerDay = 30;
    const int MaxRandomPlayers = 10;

    /// <summary>
    /// One pool name for each server number from 0 to ServerCount - 1. A table named by a client
    /// must be in this set.
    /// </summary>
    static readonly HashSet<string> Pools = [.. Enumerable.Range(0, Boards.ServerCount).Select(Boards.RandomPlayers)];

    public static void Map(Router router)
    {
        router.ForPlayers<Api.ListFriends>((call, account, _) => Listing(call.Store.Friends.Friends(account)));
        router.ForPlayers<Api.ListReceivedRequests>((call, account, _) => Listing(call.Store.Friends.Received(account)));
        router.ForPlayers<Api.ListSentRequests>((call, account, _) => Listing(call.Store.Friends.Sent(account)));
        router.ForPlayers<Api.RequestFriend>(RequestFriend);
        // The store takes the sender first. Here the caller sent the request, so the caller comes
        // first; RejectFriend swaps the two because there the caller received it.
        router.ForPlayers<Api.RevokeRequest>((call, account, request) =>
            Answered(call.Store.Friends.RemoveRequest(account, Other(call, account, request.InDate)), "request"));
        router.ForPlayers<Api.AcceptFriend>(AcceptFriend);
        router.ForPlayers<Api.RejectFriend>((call, account, request) =>
            Answered(call.Store.Friends.RemoveRequest(Other(call, account, request.InDate), account), "request"));
        router.ForPlayers<Api.BreakFriend>((call, account, request) =>
            Answered(call.Store.Friends.Unfriend(account, Other(call, account, request.InDate)), "friend"));
        router.ForPlayers<Api.SendFriendMessage>(SendFriendMessage);
        router.ForPlayers<Api.ListFriendMessages>((call, account, _) =>
            new { rows = call.Store.Friends.Messages(account).Select(message => Row(account, message)) });
        router.ForPlayers<Api.GetFriendMessage>((call, account, request) => new
        {
            row = Row(account, call.Store.Friends.ReadOne(account, request.InDate) ?? throw Refusal.NotFound("message")),
        });
        router.ForPlayers<Api.DeleteFriendMessage>((call, account, request) =>
            Answered(call.Store.Friends.Delete(account, request.InDate), "message"));
        // Sorted because a HashSet promises no order. The title and the uuid are the same string,
        // which is also what Pool accepts when the client sends it back.
        router.ForPlayers<Api.ListRandomTables>((_, _, _) =>
            new { rows = Pools.Order().Select(pool => new { title = pool, uuid = pool, randomType = "user" }) });
        router.ForPlayers<Api.SetRandomValue>(SetRandomValue);
        // A count out of range is clamped rather than refused: 50 asks for 10 players, and -3 for
        // none.
        router.ForPlayers<Api.GetRandomPlayers>((call, account, request) => new
        {
            rows = call.Store.Friends
                .RandomPlayers(Pool(request.Table), account, Math.Clamp(request.Count, 0, MaxRandomPlayers),
                    call.Options.Random)
                .Select(inDate => new { gamerInDate = inDate }),
        });
    }

    /// <summary>Another player with a nickname, never the caller.</summary>
    static Account Other(Call call, Account account, string inDate) =>
        call.Store.Accounts.ByInDate(inDate) is { Nickname.Length: > 0 } other && other.Id != account.Id
            ? other
            : throw Refusal.NotFound("player");

    /// <summary>
    /// Turns the store's false, which means that there was nothing to change, into a not-found
    /// refusal naming what was missing.
    /// </summary>
    static object Answered(bool done, string what) => done ? Router.Done : throw Refusal.NotFound(what);

    /// <summary>
    /// Both directions are checked, so asking a player who has already asked the caller is a
    /// conflict and doesn't make the two friends; the caller has to accept instead.
    /// </summary>
    static object RequestFriend(Call call, Account account, Api.RequestFriend request)
    {
        var (friends, other) = (call.Store.Friends, Other(call, account, request.InDate));
        if (friends.AreFriends(account, other) || friends.HasRequest(account, other) || friends.HasRequest(other, account))
            throw Refusal.Conflict("There is a friendship or a request between the two already.");
        // Counted before the new request is added: with 29 today this one becomes the 30th, and
        // with 30 it is refused.
        if (friends.RequestsToday(account) >= MaxRequestsPerDay)
            throw Refusal.Forbidden("That was the last request of the day.");

        friends.AddRequest(account, other);
        call.Notify(other.Id, Realtime.Kinds.FriendRequestReceived, account.InDate, account.Nickname);
        return Router.Done;
    }

    /// <summary>
    /// The request must run from the other player to the caller, so nobody can accept a request
    /// that they sent themselves.
    /// </summary>
    static object AcceptFriend(Call call, Account account, Api.AcceptFriend request)
    {
        var (friends, other) = (call.Store.Friends, Other(call, account, request.InDate));
        if (!friends.HasRequest(other, account))
            throw Refusal.NotFound("request");
        // Befriending adds to both lists, so one full side is enough to refuse. A player with 29
        // friends may still gain the 30th.
        if (friends.FriendCount(account) >= MaxFriends || friends.FriendCount(other) >= MaxFriends)
            throw Refusal.Forbidden($"A player has at most {MaxFriends} friends.");

        // The one write of this method, so whatever becomes of the accepted request happens inside
        // it.
        friends.Befriend(account, other);
        call.Notify(other.Id, Realtime.Kinds.FriendRequestAccepted, account.InDate, account.Nickname);
        return Router.Done;
    }

    static object SendFriendMessage(Call call, Account account, Api.SendFriendMessage request)
    {
        // Because the content must equal this constant, no text of the sender's own reaches the
        // other player.
        Refusal.Unless(request.Content == Api.FriendGift, "A friend can only be sent a gift.");
        var (friends, other) = (call.Store.Friends, Other(call, account, request.InDate));
        if (!friends.AreFriends(account, other))
            throw Refusal.Forbidden("Gifts go only to friends.");
        if (friends.GaveToday(account, other))
            throw Refusal.Conflict("That friend has had a gift today already.");
        // Two limits hold together: one gift a day to the same friend, tested above, and 30 a day
        // over all friends, tested here before the new gift counts.
        if (friends.GiftsToday(account) >= MaxGiftsPerDay)
            throw Refusal.Forbidden("That was the last gift of the day.");

        friends.Give(account, other, request.Content);
        call.Notify(other.Id, Realtime.Kinds.FriendMessageReceived, account.InDate, account.Nickname);
        return Router.Done;
    }

    static object SetRandomValue(Call call, Account account, Api.SetRandomValue request)
    {
        // IsFinite keeps out positive infinity, which is greater than zero and would pass the
        // second test alone. NaN fails both.
        Refusal.Unless(double.IsFinite(request.Value) && request.Value >= 0, "A value is a number of zero or more.");
        call.Store.Friends.SetRandomValue(Pool(request.Table), account, request.Value);
        return Router.Done;
    }

    /// <summary>
    /// Returns the name unchanged if it is a known pool, matching case exactly, and otherwise
    /// throws before the store is reached.
    /// </summary>
    static string Pool(string table) => Pools.Contains(table) ? table : throw Refusal.NotFound("table");

    static object Listing(List<FriendStore.Entry> entries) => new
    {
        rows = entries.Select(entry => TypedValue.Row(
            ("inDate", entry.InDate),
            ("nickname", entry.Nickname),
            ("lastLogin", entry.LastLogin),
            ("createdAt", entry.CreatedAt))),
    };

    /// <summary>
    /// Messages are read only by their receiver, so the receiver's fields come from the caller's
    /// account and the sender's from the message.
    /// </summary>
    static object Row(Account receiver, FriendStore.Message message) => TypedValue.Row(
        ("receiver", receiver.InDate),
        ("sender", message.Sender),
        ("content", message.Content),
        ("inDate", message.InDate),
        ("senderNickname", message.SenderNickname),
        ("isRead", message.IsRead),
        ("receiverNickname", receiver.Nickname),
        ("isReceiverDelete", false),
        ("isSenderDelete", false));
}
