namespace Everwick.Engine;

partial class Node
{
    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? FindInParents<T>() where T : class => this as T ?? Parent?.FindInParents<T>();

    /// <summary>This node or its first active descendant of a type.</summary>
    public T? Find<T>() where T : class
    {
        if (this is T self)
            return self;

        foreach (var child in children)
        {
            if (child.Active && child.Find<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This node and its descendants of a type, parents first.</summary>
    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeHidden);
        return found;
    }

    /// <summary>The first match of <see cref="FindAll(string)"/>.</summary>
    public Node? Find(string path) => FindAll(path).FirstOrDefault();

    /// <summary>
    /// The active descendants at a path such as "shop/row_2/buy". Each name may lie any depth below the one before it,
    /// so a path names only what tells its object apart and outlasts changes to the layout.
    /// </summary>
    public List<Node> FindAll(string path)
    {
        var found = new List<Node>();
        if (path.Length > 0)
            CollectPath(found, path.Split('/'));

        return found;
    }

    void Collect<T>(List<T> found, bool includeHidden) where T : class
    {
        if (this is T self)
            found.Add(self);

        foreach (var child in children)
        {
            if (child.Active || includeHidden)
                child.Collect(found, includeHidden);
        }
    }

    void CollectPath(List<Node> found, ReadOnlySpan<string> names)
    {
        foreach (var child in children)
        {
            if (!child.Active)
                continue;

            if (!child.Answers(names[0]))
                child.CollectPath(found, names);
            else if (names.Length == 1)
                found.Add(child);
            else
                child.CollectPath(found, names[1..]);
        }
    }

    /// <summary>
    /// A pooled object answers to the last piece of its resource path, and a row "ShopItem_2" to "2".
    /// </summary>
    bool Answers(string wanted)
    {
        var own = Name.AsSpan(Name.LastIndexOf('/') + 1);
        return own.SequenceEqual(wanted) ||
            (wanted is [>= '0' and <= '9', ..] && own[(own.LastIndexOf('_') + 1)..].SequenceEqual(wanted));
    }
}
