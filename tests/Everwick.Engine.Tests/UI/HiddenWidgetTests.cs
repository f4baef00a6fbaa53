/*
 * Paints a small scene into a bitmap and checks that a painter which leaves out covered widgets
 * gives the same pixels as one that draws them all. A painter draws everything in its first frame
 * and leaves out what is hidden from the second on, so the tests paint twice before they expect
 * fewer draw calls. A new painter has no earlier frame to go by, which makes its picture the one
 * to compare with.
 */
using SkiaSharp;

namespace Everwick.Engine.Tests;

/// <summary>What lies under an opaque panel is left out, and comes back the moment the panel stops hiding it.</summary>
public sealed class HiddenWidgetTests : IDisposable
{
    const int Width = 108;
    const int Height = 192;

    readonly World world = new();
    readonly Canvas canvas;
    readonly Canvas front;
    readonly Box panel;
    readonly Painter painter = new();

    public HiddenWidgetTests()
    {
        canvas = world.Scene.Add(new Canvas());
        // The higher order puts this canvas over the panel's, so its box must still be drawn.
        front = world.Scene.Add(new Canvas(order: 1));
        canvas.With(
            Place(new Box(Color.Hex(0xff0000)).Sized(300, 300).With(new Label("Under")), 0, -400),
            panel = new Box(Color.Hex(0x2040a0), radius: 40).Sized(Length.Fill, 1200).At(Anchor.Bottom).Opaque(),
            Place(new Box(Color.Hex(0xffff00)).Sized(200, 200), 300, -400));
        // A child of the panel is painted over it, so the panel doesn't hide it.
        panel.Add(Place(new Box(Color.Hex(0x00ff00)).Sized(300, 300), -300, 0));
        front.Add(Place(new Box(Color.Hex(0xff00ff)).Sized(200, 200), -250, -750));
    }

    public void Dispose()
    {
        painter.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_widget_under_an_opaque_panel_is_left_out_without_changing_a_pixel()
    {
        var first = Paint(painter);
        var drawnFirst = painter.DrawCalls;
        var kept = Paint(painter);

        Assert.Equal(first, kept);
        // The six are the red box, its label, the panel, the green box in it, the yellow box and
        // the magenta one. The red box and its label lie under the panel and drop out, which
        // leaves four.
        Assert.Equal((6, 4), (drawnFirst, painter.DrawCalls));
        Assert.Contains(kept, pixel => pixel == SKColors.Lime);
        Assert.Contains(kept, pixel => pixel == SKColors.Yellow);
        Assert.Contains(kept, pixel => pixel == SKColors.Magenta);
        // Paint fills the target with orange beforehand, so an orange pixel would be one that
        // nothing had painted.
        Assert.DoesNotContain(kept, pixel => pixel == SKColors.Orange);
    }

    [Fact]
    public void What_the_panel_stops_hiding_is_drawn_in_the_very_next_frame()
    {
        Action[] changes =
        [
            () => panel.Alpha = 0.5f,
            () => panel.Height = 400,
            () => panel.Position = new(0, -700),
            () => panel.Rotation = 10,
            () => panel.Active = false,
            () => panel.IsOpaque = false,
            () => panel.Parent!.Alpha = 0.9f,
        ];

        foreach (var change in changes)
        {
            // Two frames bring the painter to the point of leaving out the red box, so the change
            // is tested against a painter that has something to bring back.
            Paint(painter);
            Paint(painter);
            change();
            using var fresh = new Painter();
            Assert.Equal(Paint(fresh), Paint(painter));
            Restore();
        }
    }

    [Fact]
    public void A_widget_across_the_seam_of_two_opaque_panels_is_left_out_but_one_that_peeks_out_is_not()
    {
        using var seamed = new World();
        var layer = seamed.Scene.Add(new Canvas());
        // The bar is centred on the seam: the upper panel is 720 high about the middle and so ends
        // at -360. Neither panel covers the bar alone, but both together do.
        var bar = Place(new Box(Color.Hex(0xff0000)).Sized(400, 100), 0, -360);
        // Reaches from 360 to 560 across, while the upper panel ends at 450, so its upper half
        // shows past that side.
        var peeking = Place(new Box(Color.Hex(0xffff00)).Sized(200, 100), 460, -360);
        var upper = Place(new Box(Color.Hex(0x00ff00), radius: 40).Sized(900, 720).Opaque(), 0, 0);
        layer.With(bar, peeking, upper, new Box(Color.Hex(0x2040a0)).Sized(Length.Fill, 600).At(Anchor.Bottom).Opaque());

        using var fresh = new Painter();
        var first = Paint(painter, seamed);
        var hiddenAfter = Paint(painter, seamed);

        Assert.Equal(first, hiddenAfter);
        Assert.Equal(Paint(fresh, seamed), hiddenAfter);
        // The two panels and the box that reaches past the upper panel's side.
        Assert.Equal(3, painter.DrawCalls);
        Assert.Contains(hiddenAfter, pixel => pixel == SKColors.Yellow);

        // Moved off the seam, the bar shows in the next frame.
        bar.Position = new(0, 500);
        using var another = new Painter();
        var moved = Paint(painter, seamed);
        Assert.Equal(Paint(another, seamed), moved);
        Assert.Contains(moved, pixel => pixel == SKColors.Red);
    }

    static Box Place(Box box, float x, float y)
    {
        box.Pinned().Position = new(x, y);
        return box;
    }

    /// <summary>
    /// Undoes each of the changes above, so that they are tried one at a time. A change to another
    /// property needs its reset here, or it would carry over into the next round.
    /// </summary>
    void Restore()
    {
        (panel.Alpha, panel.Height, panel.Position, panel.Rotation) = (1, 1200, default, 0);
        (panel.Active, panel.IsOpaque, canvas.Alpha) = (true, true, 1);
    }

    SKColor[] Paint(Painter painter) => Paint(painter, world);

    static SKColor[] Paint(Painter painter, World world)
    {
        // What was on the target before must not show through anywhere.
        using var bitmap = new SKBitmap(Width, Height);
        bitmap.Erase(SKColors.Orange);
        painter.Paint(world, new SKCanvas(bitmap), Width, Height);
        // Pixels copies the colours out, so the array outlives the bitmap disposed on return.
        return bitmap.Pixels;
    }
}
