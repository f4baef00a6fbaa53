namespace Everwick.Engine;

/// <summary>An animated figure standing on the field. It faces right; a negative x scale turns it.</summary>
public class Figure(string path) : Visual, IShowsSkeleton
{
    public Skeleton Skeleton { get; } = new(SkeletonData.Load(path));

    public Track Track => Skeleton.Track;

    /// <summary>From its feet to the top of its frame, in world units before scaling.</summary>
    public float Height => -Skeleton.Data.Frame.Top / PixelsPerUnit;

    /// <summary>
    /// Where a part shown now lies on the field, as the upright rectangle round it, from a box that
    /// <see cref="Skeleton.MeasureParts"/> gave.
    /// </summary>
    public Bounds OnField(SKRect box)
    {
        var (a, b) = (ToWorld(new Vector2(box.Left, -box.Top) / PixelsPerUnit),
            ToWorld(new Vector2(box.Right, -box.Bottom) / PixelsPerUnit));
        var (c, d) = (ToWorld(new Vector2(box.Left, -box.Bottom) / PixelsPerUnit),
            ToWorld(new Vector2(box.Right, -box.Top) / PixelsPerUnit));
        return new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    protected override void OnStep() => Track.Step(Time.Delta);

    protected override void OnHidden() => Track.ForgetPose();

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, posesOnWholePixels: true);
}
