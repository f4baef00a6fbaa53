namespace Everwick.Engine;

/// <summary>Functions that build fresh object trees, filed under resource paths.</summary>
public sealed class Templates
{
    readonly Dictionary<string, Func<Node>> byPath = [];
    readonly List<(string Folder, Func<string, Func<Node>?> Resolve)> folders = [];

    public void Register(string path, Func<Node> build) => byPath[path] = build;

    /// <summary>Serves a family of templates: <paramref name="resolve"/> gets the name after the folder.</summary>
    public void RegisterFolder(string folder, Func<string, Func<Node>?> resolve) => folders.Add((folder, resolve));

    public Func<Node>? Load(string path)
    {
        if (byPath.TryGetValue(path, out var known))
            return known;

        foreach (var (folder, resolve) in folders)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal) && resolve(path[folder.Length..]) is { } build)
                return byPath[path] = build;
        }

        return null;
    }

    /// <summary>Builds a copy, which is not in the tree yet.</summary>
    public T Create<T>(string path) where T : Node =>
        (T)(Load(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\"."))();
}
