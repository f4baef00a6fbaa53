namespace Everwick.Engine;

/// <summary>Where the design frame lies in a window of any shape: as large as fits, and centred.</summary>
public readonly struct Viewport(int width, int height)
{
    /// <summary>Device pixels to one design pixel.</summary>
    public float Scale { get; } = Math.Min(width / Screen.Width, height / Screen.Height);

    public Matrix3x2 CanvasToDevice => new(Scale, 0, 0, -Scale, width / 2f, height / 2f);

    public Vector2 ToCanvas(Vector2 devicePoint) =>
        new Vector2(devicePoint.X - width / 2f, height / 2f - devicePoint.Y) / Scale;
}
