using System.Collections.Concurrent;
using System.Reflection.PortableExecutable;

namespace Everwick.Engine;

/// <summary>The game's typeface, and the system's for the characters that it lacks.</summary>
static class Typefaces
{
    const string FileInPack = "Inter-Bold.ttf";
    const float MeasuringSize = 256;

    static readonly Lazy<SKTypeface> Main = new(LoadMain);
    static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();

    public static Glyph Find(int codePoint) => Glyphs.GetOrAdd(codePoint, Measure);

    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    static Glyph Measure(int codePoint)
    {
        var shown = codePoint < ' ' ? ' ' : codePoint;
        using var font = CreateFont(Main.Value, MeasuringSize);
        if (!font.ContainsGlyph(shown) &&
            SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, shown) is { } fallback)
        {
            font.Typeface = fallback;
        }

        var id = font.GetGlyph(shown);
        return new(font.Typeface, id, codePoint == '\n' ? 0 : font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <summary>
    /// The pack is a library whose one resource holds an index (name, offset, size) and then the files.
    /// </summary>
    static SKTypeface LoadMain()
    {
        using var pack = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, "fonts", "Inter.pack")));
        var resources = pack.PEHeaders.CorHeader!.ResourcesDirectory;
        var bytes =
            pack.GetSectionData(resources.RelativeVirtualAddress).GetContent(sizeof(int), resources.Size - sizeof(int));

        using var index = new BinaryReader(new MemoryStream([.. bytes]));
        var filesStart = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (name.EndsWith(FileInPack, StringComparison.Ordinal))
                return SKTypeface.FromData(SKData.CreateCopy(bytes.AsSpan(filesStart + offset, size)));
        }

        throw new InvalidDataException($"The font pack has no {FileInPack}.");
    }

    /// <param name="Advance">Its width at size 1.</param>
    public readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
}
