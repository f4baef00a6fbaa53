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
