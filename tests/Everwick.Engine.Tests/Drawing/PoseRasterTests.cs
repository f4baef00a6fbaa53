using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class PoseRasterTests
{
    const int Side = 160;

    /// <summary>Enough for a pose to be met often enough for a raster, and then drawn from it.</summary>
    const int Frames = 6;

    public static TheoryData<string, string, float, bool> Figures => new()
    {
        { "Figures/Enemies/IceBat", "idle", 0.3f, false },
        { "Figures/Enemies/Snowpuff", "move", 0.125f, true },
        { "Figures/hero", "attack", 0.2f, false },
        { "Effects/hit_critical", "play", 0.1f, true },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_drawn_as_one_raster_of_its_pose_looks_as_it_does_drawn_part_by_part(
        string path, string clip, float seconds, bool mirrored)
    {
        var skeleton = Posed(path, clip, seconds);
        var placement = Matrix3x2.CreateScale(mirrored ? -0.31f : 0.31f, 0.31f)
            * Matrix3x2.CreateTranslation(Side / 2 + 0.3f, Side * 0.8f + 0.6f);
        using var whole = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };

        var wholes = Draw(whole, skeleton, placement);
        Assert.Equal(1, whole.DrawCalls);
        var parts = Draw(byParts, skeleton, placement);

        // Rastered from the vectors at its pose, it differs from the sampled parts only along the edges of their ink.
        Assert.True(parts[^1].Pixels.Count(pixel => pixel.Alpha > 0) > 200);
        Assert.InRange(MeanDifference(parts[^1], wholes[^1]), 0, 1.5);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_on_whole_pixels_is_its_parts_laid_together_from_the_second_frame_that_shows_its_pose(
        string path, string clip, float seconds, bool mirrored)
    {
        var skeleton = Posed(path, clip, seconds);
        skeleton.OnWholePixels = true;
        var between = Matrix3x2.CreateScale(mirrored ? -0.31f : 0.31f, 0.31f)
            * Matrix3x2.CreateTranslation(Side / 2 + 0.3f, Side * 0.8f - 0.4f);
        var nearest = between with { M31 = MathF.Round(between.M31), M32 = MathF.Round(between.M32) };
        using var whole = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };

        var wholes = Draw(whole, skeleton, between, frames: 2);
        Assert.Equal(1, whole.DrawCalls);

        // Laid from the same rasters of the parts as are drawn one by one, it is the same picture but for a level here
        // and there; rastered from the vectors, it would differ along every edge.
        var parts = Draw(byParts, skeleton, nearest, frames: 2)[^1];
        Assert.True(parts.Pixels.Count(pixel => pixel.Alpha > 0) > 200);
        Assert.InRange(MeanDifference(parts, wholes[^1]), 0, 0.05);

        // Its first showing, part by part, is put on the same pixel, so the figure doesn't shift as its pose is kept.
        Assert.InRange(MeanDifference(wholes[0], wholes[^1]), 0, 0.05);
    }

    [Fact]
    public void A_fading_figure_is_drawn_part_by_part_just_as_before()
    {
        var skeleton = Posed("Figures/Enemies/Snowpuff", "idle", 0.5f);
        var placement = Matrix3x2.CreateScale(0.31f) * Matrix3x2.CreateTranslation(Side / 2, Side * 0.8f);
        using var whole = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };
        var drawn = Draw(whole, skeleton, placement, alpha: 0.6f);
        Assert.Equal(Draw(byParts, skeleton, placement, alpha: 0.6f)[^1].Pixels, drawn[^1].Pixels);
        Assert.Equal(byParts.DrawCalls, whole.DrawCalls);
    }

    [Theory]
    [InlineData("Figures/Enemies/Snowpuff", false)]
    [InlineData("Figures/hero", true)]
    public void A_flashing_figure_is_its_pose_whitened_as_its_parts_would_be(string path, bool grey)
    {
        var skeleton = Posed(path, "idle", 0.5f);
        skeleton.Grey = grey;
        var placement = Matrix3x2.CreateScale(0.31f) * Matrix3x2.CreateTranslation(Side / 2, Side * 0.8f);
        using var whole = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };
        Draw(whole, skeleton, placement);

        // The pose's raster, unflashed, serves every step of the flash as it fades.
        foreach (var flash in (float[])[1, 0.5f, 0.126f, 0.05f])
        {
            skeleton.Flash = flash;
            var drawn = Draw(whole, skeleton, placement, frames: 1)[0];
            Assert.Equal(1, whole.DrawCalls);
            Assert.InRange(MeanDifference(Draw(byParts, skeleton, placement, frames: 1)[0], drawn), 0, 1.5);
        }
    }

    [Fact]
    public void A_burst_on_whole_pixels_is_its_pose_at_the_nearest_pixel()
    {
        var skeleton = Posed("Effects/hit_critical", "play", 0.1f);
        skeleton.OnWholePixels = true;
        var between = Matrix3x2.CreateScale(0.31f) * Matrix3x2.CreateTranslation(Side / 2 + 0.3f, Side / 2 - 0.4f);
        var nearest = between with { M31 = MathF.Round(between.M31), M32 = MathF.Round(between.M32) };
        using var painter = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };

        var snapped = Draw(painter, skeleton, between)[^1];
        Assert.Equal(1, painter.DrawCalls);
        Assert.Equal(Draw(painter, skeleton, nearest)[^1].Pixels, snapped.Pixels);
        Assert.InRange(MeanDifference(Draw(byParts, skeleton, nearest)[^1], snapped), 0, 1.5);
    }

    [Fact]
    public void A_pulsing_glow_on_whole_pixels_is_one_raster_faded_as_it_is_drawn()
    {
        var skeleton = Posed("Effects/lantern_light", "loop", 0);
        skeleton.OnWholePixels = true;
        var placement = Matrix3x2.CreateScale(0.13f) * Matrix3x2.CreateTranslation(Side / 2 + 0.4f, Side / 2 - 0.3f);
        var nearest = placement with { M31 = Side / 2, M32 = Side / 2 };
        using var painter = new Painter();
        using var byParts = new Painter { DrawsPosesWhole = false };

        // Once it has a raster, the same one serves through the clip's fading from the first frame of each opacity,
        // placed on the nearest pixel, and it looks as the sprite drawn faded from the atlas.
        Draw(painter, skeleton, placement);
        for (var seconds = 0.35f; seconds < 2; seconds += 0.35f)
        {
            skeleton.Track.Set("loop", loop: true);
            skeleton.Track.Step(seconds);
            var whole = Draw(painter, skeleton, placement, frames: 1)[0];
            Assert.Equal(Draw(painter, skeleton, nearest, frames: 1)[0].Pixels, whole.Pixels);
            Assert.InRange(MeanDifference(Draw(byParts, skeleton, nearest, frames: 1)[0], whole), 0, 1);
        }
    }

    /// <summary>
    /// Each changes one thing about a figure already drawn from its kept raster, made from the vectors or, on whole
    /// pixels, laid together from its parts.
    /// </summary>
    public static TheoryData<string, bool> Changes()
    {
        var changes = new TheoryData<string, bool>();
        foreach (var change in (string[])
            ["a step of time", "grey", "a skin", "the other way", "a zoom", "a zoom out", "a slide", "another clip"])
        {
            changes.Add(change, false);
            changes.Add(change, true);
        }

        return changes;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_figure_drawn_after_a_change_looks_as_it_does_painted_afresh(string change, bool onWholePixels)
    {
        var skeleton = Posed("Figures/beacon", "idle", 0.4f);
        skeleton.OnWholePixels = onWholePixels;
        var placement = Matrix3x2.CreateScale(0.2f) * Matrix3x2.CreateTranslation(Side / 2, Side * 0.9f);
        using var painter = new Painter();
        Draw(painter, skeleton, placement);

        switch (change)
        {
            case "a step of time": skeleton.Track.Step(1 / 40f); break;
            case "grey": skeleton.Grey = true; break;
            case "a skin": skeleton.SetSkin("object_3"); break;
            case "the other way": placement *= Matrix3x2.CreateScale(new Vector2(-1, 1), new(Side / 2, 0)); break;
            case "a zoom": placement *= Matrix3x2.CreateScale(1.02f, new Vector2(Side / 2)); break;
            case "a zoom out": placement *= Matrix3x2.CreateScale(0.5f, new Vector2(Side / 2)); break;
            case "a slide": placement *= Matrix3x2.CreateTranslation(7.4f, -0.35f); break;
            case "another clip": skeleton.Track.Set(skeleton.Data.Clips[^1].Name); skeleton.Track.Step(0.2f); break;
        }

        // Until the new pose has a raster of its own it may be drawn part by part in one and whole in the other, but
        // once both draw it whole, a raster kept from before the change would show.
        using var fresh = new Painter();
        var kept = Draw(painter, skeleton, placement);
        var afresh = Draw(fresh, skeleton, placement);
        Assert.All(kept.Zip(afresh), pair => Assert.InRange(MeanDifference(pair.First, pair.Second), 0, 1.5));
        Assert.Equal((1, 1), (painter.DrawCalls, fresh.DrawCalls));
        Assert.InRange(LargestDifference(kept[^1], afresh[^1]), 0, 2);
    }

    static Skeleton Posed(string path, string clip, float seconds)
    {
        var skeleton = new Skeleton(SkeletonData.Load(path));
        skeleton.Track.Set(clip, loop: true);
        skeleton.Track.Step(seconds);
        return skeleton;
    }

    static SKBitmap[] Draw(Painter painter, Skeleton skeleton, Matrix3x2 placement, float alpha = 1, int frames = Frames)
    {
        var drawn = new SKBitmap[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            drawn[frame] = new SKBitmap(Side, Side);
            using var canvas = new SKCanvas(drawn[frame]);
            canvas.Clear();
            painter.Begin(canvas);
            (painter.Transform, painter.Alpha) = (placement, alpha);
            skeleton.Draw(painter);
        }

        return drawn;
    }

    static int LargestDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Max();

    static double MeanDifference(SKBitmap one, SKBitmap other) =>
        one.Bytes.Zip(other.Bytes, (a, b) => Math.Abs(a - b)).Average();
}
