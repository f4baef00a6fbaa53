using System.Collections.Concurrent;
using System.Reflection.PortableExecutable;

namespace Everwick.Engine;

/// <summary>
/// The game's typeface; then the faces shipped for Korean, Japanese and Chinese, whose glyphs are cut down to the
/// game's own texts; then the system's, for what players type.
/// </summary>
static class Typefaces
{
    const string FileInPack = "Inter-Bold.ttf";
    const float MeasuringSize = 256;

    static readonly Lazy<SKTypeface> Main = new(LoadMain);
    static readonly Lazy<(string Script, SKTypeface Face)[]> Shipped = new(LoadShipped);
    static readonly ConcurrentDictionary<(int CodePoint, string? Script), Glyph> Glyphs = new();

    /// <summary>The script of the shipped faces that go first, where two of them draw the same character.</summary>
    static string? PreferredScript => World.Bound?.TryGet<TextScript>()?.Name;

    /// <summary>Reads the game's own face now, rather than when the first letter is measured.</summary>
    public static void LoadMainFace() => _ = Main.Value;

    public static Glyph Find(int codePoint) => Glyphs.GetOrAdd((codePoint, PreferredScript), Measure);

    /// <summary>The width at size 1 of the widest of the ten digits, which even figures all take.</summary>
    public static float FigureAdvance => figureAdvance.Value;

    static readonly Lazy<float> figureAdvance = new(() =>
    {
        var widest = 0f;
        for (var digit = '0'; digit <= '9'; digit++)
            widest = Math.Max(widest, Find(digit).Advance);

        return widest;
    });

    /// <summary>Whether a shipped face of the game, and not the system, draws the character.</summary>
    public static bool IsShipped(int codePoint)
    {
        using var font = CreateFont(Main.Value, MeasuringSize);
        return font.ContainsGlyph(codePoint) || Array.Exists(Shipped.Value, shipped => Has(shipped.Face, codePoint));
    }

    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    static Glyph Measure((int CodePoint, string? Script) key)
    {
        var (codePoint, script) = key;
        var shown = codePoint < ' ' ? ' ' : codePoint;
        using var font = CreateFont(Main.Value, MeasuringSize);
        var ours = true;
        if (!font.ContainsGlyph(shown))
        {
            var faces = Shipped.Value;
            var face = Array.Find(faces, shipped => shipped.Script == script && Has(shipped.Face, shown)).Face
                ?? Array.Find(faces, shipped => Has(shipped.Face, shown)).Face;
            ours = face is not null;
            face ??= SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, shown);
            if (face is not null)
                font.Typeface = face;
        }

        var id = font.GetGlyph(shown);
        var advance = codePoint == '\n' ? 0 : font.GetGlyphWidths([id])[0] / MeasuringSize;
        return new(font.Typeface, id, advance, ours);
    }

    static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    /// <summary>The shipped faces are named for their script: "cjk-kr.otf" and so on.</summary>
    static (string, SKTypeface)[] LoadShipped()
    {
        var folder = ContentFolder.PathOf("fonts");
        if (!Directory.Exists(folder))
            return [];

        return
        [
            .. Directory.GetFiles(folder, "cjk-*.otf").Order(StringComparer.Ordinal).Select(path =>
                (Path.GetFileNameWithoutExtension(path)["cjk-".Length..], SKTypeface.FromFile(path))),
        ];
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
    /// <param name="IsShipped">Whether a face of the game's own draws it, and not the system's.</param>
    public readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance, bool IsShipped);
}
