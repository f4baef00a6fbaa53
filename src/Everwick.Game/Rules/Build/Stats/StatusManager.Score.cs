/*
 * Rates the build as the expected damage of a hit times a weighted sum of the other stats.
 * UpdateBattleScore publishes the result for the present build, while GetBattleScore tries an item
 * swap and publishes nothing. Both go through Score, so the two numbers can be compared. Triggered
 * passives are left out, which keeps the score from moving during a fight.
 */
using R3;
using static Everwick.Game.Chart;

namespace Everwick.Game;

public sealed partial class StatusManager
{
    /// <summary>The whole build rated as one number, as of the last <see cref="UpdateBattleScore"/>.</summary>
    public ReactiveProperty<double> BattleScore { get; } = new();

    public double UpdateBattleScore()
    {
        var score = Score(Attack);
        // Subscribers are told only when the value differs from the last one.
        BattleScore.Value = score;
        return score;
    }

    /// <summary>The score with one item worn instead of another. Only their attack percentages are swapped.</summary>
    public double GetBattleScore(EquipmentList.Data? equipped, EquipmentList.Data compareData)
    {
        // Takes the worn item's share out and puts the other's in: 150 with 30 worn and 45 offered
        // gives 165.
        double Swapped(double total, Stat stat) => total - EquipValue(equipped, stat) + EquipValue(compareData, stat);

        return Score(AttackFrom(
            Attack_Up_Val,
            Swapped(Attack_Up_Per, Stat.Attack_Up_Per),
            Swapped(Last_Attack_Up_Per, Stat.Last_Attack_Up_Per)));
    }

    /// <summary>
    /// An empty slot, or an item whose equip stat is another one, counts as 0.
    /// </summary>
    static double EquipValue(EquipmentList.Data? item, Stat stat) =>
        item?.equipStat.type == stat ? item.equipStat.value : 0;

    double Score(double attack) => Offense(attack) * Multiplier();

    /// <summary>The expected damage of a hit: each critical tier builds on the extra of the one below.</summary>
    double Offense(double attack)
    {
        // With attack 100, chance 50 and a critical factor of 1.5, critical is 50 and the first
        // tier adds 75. An upgraded chance of 20 with a factor of 2 then adds 2 * 1.5 * 10, or 30,
        // for 205 in all. A tier with no chance also zeroes those above it.
        var critical = attack * (Critical_Chance_Val * 0.01f);
        var firstDamage = CriticalDamage;
        var second = UpgradeCriticalDamage * (firstDamage * (critical * (Upgrade_Critical_Chance_Val * 0.01f)));
        var third = Upgrade2CriticalDamage * (second * (Upgrade2_Critical_Chance_Val * 0.01f));
        var fourth = Upgrade3CriticalDamage * (third * (Upgrade3_Critical_Chance_Val * 0.01f));
        return attack + firstDamage * critical + second + third + fourth;
    }

    /// <summary>
    /// Starting from 1 leaves the offense unchanged when every weighed stat is 0. The terms add up
    /// and don't multiply each other. Reading Hp and Mp here also passes a changed maximum on to
    /// the battle.
    /// </summary>
    float Multiplier() => 1
        + Weighed(Attack_Speed_Val, "Attack_Speed_Rate")
        + Weighed(Move_Speed_Val, "Move_Speed_Rate")
        + Weighed(Sum(Stat.Active_Battle_Multiply_Last_Damage_Per), "Battle_Skill_Rate")
        + Weighed(Sum(Stat.Active_Spirit_Multiply_Last_Damage_Per), "Spirit_Skill_Rate")
        + Weighed(Sum(Stat.Active_Blast_Multiply_Last_Damage_Per), "Blast_Skill_Rate")
        + Weighed(Hp, "Hp_Rate")
        + Weighed(Mp, "Mp_Rate")
        + Weighed(Hp_Recover_Per_Second, "Hp_Sec_Rate")
        + Weighed(Mp_Recover_Per_Second, "Mp_Sec_Rate")
        + Weighed(Hp_Recover_Per_Monster_Kill, "Hp_Kill_Rate")
        + Weighed(Mp_Recover_Per_Monster_Kill, "Mp_Kill_Rate")
        + Weighed(Boss_Damage_Per, "Boss_Damage_Rate")
        + Weighed(Enemy_Hp_Down_Per, "Enemy_Hp_Down_Rate")
        + Weighed(Boss_Hp_Down_Per, "Boss_Hp_Down_Rate")
        + Weighed(BaseDamagePerAttackMin * 100 + Damage_Per_Attack_Min, "Attack_Min_Rate")
        + Weighed(BaseDamagePerAttackMax * 100 + Damage_Per_Attack_Max, "Attack_Max_Rate")
        + Weighed(Last_ActiveSkill_Up_Per, "Last_ActiveSkill_Rate")
        + Weighed(Basic_Attack_Up_Per_Origin, "Basic_Attack_Rate")
        + Weighed(PVP_Basic_Attack_Up_Per_Origin, "PVP_Basic_Attack_Rate");

    /// <summary>
    /// The weight is a percentage of the value: 200 with a weight of 5 adds 10 to the multiplier.
    /// </summary>
    static float Weighed(double value, string weightKey) => (float)value * (float)Const(weightKey) * 0.01f;
}
