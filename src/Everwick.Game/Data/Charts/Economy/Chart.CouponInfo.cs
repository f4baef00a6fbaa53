/*
 * Holds the coupon row, filled by ChartReader by field name, and turns its reward columns into
 * cost entries on request.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One coupon.</summary>
    public sealed class CouponInfo
    {
        public int Coupon_Id;
        public string Coupon_Text = "";
        public string Coupon_Key = "";
        public CostType[] Reward_Type = [];
        public double[] Reward_Value = [];
        /// <summary>
        /// Both dates stay text, so a malformed one passes the reading of the chart.
        /// </summary>
        public string Coupon_Start_Date = "";
        public string Coupon_End_Date = "";
        public string iOS_Coupon_Desc = "";
        public ContentsLockType Open_Type;
        public int Open_Value;

        /// <summary>
        /// Built anew from the two columns at each call.
        /// </summary>
        public List<CostItem.Data> GetRewardData() => CostItem.Data.Costs(Reward_Type, Reward_Value);
    }

    public sealed class CouponTable : Table<CouponInfo>;
}
