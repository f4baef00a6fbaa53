/*
 * Draws a notched banner behind a title, building its outline at the first draw after a layout
 * pass and reusing it until the next one.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>A swallow-tailed banner behind a title.</summary>
[RepaintsOnChange]
public sealed class Ribbon : Widget
{
    const float Notch = 36;

    SKPath? outline;

    /// <summary>
    /// The side padding is the notch plus 20, so 56 on each side, which leaves the title 720 - 112
    /// = 608 of the width.
    /// </summary>
    public Ribbon(Label title) => this.Sized(720, 112).Padded(Notch + 20, 0).Add(title.Inset(bottom: 6));

    public Color Color { get; set => Restyle(ref field, value); } = Theme.Accent;

    protected override void OnArranged()
    {
        // The path's points are fixed positions taken from Area, so a new layout makes them stale;
        // Draw builds the path again when it finds null.
        outline?.Dispose();
        outline = null;
    }

    protected override void Draw(Painter painter)
    {
        outline ??= Shape(Area);
        painter.Path(outline, Color);
        painter.Rect(new(Area.Left + 12, Area.Bottom - 16, Area.Right - 12, Area.Bottom), Color.Mix(Theme.Ink, 0.2f));
        painter.Rect(new(Area.Left + 56, Area.Top + 14, Area.Right - 56, Area.Top + 24), Color.White.Faded(0.22f), 5);
        painter.PathOutline(outline, Theme.Ink, Theme.InkWidth);
    }

    static SKPath Shape(SKRect area)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(
        [
            new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right - Notch, area.MidY),
            new(area.Right, area.Bottom), new(area.Left, area.Bottom), new(area.Left + Notch, area.MidY),
        ]);
        return path.Detach();
    }
}
