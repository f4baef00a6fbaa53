namespace Everwick.Game;

// The movements that a unit does not choose step by step: knock-back, pull and dash.
public sealed partial class CharacterMove
{
    const float forcePerDuration = 0.1f;
    const float skillForcePerDuration = 0.1f;
    const float HopSecondsPerUnit = 0.045f;
    const float JumpPerForce = 0.2f;

    Flight knockBack;
    Flight dash;
    Action? dashCallback;
    Vector2? dashHome;
    bool isReturningToMap;

    /// <summary>Too heavy to be knocked back.</summary>
    public bool IsRooted { get; set; }

    /// <summary>Throws the unit back with a hop, even over the map's edge. The angle is in radians.</summary>
    public void Force(float force, float angle)
    {
        if (IsRooted || dash.IsRunning || !CanBeMoved())
            return;

        Lock();
        var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * force;
        knockBack = new(character.Position, character.Position + way, forcePerDuration * MathF.Abs(force));
    }

    /// <summary>Pulls the unit <paramref name="speed"/> units towards a point, but not past it.</summary>
    public void CrowdControl(Vector2 target, float speed)
    {
        if (!character.IsAlive)
            return;

        Lock();
        var stride = Math.Min(speed, Vector2.Distance(character.Position, target));
        character.Position += Util.GetAngle(character.Position, target).AngleToPosition(stride);
    }

    public void CompleteCrowdControl() => IsLock = false;

    /// <summary>Dashes along an angle in degrees. In a raid the fighter is back in its place afterwards.</summary>
    public void Skill(float angle, float distance)
    {
        if (!CanBeMoved())
            return;

        StartDash(character.Position + angle.AngleToPosition(distance), skillForcePerDuration, null);
        dashHome = IBattlefield.Current?.RaidBoss is null ? null : character.Position;
    }

    /// <summary>Dashes to a point. The callback runs once, when the dash arrives or is cut short.</summary>
    public void Skill(Vector2 target, Action? callback)
    {
        if (character.IsAlive)
            StartDash(target, HopSecondsPerUnit, callback);
    }

    /// <summary>Ends a knock-back or a dash where it is, without its callback.</summary>
    public void KillTweener()
    {
        (knockBack, dash, dashCallback, dashHome, IsLock) = (default, default, null, null, false);
        character.jumpTransform.Position = Vector2.Zero;
    }

    bool CanBeMoved() => character.IsAlive && CustomSceneManager.Existing is not { isLoadingScene: true };

    void Lock() => (IsLock, moveValue) = (true, 1);

    void StartDash(Vector2 target, float secondsPerUnit, Action? callback)
    {
        KillTweener();
        Lock();
        character.Face(target);
        (dash, dashCallback, isReturningToMap) = (FlightTo(target, secondsPerUnit), callback, false);
    }

    Flight FlightTo(Vector2 target, float secondsPerUnit) =>
        new(character.Position, target, Vector2.Distance(character.Position, target) * secondsPerUnit);

    void StepKnockBack()
    {
        var share = knockBack.Advance();
        var height = share < 0.5f ? Ease.OutCirc.Apply(share * 2) : 1 - Ease.InCirc.Apply(share * 2 - 1);
        character.Position = Vector2.Lerp(knockBack.From, knockBack.To, Ease.OutCirc.Apply(share));
        character.jumpTransform.Position =
            new(0, height * JumpPerForce * Vector2.Distance(knockBack.From, knockBack.To));
        if (!knockBack.IsRunning)
            IsLock = false;
    }

    void StepDash()
    {
        character.Position = Vector2.Lerp(dash.From, dash.To, dash.Advance());
        if (IBattlefield.Current is not { isBattle: true })
            EndDash();
        else if (!isReturningToMap && Map is { } map && !map.Contains(character.Position))
            (dash, isReturningToMap) = (FlightTo(map.Clamp(character.Position), skillForcePerDuration), true);
        else if (!dash.IsRunning)
            EndDash();
    }

    void EndDash()
    {
        var callback = dashCallback;
        character.Position = dashHome ?? character.Position;
        KillTweener();
        callback?.Invoke();
    }

    struct Flight(Vector2 from, Vector2 to, float duration)
    {
        public readonly Vector2 From = from;
        public readonly Vector2 To = to;
        float elapsed;

        public bool IsRunning { get; private set; } = true;

        /// <summary>Moves on by a step and tells what share of the time has passed.</summary>
        public float Advance()
        {
            elapsed += Time.Delta;
            IsRunning = elapsed < duration - Alarm.Slack;
            return IsRunning ? elapsed / duration : 1;
        }
    }
}
