namespace Everwick.Engine;

/// <summary>Pictures that replace those of some of a figure's parts. Parts it doesn't name keep their own.</summary>
public sealed class Skin
{
    readonly Dictionary<string, Sprite?> pictures;

    internal Skin(string name, Dictionary<string, Sprite?> pictures)
    {
        Name = name;
        this.pictures = pictures;
    }

    public string Name { get; }

    /// <summary>By part name; null takes the part off.</summary>
    public IReadOnlyDictionary<string, Sprite?> Pictures => pictures;

    /// <summary>A new skin made of several. Later ones win, and missing ones are skipped.</summary>
    public static Skin Merge(string name, params ReadOnlySpan<Skin?> skins)
    {
        var merged = new Dictionary<string, Sprite?>();
        foreach (var skin in skins)
        {
            foreach (var (part, picture) in skin?.pictures ?? [])
                merged[part] = picture;
        }

        return new Skin(name, merged);
    }
}
