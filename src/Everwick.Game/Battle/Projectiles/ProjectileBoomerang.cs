namespace Everwick.Game;

/// <summary>Flies out and then homes back on its thrower, so it can hit the same enemy twice.</summary>
public sealed class ProjectileBoomerang(string figurePath, AttackObject area) : Projectile(figurePath, area)
{
    const float CatchDistance = 0.2f;

    public Node? characterTr { get; set; }

    /// <summary>Seconds of each of its two ways.</summary>
    public float targetDuration { get; init; }

    protected override IEnumerator<Wait> Fly()
    {
        var origin = Position;
        TakeOff();
        for (var t = 0f; t < targetDuration - Alarm.Slack; t += Time.Delta)
        {
            yield return Wait.NextFrame;
            Position += flyMove * Time.Delta;
        }

        var (turn, share) = (Position, 0f);
        while (Vector2.Distance(Position, Home()) > CatchDistance)
        {
            yield return Wait.NextFrame;
            share = Math.Min(1, share + Time.Delta / targetDuration);
            var next = Vector2.Lerp(turn, Home(), share);
            Turn(Util.GetAngle(Position, next));
            Position = next;
        }

        yield return Wait.NextFrame;
        Complete();

        Vector2 Home() => characterTr?.Position ?? origin;
    }
}
