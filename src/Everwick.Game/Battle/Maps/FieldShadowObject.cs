using SkiaSharp;

namespace Everwick.Game;

/// <summary>A shadow on the ground that shrinks and pales as what is above it rises.</summary>
public sealed class FieldShadowObject(Node target, float radius) : Visual
{
    const float defaultAlpha = 0.3f;
    const float targetAlpha = 0.12f;
    const float targetScale = 0.6f;

    /// <summary>The height at which it is smallest.</summary>
    public float targetPositionY { get; init; } = 1;

    protected override void Draw(Painter painter)
    {
        var t = target.Position.Y / targetPositionY;
        var half = radius * PixelsPerUnit * float.Lerp(1, targetScale, t);
        painter.Oval(
            new SKRect(-half, -half / 3, half, half / 3), Theme.Ink.Faded(float.Lerp(defaultAlpha, targetAlpha, t)));
    }
}
