/*
 * Paints a title with green motes around it into a small bitmap, forty times with five world steps
 * between, and sorts the green pixels by whether they lie in the title's box. Some must lie
 * outside and none inside.
 */
using SkiaSharp;

namespace Everwick.Game.Tests;

public sealed class SparklesTests
{
    const int Width = 216;
    const int Height = 384;

    [Fact]
    public void Motes_twinkle_around_a_title_but_never_on_its_letters()
    {
        using var world = new World();
        var canvas = world.Scene.Add(new Canvas());
        canvas.Add(new Box(Color.Hex(0x000000)).Fill());
        var layer = canvas.Add(new Widget().Fill());
        var title = layer.Add(new Label("Cleared!", 50).Sized(600, 200));
        layer.Add(new Sparkles(Color.Hex(0x00ff00), 24));
        using var painter = new Painter();

        var (onTitle, elsewhere) = (0, 0);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var step = 0; step < 5; step++)
                world.Step();
            using var bitmap = new SKBitmap(Width, Height);
            painter.Paint(world, new SKCanvas(bitmap), Width, Height);

            // Canvas points have their origin in the middle and y up; the bitmap is a fifth of the screen.
            var (low, high) = title.WorldCorners;
            // The top edge comes from high.Y because the y axis turns over: on a screen 1920 high,
            // a top at 100 lands on row (960 - 100) / 5 = 172. Shrinking by one pixel a side
            // leaves the blurred rim out of the box.
            var letters = SKRectI.Round(SKRect.Inflate(SKRect.Create(
                (low.X + Screen.Width / 2) * Width / Screen.Width, (Screen.Height / 2 - high.Y) * Height / Screen.Height,
                (high.X - low.X) * Width / Screen.Width, (high.Y - low.Y) * Height / Screen.Height), -1, -1));
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var pixel = bitmap.GetPixel(x, y);
                    // Red and blue must stay low, so white or grey pixels are not taken for motes.
                    if (pixel is { Green: > 120, Red: < 100, Blue: < 100 })
                        _ = letters.Contains(x, y) ? onTitle++ : elsewhere++;
                }
            }
        }

        Assert.True(elsewhere > 0, "no mote was drawn at all");
        Assert.Equal(0, onTitle);
    }
}
