using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Everwick.Server;

/// <summary>All that one realm keeps. Each piece of work on it happens whole or not at all, and in turn.</summary>
sealed class RealmStore : IDisposable
{
    /// <summary>How many reads may run at once. Each has a connection, and its cache, of its own.</summary>
    const int MaxReaders = 16;

    readonly Lock gate = new();
    readonly List<Job> waiting = [];
    readonly SemaphoreSlim writerCalled = new(0);
    Thread? writer;
    bool isCommitting;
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
        RaidEntries = new(database, Mail, clock);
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

    public RaidEntryStore RaidEntries { get; }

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
    /// Completes once the work is on the disk. Work that arrives while the disk is busy shares one commit.
    /// </summary>
    /// <remarks>
    /// When nothing is being committed, the caller commits its own work at once. Whatever arrives meanwhile is
    /// committed by the realm's writer thread, which completes each caller's task: nobody has to take a turn just to
    /// learn that its work is done, and no caller commits more than the one batch that holds its own work.
    /// </remarks>
    public Task<T> TransactAsync<T>(Func<RealmStore, T> work)
    {
        var job = new Job<T>(this, work);
        bool commitsNow;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            waiting.Add(job);
            commitsNow = !isCommitting;
            isCommitting = true;
        }

        if (commitsNow && CommitWaiting())
            CallWriter();
        return job.Task;
    }

    public T Transact<T>(Func<RealmStore, T> work) => TransactAsync(work).GetAwaiter().GetResult();

    public void Transact(Action<RealmStore> work) => Transact(store =>
    {
        work(store);
        return true;
    });

    public void Dispose()
    {
        lock (gate)
        {
            if (isDisposed)
                return;

            // From now on nothing more is taken, so the last commit under way is the last one.
            isDisposed = true;
        }

        while (IsCommitting())
            Thread.Sleep(1);
        writerCalled.Release();
        writer?.Join();
        // The writing connection goes last, since only the last connection to close puts the journal into the file.
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        database.Dispose();
        writerCalled.Dispose();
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

    bool IsCommitting()
    {
        lock (gate)
            return isCommitting;
    }

    /// <summary>Hands what is waiting to the writer thread, which is started the first time that it is needed.</summary>
    void CallWriter()
    {
        lock (gate)
        {
            if (writer is null)
            {
                writer = new(CommitForOthers) { IsBackground = true, Name = $"{Realm} writer" };
                writer.Start();
            }
        }

        writerCalled.Release();
    }

    /// <summary>Commits what it is handed until nothing is waiting. It is called once more to stop.</summary>
    void CommitForOthers()
    {
        while (true)
        {
            writerCalled.Wait();
            if (!IsCommitting())
                return;

            while (CommitWaiting())
            {
            }
        }
    }

    /// <summary>
    /// Commits all the work that is waiting, in the order that it came. Returns whether more has come meanwhile, which
    /// the committer then still owns; otherwise the next caller commits.
    /// </summary>
    bool CommitWaiting()
    {
        Job[] jobs;
        lock (gate)
        {
            jobs = [.. waiting];
            waiting.Clear();
        }

        try
        {
            // Work done alone needs no savepoint of its own: when it fails, the whole transaction is undone.
            if (jobs is [var alone])
                database.InTransaction(alone.Run);
            else
                database.InTransaction(() =>
                {
                    foreach (var job in jobs)
                        job.Failure = database.Attempt(job.Run);
                });
        }
        catch (Exception error)
        {
            // Nothing was committed, so each caller gets the error, also those whose own work went well.
            foreach (var job in jobs)
                job.Failure = ExceptionDispatchInfo.Capture(error);
        }

        foreach (var job in jobs)
            job.Complete();

        lock (gate)
        {
            isCommitting = waiting.Count > 0;
            return isCommitting;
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

    abstract class Job
    {
        public ExceptionDispatchInfo? Failure { get; set; }

        public abstract void Run();

        public abstract void Complete();
    }

    /// <summary>A caller's work, whose task goes on elsewhere than on the thread that commits.</summary>
    sealed class Job<T>(RealmStore store, Func<RealmStore, T> work) : Job
    {
        readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T result = default!;

        public Task<T> Task => done.Task;

        public override void Run() => result = work(store);

        public override void Complete()
        {
            if (Failure is { } failure)
                done.SetException(failure.SourceException);
            else
                done.SetResult(result);
        }
    }
}
