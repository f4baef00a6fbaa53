namespace Everwick.Engine;

/// <summary>An animated figure standing on the field. It faces right; a negative x scale turns it.</summary>
public class Figure(string path) : Visual, IShowsSkeleton
{
    public Skeleton Skeleton { get; } = new(SkeletonData.Load(path));

    public Track Track => Skeleton.Track;

    /// <summary>From its feet to the top of its frame, in world units before scaling.</summary>
    public float Height => -Skeleton.Data.Frame.Top / PixelsPerUnit;

    protected override void OnStep() => Track.Step(Time.Delta);

    protected override void OnHidden() => Track.ForgetPose();

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, posesOnWholePixels: true);
}
