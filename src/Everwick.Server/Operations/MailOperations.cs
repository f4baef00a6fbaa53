/*
 * Lists and hands out the posts waiting for a player, and lists the realm's notices. Listing and
 * claiming both go through Waiting, which first closes the board periods that have ended. Claiming
 * marks posts in the Mail store and answers with their items.
 */
namespace Everwick.Server;

/// <summary>Posts and notices.</summary>
static class MailOperations
{
    const int MaxListed = 100;

    public static void Map(Router router)
    {
        // The limit shortens only this answer. ReceivePost and ReceiveAllPosts work on the whole
        // waiting list.
        router.ForPlayers<Api.ListPosts>((call, account, request) =>
            new { postList = Waiting(call, account, request.Kind).Take(Limit(request.Limit)) });
        router.ForPlayers<Api.ReceivePost>(ReceivePost);
        router.ForPlayers<Api.ReceiveAllPosts>(ReceiveAllPosts);
        router.Reads<Api.ListNotices>((call, _, request) => new
        {
            rows = call.Store.Mail.Notices(Limit(request.Limit)).Select(notice => TypedValue.Row(
                ("inDate", notice.Id), ("title", notice.Title), ("content", notice.Content),
                ("postingDate", notice.Posted))),
        });
    }

    static int Limit(int asked) => Math.Clamp(asked, 0, MaxListed);

    /// <summary>
    /// Closing comes first and is handed the mail store, so that posts it sends are already in the
    /// list read next.
    /// </summary>
    static List<MailStore.Post> Waiting(Call call, Account account, Api.PostKind kind)
    {
        call.Store.Boards.CloseEndedPeriods(call.Store.Mail);
        return call.Store.Mail.Waiting(account, kind);
    }

    /// <summary>
    /// The kind must match as well as the id, since only the caller's waiting posts of that kind
    /// are searched.
    /// </summary>
    static object ReceivePost(Call call, Account account, Api.ReceivePost request)
    {
        var post = Waiting(call, account, request.Kind).Find(post => post.inDate == request.InDate)
            ?? throw Refusal.NotFound("post");
        call.Store.Mail.Claim(account, post);
        return new { postItems = post.items };
    }

    /// <summary>
    /// The list is read once, before any claim, so postItems and postIds line up by position.
    /// </summary>
    static object ReceiveAllPosts(Call call, Account account, Api.ReceiveAllPosts request)
    {
        var posts = Waiting(call, account, request.Kind);
        foreach (var post in posts)
            call.Store.Mail.Claim(account, post);
        return new { postItems = posts.Select(post => post.items), postIds = posts.Select(post => post.inDate) };
    }
}
