namespace Everwick.Game;

public sealed partial class IdleRankDamageRewardList
{
    /// <summary>One damage milestone of the idle-rank dungeon.</summary>
    public sealed class Data
    {
        public int idx;
        public double damage;
        public required CostItem.Data rewardData;

        /// <summary>Reached, and the next in line: milestones are claimed in order.</summary>
        public bool isRewardable;
        public bool isAchieve;
        public bool isReceive;
    }
}
