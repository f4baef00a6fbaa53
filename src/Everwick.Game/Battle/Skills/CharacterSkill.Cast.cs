namespace Everwick.Game;

// Playing a skill: the hero's clips, the show, and the hits of its type.
public sealed partial class CharacterSkill
{
    /// <summary>How far above the ground aimed art flies.</summary>
    public const float BodyHeight = 0.6f;

    const int VolleySkillId = 13000;
    const int VolleyShots = 4;

    CharacterAttack.RaidData? raidData;
    Vector2 startPos;
    Vector2 currentTargetMove;
    int currentTargetMoveIdx;

    public string projectilePath { get; init; } = "";

    public int projectileCount { get; init; } = 1;

    public float projectileDelay { get; init; }

    /// <summary>The seconds over which a volley is thrown.</summary>
    public float duration { get; init; }

    public string explosionPath { get; init; } = "";

    /// <summary>The explosion goes off at the hero instead of at the aim point.</summary>
    public bool spawnPositionFrom { get; init; }

    /// <summary>The effect and the explosion are turned to the aim.</summary>
    public bool rotateToTarget { get; init; }

    /// <summary>How far above the ground the effect plays.</summary>
    public float effectHeight { get; init; }

    /// <summary>The hops round the aim point, when that lies to the right; to the left they are mirrored.</summary>
    public Vector2[] targetMoveOffsetRight { get; init; } = [];

    /// <summary>Shown on the hero while the skill runs, turned the way he dashes.</summary>
    public Figure? trailObj { get; init => field = value is null ? null : Add(value.Hidden()); }

    /// <summary>Casts towards an angle in degrees. Only the hero's cast gate calls this.</summary>
    public void DoSkill(float angle, float distance, bool isFree)
    {
        if (!character.IsAlive)
            return;

        raidData = null;
        ReportCast();
        Play(angle, distance, isFree);
    }

    /// <summary>Plays a cast that was received. One that does not fit this skill is dropped.</summary>
    public void DoRaidSkill(CharacterAttack.RaidData raidData)
    {
        if (!raidData.Matches(attackData) || !character.IsAlive || Field?.RaidBoss is not { } boss)
            return;

        // The raid fighter that plays this has counted its damage already.
        this.raidData = raidData;
        if (character == Field.GetPlayerCharacter())
            ReportCast();

        Play(Util.GetAngle(character.Position, boss.Position), maxRange, isFree: false);
    }

    /// <summary>Ends a running cast without completing it.</summary>
    public void Stop()
    {
        StopAllTasks();
        isActive = false;
        trailObj?.Active = false;
    }

    /// <summary>Art that is drawn along +x is flipped when it points left, so that it is never upside down.</summary>
    internal static Vector2 UprightAt(float angle) => new(1, MathF.Abs(MathF.IEEERemainder(angle, 360)) > 90 ? -1 : 1);

    void ReportCast()
    {
        DataManager.Instance.UpdateMissionCount(Chart.MissionType.Skill_Use, 1, attackData.id, true);
        DataManager.Instance.ChargeSkillExp(property);
        PassiveSkillManager.Instance.ActiveSkill(property);
    }

    void Play(float angle, float distance, bool isFree)
    {
        Stop();
        isActive = true;
        startPos = character.Position;
        currentTargetMove = startPos + angle.AngleToPosition(distance);
        character.Face(startPos + angle.AngleToPosition(1));
        character.Attack(animationDatas);
        ForwardTrail(angle);
        Shake();
        if (attackData.effectPath.Length > 0)
            StartTask(ShowEffect(angle));

        SoundManager.Instance.PlayEffect(attackData.soundPath);
        StartTask(CheckComplete(isFree));
        Deliver(angle, distance);
    }

    void Deliver(float angle, float distance)
    {
        switch (type)
        {
            case Type.Melee:
                Cleave(angle);
                break;
            case Type.MeleeShoot:
                Cleave(angle);
                StartTask(ShootLater(angle, 1, projectileDelay));
                break;
            case Type.Shoot:
                if (attackData.id == VolleySkillId)
                    StartTask(ShootLater(angle, VolleyShots, duration / (VolleyShots - 1)));
                else if (projectilePath.Length > 0)
                    Shoot(angle, projectileCount);
                if (explosionPath.Length > 0)
                    PlaceExplosion(angle);
                break;
            case Type.Move when raidData is not null:
                character.RaidSkillMove(raidData, angle, distance);
                break;
            case Type.Move:
                character.SkillMove(attackData, angle, distance);
                break;
            case Type.Target_Move_Continue:
                currentTargetMoveIdx = 0;
                Hop();
                break;
        }
    }

    void Cleave(float angle)
    {
        // A cone that is wider than a half circle reaches behind the hero by design.
        foreach (var target in character.GetAttackTarget(maxRange, angle, angleRange, 0, bothSides: angleRange > 180))
        {
            if (raidData is not null)
                target.RaidDamage(raidData, true);
            else
                target.Damage(attackData, true);
        }
    }

    IEnumerator<Wait> ShootLater(float angle, int shots, float interval)
    {
        for (var i = 0; i < shots; i++)
        {
            yield return Wait.Seconds(interval);
            Shake();
            Shoot(angle, 1);
        }
    }

    void Shoot(float angle, int count)
    {
        for (var i = 0; i < count && Field is { } field; i++)
        {
            var projectile = field.GetProjectile(projectilePath);
            if (dragType == DragType.Angle)
                projectile.randomAngle = angleRange * 0.5f;
            if (projectile is ProjectileBoomerang boomerang)
                boomerang.characterTr = character;

            if (raidData is not null)
                projectile.RaidShoot(character.Position, angle, raidData);
            else
                projectile.Shoot(character.Position, angle, attackData);
        }
    }

    void PlaceExplosion(float angle)
    {
        if (Field?.GetExplosion(explosionPath) is not { } explosion)
            return;

        (explosion.Position, explosion.Rotation) =
            (spawnPositionFrom ? startPos : currentTargetMove, rotateToTarget ? angle : 0);
        if (raidData is not null)
            explosion.RaidStartTimer(raidData);
        else
            explosion.StartTimer(attackData);
    }

    void Hop()
    {
        var isHome = currentTargetMoveIdx == targetMoveOffsetRight.Length;
        var mirror = new Vector2(startPos.X < currentTargetMove.X ? 1 : -1, 1);
        var target = isHome ? startPos : currentTargetMove + targetMoveOffsetRight[currentTargetMoveIdx] * mirror;
        Action? next = isHome ? null : CompleteTargetMove;
        ForwardTrail(Util.GetAngle(character.Position, target));
        if (raidData is not null)
            character.RaidSkillMove(raidData, target, next);
        else
            character.SkillMove(attackData, target, next);
    }

    void CompleteTargetMove()
    {
        if (!isActive || Field is not { isBattle: true })
            return;

        currentTargetMoveIdx++;
        Hop();
    }

    void ForwardTrail(float angle)
    {
        if (trailObj is not { } trail)
            return;

        (trail.Active, trail.Position, trail.Rotation, trail.Scale) =
            (true, new(0, BodyHeight), angle, UprightAt(angle));
        if (!trail.Track.IsPlaying)
            trail.Track.Set("loop", loop: true);
    }

    void Shake()
    {
        if (attackData.camShake > 0)
            Field?.ShakeCam(attackData.camShake);
    }

    IEnumerator<Wait> ShowEffect(float angle)
    {
        if (attackData.effectDelay > 0)
            yield return Wait.Seconds(attackData.effectDelay);

        var place = type == Type.Target_Move_Continue ? currentTargetMove : character.Position;
        place.Y += effectHeight;
        var effect = EffectManager.Instance.GetEffect(attackData.effectPath);
        if (rotateToTarget)
            effect.Play(place, UprightAt(angle), angle);
        else
            effect.Play(place, new Vector2(character.Facing, 1), 0);
    }

    IEnumerator<Wait> CheckComplete(bool isFree)
    {
        var total = 0f;
        foreach (var clip in animationDatas)
            total += clip.duration;

        Field?.background?.Fadeout(total);
        yield return Wait.Seconds(total);

        isActive = false;
        trailObj?.Active = false;
        character.CompleteSkill(attackData.id, isFree);
        Field?.CompleteSkill();
    }
}
