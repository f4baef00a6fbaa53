/*
 * Checks that sampling turned sprites in the engine's own code gives nearly the picture that the
 * canvas gives, and that its vector and single-pixel paths agree exactly. Two tests draw the same
 * thing with two painters that differ only in SamplesTurnsItself, then bound the byte differences.
 * The other calls TurnedSampler directly, once with UsesVectors off. All pictures are drawn in a
 * single frame over the same opaque background.
 */
using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class TurnedSamplingTests
{
    const int Side = 160;

    /// <summary>Turned sprites, each one way of drawing them: angle, scale, mirroring, place and fading.</summary>
    public static TheoryData<float, float, bool, float, float> Placements => new()
    {
        { 0.3f, 0.37f, false, 80.3f, 1 },
        { -1.2f, 0.52f, true, 79.6f, 1 },
        { 2.9f, 0.21f, false, 80.5f, 0.6f },
        { 0.01f, 0.8f, false, 80, 1 },
        // Half outside the picture, so that the clip cuts it.
        { 0.7f, 0.9f, true, 3.4f, 1 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_turned_sprite_sampled_onto_whole_pixels_looks_as_the_canvas_draws_it(
        float radians, float scale, bool mirrored, float x, float alpha)
    {
        var sprite = Sprite.Load("Effects/shapes")!.Group("ring");
        // Mirroring comes before the turn. The other way round, the same angle would turn the
        // sprite in the opposite direction.
        var placement = Matrix3x2.CreateScale(mirrored ? -scale : scale, scale) * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(x, 81.7f);
        using var painter = new Painter();
        using var canvasSampled = new Painter { SamplesTurnsItself = false };

        using var sampled = Draw(painter, sprite, placement, alpha);
        using var expected = Draw(canvasSampled, sprite, placement, alpha);

        Assert.True(expected.Pixels.Count(pixel => pixel.Alpha > 0) > 100);
        // A single byte may be 3 levels off, but the mean of 0.25 over 160 * 160 * 4 = 102400
        // bytes allows 25600 levels in total, so such differences cannot be everywhere.
        Assert.InRange(LargestDifference(expected, sampled), 0, 3);
        Assert.InRange(MeanDifference(expected, sampled), 0, 0.25);
    }

    [Theory]
    [InlineData(0.3f, 0.37f, false, 80.3f)]
    [InlineData(-1.2f, 0.52f, true, 79.6f)]
    [InlineData(0.7f, 0.9f, true, 3.4f)]
    public void Eight_pixels_at_a_time_give_the_same_levels_as_one_at_a_time(
        float radians, float scale, bool mirrored, float x)
    {
        using var painter = new Painter();
        var puff = Sprite.Load("Effects/shapes")!.Group("puff");
        // The source picture is itself a drawing: the puff placed at (80, 80), the middle of the
        // bitmap, over the background colour.
        using var page = Draw(painter, puff, Matrix3x2.CreateTranslation(Side / 2, Side / 2), 1);
        using var image = SKImage.FromBitmap(page);
        // Moves the middle of the source to the origin first, so that it is scaled and turned
        // about its centre, which then lands at (x, 81.7). With x at 3.4 the clip cuts off much of
        // the left side.
        var placement = Matrix3x2.CreateTranslation(-Side / 2, -Side / 2)
            * Matrix3x2.CreateScale(mirrored ? -scale : scale, scale) * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(x, 81.7f);
        using var eights = new TurnedSampler();
        using var ones = new TurnedSampler { UsesVectors = false };

        var (whole, clip) = (SKRectI.Create(Side, Side), SKRect.Create(Side, Side));
        Assert.True(eights.Sample(image, whole, placement, clip, out var fast, out var area, out _));
        Assert.True(ones.Sample(image, whole, placement, clip, out var slow, out _, out _));
        // Compared without tolerance, as either path may stand in for the other only if they round
        // alike. Both images are read over the area reported by the vector path.
        Assert.Equal(Pixels(slow, area), Pixels(fast, area));
        // Two empty results would be equal as well, so at least one pixel has to be set.
        Assert.Contains(Pixels(fast, area), pixel => pixel != 0);
    }

    [Theory]
    [InlineData("Figures/hero", "attack", 0.1f)]
    [InlineData("Figures/hero", "move", 0.3f)]
    [InlineData("Figures/Enemies/Snowpuff", "move", 0.2f)]
    public void A_figure_whose_parts_turn_looks_the_same_part_by_part(string path, string clip, float seconds)
    {
        // The clip has to be set before the step, which moves it on to the pose that both painters
        // then draw.
        var skeleton = new Skeleton(SkeletonData.Load(path));
        skeleton.Track.Set(clip, loop: true);
        skeleton.Track.Step(seconds);
        // Mirrored by the negative X scale, with the figure's origin at (80.3, 128), four fifths
        // of the way down.
        var placement =
            Matrix3x2.CreateScale(-0.31f, 0.31f) * Matrix3x2.CreateTranslation(Side / 2 + 0.3f, Side * 0.8f);
        // DrawsPosesWhole is off for both, so the comparison is between parts drawn singly and
        // SamplesTurnsItself stays the one difference.
        using var painter = new Painter { DrawsPosesWhole = false };
        using var canvasSampled = new Painter { DrawsPosesWhole = false, SamplesTurnsItself = false };

        using var sampled = Draw(painter, placement, skeleton.Draw);
        using var expected = Draw(canvasSampled, placement, skeleton.Draw);

        Assert.True(expected.Pixels.Count(pixel => pixel.Alpha > 0) > 200);
        // Only the mean is bounded, so single pixels may stray further than the 3 levels allowed
        // for one sprite.
        Assert.InRange(MeanDifference(expected, sampled), 0, 0.25);
    }

    /// <summary>
    /// The placement goes in with the sprite, so the painter's own transform stays the identity.
    /// Alpha is set inside the callback, after the frame has begun.
    /// </summary>
    static SKBitmap Draw(Painter painter, Sprite sprite, Matrix3x2 placement, float alpha) =>
        Draw(painter, Matrix3x2.Identity, drawing =>
        {
            drawing.Alpha = alpha;
            drawing.Sprite(sprite, placement);
        });

    /// <summary>
    /// Begin gives the painter its canvas before the transform is set and the callback draws. The
    /// caller disposes the bitmap returned.
    /// </summary>
    static SKBitmap Draw(Painter painter, Matrix3x2 placement, Action<Painter> draw)
    {
        var drawn = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(drawn);
        // Over an opaque colour, a faded or half-covered pixel that is blended wrongly shows up in
        // the colour bytes.
        canvas.Clear(new SKColor(0x40, 0x70, 0x30));
        painter.Begin(canvas);
        painter.Transform = placement;
        draw(painter);
        return drawn;
    }

    /// <summary>
    /// Reads from the image's top left corner; only the area's size is used, not its position.
    /// Pixels are stored row by row: with a width of 50, the one at (3, 2) goes to index 2 * 50 + 3
    /// = 103.
    /// </summary>
    static uint[] Pixels(SKImage image, SKRectI area)
    {
        var pixels = new uint[area.Width * area.Height];
        using var bitmap = new SKBitmap(image.Info);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = 0; x < area.Width; x++)
                pixels[y * area.Width + x] = (uint)bitmap.GetPixel(x, y);
        }

        return pixels;
    }

    static int LargestDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Max();

    static double MeanDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Average();
}
