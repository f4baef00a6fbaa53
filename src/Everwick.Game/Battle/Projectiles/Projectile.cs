namespace Everwick.Game;

/// <summary>
/// A flying hit. It passes through its targets, hurting each as it meets them, and ends with its time.
/// </summary>
public class Projectile : Node
{
    const float SwellSeconds = 0.15f;
    const float FadeSeconds = 0.1f;

    protected readonly AttackObject coll;
    protected Vector2 flyMove;

    readonly Figure skeletonAnimation;
    bool complete;

    /// <param name="figurePath">Art drawn along +x. It flies at body height, above the area that hits.</param>
    public Projectile(string figurePath, AttackObject area)
    {
        skeletonAnimation = Add(new Figure(figurePath) { Position = new(0, CharacterSkill.BodyHeight) });
        coll = Add(area);
        Add(new FieldDepth(skeletonAnimation) { Bias = 200 });
        skeletonAnimation.Track.Completed += AnimationState_Complete;
    }

    /// <summary>World units a second.</summary>
    public float speed { get; init; }

    public float lifeTime { get; init; }

    /// <summary>How far in front of the caster it appears.</summary>
    public float muzzle { get; init; }

    /// <summary>A clip for the wait before the flight; empty for none.</summary>
    public string initAnimationName { get; init; } = "";

    public float initDuration { get; init; }

    /// <summary>It is turned to its angle at the shot, and not only once it flies.</summary>
    public bool initRotate { get; init; } = true;

    public float flyCamShake { get; init; }

    public string flyAnimationName { get; init; } = "fly";

    /// <summary>When set, it stays where it was shot until this clip has played.</summary>
    public string completeAnimationName { get; init; } = "";

    /// <summary>The flight starts up to so many seconds late.</summary>
    public float randomDelay { get; init; }

    /// <summary>It strays up to so many degrees to either side.</summary>
    public float randomAngle { get; set; }

    public float currentAngle { get; private set; }

    bool readyComplete => completeAnimationName.Length > 0;

    public void Shoot(Vector2 from, float angle, CharacterAttack.Data attack)
    {
        coll.SetAttackData(attack);
        Launch(from, angle);
    }

    public void Shoot(Vector2 from, Vector2 target, CharacterAttack.Data attack) =>
        Shoot(from, Util.GetAngle(from, target), attack);

    public void RaidShoot(Vector2 from, float angle, CharacterAttack.RaidData raidData)
    {
        coll.SetAttackData(raidData);
        Launch(from, angle);
    }

    public void Complete()
    {
        if (complete)
            return;

        (complete, Active) = (true, false);
        IBattlefield.Current?.PutProjectile(this);
    }

    protected virtual IEnumerator<Wait> Fly()
    {
        if (initDuration + randomDelay > 0)
            yield return Wait.Seconds(initDuration + Rand.Range(0, randomDelay));

        TakeOff();
        if (readyComplete)
            yield break;

        for (var left = lifeTime; left > Alarm.Slack; left -= Time.Delta)
        {
            // It swells as it leaves, so that its tail doesn't lie over the caster.
            var size = float.Lerp(0.35f, 1, Math.Min(1, (lifeTime - left) / SwellSeconds));
            skeletonAnimation.Scale = CharacterSkill.UprightAt(currentAngle) * size;
            yield return Wait.NextFrame;
            Position += flyMove * Time.Delta;
            Alpha = Math.Min(1, left / FadeSeconds);
        }

        yield return Wait.NextFrame;
        Complete();
    }

    protected void TakeOff()
    {
        (coll.Active, Alpha) = (true, 1);
        Turn(currentAngle);
        skeletonAnimation.Track.Set(readyComplete ? completeAnimationName : flyAnimationName, loop: !readyComplete);
        if (flyCamShake > 0)
            IBattlefield.Current?.ShakeCam(flyCamShake);
    }

    protected void Turn(float angle) =>
        (coll.Rotation, skeletonAnimation.Rotation, skeletonAnimation.Scale) =
            (angle, angle, CharacterSkill.UprightAt(angle));

    protected override void OnStep()
    {
        if (IBattlefield.Current is { isBattle: false })
            Complete();
    }

    void Launch(Vector2 from, float angle)
    {
        currentAngle = angle + (randomAngle > 0 ? Rand.Range(-randomAngle, randomAngle) : 0);
        flyMove = currentAngle.AngleToPosition(speed);
        (coll.Active, complete, Position) = (false, false, from + currentAngle.AngleToPosition(muzzle));
        Turn(initRotate ? currentAngle : flyMove.X < 0 ? 180 : 0);

        // Without a clip for the wait there is nothing to see until it flies.
        Alpha = initAnimationName.Length > 0 ? 1 : 0;
        if (initAnimationName.Length > 0)
            skeletonAnimation.Track.Set(initAnimationName);

        StartTask(Fly());
    }

    void AnimationState_Complete(Clip clip)
    {
        if (clip.Name == completeAnimationName)
            Complete();
    }
}
