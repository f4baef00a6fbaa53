namespace Everwick.Engine;

/// <summary>A map behind everything else on the field.</summary>
public sealed class SceneryVisual : Visual
{
    /// <summary>How far above this node the ground meets the sky, in world units.</summary>
    public const float Horizon = 3;

    readonly Scenery scenery;

    public SceneryVisual(string path)
    {
        scenery = Scenery.Load(path);
        SortOrder = short.MinValue;
    }

    /// <summary>
    /// A node whose opacity says how far <see cref="ShadeColor"/> lies over the whole map, as when the land darkens
    /// behind the fighters. It is laid on each layer as it is drawn or copied rather than drawn over them all, so each
    /// pixel is painted once.
    /// </summary>
    public Node? Shade { get; init; }

    public Color ShadeColor { get; init; }

    protected internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateTranslation(0, -Horizon * PixelsPerUnit) * painter.Transform;
        var strength = Shade is { Active: true } shade ? shade.Alpha : 0;
        scenery.Draw(painter, Time.Now, ShadeColor.Faded(strength));
    }
}
