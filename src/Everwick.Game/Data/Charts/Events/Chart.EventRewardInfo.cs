/*
 * Pairs a target amount of a currency with a normal and a paid reward, each spread over four
 * columns that a method gathers into one CostItem.Data.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One event reward step.</summary>
    public sealed class EventRewardInfo
    {
        public int EventRewardTable_Id;
        public int EevntReward_Id;
        public int Event_Id;
        public CostType Target_Type;
        public double Target_Value;
        public ShopPeriod Reward_Limit_Type;
        public int Reward_Limit_Value;
        public CostItem.Type Normal_Product_Type;
        public int Normal_Product_Id;
        public CostType Normal_Reward_Type;
        public double Normal_Reward_Value;
        public CostItem.Type Purchase_Product_Type;
        public int Purchase_Product_Id;
        public CostType Purchase_Reward_Type;
        public double Purchase_Reward_Value;
        public int Sort_Index;

        /// <summary>
        /// Builds a new value from the four Normal columns at each call. Unlike the dice board and
        /// event shop rows, which pass only a currency and an amount, it also carries a product
        /// type and an id, so a step can name an item.
        /// </summary>
        public CostItem.Data GetRewardData() => new()
        {
            type = Normal_Product_Type,
            costType = Normal_Reward_Type,
            typeId = Normal_Product_Id,
            amount = Normal_Reward_Value,
        };

        /// <summary>The reward of the paid track.</summary>
        public CostItem.Data GetPurchaseRewardData() => new()
        {
            type = Purchase_Product_Type,
            costType = Purchase_Reward_Type,
            typeId = Purchase_Product_Id,
            amount = Purchase_Reward_Value,
        };
    }

    public sealed class EventRewardTable : Table<EventRewardInfo>;
}
