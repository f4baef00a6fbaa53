/*
 * Paints a small round marker in layers: an ink oval, a coloured one inset by 4 that leaves a rim,
 * and a pale highlight.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>The dot that says something can be done here.</summary>
[RepaintsOnChange]
public sealed class Badge : Widget
{
    readonly Color color;

    public Badge(Color color) => (this.color, Width, Height) = (color, 36, 36);

    protected override void Draw(Painter painter)
    {
        painter.Oval(Area, Theme.Ink);
        painter.Oval(SKRect.Inflate(Area, -4, -4), color);
        // These numbers are not derived from Area, so a change of the dot's size needs new ones.
        painter.Oval(SKRect.Create(-8, -9, 9, 8), Color.White.Faded(0.7f));
    }
}
