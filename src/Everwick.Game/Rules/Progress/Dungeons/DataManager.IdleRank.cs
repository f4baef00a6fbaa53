namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>The idle-rank score of the current period.</summary>
    public double GetIdleRankDamage() => RankRecord.GetCurrentIdleRankScore();

    /// <summary>
    /// The damage milestones. They go by the best damage of all time, which no new period takes away.
    /// </summary>
    public List<IdleRankDamageRewardList.Data> GetIdleRankDamageRewardDatas() =>
    [
        .. from row in StagesOf(BattleManager.Type.IdleRankStage).Values
           let isAchieve = StageRecord.IdleRankDamage >= row.Damage_Sum_Value
           select new IdleRankDamageRewardList.Data
           {
               idx = row.Idx,
               damage = row.Damage_Sum_Value,
               rewardData = CostItem.Data.Cost(row.Reward_Type[0], row.Reward_Value[0]),
               isReceive = StageRecord.IdleRankDamageRewardedIdx >= row.Idx,
               isAchieve = isAchieve,
               isRewardable = isAchieve && StageRecord.IdleRankDamageRewardedIdx + 1 == row.Idx,
           },
    ];

    /// <summary>Records a claimed milestone. The screen grants its reward.</summary>
    public void RewardIdleRankDamage(int idx)
    {
        StageRecord.IdleRankDamageRewardedIdx = idx;
        StageRecord.SaveData();
    }
}
