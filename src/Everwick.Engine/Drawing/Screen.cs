namespace Everwick.Engine;

/// <summary>
/// The design frame. The game never sees window pixels: a canvas point is design pixels from the centre, +y up.
/// </summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
}
