/*
 * Holds the reward steps of passes, filled by ChartReader by field name.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One reward step of a pass.</summary>
    public sealed class PassInfo
    {
        public int PassTable_Id;
        public PassType Pass_Type;
        public int Pass_Category;
        public int Mission_Value;
        /// <summary>
        /// Each reward is a type followed by its amount. Normal and advert rewards have one such
        /// pair, the purchase reward two.
        /// </summary>
        public CostType Normal_Reward_Type;
        public double Normal_Reward_Value;
        public CostType Ads_Reward_Type;
        public double Ads_Reward_Value;
        public CostType Purchase_Reward_Type;
        public double Purchase_Reward_Value;
        public CostType Purchase_Reward_Type_2;
        public double Purchase_Reward_Value_2;
    }

    public sealed class PassTable : Table<PassInfo>;
}
