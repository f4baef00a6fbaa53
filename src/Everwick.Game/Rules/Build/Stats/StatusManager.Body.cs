/*
 * Derives the maximum HP and MP, recovery and speeds from table constants plus stat totals. Hp and
 * Mp are more than plain reads: each compares the new maximum with the one last stored, passes the
 * difference to a running battle and stores the new one. Speeds are summed in thousandths and
 * scaled last, with triggered passives counted only in the Actual variants.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game;

// The hero's pools, regeneration and speeds.
public sealed partial class StatusManager
{
    /// <summary>The maximums that the hero on the battlefield was last told.</summary>
    public double currentHp, currentMp;

    public double Hp_Up_Val => Const("Char_HP") + Sum(Stat.Hp_Up_Val);
    public float Hp_Up_Per => Single(Stat.Hp_Up_Per);
    public double Mp_Up_Val => Const("Char_MP") + Sum(Stat.Mp_Up_Val);
    public float Mp_Up_Per => Single(Stat.Mp_Up_Per);

    /// <summary>The maximum HP. Reading it hands any change on to the hero on the battlefield.</summary>
    public double Hp
    {
        get
        {
            // Computed once, so the comparison, the difference and the stored value agree.
            var hp = Pool(Hp_Up_Val, Hp_Up_Per);
            // Only the difference is passed on: a rise from 1000 to 1200 sends 200, a fall sends a
            // negative amount.
            if (hp != currentHp)
                BattleManager.Existing?.ChargePlayerCharacterHP(hp - currentHp);

            // Stored even when no battle exists, so a change made then isn't sent later.
            return currentHp = hp;
        }
    }

    /// <summary>The maximum MP. Reading it hands any change on to the hero on the battlefield.</summary>
    public double Mp
    {
        get
        {
            var mp = Pool(Mp_Up_Val, Mp_Up_Per);
            if (mp != currentMp)
                BattleManager.Existing?.ChargePlayerCharacterMP(mp - currentMp);

            return currentMp = mp;
        }
    }

    public double Hp_Recover_Per_Second => Const("Char_Hp_Recover_Per_Second") + Sum(Stat.Hp_Recover_Per_Second);
    public double Mp_Recover_Per_Second => Const("Char_Mp_Recover_Per_Second") + Sum(Stat.Mp_Recover_Per_Second);

    public double Hp_Recover_Per_Monster_Kill =>
        Const("Char_Hp_Recover_Per_Monster_Kill") + Sum(Stat.Hp_Recover_Per_Monster_Kill);

    public double Mp_Recover_Per_Monster_Kill =>
        Const("Char_Mp_Recover_Per_Monster_Kill") + Sum(Stat.Mp_Recover_Per_Monster_Kill);

    public float GetGuideAttackSpeed => GuideReward("RewardBuff_GuideMission_Attack_Speed");
    public double Attack_Speed_Val => Sum(Stat.Attack_Speed_Val) + (Const("Char_Attack_Speed") + GetGuideAttackSpeed);
    public double AttackSpeed => Attack_Speed_Val * 0.001f;
    /// <summary>
    /// The triggered amount is in thousandths too, so it joins before scaling: 1500 and 300 give
    /// about 1.8.
    /// </summary>
    public double ActualAttackSpeed => (Attack_Speed_Val + Triggered(Stat.Attack_Speed_Val)) * 0.001f;

    public float GetGuideMoveSpeed => GuideReward("RewardBuff_GuideMission_Move_Speed");
    public double Move_Speed_Val => Sum(Stat.Move_Speed_Val) + (Const("Char_Move_Speed") + GetGuideMoveSpeed);
    public double MoveSpeed => Move_Speed_Val * 0.001f;
    public double ActualMoveSpeed => (Move_Speed_Val + Triggered(Stat.Move_Speed_Val)) * 0.001f;

    /// <summary>
    /// Truncating means a change below one whole point doesn't count as a new maximum. The float
    /// cast keeps about seven digits, so 16777217 becomes 16777216.
    /// </summary>
    static double Pool(double flat, float percent) => (float)Math.Truncate(flat * Increase(percent));

    /// <summary>
    /// All or nothing: the reward is 0 until the guide missions count as complete.
    /// </summary>
    static float GuideReward(string key) => Hub.IsCompleteGuideMission() ? (float)Const(key) : 0;
}
