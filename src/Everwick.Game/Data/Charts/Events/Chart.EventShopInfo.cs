/*
 * Describes what an event shop sells: a price in one currency, an amount of another and a purchase
 * limit with its period.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One item of an event shop.</summary>
    public sealed class EventShopInfo
    {
        public int Event_Id;
        public int EventShopTable_Id;
        public int Category;
        public string Product_Text = "";
        public ShopPeriod Purchase_Limit_Type;
        public int Purchase_Limit_Count;
        public CostType Price_Type;
        public double Price_Value;
        public CostType Product_Type;
        public double Product_Value;
        public int Sort_Index;

        /// <summary>
        /// Covers the goods alone; the price has to be read from Price_Type and Price_Value.
        /// </summary>
        public CostItem.Data GetRewardData() => CostItem.Data.Cost(Product_Type, Product_Value);
    }

    public sealed class EventShopTable : Table<EventShopInfo>;
}
