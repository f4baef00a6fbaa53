namespace Everwick.Engine;

/// <summary>The scores of a folder, by resource path. It keeps no samples, and any thread may use it.</summary>
public sealed class SoundLibrary
{
    const string Extension = ".score";

    readonly Dictionary<string, Patch> patches;
    readonly Dictionary<string, string> files;

    public SoundLibrary() : this(ContentFolder.PathOf("sound"))
    {
    }

    public SoundLibrary(string folder)
    {
        patches = ScoreReader.ReadPatches(Path.Combine(folder, "instruments.patches"));
        files = Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).ToDictionary(
            file => "Sounds/" + Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'));
    }

    public IEnumerable<string> Music => Under("Sounds/BGM/");

    public IEnumerable<string> Effects => Under("Sounds/Effect/");

    public bool Contains(string path) => files.ContainsKey(path);

    /// <summary>Slow: a music loop takes the better part of a second.</summary>
    /// <exception cref="InvalidDataException">The score has a mistake; the message says where.</exception>
    public SoundClip Render(string path) => Synthesizer.Render(ScoreReader.Read(files[path], patches));

    IEnumerable<string> Under(string prefix) =>
        files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
