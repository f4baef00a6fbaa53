using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class StillPictureTests : IDisposable
{
    const int Width = 270;
    const int Height = 480;

    readonly World world = new();
    readonly Camera camera = new();

    public StillPictureTests() => world.Scene.AddRange(camera, new SceneryVisual("Maps/Duskwood"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_map_drawn_from_its_kept_ground_looks_as_it_does_painted_afresh()
    {
        using var painter = new Painter();
        var fresh = Paint(painter);
        var kept = Paint(painter);
        Assert.InRange(LargestDifference(fresh, kept), 0, 2);

        // Wherever the camera goes, the kept picture is drawn between the pixels it was painted for, with the sky in
        // it or, far down, only the ground, which covers all behind it.
        foreach (var place in (Vector2[])[new(0.37f, 0.11f), new(-6, 1), new(9, -2), new(2.3f, -9.6f)])
        {
            camera.Position = place;
            var moved = Paint(painter);
            using var other = new Painter();
            Assert.InRange(MeanDifference(moved, Paint(other)), 0, 2);
        }
    }

    [Fact]
    public void A_zoom_paints_the_ground_afresh_until_it_settles()
    {
        using var painter = new Painter();
        Paint(painter);
        Paint(painter);
        camera.Size = 3;
        var zooming = Paint(painter);
        var settled = Paint(painter);
        using var other = new Painter();

        Assert.InRange(MeanDifference(Paint(other), zooming), 0, 1);
        Assert.InRange(LargestDifference(zooming, settled), 0, 2);
    }

    byte[] Paint(Painter painter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        painter.Paint(world, surface.Canvas, Width, Height);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    static int LargestDifference(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Max();

    static double MeanDifference(byte[] one, byte[] other) =>
        one.Zip(other, (a, b) => Math.Abs(a - b)).Average();
}
