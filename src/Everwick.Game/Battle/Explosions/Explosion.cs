namespace Everwick.Game;

/// <summary>A timed area hit: it warns, goes off, and for a moment hurts whoever is in it or comes in.</summary>
public class Explosion : Node
{
    protected readonly Figure skeleton;
    protected readonly AttackObject coll;

    CharacterAttack.RaidData? raidData;

    public Explosion(string figurePath, float radius)
    {
        skeleton = Add(new Figure(figurePath) { SortOrder = FieldOrder.Effects, Skeleton = { OnWholePixels = true } });
        coll = Add(new AttackObject(radius));
    }

    /// <summary>Seconds until it goes off.</summary>
    public float delay { get; init; }

    /// <summary>Seconds for which it hurts after that.</summary>
    public float duration { get; init; }

    public string waitAni { get; init; } = "wait";

    public string explosionAni { get; init; } = "burst";

    public float explosionShakeCam { get; init; }

    /// <summary>It flashes the screen.</summary>
    public bool explosionLight { get; init; }

    public string soundPath { get; init; } = "";

    public virtual void StartTimer(CharacterAttack.Data attackData) => Arm(attackData, null);

    public void RaidStartTimer(CharacterAttack.RaidData attackData) => Arm(null, attackData);

    public void Complete()
    {
        Active = false;
        IBattlefield.Current?.PutExplosion(this);
    }

    protected virtual void ShowWarning() => skeleton.Track.Set(waitAni);

    protected virtual void ShowBlast() => skeleton.Track.Set(explosionAni);

    protected virtual IEnumerator<Wait> CountTimer()
    {
        yield return Wait.Seconds(delay);
        Explode();
    }

    protected void Explode()
    {
        var field = IBattlefield.Current;
        if (explosionLight)
            field?.Light();
        if (explosionShakeCam > 0)
            field?.ShakeCam(explosionShakeCam);

        ShowBlast();
        SoundManager.Instance.PlayEffect(soundPath);
        coll.Active = true;
        StartTask(FinishExplode());
        field?.RaidBoss?.RaidDamage(raidData, true);
    }

    void Arm(CharacterAttack.Data? attackData, CharacterAttack.RaidData? raidData)
    {
        // In a raid the area holds no attack: the boss is hit outright, wherever it stands.
        (coll.Active, coll.Catch, this.raidData) = (false, null, raidData);
        coll.SetAttackData(attackData);
        StopAllTasks();
        ShowWarning();
        StartTask(CountTimer());
    }

    IEnumerator<Wait> FinishExplode()
    {
        yield return Wait.Seconds(duration);
        coll.Active = false;

        // The smoke is left to clear.
        while (skeleton.Track.IsPlaying)
            yield return Wait.NextFrame;

        Complete();
    }
}
