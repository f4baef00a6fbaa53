namespace Everwick.Game;

public sealed partial class PassList
{
    /// <summary>One step of a pass, with the rewards of its four tracks.</summary>
    public sealed class Data : IListKey
    {
        /// <summary>The step's place among those of its pass, from 0 and across all seasons.</summary>
        public int idx;
        public Chart.PassType type;

        /// <summary>The season.</summary>
        public int category;

        /// <summary>The fill of its bar, whose middle is the step itself.</summary>
        public float progress;
        public int stepValue;
        public bool complete;
        public required CostItem.Data rewardFree;
        public CostItem.Data? rewardAds;
        public required CostItem.Data rewardPurchase;
        public required CostItem.Data rewardPurchase2;

        /// <summary>Whether each reward was claimed.</summary>
        public bool isRewardFree, isRewardAds, isRewardPurchase, isRewardPurchase2;

        /// <summary>Whether each paid track was bought for the step's season.</summary>
        public bool isPurchase, isPurchase2;

        public long ListKey => ((long)type << 32) | (uint)idx;

        /// <summary>Reached, with its free reward or a bought track's reward still to claim.</summary>
        public bool HasReward() => complete
            && (!isRewardFree || (isPurchase && !isRewardPurchase) || (isPurchase2 && !isRewardPurchase2));
    }
}
