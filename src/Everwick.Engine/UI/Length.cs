namespace Everwick.Engine;

/// <summary>
/// A widget's width or height: as much as its content needs, a number of pixels, or a share of what is left.
/// </summary>
public readonly record struct Length
{
    public static Length Fit => default;

    public static Length Fill => Share(1);

    internal float? Pixels { get; private init; }

    internal float Weight { get; private init; }

    internal bool Fills => Weight > 0;

    public static Length Share(float weight) => new() { Weight = weight };

    public static implicit operator Length(float pixels) => new() { Pixels = pixels };
}
