namespace Everwick.Engine;

/// <summary>An upright rectangle of the field, in world units.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public static Bounds Around(Vector2 centre, Vector2 extents) => new(centre - extents, centre + extents);

    public bool Contains(Vector2 point) => Clamp(point) == point;

    /// <summary>The nearest point of this rectangle. Where it is turned inside out, the lower side wins.</summary>
    public Vector2 Clamp(Vector2 point) => new(Clamp(point.X, Min.X, Max.X), Clamp(point.Y, Min.Y, Max.Y));

    /// <summary>Moves every side outwards; a negative margin moves it in.</summary>
    public Bounds Grown(Vector2 margin) => new(Min - margin, Max + margin);

    static float Clamp(float value, float min, float max) =>
        value < min ? min : value > max ? Math.Max(min, max) : value;
}
