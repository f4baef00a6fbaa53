/*
 * Lends characters, skills, projectiles and explosions by prefab path and takes them back.
 * Projectiles and explosions are also listed while they are out, which lets ResetSkill end them
 * before a map change. Enemies have a list of their own, but GetCharacter only lends: the caller
 * must pass the enemy to AddEnemy as well.
 */
namespace Everwick.Game;

// Everything that comes and goes on the field is lent by a pool.
public sealed partial class BattleManager
{
    readonly ObjectPooler<BattleGroup> battleGroupPooler = new("Prefabs/Battle/");
    readonly ObjectPooler<Character> characterPooler = new("Prefabs/Character/");
    readonly ObjectPooler<Projectile> projectilePooler = new("Prefabs/Projectile/");
    readonly ObjectPooler<Explosion> explosionPooler = new("Prefabs/Explosion/");
    readonly ObjectPooler<CharacterSkill> skillPooler = new("Prefabs/Battle/Skill/");
    readonly List<Character> enemies = [];
    readonly List<Projectile> currentProjectiles = [];
    readonly List<Explosion> currentExplosions = [];

    public Character GetCharacter(string path) => characterPooler.Get(path, this);

    public List<Character> GetEnemies() => enemies;

    public void AddEnemy(Character enemy) => enemies.Add(enemy);

    public void AddEnemyIndicator(Node enemy) => indicatorManager.AddEnemy(enemy);

    /// <summary>Takes an enemy back. For the hero, and for what he guards, this is the defeat.</summary>
    public void PutCharacter(Character character)
    {
        if (character.side == Character.Side.PLAYER)
        {
            Defeat();
            return;
        }

        // Both removals come before the check below, so that a destroyed enemy leaves the lists
        // too, though it must not go back to the pool.
        enemies.RemoveSame(character);
        indicatorManager.RemoveEnemy(character);

        // A map's own boss has gone with its map.
        if (character.IsDestroyed)
            return;

        character.Active = false;
        characterPooler.Put(character);
    }

    public CharacterSkill GetSkill(int id, CharacterPlayer owner) => skillPooler.Get($"Skill_{id}", owner);

    public void PutSkill(CharacterSkill skill)
    {
        skill.Active = false;
        skillPooler.Put(skill);
    }

    public Projectile GetProjectile(string path) => Lend(projectilePooler, currentProjectiles, path);

    public void PutProjectile(Projectile projectile) => TakeBack(projectilePooler, currentProjectiles, projectile);

    public Explosion GetExplosion(string path) => Lend(explosionPooler, currentExplosions, path);

    public void PutExplosion(Explosion explosion) => TakeBack(explosionPooler, currentExplosions, explosion);

    /// <summary>Ends every live projectile and explosion.</summary>
    public void ResetSkill()
    {
        // Loops over a copy, because an item that completes may come back through TakeBack, which
        // would change the live list in the middle of the loop.
        Array.ForEach([.. currentProjectiles], projectile => projectile.Complete());
        Array.ForEach([.. currentExplosions], explosion => explosion.Complete());
    }

    static void TakeBack<T>(ObjectPooler<T> pool, List<T> live, T item) where T : Node
    {
        // The live list decides: an item that is no longer on it is ignored, so a second return
        // cannot put it in the pool twice.
        if (live.Remove(item))
            pool.Put(item);
    }

    T Lend<T>(ObjectPooler<T> pool, List<T> live, string path) where T : Node
    {
        live.Add(pool.Get(path, this));
        return live[^1];
    }
}
