/*
 * Gives an AI fighter the host's stats at a fraction of their strength, through the same
 * IHeroStats that the player's own fighter reads. Only the host's object and the factor are held,
 * and each read asks the host again, so later changes to its stats show here too. The factor stays
 * as built; UpdateRandomStat draws another by making a new object.
 */
namespace Everwick.Game;

/// <summary>The host's own stats, each scaled by one factor: what an AI fighter fights with.</summary>
public sealed class RaidAIStats(IHeroStats host, float factor) : IHeroStats
{
    public double Hp => host.Hp * factor;
    public double Mp => host.Mp * factor;
    public double Hp_Recover_Per_Second => host.Hp_Recover_Per_Second * factor;
    public double Mp_Recover_Per_Second => host.Mp_Recover_Per_Second * factor;
    public double Hp_Recover_Per_Monster_Kill => host.Hp_Recover_Per_Monster_Kill * factor;
    public double Mp_Recover_Per_Monster_Kill => host.Mp_Recover_Per_Monster_Kill * factor;
    public double ActualMoveSpeed => host.ActualMoveSpeed;
    public double ActualAttackSpeed => host.ActualAttackSpeed * factor;
    public double ActualAttack => host.ActualAttack * factor;
    /// <summary>
    /// Left whole, since 1 times 0.8 cut to an int would be 0.
    /// </summary>
    public int BasicAttackCount => host.BasicAttackCount;
    public float Critical_Chance_Val => host.Critical_Chance_Val * factor;
    public float Upgrade_Critical_Chance_Val => host.Upgrade_Critical_Chance_Val * factor;
    public float Upgrade2_Critical_Chance_Val => host.Upgrade2_Critical_Chance_Val * factor;
    public float Upgrade3_Critical_Chance_Val => host.Upgrade3_Critical_Chance_Val * factor;
    public double CriticalDamage => host.CriticalDamage * factor;
    public double UpgradeCriticalDamage => host.UpgradeCriticalDamage * factor;
    public double Upgrade2CriticalDamage => host.Upgrade2CriticalDamage * factor;
    public double Upgrade3CriticalDamage => host.Upgrade3CriticalDamage * factor;
    /// <summary>
    /// Both ends take one factor, so 10 to 20 becomes 8 to 16 at 0.8 and stays in order.
    /// </summary>
    public float BaseDamagePerAttackMin => host.BaseDamagePerAttackMin * factor;
    public float BaseDamagePerAttackMax => host.BaseDamagePerAttackMax * factor;
    public double LastActivateSkillDamage => host.LastActivateSkillDamage;
    /// <summary>
    /// Skill multiplies a cast's damage by this, so scaling it would lower AI casts by the factor.
    /// </summary>
    public float BossDamagePer => host.BossDamagePer;
    public float CoolDown => host.CoolDown;

    public float ActiveCoolDown(Chart.SkillAttribute attribute) => host.ActiveCoolDown(attribute);
}
