namespace Everwick.Game;

// The hero, the enemies, and what stands on the special maps.
public static partial class BattleTemplates
{
    public const string HeroArt = "Figures/hero";

    /// <summary>A hero's speed is 2.6 or more, so at speed 1 his swing and its slash are slowed down to last.</summary>
    const float SwingSeconds = 0.7f;
    const float SlashSpeed = 0.42f;

    /// <summary>
    /// What a crowd leaves free round the hero or the beacon. With its own radius, an enemy still reaches in.
    /// </summary>
    const float ElbowRoom = 0.85f;

    static readonly HPGaugeObject.HPSprite[] HealthColors =
        [new(0.5f, Theme.Confirm), new(0.2f, Theme.Gold), new(0, Theme.Danger)];

    static string EnemyArt(string name) => $"Figures/Enemies/{name}";

    static CharacterPlayer Hero()
    {
        var basicAttack = HeroAttack(out var clipSpeed);
        var hero = new CharacterPlayer(HeroArt, basicAttack, ElbowRoom, dashRadius: 1.1f)
        {
            stats = StatusManager.Instance,
            attackClipSpeed = clipSpeed,
            damageNumEffect = "damage_num_hero",
            damageOffset = new(0, 0.8f),
            flashStrength = 0.25f,
            hpGaugeObj = new(130, 16, HealthColors) { Position = new(0, -0.27f) },
            mpBar = new(130, 10, new HPGaugeObject.HPSprite(0, Theme.Sky)) { Position = new(0, -0.37f) },
        };
        hero.attack.backswing = ("attack2", "slash_rising");
        var light = new Figure("Effects/lantern_light")
        {
            SortOrder = FieldOrder.Light,
            Skeleton = { OnWholePixels = true },
        };
        hero.Add(light).Track.Set("loop", loop: true);
        return hero;
    }

    /// <summary>The knight's basic attack, on the road and in a raid, and the speed that fits its clip to it.</summary>
    public static CharacterAttack.Data HeroAttack(out float clipSpeed)
    {
        var swing = SkeletonData.Load(HeroArt).GetClip("attack");
        clipSpeed = swing.Length / SwingSeconds;
        return new()
        {
            type = CharacterAttack.Type.NORMAL,
            aniKey = swing.Name,
            range = 2.1f,
            attackDuration = SwingSeconds,
            delayHit = SwingSeconds * swing.HitTime / swing.Length,
            force = 0.35f,
            effectPath = "slash",
            effectDelay = 0.05f,
            damageEffectPath = "hit",
            soundPath = "SFX_Attack",
        };
    }

    /// <summary>An enemy that can roar is a boss. Bosses have their bar in the HUD.</summary>
    static CharacterEnemy Enemy(string name)
    {
        var art = SkeletonData.Load(EnemyArt(name));
        var (blow, isBoss) = (art.GetClip("attack"), art.FindClip("roar") is not null);
        var height = -art.Frame.Top / Visual.PixelsPerUnit;
        return new(art.Path, bodyRadius: isBoss ? 1 : 0.55f)
        {
            movingSpeed = isBoss ? 5 : 6,
            attackCool = isBoss ? 1.1f : 1.3f,
            attackDuration = blow.Length,
            attackDelayHit = blow.HitTime,
            attackForce = isBoss ? 0.5f : 0,
            attackCamShake = isBoss ? 0.7f : 0,
            attackEffectPath = isBoss ? "boss_slam" : "",
            attackEffectDelay = blow.HitTime,
            attackDamageEffectPath = "hit_hero",
            damageNumEffect = "damage_num",
            damageOffset = new(0, height * 0.45f),
            flashStrength = isBoss ? 0.5f : 0.85f,
            lifeEffects = ("spawn", "death"),
            hpGaugeObj = isBoss ? null : new(96, 12, new HPGaugeObject.HPSprite(0, Theme.Danger))
            {
                Position = new(0, height + 0.12f),
                HidesWhenFull = true,
                KeepsOffButtons = true,
            },
        };
    }

    /// <summary>The statue's place is in front of its feet, where a sword can reach.</summary>
    static CharacterEnemy Warden(Vector2 position)
    {
        var warden = new CharacterEnemy(EnemyArt("StoneWarden"), bodyRadius: 1, canMove: false)
        {
            Position = position,
            damageNumEffect = "damage_num",
            damageOffset = new(0.3f, 1.4f),
            flashStrength = 0.35f,
        };
        (warden.jumpTransform.Position, warden.jumpTransform.Scale) = (new(1.1f, 0), new(1.25f));
        warden.hp.isInfinite = true;
        warden.Left();
        return warden;
    }

    static DefenseObject Beacon() => new DefenseObject("Figures/beacon")
    {
        flashStrength = 0.25f,
        damageSkeleton = true,
        shakeVal = 0.05f,
        shakeDuration = 0.3f,
        damageNumEffect = "damage_num_hero",
        damageOffset = new(0, 1),
        hpGaugeObj = new(220, 18, HealthColors) { Position = new(0, -0.35f) },
    }.With(new Body(ElbowRoom) { Layers = 0, Kind = BodyKind.Solid });
}
