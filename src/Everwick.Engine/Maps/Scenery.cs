using System.Collections.Concurrent;

namespace Everwick.Engine;

/// <summary>
/// What a ".map" file paints: a sky, a ground and layers of sprites, in picture space with the horizon at y = 0.
/// It has no edges, so no camera can see past it.
/// </summary>
public sealed class Scenery
{
    const string Extension = ".map";
    const float SkyDepth = 840;
    const float GroundDepth = 1900;

    static readonly ConcurrentDictionary<string, Scenery> Loaded = new();

    /// <summary>Where the sky is painted: a little past the horizon, so that no seam shows under the ground.</summary>
    static readonly SKRect Sky = new(-1e9f, -1e9f, 1e9f, 8);

    readonly List<SceneryLayer> far = [];
    readonly List<SceneryLayer> near = [];
    readonly Color[] sky = [];
    readonly Color[] ground = [];
    readonly int stillLayers;
    readonly Action<Painter, SKRect> paintStill;
    readonly Action<Painter, SKRect> paintSky;
    readonly Lazy<SKRect> stillArea;

    Scenery(string path)
    {
        var (script, art) = (new ArtScript(path + Extension, ArtFiles.Read(path + Extension)), path);
        while (script.NextStatement())
        {
            switch (script.Word())
            {
                case "art": art = script.Word(); break;
                case "sky": sky = ReadColours(script); break;
                case "ground": ground = ReadColours(script); break;
                case "put": (ground is [] ? far : near).Add(new SceneryLayer(script, art, near.Count * 37)); break;
                case var word: throw script.Error($"unknown statement '{word}'");
            }
        }

        if (sky is [] || ground is [])
            throw script.Error("a map needs a sky and a ground");

        stillLayers = near.TakeWhile(layer => layer.IsStill).Count();
        paintStill = PaintStill;
        stillArea = new(() => new(-1e9f, near[..stillLayers].Select(layer => layer.Top()).Append(0).Min(), 1e9f, 1e9f));
        paintSky = (painter, area) => Wash(painter, area, sky, -SkyDepth, 0);
    }

    /// <summary>The paths of all maps in the content, such as "Maps/Duskwood".</summary>
    public static IEnumerable<string> All => ArtFiles.Paths(Extension);

    public IEnumerable<Sprite> Pictures => far.Concat(near).Select(layer => layer.Picture).Distinct();

    public static bool Exists(string path) => ArtFiles.Exists(path + Extension);

    public static Scenery Load(string path) => Loaded.GetOrAdd(path, static path => new Scenery(path));

    /// <summary>Paints what is in view. <paramref name="seconds"/> moves the clouds and the fireflies.</summary>
    /// <param name="shade">Laid over all of it, as a rectangle of it drawn over it would.</param>
    public void Draw(Painter painter, double seconds, Color shade = default)
    {
        if (shade.A == 0)
        {
            DrawAll(painter, seconds, shade);
            return;
        }

        // The sky and the ground leave no pixel of the view clear, so the shade can be laid on everything as it is
        // drawn, each layer over one that has it already, rather than drawn over the whole view once more.
        using var laid = painter.Shaded(shade);
        DrawAll(painter, seconds, shade);
    }

    void DrawAll(Painter painter, double seconds, Color shade)
    {
        var view = painter.VisibleArea;
        if (view.Top < 0)
        {
            // The sky changes only with height, so it is kept as a picture too, and the far layers move over it.
            painter.Still(sky, paintSky, Sky, shade);
            foreach (var layer in far)
                layer.Draw(painter, view, seconds);
        }

        // The ground and what stands still on it are kept as one picture, and only the rest is drawn afresh. Above
        // what stands tallest, the picture would be clear, and a clear pixel costs as much to draw as any other.
        painter.Still(this, paintStill, stillArea.Value, shade);
        for (var i = stillLayers; i < near.Count; i++)
            near[i].Draw(painter, view, seconds);
    }

    void PaintStill(Painter painter, SKRect area)
    {
        Wash(painter, area with { Top = 0 }, ground, 0, GroundDepth);
        for (var i = 0; i < stillLayers; i++)
            near[i].Draw(painter, area, 0);
    }

    static Color[] ReadColours(ArtScript script)
    {
        List<Color> colours = [script.Colour(), script.Colour()];
        while (script.HasWord)
            colours.Add(script.Colour());
        return [.. colours];
    }

    /// <summary>Fills an area with colours that run from one height to another and stay plain beyond.</summary>
    static void Wash(Painter painter, SKRect area, Color[] colours, float from, float to)
    {
        // Each band reaches a little under the next, so that no seam shows at any zoom.
        const float Overlap = 6;
        if (area.Top < from)
            painter.Rect(area with { Bottom = from + Overlap }, colours[0]);

        var band = (to - from) / (colours.Length - 1);
        for (var i = 1; i < colours.Length; i++)
        {
            var strip = area with { Top = from + band * (i - 1), Bottom = from + band * i + Overlap };
            painter.VerticalGradient(strip, colours[i - 1], colours[i]);
        }

        if (area.Bottom > to)
            painter.Rect(area with { Top = to }, colours[^1]);
    }
}
