namespace Everwick.Engine;

/// <summary>An animated figure standing on the field. It faces right; a negative x scale turns it.</summary>
public class Figure(string path) : Visual, IShowsSkeleton
{
    public Skeleton Skeleton { get; } = new(SkeletonData.Load(path));

    public Track Track => Skeleton.Track;

    /// <summary>From its feet to the top of its frame, in world units before scaling.</summary>
    public float Height => -Skeleton.Data.Frame.Top / PixelsPerUnit;

    /// <summary>
    /// Leaves the figure's stepping to the unit that carries it, which calls <see cref="Advance"/> at the end of its
    /// own step, just where the figure's step would have come: a crowd's figures would otherwise each cost a call.
    /// </summary>
    public bool SteppedByOwner { get => SkipsStep; init => SkipsStep = value; }

    /// <summary>The figure's step, for the unit that carries it: nothing once the unit has hidden it.</summary>
    public void Advance()
    {
        if (IsShown && Enabled)
            OnStep();
    }

    protected override void OnStep() => Track.Step(Time.Delta);

    protected override void OnHidden() => Track.ForgetPose();

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, posesOnWholePixels: true);
}
