using System.Collections.Concurrent;

namespace Everwick.Engine;

/// <summary>The bones, clips and skins of a ".figure" file. Immutable, and shared by all who wear it.</summary>
public sealed class SkeletonData
{
    const string Extension = ".figure";

    static readonly ConcurrentDictionary<string, SkeletonData> Loaded = new();

    readonly Dictionary<string, Clip> clipsByName;
    readonly Dictionary<string, Skin> skins;

    internal SkeletonData(string path, Bone[] bones, int[] parents, Clip[] clips, Dictionary<string, Skin> skins)
    {
        Path = path;
        Bones = bones;
        Parents = parents;
        Clips = clips;
        this.skins = skins;
        clipsByName = clips.ToDictionary(clip => clip.Name);
        ParentsFirst = [.. Enumerable.Range(0, bones.Length).OrderBy(Depth)];
        KeepsItsAngle = new bool[bones.Length];
        foreach (var i in ParentsFirst)
            KeepsItsAngle[i] = !clips.Any(clip => clip.Turns(i)) && (parents[i] < 0 || KeepsItsAngle[parents[i]]);

        int Depth(int bone) => parents[bone] < 0 ? 0 : 1 + Depth(parents[bone]);
    }

    public string Path { get; }

    public IReadOnlyList<Clip> Clips { get; }

    public IReadOnlyCollection<Skin> Skins => skins.Values;

    /// <summary>The box around the whole figure, in SVG pixels from its feet (y grows downwards).</summary>
    public SKRect Frame { get; internal init; }

    /// <summary>The box around its face.</summary>
    public SKRect Portrait { get; internal init; }

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    internal float Blend { get; init; }

    internal Bone[] Bones { get; }

    internal int[] Parents { get; }

    internal int[] ParentsFirst { get; }

    /// <summary>By bone: whether no clip turns it or any bone that it hangs from.</summary>
    internal bool[] KeepsItsAngle { get; }

    /// <summary>Every picture that it can show.</summary>
    public IEnumerable<Sprite> Pictures =>
        Bones.Select(bone => bone.Picture).Concat(Skins.SelectMany(skin => skin.Pictures.Values))
            .OfType<Sprite>().Distinct();

    /// <summary>The paths of all figures in the content, such as "Figures/hero".</summary>
    public static IEnumerable<string> All => ArtFiles.Paths(Extension);

    public static bool Exists(string path) => ArtFiles.Exists(path + Extension);

    public static SkeletonData Load(string path) => Loaded.GetOrAdd(path, static path => Read(path, ArtFiles.Read));

    internal static SkeletonData Read(string path, Func<string, string> readFile) =>
        new FigureReader(readFile).Read(path, path + Extension);

    public Clip? FindClip(string name) => clipsByName.GetValueOrDefault(name);

    public Clip GetClip(string name) =>
        FindClip(name) ?? throw new ArgumentException($"{Path} has no clip '{name}'.", nameof(name));

    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);
}
