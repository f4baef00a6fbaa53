namespace Everwick.Game;

// Finding whom to hit and where to walk.
public partial class Character
{
    const float FullCircle = 360;

    /// <summary>A unit walks a little closer than it must, so that it is surely in reach.</summary>
    const float ApproachShare = 0.9f;

    readonly List<Character> targets = [];

    /// <summary>
    /// The speed of the attack clip at attack speed 1, which stretches it over the attack's duration.
    /// </summary>
    public float attackClipSpeed { get; init; } = 1;

    /// <summary>
    /// The point <paramref name="attackDistance"/> from <paramref name="target"/> towards <paramref name="current"/>.
    /// </summary>
    public static Vector2 CalculateTargetPosition(Vector2 current, Vector2 target, float attackDistance) =>
        target - Util.GetAngle(current, target).AngleToPosition(attackDistance);

    /// <summary>The nearest enemies in range on the side that it faces; all of them for a count of 0.</summary>
    /// <returns>A list that the next search uses again.</returns>
    public List<Character> GetAttackTarget(float range, int count) => GetAttackTarget(range, 0, FullCircle, count);

    /// <summary>The same within a cone.</summary>
    public List<Character> GetAttackTarget(
        float range, float angle, float angleRange, int count, bool bothSides = false)
    {
        targets.Clear();
        if (Field is not { } field)
            return targets;

        if (field.RaidBoss is { } boss)
        {
            targets.Add(boss);
            return targets;
        }

        foreach (var enemy in field.GetEnemies())
        {
            if (IsInRange(enemy, range) && (bothSides || (enemy.Position.X - Position.X) * Facing >= 0) &&
                (angleRange >= FullCircle || Util.GetAngle(Position, enemy.Position).IsCombine(angle, angleRange)))
                InsertByDistance(enemy);
        }

        if (count > 0 && targets.Count > count)
            targets.RemoveRange(count, targets.Count - count);

        return targets;
    }

    public virtual bool HasAttackTarget(float range) =>
        Field?.RaidBoss is not null || (NearestOpponent() is { } nearest && IsInRange(nearest, range));

    public bool HasChaseTarget() => HasAttackTarget(recognizeDistance);

    /// <summary>A point on the way to its opponent; where it stands when it has none.</summary>
    public Vector2 GetTargetPosition(float range)
    {
        if (NearestOpponent() is not { } opponent)
            return Position;

        var stride = opponent == Field?.GetDefenseObj() ? range : ApproachShare * range;
        return CalculateTargetPosition(opponent.Position, Position, stride);
    }

    /// <summary>Turns to its opponent and plays an attack.</summary>
    public void Attack(string aniKey, float range, float attackSpeed)
    {
        state = State.ATTACK;
        Face(GetTargetPosition(range));
        PlayAt(aniKey, attackSpeed * attackClipSpeed);
    }

    public bool IsInRange(Character other, float range) => DistanceSquaredTo(other) <= range * range && other.IsAlive;

    /// <summary>The angle to another unit in radians, as a knock-back wants it.</summary>
    public float RadiansTo(Character other) => float.DegreesToRadians(Util.GetAngle(Position, other.Position));

    Character? NearestOpponent()
    {
        if (Field is not { } field)
            return null;

        if (side != Side.PLAYER)
            return field.GetDefenseObj() ?? field.GetPlayerCharacter();

        var (nearest, least) = (field.RaidBoss, float.MaxValue);
        foreach (var enemy in field.GetEnemies())
        {
            var distance = DistanceSquaredTo(enemy);
            if (distance < least && enemy.IsAlive)
                (nearest, least) = (enemy, distance);
        }

        return nearest;
    }

    float DistanceSquaredTo(Character other) => Vector2.DistanceSquared(Position, other.Position);

    void InsertByDistance(Character enemy)
    {
        var (distance, at) = (DistanceSquaredTo(enemy), targets.Count);
        while (at > 0 && DistanceSquaredTo(targets[at - 1]) > distance)
            at--;

        targets.Insert(at, enemy);
    }
}
