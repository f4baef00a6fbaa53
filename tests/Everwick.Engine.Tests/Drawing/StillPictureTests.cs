using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class StillPictureTests : IDisposable
{
    const int Width = 270;
    const int Height = 480;

    static readonly Color Ink = Color.Hex(0x1b1530);

    readonly World world = new();
    readonly Camera camera = new();
    readonly Node shade = new() { Alpha = 0 };
    readonly SceneryVisual map;

    public StillPictureTests()
    {
        map = new("Maps/Duskwood") { Shade = shade, ShadeColor = Ink };
        world.Scene.AddRange(camera, shade, map);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_map_drawn_from_its_kept_ground_looks_as_it_does_painted_afresh()
    {
        // The sliding layers are sampled, as in a frame at a new scale, so that only the kept ground can differ.
        using var painter = new Painter { CopiesOnWholePixels = false };
        var fresh = Paint(painter);
        var kept = Paint(painter);
        Assert.InRange(LargestDifference(fresh, kept), 0, 2);

        // Wherever the camera goes, the kept picture is drawn between the pixels it was painted for, with the sky in
        // it or, far down, only the ground, which covers all behind it.
        foreach (var place in (Vector2[])[new(0.37f, 0.11f), new(-6, 1), new(9, -2), new(2.3f, -9.6f)])
        {
            camera.Position = place;
            var moved = Paint(painter);
            using var other = new Painter { CopiesOnWholePixels = false };
            Assert.InRange(MeanDifference(moved, Paint(other)), 0, 2);
        }
    }

    [Theory]
    [InlineData(0.41494f)]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    public void A_kept_picture_that_ends_at_a_line_is_painted_once_however_the_pixels_fall(float scale)
    {
        // As the sky, which ends a little under the horizon, seen through a view whose edges fall between pixels.
        var sky = new SKRect(-1e9f, -1e9f, 1e9f, 8);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        for (var shift = 0f; shift < 1; shift += 0.0625f)
        {
            using var painter = new Painter();
            var paints = 0;
            for (var frame = 0; frame < 4; frame++)
            {
                painter.Begin(surface.Canvas);
                using var view = painter.Clip(SKRect.Create(0, 0.3f, Width, Height * 0.71f + shift));
                painter.Transform = Matrix3x2.CreateTranslation(-31.7f, 143.9f * shift) * Matrix3x2.CreateScale(scale);
                painter.Still(sky, (on, area) => { paints++; on.Rect(area, Color.White); }, sky);
            }

            // Once as the scale is first met, then kept.
            Assert.True(paints == 2, $"painted {paints} times in 4 frames, {shift} of a pixel over");
        }
    }

    [Fact]
    public void A_zoom_paints_the_ground_afresh_until_it_settles()
    {
        using var painter = new Painter { CopiesOnWholePixels = false };
        Paint(painter);
        Paint(painter);
        camera.Size = 3;
        var zooming = Paint(painter);
        var settled = Paint(painter);
        using var other = new Painter { CopiesOnWholePixels = false };

        Assert.InRange(MeanDifference(Paint(other), zooming), 0, 1);
        Assert.InRange(LargestDifference(zooming, settled), 0, 2);
    }

    [Fact]
    public void The_backdrop_is_left_out_only_where_the_kept_ground_paints_over_it()
    {
        using var painter = new Painter();
        Paint(painter);
        var kept = Overdraw(painter);
        var over = Overdraw(painter);
        Assert.True(over < kept - 0.5, $"a pixel painted {over:0.00} times on average, {kept:0.00} before");

        // Once the map is gone, the frame that relied on it is painted again with all of its backdrop, as afresh.
        map.Active = false;
        var left = Paint(painter);
        using var other = new Painter();
        Assert.Equal(Paint(other), left);
        map.Active = true;
        Paint(painter);
        Paint(painter);

        // A zoom paints the ground afresh, with none of it kept, over all of the backdrop: a pixel left out would be
        // clear.
        camera.Size = 3;
        Assert.Equal(0, Clear(Paint(painter)));
    }

    [Fact]
    public void A_shaded_map_looks_as_with_the_shade_drawn_over_it_and_paints_the_ground_once()
    {
        using var veiled = new Painter();
        using var shaded = new Painter();
        var veil = new Veil();
        world.Scene.Add(veil);

        // Kept as it is first painted, then copied, as the shade fades, and painted afresh through a zoom.
        foreach (var (size, strength) in ((float, float)[])[(5, 0.34f), (5, 0.34f), (5, 0.2f), (3, 0.2f)])
        {
            camera.Size = size;
            (veil.Active, veil.Alpha, shade.Alpha) = (true, strength, 0);
            var over = Paint(veiled);
            (veil.Active, shade.Alpha) = (false, strength);
            var laidOn = Paint(shaded);
            // Over what moves, the shade is laid on more finely than it is blended when drawn over: a few levels apart.
            Assert.InRange(MeanDifference(over, laidOn), 0, 0.25);
            Assert.InRange(LargestDifference(over, laidOn), 0, 8);
        }

        // Over the ground, which fills most of the view, the shade paints no pixel of its own.
        camera.Size = 5;
        Paint(shaded);
        Paint(shaded);
        var once = Overdraw(shaded);
        (veil.Active, shade.Alpha) = (true, 0);
        Paint(veiled);
        var drawnOver = Overdraw(veiled);
        Assert.True(once < drawnOver - 0.5, $"a pixel painted {once:0.00} times, {drawnOver:0.00} with the shade over");
    }

    [Fact]
    public void A_map_kept_while_its_land_is_shaded_keeps_none_of_the_shade()
    {
        // The sky and the ground are kept in the second frame at a scale, both under the shade. The sliding layers
        // are sampled, as in a frame at a new scale, so that only the kept pictures can differ.
        using var painter = new Painter { CopiesOnWholePixels = false };
        shade.Alpha = 0.34f;
        Paint(painter);
        Paint(painter);

        shade.Alpha = 0;
        var after = Paint(painter);
        using var other = new Painter { CopiesOnWholePixels = false };
        Assert.InRange(LargestDifference(after, Paint(other)), 0, 2);
    }

    /// <summary>How many of a frame's pixels are not opaque.</summary>
    static int Clear(byte[] pixels) => pixels.Where((_, at) => at % 4 == 3).Count(alpha => alpha != 255);

    double Overdraw(Painter painter)
    {
        using var layers = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        layers.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(layers.Canvas))
            painter.Paint(world, counting, Width, Height);

        using var pixels = layers.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray().Average(layer => (double)layer);
    }

    byte[] Paint(Painter painter, int width = Width, int height = Height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        painter.Paint(world, surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    static int LargestDifference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Max();

    static double MeanDifference(byte[] one, byte[] other) =>
        one.Zip(other, (a, b) => Math.Abs(a - b)).Average();

    /// <summary>The shade drawn over the whole view.</summary>
    sealed class Veil : Visual
    {
        protected internal override void Draw(Painter painter) => painter.Rect(painter.VisibleArea, Ink);
    }
}
