using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Everwick.Server;

/// <summary>All that one realm keeps. Each piece of work on it happens whole or not at all, and in turn.</summary>
sealed class RealmStore : IDisposable
{
    readonly SemaphoreSlim turn = new(1);
    readonly ConcurrentQueue<Job> waiting = new();
    readonly Database database;

    public RealmStore(string folder, Realm realm, TimeProvider clock)
    {
        Realm = realm;
        Directory.CreateDirectory(folder);
        database = Database.Open(PathOf(folder, realm), fresh =>
        {
            new SettingStore(fresh).Seed();
            new BoardStore(fresh, clock).Seed(realm);
        });
        Settings = new(database);
        Accounts = new(database, clock);
        Identities = new(database, clock);
        Rows = new(database, clock);
        Mail = new(database, clock);
        Boards = new(database, clock);
        Orders = new(database, clock);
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

    public FriendStore Friends { get; }

    public static string PathOf(string folder, Realm realm) =>
        Path.Combine(folder, $"{realm.ToString().ToLowerInvariant()}.db");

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
        database.Dispose();
        turn.Release();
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

    sealed record Job(Action Work)
    {
        public bool IsTaken { get; set; }

        public ExceptionDispatchInfo? Failure { get; set; }
    }
}
