namespace Everwick.Game;

/// <summary>An effect that is one clip of a figure.</summary>
public sealed class EffectSkeleton : Effect
{
    readonly Figure skeleton;

    public EffectSkeleton(string figurePath, int sortOrder = FieldOrder.Effects) =>
        skeleton = Add(new Figure(figurePath) { SortOrder = sortOrder, Skeleton = { OnWholePixels = true } });

    public string aniName { get; init; } = "play";

    public bool loop { get; init; }

    /// <summary>The clip's speed when the effect is played at speed 1.</summary>
    public float aniSpeed { get; init => skeleton.Track.TimeScale = field = value; } = 1;

    protected override bool HasAnimationEnded => !skeleton.Track.IsPlaying;

    public override void SetSpeed(float speed) => skeleton.Track.TimeScale = speed * aniSpeed;

    public override void Play()
    {
        base.Play();
        skeleton.Track.Set(aniName, loop);
    }
}
