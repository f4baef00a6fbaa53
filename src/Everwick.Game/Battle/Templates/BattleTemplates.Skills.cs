using static Everwick.Game.CharacterSkill;
using Kind = Everwick.Game.CharacterSkill.Type;

namespace Everwick.Game;

// The active skills, and the projectiles and explosions that go by their ids. The reaches agree with the skill table.
public static partial class BattleTemplates
{
    const float SwordLength = 0.9f;

    /// <summary>The points of a star, in the order in which a pen would draw it.</summary>
    static readonly Vector2[] Star = [.. new[] { 18f, 162, 306, 90, 234 }.Select(angle => angle.AngleToPosition(2))];

    static CharacterSkill? Skill(int id) => id switch
    {
        // Wide Slash
        11000 => Aimed(id, Kind.Melee, DragType.Angle, 3, new("attack", 1.5f, 0.35f), shake: 0.3f, cone: 120),

        // Shield Rush and Ghost Step
        12000 => Dash(id, 3.75f),
        25000 => Dash(id, 4.5f),

        // Returning Blades
        13000 => new()
        {
            attackData = Hits(id),
            animationDatas = [new("spin", 1, 0.65f, loop: true)],
            type = Kind.Shoot,
            dragType = DragType.Direction,
            maxRange = 3.75f,
            effectHeight = BodyHeight,
            projectilePath = $"{id}",
            duration = 0.45f,
        },

        // Whirlwind
        14000 => new()
        {
            attackData = Hits(id, shake: 0.35f),
            animationDatas = [new("spin", 1, 0.9f, loop: true)],
            type = Kind.Melee,
            maxRange = 3,
            angleRange = 360,
        },

        // Skycleaver and Phoenix Flight
        15000 => Aimed(id, Kind.MeleeShoot, DragType.Direction, 4.5f, new("slam", 1.8f, 0.45f), shake: 0.6f, cone: 50),
        35000 =>
            Aimed(id, Kind.MeleeShoot, DragType.Direction, 4.5f, new("attack2", 1.2f, 0.45f), shake: 0.5f, cone: 50),

        // Thousand Cuts
        16000 => new()
        {
            attackData = Hits(id, shake: 0.6f),
            animationDatas = [new("dash", 1, 1.15f, loop: true)],
            type = Kind.Target_Move_Continue,
            dragType = DragType.Point,
            maxRange = 3.75f,
            targetMoveOffsetRight = Star,
            trailObj = Trail(id),
        },

        // Moon Dart, Frost Fan, Fireball and Dragon Breath
        21000 or 32000 => Aimed(id, Kind.Shoot, DragType.Direction, 4.5f, new("thrust", 1.4f, 0.35f)),
        23000 => Aimed(id, Kind.Shoot, DragType.Angle, 3.75f, new("thrust", 1.4f, 0.35f), cone: 60, shots: 5),
        33000 => Aimed(id, Kind.Melee, DragType.Angle, 4.5f, new("thrust", 0.6f, 0.8f), shake: 0.3f, cone: 70),

        // Wisp Call
        22000 => Spell(id, Kind.Summon, DragType.None, 4.5f),

        // Moonwell, Starfall, Spark Bomb and Sunburst; Lantern Nova goes off at the hero
        24000 or 26000 or 31000 or 36000 => Spell(id, Kind.Shoot, DragType.Point, 3.75f),
        34000 => Spell(id, Kind.Shoot, DragType.None, 3.75f),
        _ => null,
    };

    static Projectile? Projectile(int id) => id switch
    {
        13000 => new ProjectileBoomerang(Art(id, "projectile"), new(0.6f)) { speed = 9, targetDuration = 0.45f },
        15000 => new Projectile(Art(id, "projectile"), new(new Vector2(1.2f, 3)))
        {
            speed = 9,
            lifeTime = 0.55f,
            muzzle = SwordLength,
        },
        21000 => Shot(id, 0.5f, speed: 10, lifeTime: 0.6f),
        23000 => Shot(id, 0.3f, speed: 9, lifeTime: 0.55f, scatter: 0.12f),
        32000 => Shot(id, 0.55f, speed: 8, lifeTime: 0.75f),
        35000 => Shot(id, 1.1f, speed: 7, lifeTime: 0.95f),
        _ => null,
    };

    static Explosion? Explosion(int id) => id switch
    {
        24000 => new ExplosionMagnetic(Art(id, "explosion"), 2.3f)
        {
            delay = 1.1f,
            duration = 0.2f,
            ccSpeed = 3.5f,
            waitAniTweenDuration = 0.2f,
            explosionShakeCam = 0.5f,
            soundPath = "SFX_Explosion",
        },
        26000 => new ExplosionSkeleton(Art(id, "explosion"), 2.8f)
        {
            delay = 0.45f,
            duration = 0.85f,
            explosionShakeCam = 0.7f,
        },
        31000 => Blast(id, 1.6f, shake: 0.4f),
        34000 => Blast(id, 3.75f, shake: 0.6f),
        36000 => Blast(id, 3.2f, shake: 1, flashes: true),
        _ => null,
    };

    static string Art(int id, string part) => $"Effects/Skills/{id}_{part}";

    static Figure Trail(int id) => new(Art(id, "trail")) { SortOrder = FieldOrder.Effects };

    /// <summary>The first digit of an id tells the attribute, and with it the colour of the sparks.</summary>
    static CharacterAttack.Data Hits(int id, float shake = 0) => new()
    {
        type = CharacterAttack.Type.SKILL,
        id = id,
        camShake = shake,
        effectPath = $"Skills/{id}_cast",
        soundPath = $"SFX_Skill_{id}",
        damageEffectPath = (id / 10000) switch { 2 => "hit_moon", 3 => "hit_ember", _ => "hit" },
    };

    /// <summary>A blow or a shot whose art points where it is aimed.</summary>
    static CharacterSkill Aimed(
        int id, Kind type, DragType aim, float reach, AnimationData clip,
        float shake = 0, float cone = 80, int shots = 1) => new()
        {
            attackData = Hits(id, shake),
            animationDatas = [clip],
            type = type,
            dragType = aim,
            maxRange = reach,
            angleRange = cone,
            rotateToTarget = true,
            effectHeight = BodyHeight,
            projectilePath = type == Kind.Melee ? "" : $"{id}",
            projectileCount = shots,
            projectileDelay = 0.17f,
        };

    static CharacterSkill Dash(int id, float reach) => new()
    {
        attackData = Hits(id, shake: 0.3f),
        animationDatas = [new("dash", 1, reach * 0.1f + 0.05f, loop: true)],
        type = Kind.Move,
        dragType = DragType.Direction,
        maxRange = reach,
        distanceMax = true,
        rotateToTarget = true,
        effectHeight = BodyHeight,
        trailObj = Trail(id),
    };

    /// <summary>
    /// Cast with the sword raised. Its explosion lies at the aim point or, without an aim, round the hero.
    /// </summary>
    static CharacterSkill Spell(int id, Kind type, DragType aim, float reach) => new()
    {
        attackData = Hits(id),
        animationDatas = [new("cast", 1.2f, 0.5f)],
        type = type,
        dragType = aim,
        maxRange = reach,
        explosionPath = type == Kind.Shoot ? $"{id}" : "",
        spawnPositionFrom = aim == DragType.None,
    };

    /// <summary>
    /// It sets off when the thrust is at its furthest, or up to <paramref name="scatter"/> seconds later.
    /// </summary>
    static Projectile Shot(int id, float radius, float speed, float lifeTime, float scatter = 0) =>
        new(Art(id, "projectile"), new(radius))
        {
            speed = speed,
            lifeTime = lifeTime,
            muzzle = SwordLength,
            initDuration = 0.08f,
            randomDelay = scatter,
        };

    static Explosion Blast(int id, float radius, float shake, bool flashes = false) => new(Art(id, "explosion"), radius)
    {
        delay = SkeletonData.Load(Art(id, "explosion")).GetClip("wait").Length,
        duration = 0.25f,
        explosionShakeCam = shake,
        explosionLight = flashes,
        soundPath = "SFX_Explosion",
    };
}
