using SkiaSharp;

namespace Everwick.Game;

/// <summary>Darkens a share of its parent like a clock hand sweeping it clear: a cooldown.</summary>
[RepaintsOnChange]
public sealed class RadialShade : Box
{
    public RadialShade(float radius = Theme.Corner) : base(Theme.Ink.Faded(0.75f), radius) => this.Covering();

    /// <summary>The share that is still dark, from 0 to 1.</summary>
    public float Amount { get; set => Restyle(ref field, value > 0 ? Math.Min(1, value) : 0); }

    protected override void Draw(Painter painter)
    {
        if (Amount is 0 or 1)
        {
            painter.Rect(Area, Color.Faded(Amount), Radius);
            return;
        }

        using var clip = painter.Clip(Area, Radius);
        painter.Sector(SKRect.Inflate(Area, Area.Width / 4, Area.Height / 4), -90, -360 * Amount, Color);
    }
}
