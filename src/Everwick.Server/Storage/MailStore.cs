using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// Posts and notices. A post is claimed by a session, and gone for good once a save has delivered it.
/// </summary>
sealed class MailStore(Database db, TimeProvider clock)
{
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// Sends a post to one account, or with a null <paramref name="account"/> to everybody, and returns its id.
    /// </summary>
    public long Send(Api.PostKind kind, long? account, string title, string content, PostItem[] items, TimeSpan keep) =>
        db.Number($"""
            INSERT INTO posts (kind, account, title, content, items, sent, expires)
            VALUES ({kind}, {account}, {title}, {content}, {JsonSerializer.Serialize(items)}, {Now}, {Now + keep})
            RETURNING id
            """);

    /// <summary>
    /// The posts that the account can still receive, newest first. One that was claimed in time doesn't expire.
    /// </summary>
    public List<Post> Waiting(Account account, Api.PostKind kind) => db.All($"""
        SELECT CAST(id AS TEXT), title, content, items, sent, expires FROM posts
        LEFT JOIN claims ON post = id AND claims.account = {account.Id}
        WHERE kind = {kind} AND (posts.account IS NULL OR posts.account = {account.Id})
            AND iif(post IS NULL, expires > {Now}, NOT delivered AND login <> {account.Login})
        ORDER BY id DESC
        """, row => new Post(
        row.GetString(0),
        row.GetString(1),
        row.GetString(2),
        JsonElement.Parse(row.GetString(3)),
        row.GetString(4),
        row.GetString(5)));

    public void Claim(Account account, Post post) =>
        db.Run($"INSERT OR REPLACE INTO claims VALUES ({account.Id}, {post.inDate}, {account.Login}, 0)");

    /// <summary>
    /// Null when the account never claimed that post, false when another session delivered its goods already. The
    /// session that did may say so again, for an answer that it never got, which changes nothing.
    /// </summary>
    public bool? MarkDelivered(Account account, string postId)
    {
        if (db.Run($"""
            UPDATE claims SET delivered = 1
            WHERE account = {account.Id} AND post = {postId} AND (NOT delivered OR login = {account.Login})
            """) > 0)
            return true;

        return db.Number($"SELECT count(*) FROM claims WHERE account = {account.Id} AND post = {postId}") > 0
            ? false
            : null;
    }

    public long AddNotice(string title, string content) =>
        db.Number($"INSERT INTO notices (title, content, posted) VALUES ({title}, {content}, {Now}) RETURNING id");

    public bool RemoveNotice(long id) => db.Run($"DELETE FROM notices WHERE id = {id}") > 0;

    public List<Notice> Notices(int limit) => db.All(
        $"SELECT CAST(id AS TEXT), title, content, posted FROM notices ORDER BY id DESC LIMIT {limit}",
        row => new Notice(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)));

    /// <summary>Spelled as on the wire.</summary>
    public sealed record Post(
        string inDate, string title, string content, JsonElement items, string sentDate, string expirationDate);

    public sealed record Notice(string Id, string Title, string Content, string Posted);
}
