/*
 * Computes the hero's offensive figures afresh on each read, from stat totals, table constants
 * and, for the battlefield, triggered passives. Most stats come as a pair: the raw percentage,
 * which the battle score weighs, and the factor that Increase or Reduction makes of it. Attack and
 * ActualAttack both end in AttackFrom and differ only in the triggered flat attack. Equipment
 * bands and skill levels feed the percentage part, the stage bonus the last part.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game;

// What the hero deals: attack, the critical tiers and the basic attack.
public sealed partial class StatusManager
{
    /// <summary>
    /// The constant is the hero's base attack, so the flat part doesn't rest on stats alone.
    /// </summary>
    public double Attack_Up_Val => Sum(Stat.Attack_Up_Val) + (float)Const("Char_Attack");

    /// <summary>
    /// Each call must name a band that the switch in Attack_Up_Per_Equipment_Grade_Tier knows.
    /// </summary>
    public double Attack_Up_Per => Sum(Stat.Attack_Up_Per)
        + Attack_Up_Per_Equipment_Grade_Tier(3, 1, 5)
        + Attack_Up_Per_Equipment_Grade_Tier(4, 1, 3)
        + Attack_Up_Per_Equipment_Grade_Tier(5, 3, 5)
        + Attack_Up_Per_Equipment_Grade_Tier(6, 5, 5);

    /// <summary>
    /// Each attribute's stat is paid once per level counted for that attribute: 0.5 with 200 levels
    /// adds 100 to the percentage. AttackFrom adds this in itself, so Attack_Up_Per must not
    /// include it.
    /// </summary>
    public double All_Skill_Level_Sum_Attack_Up_Per =>
        Sum(Stat.Battle_Level_Sum_Attack_Up_Per) * GetSkillAttributeLevelCount(SkillAttribute.Battle)
        + Sum(Stat.Spirit_Level_Sum_Attack_Up_Per) * GetSkillAttributeLevelCount(SkillAttribute.Spirit)
        + Sum(Stat.Blast_Level_Sum_Attack_Up_Per) * GetSkillAttributeLevelCount(SkillAttribute.Blast);

    /// <summary>
    /// The stage bonus is multiplied by a constant and joins the stat before the factor is made: a
    /// stat of 10, a constant of 2 and a bonus of 3 give 16.
    /// </summary>
    public double Last_Attack_Up_Per =>
        Sum(Stat.Last_Attack_Up_Per) + Const("StageBonus_Last_Attack_Up_Per_Value") * Hub.GetPlayerStageBonus();

    public double Last_Attack => Increase(Last_Attack_Up_Per);

    /// <summary>The attack that the battle score rates.</summary>
    public double Attack => AttackFrom(Attack_Up_Val, Attack_Up_Per, Last_Attack_Up_Per);

    /// <summary>The attack on the battlefield, with what triggered passive skills add.</summary>
    public double ActualAttack =>
        AttackFrom(Attack_Up_Val + Triggered(Stat.Attack_Up_Val), Attack_Up_Per, Last_Attack_Up_Per);

    /// <summary>
    /// A percentage, not a fraction; the score scales it by 0.01.
    /// </summary>
    public float Critical_Chance_Val => (float)(Const("Char_Critical_Chance") + Sum(Stat.Critical_Chance_Val));
    public double Critical_Damage_Val => Const("Char_Critical_Damage") + Sum(Stat.Critical_Damage_Val);
    public double CriticalDamage => Increase(Critical_Damage_Val);

    /// <summary>
    /// The upgraded tiers read no constant, unlike the first one, so their chance and damage come
    /// from stats alone.
    /// </summary>
    public float Upgrade_Critical_Chance_Val => Single(Stat.Upgrade_Critical_Chance_Val);
    public double Upgrade_Critical_Damage_Val => Sum(Stat.Upgrade_Critical_Damage_Val);
    public double UpgradeCriticalDamage => Increase(Upgrade_Critical_Damage_Val);

    public float Upgrade2_Critical_Chance_Val => Single(Stat.Upgrade2_Critical_Chance_Val);
    public double Upgrade2_Critical_Damage_Val => Sum(Stat.Upgrade2_Critical_Damage_Val);
    public double Upgrade2CriticalDamage => Increase(Upgrade2_Critical_Damage_Val);

    public float Upgrade3_Critical_Chance_Val => Single(Stat.Upgrade3_Critical_Chance_Val);
    public double Upgrade3_Critical_Damage_Val => Sum(Stat.Upgrade3_Critical_Damage_Val);
    public double Upgrade3CriticalDamage => Increase(Upgrade3_Critical_Damage_Val);

    /// <summary>
    /// The raw percentage, for the score; the property below it is the factor.
    /// </summary>
    public float Basic_Attack_Up_Per_Origin => Single(Stat.Basic_Attack_Up_Per);
    public float Basic_Attack_Up_Per => (float)Increase(Sum(Stat.Basic_Attack_Up_Per));
    public float PVP_Basic_Attack_Up_Per_Origin => Single(Stat.PVP_Basic_Attack_Up_Per);
    public float PVP_Basic_Attack_Up_Per => (float)Increase(Sum(Stat.PVP_Basic_Attack_Up_Per));
    /// <summary>
    /// Each part is cut to a whole number before they are added, so 1.6 and 0.6 give 1, not 2.
    /// </summary>
    public int BasicAttackCount => (int)Sum(Stat.Basic_Attack_Count) + (int)Triggered(Stat.Basic_Attack_Count);

    public float Boss_Damage_Per => Single(Stat.Boss_Damage_Per);
    public float BossDamagePer => Increase(Boss_Damage_Per);
    public float Enemy_Hp_Down_Per => Single(Stat.Enemy_Hp_Down_Per);
    public float EnemyHpDownPer => Reduction(Enemy_Hp_Down_Per);
    public float Boss_Hp_Down_Per => Single(Stat.Boss_Hp_Down_Per);
    public float BossHpDownPer => Reduction(Boss_Hp_Down_Per);

    public float Damage_Per_Attack_Min => Single(Stat.Damage_Per_Attack_Min);
    public float Damage_Per_Attack_Max => Single(Stat.Damage_Per_Attack_Max);
    /// <summary>
    /// The constant is scaled from percent to a fraction and the stat is added as it stands: 90 and
    /// 0.05 give 0.95.
    /// </summary>
    public float BaseDamagePerAttackMin => (float)Const("Damage_Per_Attack_Min") * 0.01f + Damage_Per_Attack_Min;
    public float BaseDamagePerAttackMax => (float)Const("Damage_Per_Attack_Max") * 0.01f + Damage_Per_Attack_Max;
    public float EnemyDamagePerAttackMin => (float)Const("Enemy_Damage_Per_Attack_Min");
    public float EnemyDamagePerAttackMax => (float)Const("Enemy_Damage_Per_Attack_Max");

    /// <summary>The attack percentage that the limit breaks of all equipment in a band of tiers earn.</summary>
    public double Attack_Up_Per_Equipment_Grade_Tier(int grade, int tierMin, int tierMax)
    {
        // Only these four bands have a stat of their own. A new band needs a case here as well as
        // a call in Attack_Up_Per, or it falls to Stat.None.
        var stat = (grade, tierMin, tierMax) switch
        {
            (3, 1, 5) => Stat.Attack_Up_Per_Equipment_Grade_3_Tier_1_5,
            (4, 1, 3) => Stat.Attack_Up_Per_Equipment_Grade_4_Tier_1_3,
            (5, 3, 5) => Stat.Attack_Up_Per_Equipment_Grade_5_Tier_3_5,
            (6, 5, 5) => Stat.Attack_Up_Per_Equipment_Grade_6_Tier_5_5,
            _ => Stat.None,
        };
        // One stat value is paid per limit break, counted over weapons, cores and rings together:
        // a value of 2 with counts of 3, 1 and 0 earns 8.
        return Sum(stat) * (Hub.GetEquipmentLimitCount(EquipmentList.Type.Weapon, grade, tierMin, tierMax)
            + Hub.GetEquipmentLimitCount(EquipmentList.Type.Core, grade, tierMin, tierMax)
            + Hub.GetEquipmentLimitCount(EquipmentList.Type.Ring, grade, tierMin, tierMax));
    }

    /// <summary>
    /// Percentages from stats and skill levels are added first and make one factor, so 30 and 20
    /// act as 50. The last percentage makes a second factor that multiplies the result, which is
    /// why it must stay a separate argument.
    /// </summary>
    double AttackFrom(double flat, double percent, double lastPercent) =>
        flat * Increase(percent + All_Skill_Level_Sum_Attack_Up_Per) * Increase(lastPercent);
}
