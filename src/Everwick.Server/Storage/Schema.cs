/*
 * Holds the SQL that builds a realm's file in two ways: Tables lays out a new one at once, while
 * Upgrades brings an older one forward a version at a time. Both must end in the same layout, so a
 * change to Tables needs a new step in Upgrades and a higher Version too. RaidEntries is one text
 * used by both, and SizeOfCells serves an upgrade as well as RowStore, which sets a row's size
 * with it after each merge.
 */
namespace Everwick.Server;

/// <summary>
/// The layout of a realm's database. Times are ISO 8601 texts in UTC; tokens and passwords are hashes.
/// </summary>
static class Schema
{
    /// <summary>
    /// One more than the number of steps in Upgrades, as the first step starts from version 1:
    /// three steps lead to 4. A file at version 2 still needs the steps at index 1 and 2, which add
    /// the size column and then raid_entries. The place of a step tells which version it starts
    /// from, so a new one goes at the end.
    /// </summary>
    public const int Version = 4;

    /// <summary>What turns a file of each earlier version into one of the next, starting at version 1.</summary>
    public static readonly string[] Upgrades =
    [
        """
        ALTER TABLE accounts ADD COLUMN refresh_expires TEXT;
        ALTER TABLE accounts ADD COLUMN previous_refresh TEXT;
        ALTER TABLE accounts ADD COLUMN previous_expires TEXT;
        CREATE UNIQUE INDEX previous_refreshes ON accounts (previous_refresh);
        UPDATE accounts SET refresh_expires = strftime('%Y-%m-%dT%H:%M:%fZ', 'now', '+30 days')
            WHERE refresh_token IS NOT NULL;
        """,
        $"""
        ALTER TABLE player_rows ADD COLUMN size INTEGER NOT NULL DEFAULT 0;
        UPDATE player_rows SET size = {SizeOfCells("player_rows.id")};
        """,
        RaidEntries,
    ];

    /// <summary>The raids that players are in, each holding the ticket that its player paid to enter.</summary>
    const string RaidEntries = """
        CREATE TABLE raid_entries (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, game TEXT NOT NULL, entered TEXT NOT NULL,
            PRIMARY KEY (account, game));
        """;

    /// <summary>
    /// What a row keeps: the bytes of its cells' names and values. A row keeps this in its <c>size</c>, which every
    /// write of its cells sets anew in the same transaction.
    /// </summary>
    public static string SizeOfCells(string row) =>
        $"(SELECT coalesce(sum(octet_length(name) + octet_length(value)), 0) FROM cells WHERE row = {row})";

    /// <summary>
    /// SettingStore and RowStore insert into settings and cells without naming columns, so the
    /// order of those columns must stay. The key of cells on row and name is what lets a second
    /// write of a name replace its value instead of adding a cell. RowStore deletes only from
    /// player_rows and leaves the cells to the cascade, which SQLite follows only on connections
    /// with foreign keys switched on. UNIQUE columns that may be null, such as guest_id, take any
    /// number of nulls. RaidEntries is joined on without a line break, so the statement before it
    /// must keep its semicolon.
    /// </summary>
    public const string Tables = """
        CREATE TABLE settings (name TEXT PRIMARY KEY, value TEXT NOT NULL);

        CREATE TABLE identities (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password TEXT NOT NULL,
            token TEXT UNIQUE, token_expires TEXT);

        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, gamer_id TEXT NOT NULL UNIQUE, in_date TEXT NOT NULL UNIQUE,
            nickname TEXT UNIQUE COLLATE NOCASE, device TEXT NOT NULL, push_token TEXT,
            guest_id TEXT UNIQUE, guest_password TEXT, identity INTEGER UNIQUE REFERENCES identities,
            logins INTEGER NOT NULL DEFAULT 0, last_login TEXT,
            access_token TEXT UNIQUE, access_expires TEXT, refresh_token TEXT UNIQUE, refresh_expires TEXT,
            previous_refresh TEXT UNIQUE, previous_expires TEXT,
            blocked_for TEXT, exempt INTEGER NOT NULL DEFAULT 0, developer INTEGER NOT NULL DEFAULT 0, delete_at TEXT);
        CREATE INDEX withdrawals ON accounts (delete_at) WHERE delete_at IS NOT NULL;

        CREATE TABLE player_rows (
            id INTEGER PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            table_name TEXT NOT NULL, in_date TEXT NOT NULL, updated_at TEXT NOT NULL, login INTEGER NOT NULL,
            size INTEGER NOT NULL DEFAULT 0, UNIQUE (account, table_name));
        CREATE TABLE cells (
            row INTEGER NOT NULL REFERENCES player_rows ON DELETE CASCADE, name TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (row, name));

        CREATE TABLE posts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, kind INTEGER NOT NULL,
            account INTEGER REFERENCES accounts ON DELETE CASCADE,
            title TEXT NOT NULL, content TEXT NOT NULL, items TEXT NOT NULL, sent TEXT NOT NULL, expires TEXT NOT NULL);
        CREATE INDEX mailboxes ON posts (account);
        CREATE TABLE claims (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            post INTEGER NOT NULL REFERENCES posts ON DELETE CASCADE,
            login INTEGER NOT NULL, delivered INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (account, post));
        CREATE TABLE notices (
            id INTEGER PRIMARY KEY AUTOINCREMENT, title TEXT NOT NULL, content TEXT NOT NULL, posted TEXT NOT NULL);

        CREATE TABLE boards (id TEXT PRIMARY KEY, score_column TEXT NOT NULL, period INTEGER NOT NULL, ends TEXT);
        CREATE TABLE bands (
            board TEXT NOT NULL REFERENCES boards, first INTEGER NOT NULL, last INTEGER NOT NULL,
            gems INTEGER NOT NULL);
        CREATE TABLE scores (
            board TEXT NOT NULL REFERENCES boards, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            score REAL NOT NULL, guest_name TEXT NOT NULL, reached TEXT NOT NULL, PRIMARY KEY (board, account));

        CREATE TABLE orders (
            id TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            product TEXT NOT NULL, placed TEXT NOT NULL,
            delivered INTEGER NOT NULL DEFAULT 0, closed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX order_books ON orders (account);
        """ + RaidEntries;
}
