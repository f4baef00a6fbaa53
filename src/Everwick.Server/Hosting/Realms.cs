namespace Everwick.Server;

/// <summary>
/// The stores of a service. Live is opened at once; Dev and Test, when the operator opened them, only when somebody
/// first asks for them. A realm that the operator didn't open is never made, whoever asks.
/// </summary>
sealed class Realms : IDisposable
{
    readonly ServiceOptions options;
    readonly Dictionary<Realm, Lazy<RealmStore>> stores;

    /// <exception cref="DamagedDatabaseException" />
    public Realms(ServiceOptions options)
    {
        this.options = options;
        stores = Enum.GetValues<Realm>().ToDictionary(
            realm => realm, realm => new Lazy<RealmStore>(() => Open(options, realm)));

        // Damage is reported at the start, where somebody is looking, and not in the middle of a player's boot.
        foreach (var realm in options.HasDevRealms ? (Realm[])[Realm.Dev, Realm.Test] : [])
        {
            if (RealmStore.PathOf(options.Folder, realm) is var path && File.Exists(path))
                Database.Check(path);
        }

        _ = this[Realm.Live];
    }

    /// <exception cref="InvalidOperationException">The operator didn't open the realm.</exception>
    public RealmStore this[Realm realm] => IsOpen(realm)
        ? stores[realm].Value
        : throw new InvalidOperationException($"The {realm} realm is closed.");

    /// <summary>Whether the operator opened the realm: Live always, Dev and Test with the developer console.</summary>
    public bool IsOpen(Realm realm) =>
        realm == Realm.Live || (options.HasDevRealms && realm is Realm.Dev or Realm.Test);

    /// <summary>
    /// Opens a realm for a service that starts, which posts back the tickets of the raids that the last one dropped
    /// as it stopped: a raid that this service runs is never among them.
    /// </summary>
    static RealmStore Open(ServiceOptions options, Realm realm)
    {
        var store = new RealmStore(options.Folder, realm, options.Clock);
        try
        {
            store.Transact(opened => opened.RaidEntries.ReturnLost());
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>The stores that somebody has asked for so far.</summary>
    public IEnumerable<RealmStore> Opened =>
        [.. stores.Values.Where(store => store.IsValueCreated).Select(store => store.Value)];

    public void Dispose()
    {
        foreach (var store in stores.Values.Where(store => store.IsValueCreated))
            store.Value.Dispose();
    }
}
