using System.Collections;
using R3;

namespace Everwick.Game;

/// <summary>A map that tells which key was added or replaced. It keeps its keys in the order they came.</summary>
public sealed class ObservableMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    readonly Dictionary<TKey, TValue> entries = [];
    readonly Subject<TKey> changed = new();

    public Observable<TKey> Changed => changed;

    public TValue this[TKey key]
    {
        get => entries[key];
        set
        {
            entries[key] = value;
            changed.OnNext(key);
        }
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public TValue? GetValueOrDefault(TKey key) => entries.GetValueOrDefault(key);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
