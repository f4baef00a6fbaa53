namespace Everwick.Game;

/// <summary>A whirlpool: it draws in whoever it catches during the warning, and hits them when it goes off.</summary>
public sealed class ExplosionMagnetic(string figurePath, float radius) : Explosion(figurePath, radius)
{
    readonly List<Character> ccCharacters = [];

    /// <summary>The speed of the pull, in world units a second.</summary>
    public float ccSpeed { get; init; }

    /// <summary>The whirlpool shrinks away over the last so many seconds of the warning.</summary>
    public float waitAniTweenDuration { get; init; }

    public override void StartTimer(CharacterAttack.Data attackData)
    {
        base.StartTimer(attackData);
        (coll.Catch, coll.Active) = (Catch, true);
    }

    protected override void ShowWarning()
    {
        (skeleton.Scale, skeleton.SortOrder) = (Vector2.Zero, FieldOrder.Floor);
        skeleton.Track.Set(waitAni, loop: true);
    }

    protected override void ShowBlast()
    {
        (skeleton.Scale, skeleton.SortOrder) = (Vector2.One, FieldOrder.Effects);
        base.ShowBlast();
    }

    protected override IEnumerator<Wait> CountTimer()
    {
        for (var time = delay; time > Alarm.Slack; time -= Time.Delta)
        {
            yield return Wait.EndOfFrame;
            var nearestEnd = Math.Min(time, delay - time + Time.Delta);
            skeleton.Scale = new(Ease.OutQuad.Apply(Math.Min(1, nearestEnd / waitAniTweenDuration)));
            foreach (var unit in ccCharacters)
                unit.CrowdControl(Position, ccSpeed * Time.Delta);

            // One that has died may soon be back from the pool, somewhere else.
            ccCharacters.RemoveAll(static unit => !unit.IsAlive);
        }

        coll.Catch = null;
        foreach (var unit in Release())
            coll.Strike(unit);

        Explode();
    }

    protected override void OnHidden() => Release();

    void Catch(Character unit)
    {
        if (!ccCharacters.Contains(unit))
            ccCharacters.Add(unit);
    }

    Character[] Release()
    {
        Character[] caught = [.. ccCharacters];
        ccCharacters.Clear();
        Array.ForEach(caught, static unit => unit.CompleteCrowdControl());
        return caught;
    }
}
