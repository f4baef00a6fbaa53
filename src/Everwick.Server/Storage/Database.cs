using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>
/// One connection to a realm's file. Values reach SQL only as parameters: the holes of the given strings.
/// </summary>
sealed class Database : IDisposable
{
    readonly Dictionary<string, SqliteCommand> prepared = [];
    readonly SqliteConnection connection;

    Database(string path, SqliteOpenMode mode)
    {
        connection = new(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
    }

    // A full disk, for one, makes SQLite end the transaction by itself.
    bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Opens the file, creating and seeding it only when there is none at all.</summary>
    /// <exception cref="DamagedDatabaseException" />
    public static Database Open(string path, Action<Database> seed)
    {
        if (File.Exists(path))
            Check(path);
        else
            Create(path, seed);

        var database = new Database(path, SqliteOpenMode.ReadWrite);
        database.RunScript("PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA temp_store = MEMORY;");
        database.Upgrade();
        return database;
    }

    /// <summary>A connection that only reads, and so never waits for the writer: it sees the last commit.</summary>
    public static Database OpenReader(string path)
    {
        var database = new Database(path, SqliteOpenMode.ReadOnly);
        database.RunScript("PRAGMA cache_size = -1024; PRAGMA temp_store = MEMORY;");
        return database;
    }

    /// <summary>Looks a file over without writing to it.</summary>
    /// <exception cref="DamagedDatabaseException" />
    public static void Check(string path)
    {
        try
        {
            using var database = new Database(path, SqliteOpenMode.ReadOnly);
            if (database.One($"PRAGMA integrity_check", row => row.GetString(0)) is var verdict and not "ok")
                throw new DamagedDatabaseException(path, "it fails the integrity check: " + verdict?.Split('\n')[^1]);
            if (database.Number($"PRAGMA user_version") is < 1 or > Schema.Version)
                throw new DamagedDatabaseException(path, "it is empty, or of another version of the game");
        }
        catch (SqliteException error)
        {
            throw new DamagedDatabaseException(path, error.Message);
        }
    }

    /// <summary>Does all of the work or, when it throws, none. Returns once the commit is on the disk.</summary>
    public void InTransaction(Action work)
    {
        Run($"BEGIN IMMEDIATE");
        try
        {
            work();
            Run($"COMMIT");
        }
        catch
        {
            if (IsInTransaction)
                Run($"ROLLBACK");
            throw;
        }
    }

    /// <summary>Starts a read that sees one state of the file throughout, however long it takes.</summary>
    public void BeginReading() => Run($"BEGIN");

    public void EndReading()
    {
        if (IsInTransaction)
            Run($"ROLLBACK");
    }

    /// <summary>
    /// Does a part of a transaction. When it throws, that part alone is undone and the error returned.
    /// </summary>
    public ExceptionDispatchInfo? Attempt(Action work)
    {
        ExceptionDispatchInfo? failure = null;
        Run($"SAVEPOINT attempt");
        try
        {
            work();
        }
        catch (Exception error) when (IsInTransaction)
        {
            Run($"ROLLBACK TO attempt");
            failure = ExceptionDispatchInfo.Capture(error);
        }

        Run($"RELEASE attempt");
        return failure;
    }

    /// <summary>Returns how many rows changed.</summary>
    public int Run(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    /// <summary>The first value of the first row, or 0 when there is none.</summary>
    public long Number(FormattableString sql) => Prepare(sql).ExecuteScalar() as long? ?? 0;

    public string? Text(FormattableString sql) => Prepare(sql).ExecuteScalar() as string;

    public T? One<T>(FormattableString sql, Func<SqliteDataReader, T> read) where T : class? =>
        All(sql, read).FirstOrDefault();

    public List<T> All<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The rows one by one, as they are read.</summary>
    public IEnumerable<T> Each<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        while (reader.Read())
            yield return read(reader);
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    // The file gets its name only when it is whole, so one that exists and is not whole has been damaged since.
    static void Create(string path, Action<Database> seed)
    {
        if (File.Exists(path + "-wal"))
            throw new DamagedDatabaseException(path, "it is missing, though its journal is still there");

        var draft = $"{path}.{Environment.ProcessId}.new";
        File.WriteAllBytes(draft, []);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        using (var database = new Database(draft, SqliteOpenMode.ReadWrite))
        {
            database.RunScript($"PRAGMA journal_mode = MEMORY; BEGIN; {Schema.Tables}");
            seed(database);
            database.RunScript($"PRAGMA user_version = {Schema.Version}; COMMIT; PRAGMA journal_mode = WAL;");
        }

        File.Move(draft, path);
    }

    /// <summary>Brings a file of an earlier version of the service up to this one, all at once.</summary>
    void Upgrade()
    {
        var version = (int)Number($"PRAGMA user_version");
        if (version == Schema.Version)
            return;

        InTransaction(() =>
        {
            foreach (var step in Schema.Upgrades.Skip(version - 1))
                RunScript(step);
            RunScript($"PRAGMA user_version = {Schema.Version}");
        });
    }

    void RunScript(string script)
    {
        using var command = new SqliteCommand(script, connection);
        command.ExecuteNonQuery();
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}").ToArray();
            prepared[sql.Format] = command = new(string.Format(sql.Format, [.. names]), connection);
            foreach (var name in names)
                command.Parameters.AddWithValue(name, null);
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters[i].Value = sql.GetArgument(i) switch
            {
                null => DBNull.Value,
                DateTimeOffset time => Wire.Stamp(time),
                var value => value,
            };
        return command;
    }
}
