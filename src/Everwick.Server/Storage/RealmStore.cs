using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Everwick.Server;

/// <summary>All that one realm keeps. Each piece of work on it happens whole or not at all, and in turn.</summary>
sealed class RealmStore : IDisposable
{
    /// <summary>How many reads may run at once. Each has a connection, and its cache, of its own.</summary>
    const int MaxReaders = 16;

    readonly SemaphoreSlim turn = new(1);
    readonly ConcurrentQueue<Job> waiting = new();
    readonly SemaphoreSlim readerTurns = new(MaxReaders);
    readonly ConcurrentBag<RealmStore> idleReaders = [];
    readonly Database database;
    readonly string path;
    readonly TimeProvider clock;
    bool isDisposed;

    public RealmStore(string folder, Realm realm, TimeProvider clock)
        : this(realm, PathOf(folder, realm), Open(folder, realm, clock), clock)
    {
    }

    RealmStore(Realm realm, string path, Database database, TimeProvider clock)
    {
        (Realm, this.path, this.database, this.clock) = (realm, path, database, clock);
        Settings = new(database);
        Accounts = new(database, clock);
        Identities = new(database, clock);
        Rows = new(database, clock);
        Mail = new(database, clock);
        Boards = new(database, clock);
        Orders = new(database, clock);
        Coupons = new(database, clock);
        Chat = new(database, clock);
        Friends = new(database, clock);
        Friends.Prepare();
    }

    public Realm Realm { get; }

    public SettingStore Settings { get; }

    public AccountStore Accounts { get; }

    public IdentityStore Identities { get; }

    public RowStore Rows { get; }

    public MailStore Mail { get; }

    public BoardStore Boards { get; }

    public OrderStore Orders { get; }

    public PasswordGuard Passwords { get; } = new();

    public CouponStore Coupons { get; }

    public ChatStore Chat { get; }

    public FriendStore Friends { get; }

    public static string PathOf(string folder, Realm realm) =>
        Path.Combine(folder, $"{realm.ToString().ToLowerInvariant()}.db");

    /// <summary>
    /// A look at the realm as it was last committed, through stores of its own on a read-only connection, which never
    /// waits for the writer. It lasts until it is disposed.
    /// </summary>
    public async Task<Reading> ReadAsync()
    {
        await readerTurns.WaitAsync().ConfigureAwait(false);
        try
        {
            var reader = idleReaders.TryTake(out var idle) ? idle : new(Realm, path, Database.OpenReader(path), clock);
            reader.database.BeginReading();
            return new(this, reader);
        }
        catch
        {
            readerTurns.Release();
            throw;
        }
    }

    /// <summary>
    /// Returns once the work is on the disk. Work that arrives while the disk is busy shares one commit.
    /// </summary>
    public async Task<T> TransactAsync<T>(Func<RealmStore, T> work)
    {
        T result = default!;
        var job = new Job(() => result = work(this));
        waiting.Enqueue(job);
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!job.IsTaken)
                CommitWaiting();
        }
        finally
        {
            turn.Release();
        }

        job.Failure?.Throw();
        return result;
    }

    public T Transact<T>(Func<RealmStore, T> work) => TransactAsync(work).GetAwaiter().GetResult();

    public void Transact(Action<RealmStore> work) => Transact(store =>
    {
        work(store);
        return true;
    });

    public void Dispose()
    {
        turn.Wait();
        isDisposed = true;
        // The writer goes last, since only the last connection to close puts the journal into the file.
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        database.Dispose();
        turn.Release();
    }

    static Database Open(string folder, Realm realm, TimeProvider clock)
    {
        Directory.CreateDirectory(folder);
        return Database.Open(PathOf(folder, realm), fresh =>
        {
            new SettingStore(fresh).Seed();
            new BoardStore(fresh, clock).Seed(realm);
        });
    }

    void CommitWaiting()
    {
        var jobs = new List<Job>();
        while (waiting.TryDequeue(out var job))
        {
            job.IsTaken = true;
            jobs.Add(job);
        }

        try
        {
            database.InTransaction(() => jobs.ForEach(job => job.Failure = database.Attempt(job.Work)));
        }
        catch (Exception error)
        {
            // Nothing was committed, so each caller gets the error, also those whose own work went well.
            jobs.ForEach(job => job.Failure = ExceptionDispatchInfo.Capture(error));
        }
    }

    /// <summary>A read that is under way. Disposing it gives its connection back.</summary>
    public sealed class Reading(RealmStore realm, RealmStore reader) : IDisposable
    {
        bool isOver;

        public RealmStore Store => reader;

        public void Dispose()
        {
            if (isOver)
                return;

            isOver = true;
            reader.database.EndReading();
            if (realm.isDisposed)
                reader.Dispose();
            else
                realm.idleReaders.Add(reader);
            realm.readerTurns.Release();
        }
    }

    sealed record Job(Action Work)
    {
        public bool IsTaken { get; set; }

        public ExceptionDispatchInfo? Failure { get; set; }
    }
}
