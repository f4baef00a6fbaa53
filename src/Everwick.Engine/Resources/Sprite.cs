using System.Collections.Concurrent;

namespace Everwick.Engine;

/// <summary>
/// A vector picture: an SVG file of the art folder, or one named group of it. Nothing is parsed until it is measured
/// or drawn. Sprites never change, so all worlds share them.
/// </summary>
public sealed class Sprite
{
    static readonly ConcurrentDictionary<string, Sprite?> Files = new();

    readonly SvgFile file;
    readonly string? groupId;
    readonly Lazy<SKPicture> picture;
    readonly ConcurrentDictionary<string, Sprite> groups = new(concurrencyLevel: 1, capacity: 0);

    Sprite(string path, SvgFile file, string? groupId)
    {
        (Path, this.file, this.groupId) = (path, file, groupId);
        picture = new(() => file.Record(groupId));
    }

    /// <summary>The resource path, such as "Graphic/Cost/Gold".</summary>
    public string Path { get; }

    /// <summary>In the SVG's own coordinates: a file's view box, or what a group covers.</summary>
    public SKRect Bounds => groupId is null ? file.ViewBox : Picture.CullRect;

    public Vector2 Size => new(Bounds.Width, Bounds.Height);

    /// <summary>The drawing, in the SVG's own coordinates.</summary>
    public SKPicture Picture => picture.Value;

    /// <summary>Whether the drawing has been made, or failed to be.</summary>
    public bool IsRecorded => picture.IsValueCreated;

    /// <summary>The file's markup, for what reads more of it than the drawing.</summary>
    public System.Xml.Linq.XElement Markup => file.Root;

    /// <summary>The sprite at a resource path. A missing one is logged as an error; an empty path means none.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        var sprite = TryLoad(path);
        if (sprite is null)
            Log.Error($"There is no sprite \"{path}\".");

        return sprite;
    }

    public static Sprite? TryLoad(string path) => Files.GetOrAdd(path, static path =>
    {
        var fileName = ContentFolder.PathOf($"art/{path}.svg");
        return !path.Contains("..") && File.Exists(fileName) ? new(path, new SvgFile(fileName), null) : null;
    });

    /// <summary>The element with this id drawn alone, where it stands in the file.</summary>
    public Sprite Group(string id) =>
        groups.GetOrAdd(id, static (id, whole) => new($"{whole.Path}#{id}", whole.file, id), this);

    public override string ToString() => Path;
}
