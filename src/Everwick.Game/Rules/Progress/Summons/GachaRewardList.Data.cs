namespace Everwick.Game;

public sealed partial class GachaRewardList
{
    /// <summary>One reward of a grid that reveals them one after the other.</summary>
    public sealed class Data
    {
        public int id;

        /// <summary>The seconds before it is revealed.</summary>
        public float delay;

        /// <summary>The strength of its reveal; 0 for things without a grade.</summary>
        public int grade;
        public int tier;
        public CostItem.Data rewardData = new();
    }
}
