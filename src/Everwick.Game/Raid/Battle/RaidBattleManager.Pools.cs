/*
 * Lends out the raid's skills, projectiles and explosions from one pool per kind and takes them
 * back through the matching Put methods. Live projectiles and explosions are also kept in lists,
 * which ResetSkill walks to end them early; skills have no such list.
 */
namespace Everwick.Game;

// What the raid's skills throw and set off is lent by pools, as on the main battlefield.
public sealed partial class RaidBattleManager
{
    readonly ObjectPooler<CharacterSkill> skillPooler = new("Prefabs/Battle/Skill/");
    readonly ObjectPooler<Projectile> projectilePooler = new("Prefabs/Projectile/");
    readonly ObjectPooler<Explosion> explosionPooler = new("Prefabs/Explosion/");
    readonly List<Projectile> currentProjectiles = [];
    readonly List<Explosion> currentExplosions = [];

    public CharacterSkill GetSkill(int id, CharacterPlayer owner) => skillPooler.Get($"Skill_{id}", owner);

    public void PutSkill(CharacterSkill skill)
    {
        // The skill is switched off before the pool can lend it again.
        skill.Active = false;
        skillPooler.Put(skill);
    }

    public Projectile GetProjectile(string path)
    {
        currentProjectiles.Add(projectilePooler.Get(path, this));
        return currentProjectiles[^1];
    }

    public void PutProjectile(Projectile projectile)
    {
        // Remove is false for a projectile that is no longer listed, so a second return cannot
        // pool it twice.
        if (currentProjectiles.Remove(projectile))
            projectilePooler.Put(projectile);
    }

    public Explosion GetExplosion(string path)
    {
        currentExplosions.Add(explosionPooler.Get(path, this));
        return currentExplosions[^1];
    }

    public void PutExplosion(Explosion explosion)
    {
        if (currentExplosions.Remove(explosion))
            explosionPooler.Put(explosion);
    }

    /// <summary>Ends every live projectile and explosion.</summary>
    public void ResetSkill()
    {
        // The loop runs over a copy, so a projectile may leave the list while it completes.
        Array.ForEach([.. currentProjectiles], projectile => projectile.Complete());
        Array.ForEach([.. currentExplosions], explosion => explosion.Complete());
    }
}
