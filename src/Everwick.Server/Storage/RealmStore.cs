namespace Everwick.Server;

/// <summary>All that one realm keeps. Work on it takes turns, each piece in a transaction of its own.</summary>
sealed class RealmStore : IDisposable
{
    readonly SemaphoreSlim turn = new(1);
    readonly Database database;

    public RealmStore(string folder, Realm realm, TimeProvider clock)
    {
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
    }

    public SettingStore Settings { get; }

    public AccountStore Accounts { get; }

    public IdentityStore Identities { get; }

    public RowStore Rows { get; }

    public MailStore Mail { get; }

    public BoardStore Boards { get; }

    public OrderStore Orders { get; }

    public static string PathOf(string folder, Realm realm) =>
        Path.Combine(folder, $"{realm.ToString().ToLowerInvariant()}.db");

    public async Task<T> TransactAsync<T>(Func<RealmStore, T> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        return FinishTurn(work);
    }

    public T Transact<T>(Func<RealmStore, T> work)
    {
        turn.Wait();
        return FinishTurn(work);
    }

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

    T FinishTurn<T>(Func<RealmStore, T> work)
    {
        try
        {
            return database.InTransaction(() => work(this));
        }
        finally
        {
            turn.Release();
        }
    }
}
