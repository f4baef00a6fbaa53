using SkiaSharp;

namespace Everwick.Engine.Tests;

/// <summary>
/// A branch that keeps its picture looks, after any change in it, just as a painter that has never seen it paints it.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    const int Width = 216;
    const int Height = 384;

    readonly World world = new();
    readonly Canvas canvas;
    readonly Box panel;
    readonly Box card;
    readonly Label title;
    readonly Image icon;
    readonly ScrollView list;
    readonly Widget rows;
    readonly Painter painter = new();

    public KeptPictureTests()
    {
        canvas = world.Scene.Add(new Canvas());
        rows = new Widget().Flowing(Flow.Column).Spaced(16);
        for (var i = 0; i < 12; i++)
            rows.Add(new Box(Color.Hex(0x3a3160 + (uint)i * 0x080400), 12).Sized(Length.Fill, 90).With(new Label($"Row {i}")));

        canvas.Add(new Box(Color.Hex(0x102030)).Fill());
        canvas.Add(panel = new Box(Color.Hex(0x2b2447), 44).Sized(900, 1400).Flowing(Flow.Column).Spaced(24).Padded(40)
            .Kept());
        panel.AddRange(
            card = new Box(Color.Hex(0x574b8a), 24).Sized(Length.Fill, 200).With(
                title = new Label("Training", 50) { OutlineColor = Color.Hex(0x1b1530) },
                icon = new Image(Sprite.Load("Graphic/Ring/Ring_3103")).Sized(120).At(Anchor.Left, 20, 0)),
            list = new ScrollView(rows).High(700));
        (panel.BorderColor, panel.BorderWidth) = (Color.Hex(0x1b1530), 6);
    }

    public void Dispose()
    {
        painter.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_still_branch_is_shown_from_its_picture_without_changing_a_pixel()
    {
        Paint(painter);
        var drawnFirst = painter.DrawCalls;
        // The second frame paints it once more, with its icon drawn from the atlas's page.
        var settled = Paint(painter);
        var again = Paint(painter);

        using var fresh = new Painter();
        Paint(fresh);
        Assert.Equal(Paint(fresh), again);
        Assert.Equal(settled, again);
        // The backdrop, then the panel's picture in three bands: the rows of its rounded corners above and below,
        // and the opaque rows between them.
        Assert.Equal(4, painter.DrawCalls);
        Assert.True(drawnFirst > 20, $"{drawnFirst} things drawn the first time");
    }

    [Fact]
    public void Every_kind_of_change_in_the_branch_shows_in_the_very_next_frame()
    {
        var other = Sprite.Load("Graphic/Ring/Ring_3104");
        (string What, Action Change)[] changes =
        [
            ("text", () => title.Text = "Talent"),
            ("text colour", () => title.Color = Color.Hex(0xffc247)),
            ("outline", () => title.OutlineColor = Color.Hex(0xf2495c)),
            ("font size", () => title.FontSize = 38),
            ("fill", () => card.Color = Color.Hex(0x58c96b)),
            ("border", () => panel.BorderColor = Color.Hex(0xff7a3c)),
            ("corner", () => card.Radius = 4),
            ("sprite", () => icon.Sprite = other),
            ("sprite tint", () => icon.Color = Color.Hex(0x4fb4ff)),
            ("grey", () => icon.Grey = true),
            ("move", () => icon.Position = new(30, -10)),
            ("move by a fraction", () => card.Position = new(0.4f, 0)),
            ("scale", () => icon.Scale = new(1.3f)),
            ("turn", () => icon.Rotation = 20),
            ("fade", () => card.Alpha = 0.5f),
            ("switch off", () => icon.Active = false),
            ("layout", () => card.Height = 260),
            ("padding", () => panel.Padding = 80),
            ("child added", () => card.Add(new Box(Color.Hex(0xf2495c)).Sized(60).At(Anchor.Right))),
            ("child far outside", () => card.Add(new Box(Color.Hex(0xf2495c)).Sized(60).Pinned()).Position = new(0, -850)),
            ("child removed", () => rows.Children[0].Destroy()),
            ("order", () => card.SiblingIndex = 1),
            ("scroll", () => list.NormalizedPosition = 0.3f),
            ("clip", () => list.ClipsChildren = false),
            ("whole branch moved", () => panel.Position = new(13, 7)),
            ("whole branch faded", () => panel.Alpha = 0.8f),
            ("parent faded", () => canvas.Alpha = 0.6f),
            ("parent moved", () => canvas.Position = new(0.25f, 3)),
        ];

        AssertEachShowsAtOnce(changes);
    }

    [Fact]
    public void The_picture_follows_the_size_of_the_target()
    {
        Paint(painter);
        using var fresh = new Painter();
        Assert.Equal(Paint(fresh, 270, 480), Paint(painter, 270, 480));
    }

    [Fact]
    public void A_branch_holding_a_widget_that_draws_what_it_never_tells_is_painted_afresh()
    {
        var clock = new Clock();
        card.Add(clock.Sized(80));
        Paint(painter);
        var before = Paint(painter);
        clock.Hour = 6;

        var after = Paint(painter);
        using var fresh = new Painter();
        Assert.NotEqual(before, after);
        Assert.Equal(Paint(fresh), after);
    }

    [Fact]
    public void A_live_widget_is_painted_afresh_between_what_lies_under_and_over_it_without_painting_the_picture_again()
    {
        // It needn't tell of its changes. A badge lies over part of it.
        var clock = new Clock { IsLive = true };
        card.Add(clock.Sized(120).Pinned(Anchor.Right, 40, 0));
        card.Add(new Box(Color.Hex(0x4fb4ff), 8).Sized(60).Pinned(Anchor.Right, 70, 0));
        // The second frame paints it once more, with its icon drawn from the atlas's page.
        Paint(painter);
        Paint(painter);
        Paint(painter);
        var settled = painter.DrawCalls;
        clock.Hour = 6;
        Paint(painter);
        // The backdrop, the bands of the two layers and the hand, as before the change.
        Assert.Equal(settled, painter.DrawCalls);
        Assert.InRange(settled, 4, 16);

        (string What, Action Change)[] changes =
        [
            ("hand", () => clock.Hour = 3),
            ("move", () => clock.Position = new(-30, 12)),
            ("fade", () => clock.Alpha = 0.5f),
            ("text beside it", () => title.Text = "Talent"),
            ("scroll under it", () => list.NormalizedPosition = 0.2f),
            ("no longer live", () => (clock.IsLive, clock.Hour) = (false, 9)),
            ("live again", () => (clock.IsLive, clock.Hour) = (true, 11)),
            ("switch off", () => clock.Active = false),
            // Painted outside the picture, it would not be clipped: the whole branch is painted afresh instead.
            ("one in the clipped list", () => ((Widget)rows.Children[0]).Add(new Clock { IsLive = true, Hour = 4 }
                .Sized(80))),
        ];

        AssertEachShowsAtOnce(changes);
    }

    [Fact]
    public void Kept_branches_of_different_sizes_painted_in_one_frame_each_keep_their_own_picture()
    {
        // A small badge painted just after the large panel, and then the two again once the painter has been left
        // alone long enough to let go of what it paints pictures on.
        var badge = new Label("New", 40) { OutlineColor = Color.Hex(0x1b1530) };
        canvas.Add(new Box(Color.Hex(0xf2495c), 12).Sized(200, 90).Pinned(Anchor.TopRight).Kept().With(badge));
        foreach (var (text, framesBetween) in new[] { ("Talent", 1), ("Runes", 300) })
        {
            for (var i = 0; i < framesBetween; i++)
                Paint(painter);

            (title.Text, badge.Text) = (text, text);
            var after = Paint(painter);
            using var fresh = new Painter();
            Assert.True(after.SequenceEqual(Paint(fresh)), $"{text}: a kept picture is stale");
            Assert.True(after.SequenceEqual(Paint(painter)), $"{text}: the frame after it differs");
        }
    }

    [Fact]
    public void Only_the_bands_with_ink_are_copied()
    {
        // Two small cards at opposite corners of a kept branch that is otherwise clear.
        var sparse = new Widget().Sized(900, 1400).Kept();
        sparse.With(
            new Box(Color.Hex(0x574b8a)).Sized(100).Pinned(Anchor.TopLeft),
            new Box(Color.Hex(0x58c96b)).Sized(100).Pinned(Anchor.BottomRight));
        panel.Active = false;
        canvas.Add(sparse);
        using var fresh = new Painter();
        Assert.Equal(Paint(fresh), Paint(painter));

        using var counted = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        using var target = new SKCanvas(counted);
        using (var counting = new SKOverdrawCanvas(target))
            painter.Paint(world, counting, Width, Height);

        // The clear and the backdrop cover every pixel once each; each card's band is about 20 pixels square.
        var painted = counted.GetPixelSpan().ToArray().Sum(layers => (long)layers);
        Assert.InRange(painted - 2 * Width * Height, 2 * 20 * 20, 2 * 22 * 22);
    }

    [Fact]
    public void The_texts_in_a_kept_picture_are_noted_where_they_stand_on_the_target()
    {
        (SKRect, SKRect) Noted(Painter painter)
        {
            painter.DrawnTexts = [];
            Paint(painter);
            var text = painter.DrawnTexts.Single(text => text.Text == "Training");
            return (text.Ink, text.Seen);
        }

        panel.KeepsPicture = false;
        using var plain = new Painter();
        var expected = Noted(plain);
        panel.KeepsPicture = true;
        Assert.Equal(expected, Noted(painter));
        Assert.Equal(expected, Noted(painter));
    }

    /// <summary>
    /// Makes each change in turn, on top of those before it, and compares the next frame with a fresh painter's and
    /// with the branch painted straight.
    /// </summary>
    void AssertEachShowsAtOnce((string What, Action Change)[] changes)
    {
        foreach (var (what, change) in changes)
        {
            using var kept = new Painter();
            Paint(kept);
            var before = Paint(kept);
            change();
            var after = Paint(kept);
            using var fresh = new Painter();
            Assert.True(!after.SequenceEqual(before), $"{what}: the change shows nowhere");
            Assert.True(after.SequenceEqual(Paint(fresh)), $"{what}: the kept picture is stale");
            Assert.True(after.SequenceEqual(Paint(kept)), $"{what}: the frame after it differs");
            AssertAsPaintedStraight(after, what);
        }
    }

    /// <summary>
    /// A picture is blended onto the target at once rather than shape by shape, which may round an edge's pixel the
    /// other way, and nothing more.
    /// </summary>
    void AssertAsPaintedStraight(SKColor[] shown, string what)
    {
        panel.KeepsPicture = false;
        using var straight = new Painter();
        var expected = Paint(straight);
        panel.KeepsPicture = true;
        for (var i = 0; i < shown.Length; i++)
        {
            var (a, b) = (shown[i], expected[i]);
            var off = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
            Assert.True(off <= 2, $"{what}: pixel {i % Width}, {i / Width} is {a}, painted straight {b}");
        }
    }

    SKColor[] Paint(Painter painter, int width = Width, int height = Height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        painter.Paint(world, new SKCanvas(bitmap), width, height);
        return bitmap.Pixels;
    }

    /// <summary>Draws a hand from a value that it keeps to itself.</summary>
    sealed class Clock : Widget
    {
        public int Hour;

        protected override void Draw(Painter painter) =>
            painter.Sector(Area, -90, Hour * 30 + 10, Color.Hex(0xfff6e5));
    }
}
