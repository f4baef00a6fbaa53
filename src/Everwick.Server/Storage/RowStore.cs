using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>
/// The players' rows, one for each account and table. Columns are kept apart, so a write merges them.
/// </summary>
sealed class RowStore(Database db, TimeProvider clock)
{
    static readonly ConcurrentDictionary<int, string> Upserts = new();

    static readonly ConcurrentDictionary<int, string> Stamps = new();

    public Row? Find(Account owner, string table) => db.One(
        $"SELECT id, in_date, updated_at, login, size FROM player_rows WHERE account = {owner.Id} AND table_name = {table}",
        ReadRow);

    /// <summary>The account's rows by their tables.</summary>
    public Dictionary<string, Row> AllOf(Account owner)
    {
        var rows = new Dictionary<string, Row>();
        foreach (var (table, row) in db.Each(
            $"SELECT table_name, id, in_date, updated_at, login, size FROM player_rows WHERE account = {owner.Id}",
            row => (row.GetString(0), ReadRow(row, 1))))
            rows[table] = row;
        return rows;
    }

    /// <summary>
    /// The row's columns one by one, each value the JSON of a typed value, read from the file while it is copied.
    /// </summary>
    public IEnumerable<(string Name, Stream Value)> Cells(Row row) => db.Each(
        $"SELECT name, value, rowid FROM cells WHERE row = {row.Id}",
        cell => (cell.GetString(0), cell.GetStream(1)));

    /// <summary>What all the rows of an account keep, in bytes of names and values.</summary>
    public long SizeOf(Account owner) => db.Number($"SELECT sum(size) FROM player_rows WHERE account = {owner.Id}");

    public Row Insert(Account owner, string table)
    {
        var now = Wire.Stamp(clock.GetUtcNow());
        var id = db.Number($"""
            INSERT INTO player_rows (account, table_name, in_date, updated_at, login)
            VALUES ({owner.Id}, {table}, {now}, {now}, {owner.Login}) RETURNING id
            """);
        return new(id, now, now, owner.Login, 0);
    }

    /// <summary>Returns what the row keeps now, in bytes of names and values.</summary>
    public long Merge(Row row, JsonElement columns) => Merge([row], [columns])[0];

    /// <summary>
    /// Merges each row's columns, and returns what each row keeps now, in bytes of names and values. The rows are
    /// stamped, and their sizes set anew, in one statement.
    /// </summary>
    public long[] Merge(Row[] rows, JsonElement[] columns)
    {
        for (var i = 0; i < rows.Length; i++)
            WriteCells(rows[i], columns[i]);

        var stamp = new object[1 + rows.Length];
        stamp[0] = clock.GetUtcNow();
        for (var i = 0; i < rows.Length; i++)
            stamp[1 + i] = rows[i].Id;
        var sizes = new Dictionary<long, long>(rows.Length);
        foreach (var (id, size) in db.Each(
            FormattableStringFactory.Create(StampOf(rows.Length), stamp), row => (row.GetInt64(0), row.GetInt64(1))))
            sizes[id] = size;
        return Array.ConvertAll(rows, row => sizes[row.Id]);
    }

    void WriteCells(Row row, JsonElement columns)
    {
        var cells = new object?[1 + 2 * columns.GetPropertyCount()];
        cells[0] = row.Id;
        var next = 1;
        foreach (var column in columns.EnumerateObject())
        {
            cells[next++] = column.Name;
            cells[next++] = column.Value.GetRawText();
        }

        if (next > 1)
            db.Run(FormattableStringFactory.Create(UpsertOf(next / 2), cells));
    }

    /// <summary>Stamps that many rows and sets their sizes from their cells as they now stand, and tells the sizes.</summary>
    static string StampOf(int rows) => Stamps.GetOrAdd(rows, count =>
        $"UPDATE player_rows SET updated_at = {{0}}, size = {Schema.SizeOfCells("player_rows.id")} "
        + $"WHERE id IN ({string.Join(", ", Enumerable.Range(1, count).Select(i => $"{{{i}}}"))}) RETURNING id, size");

    /// <summary>
    /// Writes that many cells of one row in one statement; a later cell of the same name wins, as it would one by one.
    /// </summary>
    static string UpsertOf(int cells) => Upserts.GetOrAdd(cells, count =>
        $"INSERT INTO cells VALUES {string.Join(", ", Enumerable.Range(0, count).Select(i => $"({{0}}, {{{1 + 2 * i}}}, {{{2 + 2 * i}}})"))} "
        + "ON CONFLICT DO UPDATE SET value = excluded.value");

    public void Delete(Row row) => db.Run($"DELETE FROM player_rows WHERE id = {row.Id}");

    static Row ReadRow(SqliteDataReader row) => ReadRow(row, 0);

    static Row ReadRow(SqliteDataReader row, int first) => new(
        row.GetInt64(first), row.GetString(first + 1), row.GetString(first + 2), row.GetInt64(first + 3),
        row.GetInt64(first + 4));

    /// <summary>
    /// <paramref name="Login"/> is the session that inserted the row; <paramref name="Size"/> is what it kept when it
    /// was read, in bytes of names and values.
    /// </summary>
    public sealed record Row(long Id, string InDate, string UpdatedAt, long Login, long Size);
}
