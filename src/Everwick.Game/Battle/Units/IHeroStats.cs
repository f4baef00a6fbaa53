/*
 * Gives a hero its numbers through getters alone, so that code holding this interface can read
 * them but not set them. StatusManager declares it, so a member added here must be implemented
 * there too.
 */
namespace Everwick.Game;

/// <summary>Where a hero takes its numbers from.</summary>
public interface IHeroStats
{
    double Hp { get; }
    double Mp { get; }
    double Hp_Recover_Per_Second { get; }
    double Mp_Recover_Per_Second { get; }
    double Hp_Recover_Per_Monster_Kill { get; }
    double Mp_Recover_Per_Monster_Kill { get; }
    double ActualMoveSpeed { get; }
    double ActualAttackSpeed { get; }
    double ActualAttack { get; }
    int BasicAttackCount { get; }
    /// <summary>
    /// Each chance has its damage under the same prefix below; a further tier needs both.
    /// </summary>
    float Critical_Chance_Val { get; }
    float Upgrade_Critical_Chance_Val { get; }
    float Upgrade2_Critical_Chance_Val { get; }
    float Upgrade3_Critical_Chance_Val { get; }
    double CriticalDamage { get; }
    double UpgradeCriticalDamage { get; }
    double Upgrade2CriticalDamage { get; }
    double Upgrade3CriticalDamage { get; }
    float BaseDamagePerAttackMin { get; }
    float BaseDamagePerAttackMax { get; }
    double LastActivateSkillDamage { get; }
    float BossDamagePer { get; }
    float CoolDown { get; }

    /// <summary>
    /// A method, since the result may differ by the skill's attribute.
    /// </summary>
    float ActiveCoolDown(Chart.SkillAttribute attribute);
}

public sealed partial class StatusManager : IHeroStats;
