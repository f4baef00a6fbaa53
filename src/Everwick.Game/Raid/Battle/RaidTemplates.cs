/*
 * Builds the units that RaidBattleManager's constructor adds to the scene: one boss, and a fighter
 * for each home spot. Both are set up here with their attacks, damage numbers and flash, while
 * player data, vitality and stage values are given to them later, when a step is placed.
 */
namespace Everwick.Game;

/// <summary>The raid's boss and fighters, built as the battle builds its own units.</summary>
public static class RaidTemplates
{
    const string BossArt = "Figures/Enemies/RaidKnight";

    static readonly HPGaugeObject.HPSprite[] HealthColors =
        [new(0.5f, Theme.Confirm), new(0.2f, Theme.Gold), new(0, Theme.Danger)];

    public static CharacterRaidBoss Boss()
    {
        // The three blows read their timing from this one skeleton, so each clip named below has
        // to exist in it.
        var art = SkeletonData.Load(BossArt);
        return new(BossArt)
        {
            attackNormal = Blow(art, "attack", "SFX_Hit", 0.5f),
            attackSkill1 = Blow(art, "skill1", "SFX_Explosion", 0.9f),
            attackSkill2 = Blow(art, "skill2", "SFX_Explosion", 1.4f),
            damageNumEffect = "damage_num",
            damageOffset = new(0, 1.1f),
            flashStrength = 0.5f,
            movingSpeed = 6,
            Scale = new(2.1f),
        };
    }

    public static CharacterRaidPlayer Fighter(Vector2 home)
    {
        // The attack and its clip speed come from the same call and belong together on the
        // fighter.
        var basicAttack = BattleTemplates.HeroAttack(out var clipSpeed);
        var fighter = new CharacterRaidPlayer(BattleTemplates.HeroArt, basicAttack)
        {
            stats = StatusManager.Instance,
            initializePosition = home,
            Position = home,
            attackClipSpeed = clipSpeed,
            damageNumEffect = "damage_num_hero",
            damageOffset = new(0, 0.8f),
            flashStrength = 0.25f,
            hpGaugeObj = new(120, 14, HealthColors) { Position = new(0, -0.27f) },
            mpBar = new(120, 9, new HPGaugeObject.HPSprite(0, Theme.Sky)) { Position = new(0, -0.36f) },
        };
        // Starts hidden because its slot may stay empty; PlaceFighters gives player data only to
        // slots that have some.
        return fighter.Hidden();
    }

    static CharacterAttack.Data Blow(SkeletonData art, string clip, string sound, float camShake)
    {
        // Hit delay and duration come from the clip itself, so changing the animation retimes the
        // blow.
        var motion = art.GetClip(clip);
        return new()
        {
            type = CharacterAttack.Type.NORMAL,
            aniKey = clip,
            delayHit = motion.HitTime,
            attackDuration = motion.Length,
            soundPath = sound,
            camShake = camShake,
        };
    }
}
