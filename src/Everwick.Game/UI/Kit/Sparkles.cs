using SkiaSharp;

namespace Everwick.Game;

/// <summary>Motes that twinkle over its parent for as long as it is shown.</summary>
public sealed class Sparkles : Widget
{
    const float Life = 1.4f;

    readonly Sprite? mote = Sprite.Load("Graphic/UI/sparkle");
    readonly int count;

    public Sparkles(Color color, int count = 8) => (Color, this.count, _) = (color, count, this.Covering());

    public Color Color { get; set; }

    // A mote's place follows from its number and the time, so there is nothing to step or to store.
    protected override void Draw(Painter painter)
    {
        for (var i = 0; mote is not null && i < count; i++)
        {
            var age = Time.RealNow / Life + (double)i / count;
            var seed = Math.Floor(age) * count + i;
            var share = (float)(age % 1);
            var half = 22 * MathF.Sin(share * MathF.PI);
            var x = Area.Left + Area.Width * (float)(seed * 0.7548777 % 1);
            var y = Area.Top + Area.Height * (float)(seed * 0.5698403 % 1) - 24 * share;
            painter.Sprite(mote, new SKRect(x - half, y - half, x + half, y + half), Color);
        }
    }
}
