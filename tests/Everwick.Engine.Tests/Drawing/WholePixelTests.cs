using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class WholePixelTests
{
    const int Width = 300;
    const int Height = 160;

    /// <summary>The tallest picture of a map's sky: a range of hills that slides behind the fight.</summary>
    static readonly Sprite Hills = Scenery.Load("Maps/Duskwood").Pictures.MinBy(picture => picture.Bounds.Top)!;

    [Fact]
    public void A_sprite_on_whole_pixels_is_copied_once_its_scale_holds_and_looks_as_one_copied_afresh()
    {
        using var painter = new Painter();
        using var sampled = new Painter { CopiesOnWholePixels = false };

        // Each changes one thing from the frame before: a slide between pixels, a tint, a zoom.
        (float X, float Scale, Tint Tint)[] frames =
        [
            (-40.3f, 0.4149f, default), (-71.8f, 0.4149f, default), (-71.8f, 0.4149f, Color.Hex(0x8a6cd8)),
            (-20.6f, 0.37f, default),
        ];
        foreach (var (x, scale, tint) in frames)
        {
            var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, Height * 0.8f + 0.45f);
            var first = Draw(painter, placement, tint);
            Assert.True(first.Count(level => level != 0) > Width * Height);
            var copied = Draw(painter, placement, tint);

            // A scale or tint met for the first time is sampled, as a zoom meets a new one in every frame.
            if (tint != default || scale != 0.4149f || x == -40.3f)
                Assert.Equal(Draw(sampled, placement, tint), first);

            using var fresh = new Painter();
            Draw(fresh, placement, tint);
            Assert.Equal(Draw(fresh, placement, tint), copied);

            // Copied, it lies within half a pixel of where it is sampled.
            var between = Draw(sampled, placement, tint);
            Assert.True(!between.SequenceEqual(copied), $"{x} {scale} {tint}");
            Assert.InRange(MeanDifference(between, copied), 0, 1.5);
        }
    }

    [Fact]
    public void A_figure_standing_on_the_field_keeps_its_place_on_the_ground_as_the_camera_glides()
    {
        using var world = new World();
        var camera = new Camera();
        var figure = new Figure("Figures/Enemies/Beetle") { Position = new(0.4f, -1.3f) };
        world.Scene.AddRange(camera, new SceneryVisual("Maps/Duskwood"), figure);
        using var painter = new Painter();

        // A field camera at size 5 shows 48 pixels of this frame to a unit: 0.05 units are 2.4 pixels.
        var still = Settled(world, painter);
        camera.Position = new(0.05f, 0);
        var moved = Settled(world, painter);

        // Below the horizon, the ground and the figure on it have moved by the same two whole pixels.
        const int Shift = 2;
        for (var y = FieldHeight / 3; y < FieldHeight; y++)
        {
            var (row, length) = (y * FieldWidth * 4, (FieldWidth - Shift) * 4);
            Assert.True(
                still.AsSpan(row + Shift * 4, length).SequenceEqual(moved.AsSpan(row, length)), $"row {y} moved otherwise");
        }

        // Its pose is copied onto the nearest pixel: a fifth of a pixel further, it is drawn just the same.
        figure.Position += new Vector2(0.2f / 48, 0);
        Assert.Equal(moved, Settled(world, painter));
    }

    const int FieldWidth = 270;
    const int FieldHeight = 480;

    /// <summary>A frame once the figure has its pose's raster and the scenery its copies.</summary>
    static byte[] Settled(World world, Painter painter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(FieldWidth, FieldHeight));
        for (var frame = 0; frame < 6; frame++)
            painter.Paint(world, surface.Canvas, FieldWidth, FieldHeight);

        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    static byte[] Draw(Painter painter, Matrix3x2 placement, Tint tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear();
        painter.Begin(surface.Canvas);
        painter.Sprite(Hills, placement, tint, onWholePixels: true);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    static double MeanDifference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Average();
}
