namespace Everwick.Server;

/// <summary>The stores of a service. Live is opened at once; the others when somebody first asks for them.</summary>
sealed class Realms : IDisposable
{
    readonly Dictionary<Realm, Lazy<RealmStore>> stores;

    /// <exception cref="DamagedDatabaseException" />
    public Realms(ServiceOptions options)
    {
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

    public RealmStore this[Realm realm] => stores[realm].Value;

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
