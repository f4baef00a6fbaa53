/*
 * Holds the columns of a shop product, which ChartReader fills by field name. The other half of
 * the class reads them to work out the price, the rewards and whether the product is unlocked.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One shop product. Its reward lists run in parallel, one entry for each reward.</summary>
    public sealed partial class ShopInfo
    {
        public int ShopTable_ID;
        public string Product_Text = "";
        public ShopCategory Product_Category;
        public ShopSubCategory Product_Sub_Category;
        public ShopPeriod Purchase_Limit_Type;
        public int Purchase_Limit_Count;
        public ShopPriceType Price_Type;
        /// <summary>
        /// A whole number, copied as it is to the amount of the purchase data, whichever way the
        /// product is paid for.
        /// </summary>
        public int Price_Value;
        /// <summary>
        /// Its length sets how many rewards are listed. Index 1 here, in Product_Id, Product_Type
        /// and Product_Value describes the second reward; further entries in the other lists are
        /// ignored.
        /// </summary>
        public CostItem.Type[] Product_Reward_Type = [];
        public int[] Product_Id = [];
        public CostType[] Product_Type = [];
        public double[] Product_Value = [];

        /// <summary>What the first purchase gives instead; a first entry of 0 means no bonus.</summary>
        public double[] Product_First_Bonus_Value = [];
        public double Product_Mileage_Value;
        /// <summary>
        /// Uses the same index as the reward lists. Where it names a currency, that currency and
        /// the value beside it replace those of the reward.
        /// </summary>
        public CostType[] Daily_Product_Type = [];
        public double[] Daily_Product_Value = [];
        public int Daily_Product_Number;
        public int Top_Stage_Change_Value;
        public bool Product_Popup_Type;
        public bool Product_Mail_Popup;
        public ShopLabelType Product_Label_Type;
        public int Product_Label_Value;
        public string StorePurchaseCode_AOS = "";
        public string StorePurchaseCode_iOS = "";
        public int Product_Link_StorePurchaseCode;
        public string Product_Name = "";
        public string Product_Desc1 = "";
        public string Product_Desc2 = "";
        public string Res_Name = "";
        public int Category_Sort_Index;
        public int Sort_Index;
        public bool Subsciption_Type;
        /// <summary>
        /// Passed with Product_Open_Value to DataManager, which answers whether the product is
        /// unlocked.
        /// </summary>
        public ContentsLockType Product_Open_Type;
        public int Product_Open_Value;
        public bool Recommend_Popup;
        public bool Recommend_Pass;
        public int Event_Time;
        public int Event_Link_StorePurchaseCode;
        public bool Preview;
        public int PackageId;
    }

    public sealed class ShopTable : Table<ShopInfo>;
}
