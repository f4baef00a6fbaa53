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

    protected internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateTranslation(0, -Horizon * PixelsPerUnit) * painter.Transform;
        scenery.Draw(painter, Time.Now);
    }
}
