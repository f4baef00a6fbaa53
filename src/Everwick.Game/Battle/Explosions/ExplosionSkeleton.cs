namespace Everwick.Game;

/// <summary>An explosion whose one clip shows both the warning and the blast.</summary>
public sealed class ExplosionSkeleton(string figurePath, float radius) : Explosion(figurePath, radius)
{
    public string skeletonAnimationName { get; init; } = "play";

    public float aniSpeed { get; init; } = 1;

    protected override void ShowWarning()
    {
        skeleton.Track.TimeScale = aniSpeed;
        skeleton.Track.Set(skeletonAnimationName);
    }

    protected override void ShowBlast()
    {
    }
}
