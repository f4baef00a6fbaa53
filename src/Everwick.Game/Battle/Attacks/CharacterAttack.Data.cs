namespace Everwick.Game;

public sealed partial class CharacterAttack
{
    public enum Type
    {
        NONE,
        NORMAL,
        SKILL,
        SKILL_DIRECTION,
        PROJECTILE,
    }

    public enum CRITICAL
    {
        Normal,
        Critical,
        Critical_Upgrade,
        Critical_Upgrade2,
        Critical_Upgrade3,
    }

    /// <summary>
    /// One source of hits. Its projectiles and explosions share it, and read it as it is when they strike.
    /// </summary>
    public sealed class Data
    {
        public Type type;
        public int id;
        public string aniKey = "";
        public double damage;
        public float damageRandomMin = 1;
        public float damageRandomMax = 1;
        public float cool;
        public float range;
        public float delayHit;
        public string damageEffectPath = "";
        public float camShake;

        /// <summary>The hits that each target takes, spread over <see cref="attackDuration"/> seconds.</summary>
        public int attackCount;
        public float force;
        public float attackDuration;
        public string effectPath = "";
        public float effectDelay;
        public string soundPath = "";
        public float cri, criUpgrade, criUpgrade2, criUpgrade3;
        public double criDamage, criUpgradeDamage, criUpgrade2Damage, criUpgrade3Damage;

        /// <summary>The attacker's factor against bosses.</summary>
        public float bossDamagePer = 1;

        /// <summary>Rolls each tier on its own, from the highest down.</summary>
        public CRITICAL GetCri() =>
            Rand.Percent(criUpgrade3) ? CRITICAL.Critical_Upgrade3 :
            Rand.Percent(criUpgrade2) ? CRITICAL.Critical_Upgrade2 :
            Rand.Percent(criUpgrade) ? CRITICAL.Critical_Upgrade :
            Rand.Percent(cri) ? CRITICAL.Critical : CRITICAL.Normal;

        public double GetDamage(CRITICAL cri)
        {
            var random = Rand.Range(damageRandomMin, damageRandomMax);
            return cri switch
            {
                CRITICAL.Normal => damage * random,
                CRITICAL.Critical => criDamage * random,
                CRITICAL.Critical_Upgrade => criUpgradeDamage * random,
                CRITICAL.Critical_Upgrade2 => criUpgrade2Damage * random,
                CRITICAL.Critical_Upgrade3 => criUpgrade3Damage * random,
                _ => 1,
            };
        }

        /// <summary>Takes the odds from a hero's stats. Each tier multiplies the damage of the one below.</summary>
        public void SetDamage(double baseDamage, IHeroStats stats)
        {
            (cri, criUpgrade) = (stats.Critical_Chance_Val, stats.Upgrade_Critical_Chance_Val);
            (criUpgrade2, criUpgrade3) = (stats.Upgrade2_Critical_Chance_Val, stats.Upgrade3_Critical_Chance_Val);
            damage = baseDamage;
            criDamage = damage * stats.CriticalDamage;
            criUpgradeDamage = criDamage * stats.UpgradeCriticalDamage;
            criUpgrade2Damage = criUpgradeDamage * stats.Upgrade2CriticalDamage;
            criUpgrade3Damage = criUpgrade2Damage * stats.Upgrade3CriticalDamage;
            (damageRandomMin, damageRandomMax) = (stats.BaseDamagePerAttackMin, stats.BaseDamagePerAttackMax);
            bossDamagePer = stats.BossDamagePer;
        }
    }
}
