namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// A line of the mailbox's history: a redeemed coupon, which is stored, or a purchase, which is only shown.
    /// </summary>
    public sealed class RewardHistoryInfo
    {
        public int couponId;

        /// <summary>A text key.</summary>
        public string title = "";
        public string date = "";

        /// <summary>
        /// With <see cref="id"/>, a currency's number, and <see cref="amount"/>: a coupon's first reward.
        /// </summary>
        public CostItem.Type type;
        public int id;
        public double amount;

        public RewardHistoryInfo()
        {
        }

        public RewardHistoryInfo(TypedRow entry)
        {
            (couponId, title, date) = (entry["couponId"].Int, entry["title"].Text, entry["date"].Text);
            (type, id, amount) = ((CostItem.Type)entry["type"].Int, entry["id"].Int, entry["amount"].Real);
        }

        public RewardHistoryInfo(Chart.ShopInfo shopInfo, PurchaseData purchaseData, bool isBonus)
        {
            (title, date) = (shopInfo.Product_Name, purchaseData.receiveTime);
            rewardDatas = [.. (isBonus ? shopInfo.GetFirstBonusRewardDatas() : null) ?? shopInfo.GetRewardDatas()];
        }

        /// <summary>The rewards of a purchase; null for a coupon.</summary>
        public CostItem.Data[]? rewardDatas { get; }
    }
}
