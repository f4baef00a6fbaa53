namespace Everwick.Game;

/// <summary>All that units, skills, projectiles, explosions and passives know of the fight that they are in.</summary>
/// <remarks>
/// Units stand directly on the field, so their <see cref="Node.Position"/> is their place in the world.
/// </remarks>
public interface IBattlefield
{
    /// <summary>The fight of the present scene, if it has one.</summary>
    static IBattlefield? Current => World.Current.TryGet<IBattlefield>();

    /// <summary>False during intros and pauses and once the stage is decided.</summary>
    bool isBattle { get; }

    /// <summary>None while a map loads.</summary>
    Background? background { get; }

    bool IsEnemyDynamicRigidbody { get; }

    /// <summary>In a raid, the one opponent, who is always in reach.</summary>
    Character? RaidBoss => null;

    /// <summary>The hero of the player at this machine.</summary>
    CharacterPlayer? GetPlayerCharacter();

    /// <summary>What enemies go for instead of the hero, where the map has it.</summary>
    Character? GetDefenseObj();

    /// <summary>The live list, in order of arrival. It holds the dying too.</summary>
    List<Character> GetEnemies();

    /// <summary>An enemy has just died; its dissolve still lies ahead.</summary>
    void EnemyDead(CharacterEnemy enemy);

    /// <summary>A unit has dissolved.</summary>
    void PutCharacter(Character character);

    CharacterSkill GetSkill(int id, CharacterPlayer owner);

    void PutSkill(CharacterSkill skill);

    Projectile GetProjectile(string path);

    void PutProjectile(Projectile projectile);

    Explosion GetExplosion(string path);

    void PutExplosion(Explosion explosion);

    /// <summary>Asked before each basic attack. True when a lesson has stopped the fight instead.</summary>
    bool HoldsAttack(CharacterPlayer hero);

    void CompleteSkill();

    void UpdatePlayerCharacterStat();

    void UpdatePassiveSkill(List<SkillList.Data> running);

    void ShakeCam(float strength);

    /// <summary>Flashes the screen.</summary>
    void Light();
}
