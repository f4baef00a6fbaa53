/*
 * Draws small effect sprites into 96-pixel bitmaps and compares the results byte by byte, with a
 * tolerance where two ways of drawing may round differently. Most tests go through a Painter,
 * using a helper that draws two frames so that the picture returned comes from packed rasters. The
 * last test asks a SpriteAtlas for rasters directly and rereads their pixels as more are packed.
 * Each comparison is paired with a count of inked pixels, since two blank pictures would match as
 * well.
 */
using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class SpriteRasterTests
{
    const int Side = 96;

    /// <summary>
    /// Applied from left to right: scaled, turned, then moved, so the sprite's origin lands at
    /// (47.3, 51.6), near the middle and between pixels.
    /// </summary>
    static readonly Matrix3x2 Placement =
        Matrix3x2.CreateScale(0.37f) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(47.3f, 51.6f);

    /// <summary>
    /// Covers colour, flash and grey each alone, colour with flash, and all three at once.
    /// </summary>
    public static TheoryData<string, Tint> Tints => new()
    {
        { "ring", new(Color.Hex(0xffc247)) },
        { "flash", new(Flash: 0.5f) },
        { "spark", new(Color.Hex(0x40a0ff), Flash: 0.25f) },
        { "glow", new(Grey: true) },
        { "puff", new(Color.Hex(0xff7a3c), Flash: 0.75f, Grey: true) },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void A_tinted_sprite_looks_as_if_its_colour_were_changed_where_it_is_drawn(string group, Tint tint)
    {
        var sprite = Sprite.Load("Effects/shapes")!.Group(group);
        using var painter = new Painter();

        // The plain sprite, coloured afterwards pixel by pixel, is what the tint stands for.
        using var plain = Draw(painter, sprite, default);
        using var filter = tint.CreateFilter()!;
        using var expected = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear();
            using var paint = new SKPaint { ColorFilter = filter };
            using var image = SKImage.FromBitmap(plain);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }

        using var tinted = Draw(painter, sprite, tint);
        Assert.True(plain.Pixels.Count(pixel => pixel.Alpha > 0) > 50);
        // Two levels out of 255 in any one channel leave room for rounding, not for a different
        // blend.
        Assert.InRange(LargestDifference(expected, tinted), 0, 2);
    }

    /// <summary>Sizes at which each is large enough on the screen to be turned ahead.</summary>
    public static TheoryData<string, float, float> Slants => new()
    {
        { "flash", 22, 0.37f },
        { "spark", 45, 1.5f },
        { "ring", 135, -0.37f },
        { "puff", 300, -1 },
    };

    [Theory]
    [MemberData(nameof(Slants))]
    public void A_part_rastered_at_its_steady_angle_looks_as_if_it_were_turned_where_it_is_drawn(
        string group, float degrees, float scale)
    {
        var sprite = Sprite.Load("Effects/shapes")!.Group(group);
        // Only X takes the sign, so -0.37 gives the scales (-0.37, 0.37), a mirrored sprite. With
        // both negative it would be turned half round instead.
        var placement = Matrix3x2.CreateScale(scale, Math.Abs(scale))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(47.3f, 51.6f);
        // A painter for each way of drawing, so that neither can draw from rasters packed for the
        // other.
        using var upright = new Painter();
        using var slanted = new Painter();
        using var sampled = Draw(upright, sprite, default, placement);
        using var turned = Draw(slanted, sprite, default, placement, keepsItsAngle: true);

        // Rastered anew from the vectors, it differs from the sampled picture only along the edges of its ink.
        Assert.True(sampled.Pixels.Count(pixel => pixel.Alpha > 0) > 50);
        // The lower bound matters too: a difference of 0 would mean that keepsItsAngle had changed
        // nothing and the same picture was compared with itself.
        Assert.InRange(LargestDifference(sampled, turned), 1, 96);
        Assert.InRange(MeanDifference(sampled, turned), 0, 1.5);
    }

    [Fact]
    public void Sprites_packed_before_a_long_pause_are_kept_when_more_join_their_page()
    {
        var shapes = Sprite.Load("Effects/shapes")!;
        using var painter = new Painter();
        using var before = Draw(painter, shapes.Group("ring"), default);

        // Frames with nothing new, as in a fight whose sprites are all packed; then one that packs another sprite.
        using var idle = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(idle);
        // The bitmap is not cleared between frames because its pixels are never read; only the
        // painter's passing frames count.
        for (var frame = 0; frame < 1000; frame++)
        {
            painter.Begin(canvas);
            painter.Sprite(shapes.Group("ring"), Placement);
        }

        using var other = Draw(painter, shapes.Group("spark"), default);
        using var after = Draw(painter, shapes.Group("ring"), default);
        Assert.True(before.Pixels.Count(pixel => pixel.Alpha > 0) > 50);
        // No tolerance here: the ring has to come back with exactly the bytes it had before the
        // pause.
        Assert.Equal(0, LargestDifference(before, after));
    }

    [Fact]
    public void Packed_rasters_keep_their_pixels_while_their_page_fills_and_once_it_is_full()
    {
        var ring = Sprite.Load("Effects/shapes")!.Group("ring");
        using var atlas = new SpriteAtlas(SKImageInfo.PlatformColorType);
        // Brings the longer side of the ring to 200, so that a few dozen rasters are enough to
        // fill a page.
        var scale = 200 / Math.Max(ring.Size.X, ring.Size.Y);

        // A page's worth of turned rings and more, each packed in a frame of its own as a fight meets them.
        List<(SpriteAtlas.Raster Raster, byte[] Pixels)> packed = [];
        // Turns run from 400 to 16000, all different, so no request repeats an earlier one. Every
        // round rereads all rasters packed so far, which catches a later one overwriting an
        // earlier one in the round it happens.
        for (var turn = 1; turn <= 40; turn++)
        {
            var raster = atlas.Get(ring, scale, turn: new Turn(turn * 400, false));
            atlas.Tidy();
            Assert.True(raster.IsOnPage);
            packed.Add((raster, PixelsOf(raster)));
            foreach (var (earlier, pixels) in packed)
                Assert.Equal(pixels, PixelsOf(earlier));
        }

        // If the first and the last raster shared one image, the run would have shown nothing
        // about a page that is full.
        Assert.NotEqual(packed[0].Raster.Image, packed[^1].Raster.Image);
        Assert.True(packed[0].Pixels.Count(value => value > 0) > 1000);
    }

    /// <summary>
    /// Copies a raster's own rectangle out of its page. The rectangle is rounded to whole pixels,
    /// and a failed read fails the test rather than passing an unfilled bitmap on for comparison.
    /// </summary>
    static byte[] PixelsOf(SpriteAtlas.Raster raster)
    {
        var source = SKRectI.Round(raster.Source);
        using var pixels = new SKBitmap(source.Width, source.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        Assert.True(raster.Image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, source.Left, source.Top));
        return pixels.Bytes;
    }

    static SKBitmap Draw(Painter painter, Sprite sprite, Tint tint) => Draw(painter, sprite, tint, Placement);

    /// <summary>
    /// The caller owns the bitmap returned and has to dispose it. Clearing in each frame keeps the
    /// second from blending over the first.
    /// </summary>
    static SKBitmap Draw(Painter painter, Sprite sprite, Tint tint, Matrix3x2 placement, bool keepsItsAngle = false)
    {
        var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();

        // The first frame only makes the rasters; the second draws them from their shared page.
        for (var frame = 0; frame < 2; frame++)
        {
            canvas.Clear();
            painter.Begin(canvas);
            painter.Sprite(sprite, placement, tint, keepsItsAngle);
        }

        return bitmap;
    }

    /// <summary>
    /// Averages over all 96 * 96 * 4 = 36864 bytes, clear pixels included. A single byte that is 96
    /// levels off adds only about 0.0026, so this bounds how widespread differences are, while the
    /// largest difference bounds how strong they are.
    /// </summary>
    static double MeanDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Average();

    /// <summary>
    /// Subtracting bytes gives an int, so 3 - 5 is -2 and counts as 2 instead of wrapping round.
    /// </summary>
    static int LargestDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Max();
}
