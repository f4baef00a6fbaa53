namespace Everwick.Backend;

public static partial class Api
{
    public enum PostKind
    {
        Admin,
        Rank,
    }

    public sealed record ListPosts(PostKind Kind, int Limit) : Request;

    /// <summary>Hands out a post's items. It is gone for good once a save lists it as delivered.</summary>
    /// <remarks>If the session ends before that save, the post is back in the mailbox at the next login.</remarks>
    public sealed record ReceivePost(PostKind Kind, string InDate) : Request;

    public sealed record ReceiveAllPosts(PostKind Kind) : Request;

    public sealed record ListNotices(int Limit) : Request;

    public sealed record GetRanks(string Board, int Limit) : Request;

    public sealed record GetMyRank(string Board) : Request;

    /// <summary>Puts a score on a board, and into the caller's "RankData" row.</summary>
    public sealed record UpdateScore(string Board, string InDate, double Score, string GuestNickname) : Request;

    public sealed record GetRankRewards(string Board) : Request;

    public sealed record ListCards : Request;

    public sealed record Draw(string FileId, int Count) : Request;

    /// <summary>Orders a product of the test store, which charges nothing, and answers with its receipt.</summary>
    public sealed record PlaceOrder(string ProductId) : Request;

    /// <summary>The receipts of the caller's orders: all of them, or only those not yet closed.</summary>
    public sealed record ListOrders(bool OpenOnly) : Request;

    public sealed record CloseOrder(string OrderId) : Request;

    /// <summary>
    /// Checks a receipt against the product and the caller, and tells whether it is already delivered.
    /// </summary>
    public sealed record ValidateReceipt(string Receipt, string ProductId) : Request;
}
