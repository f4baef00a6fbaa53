using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>One connection to a realm's file. Values reach SQL only as parameters: the holes of the given strings.</summary>
sealed class Database : IDisposable
{
    readonly Dictionary<string, SqliteCommand> prepared = [];
    readonly SqliteConnection connection;

    Database(string path, SqliteOpenMode mode)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
    }

    /// <summary>Opens the file, creating and seeding it only when there is none at all.</summary>
    /// <exception cref="DamagedDatabaseException" />
    public static Database Open(string path, Action<Database> seed)
    {
        if (File.Exists(path))
            Check(path);
        else
            Create(path, seed);

        var database = new Database(path, SqliteOpenMode.ReadWrite);
        database.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;");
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
            if (database.Number($"PRAGMA user_version") != Schema.Version)
                throw new DamagedDatabaseException(path, "it is empty, or of another version of the game");
        }
        catch (SqliteException error)
        {
            throw new DamagedDatabaseException(path, error.Message);
        }
    }

    /// <summary>Does all of the work or, when it throws, none. Returns once the commit is on the disk.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        Run($"BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Run($"COMMIT");
            return result;
        }
        catch
        {
            // A full disk, for one, makes SQLite roll back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Run($"ROLLBACK");
            throw;
        }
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
