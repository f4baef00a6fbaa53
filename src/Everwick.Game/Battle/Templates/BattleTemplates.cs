/*
 * Registers the builders behind the battle's prefab paths. Register is the entry: a fixed path
 * gets one builder, while a folder gets a lookup that turns the rest of the path into a builder,
 * or into null when it finds nothing for that name. A builder makes a new node at each call. For a
 * plain map or effect its art is enough; the switches hold those that need more set up.
 */
namespace Everwick.Game;

/// <summary>Builds what the battle's pools hand out: maps, units, skills and effects.</summary>
public static partial class BattleTemplates
{
    const string GroupPath = "Prefabs/Battle/battle_group";

    /// <summary>Does nothing in a world that has them already.</summary>
    public static void Register(Engine.Templates templates)
    {
        // The group's path stands for the whole set: were it registered elsewhere first, all the
        // rest would be skipped.
        if (templates.Load(GroupPath) is not null)
            return;

        templates.Register(GroupPath, () => new BattleGroup());
        templates.Register("Prefabs/Character/Hero", Hero);
        templates.RegisterFolder(
            "Prefabs/Character/Enemy/", name => SkeletonData.Exists(EnemyArt(name)) ? () => Enemy(name) : null);
        templates.RegisterFolder("Prefabs/Map/", name => Scenery.Exists($"Maps/{name}") ? () => Map(name) : null);
        templates.RegisterFolder("Prefabs/Effect/", FindEffect);
        templates.RegisterFolder("Prefabs/Battle/Skill/Skill_", id => Numbered(id, Skill));
        templates.RegisterFolder("Prefabs/Projectile/", id => Numbered(id, Projectile));
        templates.RegisterFolder("Prefabs/Explosion/", id => Numbered(id, Explosion));
    }

    /// <summary>
    /// Builds the id once just to learn whether it exists and drops that node, so a build should do
    /// nothing beyond returning its result. "12" probes build(12) and gives a builder that calls it
    /// afresh; "abc" gives null without building.
    /// </summary>
    static Func<Node>? Numbered(string name, Func<int, Node?> build) =>
        int.TryParse(name, out var id) && build(id) is not null ? () => build(id)! : null;

    static Background Map(string name) => name switch
    {
        "Beacon" => new($"Maps/{name}")
        {
            defenseObj = Beacon(),
            defenseSpawnRect = new(new(-12, -3), new(12, 2.2f)),
            defenseStartCam = new(0, 5),
            defenseTargetCam = new(0, 0.6f),
            defenseIntroDelay = 0.6f,
            defenseIntroDuration = 1.4f,
        },
        "WardenPeak" => new($"Maps/{name}")
        {
            boss = Warden(new(0.4f, -1.2f)),
            bossAniDatas = [new("asleep"), new("wake"), new("roar"), new("idle", loop: true)],
            playerTargetPosition = new(-1.6f, -1.2f),
        },
        _ => new($"Maps/{name}"),
    };

    /// <summary>
    /// The named cases must stay above the check for art, which could otherwise take "slash" or
    /// "spawn" without their speed or floor order. "slash_rising" borrows the art of "slash" and
    /// plays another clip.
    /// </summary>
    static Func<Node>? FindEffect(string name) => name switch
    {
        "field_coin" => () => new EffectCoinDrop(),
        "field_coin_ui" => () => new EffectCoinDropUI(),
        "damage_num" => DamageNumber,
        "damage_num_hero" => () => new EffectDamageNum(new EffectDamageNum.CriData(Theme.Short, 0.875f))
        {
            offset = new(0, 0.9f),
        },
        "slash" => () => new EffectSkeleton("Effects/slash") { aniSpeed = SlashSpeed },
        "slash_rising" => () => new EffectSkeleton("Effects/slash") { aniSpeed = SlashSpeed, aniName = "rising" },
        "spawn" or "boss_slam" => () => new EffectSkeleton($"Effects/{name}", FieldOrder.Floor)
        {
            soundPath = SoundOf(name),
        },
        _ when SkeletonData.Exists($"Effects/{name}") => () => new EffectSkeleton($"Effects/{name}")
        {
            soundPath = SoundOf(name),
        },
        _ => null,
    };

    static string SoundOf(string effect) => effect switch
    {
        "hit" or "hit_moon" or "hit_ember" or "boss_slam" => "SFX_Hit",
        "hit_critical" => "SFX_Critical",
        "death" => "SFX_Enemy_Die",
        _ => "",
    };

    static EffectDamageNum DamageNumber()
    {
        var sparkle = Sprite.Load("Graphic/UI/sparkle");
        return new(
            new(Theme.Text, 1),
            new(Theme.Gold, 1.375f),
            new(Theme.Accent, 1.5f, sparkle),
            new(Theme.Danger, 1.625f, sparkle),
            new(Theme.Magic, 1.75f, sparkle));
    }
}
