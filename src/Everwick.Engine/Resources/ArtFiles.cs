namespace Everwick.Engine;

/// <summary>The files in the art folder, by resource path.</summary>
public static class ArtFiles
{
    static string Root { get; } = ContentFolder.PathOf("art");

    public static bool Exists(string file) => File.Exists(Path.Combine(Root, file));

    public static string Read(string file) => File.ReadAllText(Path.Combine(Root, file));

    /// <summary>The resource paths of all files with this extension, in order.</summary>
    public static IEnumerable<string> Paths(string extension) =>
        Directory.EnumerateFiles(Root, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
}
