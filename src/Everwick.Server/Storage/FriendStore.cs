/*
 * Runs the SQL behind friend lists, requests, gifts and recommendations over a Database that the
 * caller owns. Prepare has to come first, since the other methods expect its tables. The writing
 * methods check neither limits nor friendship: AreFriends, HasRequest, RequestsToday, GiftsToday
 * and GaveToday answer those questions for a caller to act on. No method opens a transaction, so a
 * caller that needs several writes to stand or fall together wraps them in Database.InTransaction.
 * Rows hold account ids, while the lists handed out name players by the in_date and nickname
 * joined from accounts.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>
/// Friendships, the requests between players, the gifts that friends send, and the tables of players to recommend.
/// A friendship is kept once for each side. Days are counted in UTC+9, as the game counts them.
/// </summary>
sealed class FriendStore(Database db, TimeProvider clock)
{
    /// <summary>
    /// With this offset a day turns at 15:00 UTC: 14:59 UTC is 23:59 of one game day, a minute
    /// later the next begins.
    /// </summary>
    static readonly TimeSpan GameZone = TimeSpan.FromHours(9);

    // These tables came after the first layout, so a realm's file gains them when it is opened.
    static readonly FormattableString[] Tables =
    [
        $"""
        CREATE TABLE IF NOT EXISTS friendships (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            friend INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            since TEXT NOT NULL, PRIMARY KEY (account, friend))
        """,
        $"""
        CREATE TABLE IF NOT EXISTS friend_requests (
            sender INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            receiver INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            sent TEXT NOT NULL, PRIMARY KEY (sender, receiver))
        """,
        $"CREATE INDEX IF NOT EXISTS request_inboxes ON friend_requests (receiver)",
        $"""
        CREATE TABLE IF NOT EXISTS friend_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT, in_date TEXT NOT NULL UNIQUE,
            sender INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            receiver INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            content TEXT NOT NULL, is_read INTEGER NOT NULL DEFAULT 0)
        """,
        $"CREATE INDEX IF NOT EXISTS gift_inboxes ON friend_messages (receiver)",
        $"""
        CREATE TABLE IF NOT EXISTS friend_gifts (
            sender INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            receiver INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            day TEXT NOT NULL, PRIMARY KEY (sender, day, receiver))
        """,
        $"""
        CREATE TABLE IF NOT EXISTS friend_request_days (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            day TEXT NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (account, day))
        """,
        $"""
        CREATE TABLE IF NOT EXISTS random_players (
            pool TEXT NOT NULL, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            value REAL NOT NULL, PRIMARY KEY (pool, account))
        """,
    ];

    DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// The day as text, compared only for equality with the stored day columns. The invariant
    /// culture keeps its digits and calendar the same on any machine; another format would no
    /// longer match the rows already stored.
    /// </summary>
    string Today => Now.ToOffset(GameZone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Prepare()
    {
        // Runs in array order, so an index must stand after the table it covers. IF NOT EXISTS
        // makes a repeat harmless, but also means that an edited column list doesn't reach a table
        // that already exists.
        foreach (var table in Tables)
            db.Run(table);
    }

    /// <summary>
    /// Oldest friendship first, with the friend's id settling ties so that the order stays stable.
    /// </summary>
    public List<Entry> Friends(Account account) => db.All($"""
        SELECT in_date, nickname, coalesce(last_login, ''), since FROM friendships
        JOIN accounts ON accounts.id = friend WHERE account = {account.Id} ORDER BY since, friend
        """, ReadEntry);

    /// <summary>
    /// Joins the sender, the other player from the receiver's side; Sent joins the receiver
    /// instead.
    /// </summary>
    public List<Entry> Received(Account account) => db.All($"""
        SELECT in_date, nickname, coalesce(last_login, ''), sent FROM friend_requests
        JOIN accounts ON accounts.id = sender WHERE receiver = {account.Id} ORDER BY sent, sender
        """, ReadEntry);

    public List<Entry> Sent(Account account) => db.All($"""
        SELECT in_date, nickname, coalesce(last_login, ''), sent FROM friend_requests
        JOIN accounts ON accounts.id = receiver WHERE sender = {account.Id} ORDER BY sent, receiver
        """, ReadEntry);

    public long FriendCount(Account account) =>
        db.Number($"SELECT count(*) FROM friendships WHERE account = {account.Id}");

    /// <summary>
    /// Looking up one direction is enough, because Befriend and Unfriend write both.
    /// </summary>
    public bool AreFriends(Account account, Account other) =>
        db.Number($"SELECT count(*) FROM friendships WHERE account = {account.Id} AND friend = {other.Id}") > 0;

    /// <summary>
    /// Direction counts: a request from the second player to the first isn't found here.
    /// </summary>
    public bool HasRequest(Account sender, Account receiver) => db.Number(
        $"SELECT count(*) FROM friend_requests WHERE sender = {sender.Id} AND receiver = {receiver.Id}") > 0;

    /// <summary>
    /// Gives 0 when the day has no row. Removing or accepting a request doesn't lower the count, so
    /// a withdrawn one still counts for its day.
    /// </summary>
    public long RequestsToday(Account account) =>
        db.Number($"SELECT count FROM friend_request_days WHERE account = {account.Id} AND day = {Today}");

    public void AddRequest(Account sender, Account receiver)
    {
        // Throws when the same request is already waiting, by the primary key, and so before the
        // day's count changes. The values go in by position and depend on the column order in
        // Tables.
        db.Run($"INSERT INTO friend_requests VALUES ({sender.Id}, {receiver.Id}, {Now})");
        db.Run($"DELETE FROM friend_request_days WHERE account = {sender.Id} AND day <> {Today}");
        // The first request of a day inserts 1; a later one meets the (account, day) key and adds
        // to it, so three requests leave 3.
        db.Run($"""
            INSERT INTO friend_request_days VALUES ({sender.Id}, {Today}, 1)
            ON CONFLICT DO UPDATE SET count = count + 1
            """);
    }

    /// <summary>False when there was no such request.</summary>
    public bool RemoveRequest(Account sender, Account receiver) =>
        db.Run($"DELETE FROM friend_requests WHERE sender = {sender.Id} AND receiver = {receiver.Id}") > 0;

    /// <summary>Makes the two friends, which answers the requests between them.</summary>
    public void Befriend(Account account, Account other)
    {
        // Either request may be missing, so the results are ignored.
        RemoveRequest(account, other);
        RemoveRequest(other, account);
        // An existing friendship keeps its row and its first date, so befriending twice changes
        // nothing.
        db.Run($"INSERT OR IGNORE INTO friendships VALUES ({account.Id}, {other.Id}, {Now})");
        db.Run($"INSERT OR IGNORE INTO friendships VALUES ({other.Id}, {account.Id}, {Now})");
    }

    /// <summary>False when the two were not friends.</summary>
    public bool Unfriend(Account account, Account other) =>
        db.Run($"""
            DELETE FROM friendships WHERE (account = {account.Id} AND friend = {other.Id})
                OR (account = {other.Id} AND friend = {account.Id})
            """) > 0;

    /// <summary>
    /// The key allows one row for each receiver and day, so this is also the number of players
    /// given to today. Deleting a message leaves its row here and doesn't free a gift.
    /// </summary>
    public long GiftsToday(Account sender) =>
        db.Number($"SELECT count(*) FROM friend_gifts WHERE sender = {sender.Id} AND day = {Today}");

    public bool GaveToday(Account sender, Account receiver) => db.Number($"""
        SELECT count(*) FROM friend_gifts WHERE sender = {sender.Id} AND day = {Today} AND receiver = {receiver.Id}
        """) > 0;

    public void Give(Account sender, Account receiver, string content)
    {
        // The id is the moment of sending, which the receiver's list shows; two gifts never share a millisecond.
        var sent = Now;
        // Compares the same text that the INSERT below stores, since Database stamps a
        // DateTimeOffset with Wire.Stamp too. If the stamps ending in .120 and .121 are taken, a
        // gift sent at .120 gets .122.
        while (db.Number($"SELECT count(*) FROM friend_messages WHERE in_date = {Wire.Stamp(sent)}") > 0)
            sent = sent.AddMilliseconds(1);

        db.Run($"DELETE FROM friend_gifts WHERE sender = {sender.Id} AND day <> {Today}");
        // A second gift to the same receiver on one day breaks the primary key and throws here,
        // before any message is written.
        db.Run($"INSERT INTO friend_gifts VALUES ({sender.Id}, {receiver.Id}, {Today})");
        db.Run($"""
            INSERT INTO friend_messages (in_date, sender, receiver, content)
            VALUES ({sent}, {sender.Id}, {receiver.Id}, {content})
            """);
    }

    /// <summary>
    /// Sorted by the growing id, so the order is that of insertion even if the clock is set back.
    /// Both tables have an in_date: the message's own comes first, then the sender's.
    /// </summary>
    public List<Message> Messages(Account receiver) => db.All($"""
        SELECT m.in_date, s.in_date, coalesce(s.nickname, ''), content, is_read FROM friend_messages m
        JOIN accounts s ON s.id = sender WHERE receiver = {receiver.Id} ORDER BY m.id DESC
        """, ReadMessage);

    /// <summary>One of the receiver's messages, now marked as read; null when there is no such message.</summary>
    public Message? ReadOne(Account receiver, string inDate)
    {
        // SQLite counts a matched row as changed even if it was read before, so reading again
        // still returns the message. Zero means that this receiver has none by that id.
        if (db.Run($"UPDATE friend_messages SET is_read = 1 WHERE receiver = {receiver.Id} AND in_date = {inDate}") == 0)
            return null;

        return db.One($"""
            SELECT m.in_date, s.in_date, coalesce(s.nickname, ''), content, is_read FROM friend_messages m
            JOIN accounts s ON s.id = sender WHERE receiver = {receiver.Id} AND m.in_date = {inDate}
            """, ReadMessage);
    }

    /// <summary>False when the receiver has no such message.</summary>
    public bool Delete(Account receiver, string inDate) =>
        db.Run($"DELETE FROM friend_messages WHERE receiver = {receiver.Id} AND in_date = {inDate}") > 0;

    /// <summary>
    /// A repeat replaces the value, so a player is in a pool once at most and RandomPlayers can't
    /// name them twice.
    /// </summary>
    public void SetRandomValue(string pool, Account account, double value) => db.Run($"""
        INSERT INTO random_players VALUES ({pool}, {account.Id}, {value})
        ON CONFLICT DO UPDATE SET value = excluded.value
        """);

    /// <summary>Other players of the pool who have a nickname, in an order of chance.</summary>
    public List<string> RandomPlayers(string pool, Account account, int count, Random random)
    {
        // The fixed order before the shuffle leaves chance to the given Random alone: the same
        // seed and rows give the same players.
        var all = db.All($"""
            SELECT in_date FROM random_players JOIN accounts ON accounts.id = account
            WHERE pool = {pool} AND account <> {account.Id} AND nickname IS NOT NULL ORDER BY account
            """, row => row.GetString(0));
        // The span is the list's own storage, so the shuffle happens in place; the list must not
        // grow while it is in use.
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all));
        // A pool of 3 asked for 10 gives 3, and an empty one an empty list. A negative count
        // throws.
        return all[..Math.Min(count, all.Count)];
    }

    /// <summary>
    /// Reads by position, so Friends, Received and Sent must select their columns in this order.
    /// The nickname may be null, on which GetString would throw.
    /// </summary>
    static Entry ReadEntry(SqliteDataReader row) =>
        new(row.GetString(0), row[1] as string ?? "", row.GetString(2), row.GetString(3));

    static Message ReadMessage(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt64(4) != 0);

    /// <summary>Another player as a friend list shows them.</summary>
    public sealed record Entry(string InDate, string Nickname, string LastLogin, string CreatedAt);

    /// <summary>
    /// InDate is the key that ReadOne and Delete take, while Sender is the in_date of the sending
    /// account.
    /// </summary>
    public sealed record Message(string InDate, string Sender, string SenderNickname, string Content, bool IsRead);
}
