namespace Everwick.Server;

/// <summary>
/// What chat keeps on the disk: the lines of each channel, bans, reports, and the operator's notices waiting to be
/// sent. A line is acknowledged only once it is here, so a restart loses none that a player saw go out.
/// </summary>
sealed class ChatStore
{
    // The newest lines of a channel are what a joining player is shown; older ones go now and then.
    const int KeptLines = Realtime.HistoryLength * 2;

    readonly Database db;
    readonly TimeProvider clock;

    public ChatStore(Database db, TimeProvider clock)
    {
        (this.db, this.clock) = (db, clock);

        // Chat came after the first databases, which gain its tables when they are next opened.
        db.Run($"""
            CREATE TABLE IF NOT EXISTS chat_lines (
                id INTEGER PRIMARY KEY AUTOINCREMENT, channel TEXT NOT NULL, account INTEGER NOT NULL,
                sender TEXT NOT NULL, nickname TEXT NOT NULL, message TEXT NOT NULL, sent TEXT NOT NULL)
            """);
        db.Run($"CREATE INDEX IF NOT EXISTS chat_history ON chat_lines (channel, id)");
        db.Run($"""
            CREATE TABLE IF NOT EXISTS chat_bans (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, reason TEXT NOT NULL)
            """);
        db.Run($"""
            CREATE TABLE IF NOT EXISTS chat_reports (
                id INTEGER PRIMARY KEY AUTOINCREMENT, reporter INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                reported TEXT NOT NULL, reason TEXT NOT NULL, log TEXT NOT NULL, filed TEXT NOT NULL)
            """);
        db.Run($"""
            CREATE TABLE IF NOT EXISTS chat_notices (
                id INTEGER PRIMARY KEY AUTOINCREMENT, subject TEXT NOT NULL, message TEXT NOT NULL, posted TEXT NOT NULL)
            """);
    }

    DateTimeOffset Now => clock.GetUtcNow();

    public ChatLine Add(string channel, Account sender, string message)
    {
        var sent = Wire.Stamp(Now);
        db.Run($"""
            INSERT INTO chat_lines (channel, account, sender, nickname, message, sent)
            VALUES ({channel}, {sender.Id}, {sender.InDate}, {sender.Nickname}, {message}, {sent})
            """);
        var id = db.Number($"SELECT last_insert_rowid()");
        if (id % Realtime.HistoryLength == 0)
            db.Run($"DELETE FROM chat_lines WHERE channel = {channel} AND id <= {id - KeptLines}");
        return new(id, sender.InDate, sender.Nickname, message, sent);
    }

    /// <summary>The channel's last lines, newest first.</summary>
    public List<ChatLine> History(string channel) => db.All($"""
        SELECT id, sender, nickname, message, sent FROM chat_lines WHERE channel = {channel}
        ORDER BY id DESC LIMIT {Realtime.HistoryLength}
        """, row => new ChatLine(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4)));

    public string? BanOf(long account) => db.Text($"SELECT reason FROM chat_bans WHERE account = {account}");

    public void Ban(long account, string? reason)
    {
        if (reason is null)
            db.Run($"DELETE FROM chat_bans WHERE account = {account}");
        else
            db.Run($"INSERT OR REPLACE INTO chat_bans VALUES ({account}, {reason})");
    }

    public void Report(long reporter, string reported, string reason, string log) => db.Run($"""
        INSERT INTO chat_reports (reporter, reported, reason, log, filed)
        VALUES ({reporter}, {reported}, {reason}, {log}, {Now})
        """);

    /// <summary>The reports, oldest first; a reporter without a nickname yet is named by their id.</summary>
    public List<(string Reporter, string Reported, string Reason, string Log)> Reports() => db.All(
        $"""
        SELECT coalesce(a.nickname, a.in_date), r.reported, r.reason, r.log
        FROM chat_reports r JOIN accounts a ON a.id = r.reporter ORDER BY r.id
        """,
        row => (row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)));

    public void PostNotice(string subject, string message) =>
        db.Run($"INSERT INTO chat_notices (subject, message, posted) VALUES ({subject}, {message}, {Now})");

    /// <summary>The notices after <paramref name="after"/>, oldest first.</summary>
    public List<(long Id, string Subject, string Message)> NoticesAfter(long after) => db.All(
        $"SELECT id, subject, message FROM chat_notices WHERE id > {after} ORDER BY id",
        row => (row.GetInt64(0), row.GetString(1), row.GetString(2)));

    public long LastNotice() => db.Number($"SELECT max(id) FROM chat_notices");

    /// <summary>The newest post's id, so that the hub can tell of the posts that come after it.</summary>
    public long LastPost() => db.Number($"SELECT max(id) FROM posts");

    /// <summary>Posts after <paramref name="after"/>: for one account, or with a null account for everybody.</summary>
    public List<(long Id, long? Account, string Title, string Content)> PostsAfter(long after) => db.All(
        $"SELECT id, account, title, content FROM posts WHERE id > {after} ORDER BY id",
        row => (row.GetInt64(0), row.IsDBNull(1) ? (long?)null : row.GetInt64(1), row.GetString(2), row.GetString(3)));
}
