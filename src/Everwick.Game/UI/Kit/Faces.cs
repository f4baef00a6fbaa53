/*
 * Paints shared widget shapes by stacking rounded rectangles, each covering part of the one
 * before. SKRect is a struct, so shrinking the area between layers does not affect the caller's
 * copy.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>The glossy, ink-edged shapes that buttons, tabs and bars share.</summary>
static class Faces
{
    const float InkWidth = 5;

    public static void Raised(Painter painter, SKRect area, Color color, float radius = Theme.Corner)
    {
        painter.Rect(area, Theme.Ink, radius);
        area.Inflate(-InkWidth, -InkWidth);
        radius -= InkWidth;
        painter.Rect(area, color.Mix(Theme.Ink, 0.28f), radius);

        // Leaves a darker lip at the bottom, an eighth of the inner height but at most 12: an
        // inner height of 80 gives 10.
        area.Bottom -= Math.Min(12, area.Height / 8);
        painter.Rect(area, color, radius);

        area.Inflate(-8, -6);
        area.Bottom = area.Top + Math.Min(32, area.Height * 0.4f);
        painter.Rect(area, Color.White.Faded(0.22f), Math.Min(radius - 6, area.Height / 2));
    }

    /// <summary>A groove, filled from the left by a share of its length.</summary>
    public static void Gauge(Painter painter, SKRect area, Color color, float share)
    {
        painter.Rect(area, Theme.Ink, area.Height / 2);
        area.Inflate(-4, -4);
        painter.Rect(area, Theme.Well, area.Height / 2);
        if (share <= 0)
            return;

        // A small share is still drawn at least as wide as it is high, so its ends stay round: in
        // a 192 by 32 groove, 0.05 gives 32, not 9.6.
        area.Right = area.Left + Math.Max(Math.Min(area.Height, area.Width), area.Width * share);
        painter.Rect(area, color, area.Height / 2);
        area.Inflate(-area.Height / 3, -area.Height / 8);
        area.Bottom = area.Top + area.Height * 0.36f;
        painter.Rect(area, Color.White.Faded(0.3f), area.Height / 2);
    }
}
