namespace Everwick.Game;

/// <summary>Hands out copies of templates and takes them back, oldest first. Objects are filed by their name.</summary>
public sealed class ObjectPooler<T>(string prePath = "") where T : Node
{
    readonly Dictionary<string, Queue<T>> idle = [];
    readonly Dictionary<string, string> keys = [];

    /// <summary>An object at the scene's root and origin.</summary>
    public T Get(string name) => Get(name, null, Vector2.One, Vector2.Zero, relativeLocal: false);

    /// <summary>An idle object, left where it was, or a new one under <paramref name="parent"/>.</summary>
    public T Get(string name, Node? parent)
    {
        var item = Take(name) ?? Make(name, parent);
        item.Active = true;
        return item;
    }

    public T Get(string name, Node? parent, Vector2 scale, Vector2 position, bool relativeLocal)
    {
        var item = Take(name) ?? Make(name, parent);
        item.SetParent(parent);
        item.Scale = scale;
        if (relativeLocal)
            item.Position = position;
        else
            item.WorldPosition = position;

        item.Active = true;
        return item;
    }

    /// <summary>A task that delivers the object in the next step.</summary>
    public IEnumerator<Wait> GetASync(
        string name, Node? parent, Vector2 scale, Vector2 position, bool relativeLocal, Action<T>? callback)
    {
        yield return Wait.NextFrame;
        var item = Get(name, parent, scale, position, relativeLocal);
        callback?.Invoke(item);
    }

    /// <summary>Files an object that its owner has hidden.</summary>
    public void Put(T item)
    {
        if (!idle.TryGetValue(item.Name, out var queue))
            idle[item.Name] = queue = [];

        queue.Enqueue(item);
    }

    public void PreLoad(string name, int num, Node? parent)
    {
        for (var i = 0; i < num; i++)
            Put(Make(name, parent));
    }

    /// <summary>Destroys the idle objects; those handed out are untouched.</summary>
    public void Clear()
    {
        foreach (var item in idle.Values.SelectMany(queue => queue).ToList())
            item.Destroy();

        idle.Clear();
    }

    public bool Has(string name) => idle.ContainsKey(KeyOf(name));

    /// <summary>The number of keys, not of objects.</summary>
    public int Count() => idle.Count;

    /// <summary>Takes the oldest idle object under a whole key, and forgets the key with its last object.</summary>
    public T? GetRemove(string key)
    {
        if (!idle.TryGetValue(key, out var queue) || !queue.TryDequeue(out var item))
            return null;

        if (queue.Count == 0)
            idle.Remove(key);

        return item;
    }

    T? Take(string name)
    {
        if (!idle.TryGetValue(KeyOf(name), out var queue))
            return null;

        // An idle object goes down with whatever it was left under.
        while (queue.TryDequeue(out var item))
        {
            if (!item.IsDestroyed)
                return item;
        }

        return null;
    }

    T Make(string name, Node? parent)
    {
        var key = KeyOf(name);
        return (parent ?? World.Current.Scene).Add(World.Current.Templates.Create<T>(key).Named(key).Hidden());
    }

    string KeyOf(string name) => keys.TryGetValue(name, out var key) ? key : keys[name] = prePath + name;
}
