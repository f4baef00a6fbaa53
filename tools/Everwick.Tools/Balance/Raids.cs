/*
 * Builds the raid stage rows, one for each pairing of a boss with a step from 1 to 20. RoadOf ties
 * a step to a main stage, and Pace turns that stage into the boss's damage and health. Rewards
 * grow in a straight line with the step, while health is a running sum over the steps so far.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The steps of the three raid bosses.</summary>
static class Raids
{
    const int Steps = 20;
    const int Fighters = 6;

    /// <summary>
    /// Indexed by chapter less one, and its length sets the number of bosses. Each pair leaves out
    /// one of the three attributes: Blast, then Battle, then Spirit.
    /// </summary>
    static readonly SkillAttribute[][] Resistances =
    [
        [SkillAttribute.Battle, SkillAttribute.Spirit],
        [SkillAttribute.Spirit, SkillAttribute.Blast],
        [SkillAttribute.Blast, SkillAttribute.Battle],
    ];

    public static IEnumerable<RaidStageInfo> Stages() =>
        from chapter in Enumerable.Range(1, Resistances.Length)
        from step in Enumerable.Range(1, Steps)
        select new RaidStageInfo
        {
            RaidKnightStage_Id = chapter * 100 + step,
            Chapter_Info = chapter,
            Step = step,
            Stage_Type = StageType.Boss,
            Stage_Limit_Time = 60,
            Skill_Resistance = Resistances[chapter - 1],
            Enemy_Id = 950 + chapter,
            Enemy_Attack_Delay = 2,
            Enemy_Attack_Type = [RaidBossAttackType.Normal, RaidBossAttackType.Skill1, RaidBossAttackType.Skill2],
            Enemy_Attack_Percent = [1.5f, 0.4f, 0.2f],
            Enemy_Attack_Damage = [100, 180, 300],
            Enemy_Attack_Speed = [1, 1, 1],
            Enemy_Damage = Pace.Wound(RoadOf(step), 2),

            // The damage that all steps so far take together.
            Enemy_Hp = Pace.Neat(Enumerable.Range(1, step).Sum(past => Pace.Hits(RoadOf(past), 40 * Fighters))),
            Reward_Parts_Type = [1, 2, 3],
            Reward_Parts_Per = [20 + 4 * step, 20 + 4 * step, 20 + 4 * step],
            Reward_Type = [CostType.KnightPartsMTL, CostType.KnightPartsPotenMTL],
            Reward_Value = [80 + 20 * step, 8 + 2 * step],
            Map_Img = "RaidArena",
            Resistance_Rate = 10,
            Resistance_Damage = 70,
        };

    /// <summary>
    /// Step 20 stands at the last main stage and each step below it 8 stages earlier, so step 1
    /// lies 152 stages before the end. Pace.LastStage must exceed 152 for that to be a stage.
    /// </summary>
    static int RoadOf(int step) => Pace.LastStage - 8 * (Steps - step);
}
