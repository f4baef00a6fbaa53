namespace Everwick.Game;

/// <summary>
/// What the camera follows: a point a little ahead of the hero. The screen is narrow, so this shows what he is about
/// to hit; and since it trails him softly, a dash or a turn doesn't jerk the whole picture.
/// </summary>
public sealed class CameraFocus : Node
{
    const float Lead = 0.9f;
    const float TurnRate = 1.6f;
    const float FollowRate = 5;

    Character? hero;
    float ahead;

    public void Follow(Character hero)
    {
        (this.hero, ahead) = (hero, Lead * hero.Facing);
        Position = hero.Position + new Vector2(ahead, 0);
    }

    protected override void OnStep()
    {
        if (hero is null)
            return;

        // It also makes up for the distance by which it trails a walking hero.
        var stride = hero.move is { IsMoving: true } mover ? mover.moveSpeed / FollowRate : 0;
        ahead = float.Lerp(ahead, (Lead + stride) * hero.Facing, TurnRate * Time.Delta);
        Position = Vector2.Lerp(Position, hero.Position + new Vector2(ahead, 0), FollowRate * Time.Delta);
    }
}
