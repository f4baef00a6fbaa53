/*
 * Computes the level, offline, buff and pass charts, mostly from short formulas in the level or
 * step, with Pace supplying the experience and score curves. The offline kill rate is also read by
 * Dungeons, which values its keys by it, so changing it moves dungeon pay and the spacing of the
 * keyed steps as well.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The ladders that reward playing on: player levels, offline levels, buff levels and the passes.</summary>
static class Milestones
{
    const int TopLevel = 300;
    const int PassSteps = 20;

    /// <summary>
    /// PassRows deals these out in turn by step, so step 6 pays what step 1 does and the 20 steps
    /// go round four times.
    /// </summary>
    static readonly (CostType Type, double Amount)[] PassRewards =
    [
        (CostType.Gem, 200), (CostType.EquipMTL, 300), (CostType.Gem, 200), (CostType.SkillMTL, 200),
        (CostType.CostumeMTL, 50),
    ];

    /// <summary>
    /// How far apart a pass's steps lie, and its seasons; season 0 is a pass that starts over instead.
    /// </summary>
    static readonly (PassType Type, int Stride, int[] Seasons)[] Passes =
    [
        (PassType.Access, 300, [0]), (PassType.Monster, 500, [0]), (PassType.Level, 5, [1, 2]),
        (PassType.Stage, 5, [1, 2]), (PassType.StageMission, 4, [1, 2]),
    ];

    /// <summary>The first row is never read, and the last only closes the level before it.</summary>
    public static IEnumerable<LevelInfo> Levels() =>
        Enumerable.Range(1, TopLevel + 1).Select(level => new LevelInfo
        {
            LevelTable_Id = level,
            Exp = level == 1 ? 0 : Pace.ExpToReach(level),
            Reward_Type = [CostType.LevelPoint, CostType.Gem],
            Reward_Value = [3, level % 10 == 0 ? 300 : 30],
        });

    const int OfflineTopLevel = 20;

    /// <summary>
    /// Level 1 is open from the start; level n asks for the score of stage 10n - 5, so level 2
    /// opens at stage 15 and level 20 at stage 195. OfflineKillsPerMinuteAt inverts this rule, (15
    /// + 5) / 10 = 2, so the two must change together.
    /// </summary>
    public static IEnumerable<OfflineRewardInfo> OfflineLevels() =>
        Enumerable.Range(1, OfflineTopLevel).Select(level => new OfflineRewardInfo
        {
            OfflineRewardTable_ID = level,
            OfflineMission_Desc = "OfflineReward/Condition/BattleScore",
            OfflineMission_Type = MissionType.BattleScore_Achievement,
            OfflineMission_Value = level == 1 ? 0 : Pace.Score(level * Pace.StagesPerChapter - 5),
            OfflineReward_Enemy_Per_Minute = OfflineKillsPerMinute(level),
            OfflineReward_Time = 15,
            OfflineReward_Possesion_Type = Stat.Gold_Up_Val,
            OfflineReward_Possesion_Value = 5 * level,
        });

    /// <summary>The enemies that one minute of the offline bank counts, at the level that a stage's score opens.</summary>
    public static int OfflineKillsPerMinuteAt(int stage) =>
        OfflineKillsPerMinute(Math.Clamp((stage + 5) / Pace.StagesPerChapter, 1, OfflineTopLevel));

    static int OfflineKillsPerMinute(int level) => 18 + 2 * level;

    /// <summary>
    /// The experience is a running total whose steps grow by 1000: 1000, 3000, 6000 and so on. The
    /// values pair with the types by position.
    /// </summary>
    public static IEnumerable<RewardBuffInfo> BuffLevels() =>
        Enumerable.Range(1, 20).Select(level => new RewardBuffInfo
        {
            RewardBufftable_Id = level,
            RewardBuff_Exp = 500 * level * (level + 1),
            RewardBuff_Type =
                [Stat.Last_Attack_Up_Per, Stat.Exp_Up_Val, Stat.Gold_Up_Val, Stat.EquipMTL_Percent_Up_Val],
            RewardBuff_Value = [50 * level, 25 + 5 * level, 45 + 5 * level, 90 + 10 * level],
        });

    /// <summary>
    /// A pass that starts over pays a fifth of the listed reward, and the same again for an ad;
    /// multiplying by its season would give 0. Seasons 1 and 2 pay one and two times the list and
    /// have no ad reward.
    /// </summary>
    public static IEnumerable<PassInfo> PassRows() =>
        from pass in Passes
        from season in pass.Seasons
        from step in Enumerable.Range(1, PassSteps)
        let reward = PassRewards[(step - 1) % PassRewards.Length]
        let hasAds = season == 0
        let amount = hasAds ? reward.Amount / 5 : reward.Amount * season
        select new PassInfo
        {
            // Ids stay distinct while steps stay below 100 and seasons below 10. Goals run on
            // across seasons: the level pass ends season 1 at 5 * 20 = 100 and opens season 2 at 5
            // * (1 + 20) = 105. Math.Max keeps season 0 from counting backwards.
            PassTable_Id = (int)pass.Type * 1000 + season * 100 + step,
            Pass_Type = pass.Type,
            Pass_Category = season,
            Mission_Value = pass.Stride * (step + PassSteps * Math.Max(0, season - 1)),
            Normal_Reward_Type = reward.Type,
            Normal_Reward_Value = amount,
            Ads_Reward_Type = hasAds ? reward.Type : CostType.None,
            Ads_Reward_Value = hasAds ? amount : 0,
            Purchase_Reward_Type = CostType.Gem,
            Purchase_Reward_Value = hasAds ? 100 : 600 * season,
            Purchase_Reward_Type_2 = reward.Type,
            Purchase_Reward_Value_2 = 5 * amount,
        };
}
