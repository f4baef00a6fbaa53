/*
 * Keeps the redeemed coupons as one stored list: a new entry is appended and saved at once, and a
 * coupon counts as redeemed once an entry bears its id.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The coupons that the player has redeemed.</summary>
    public sealed class RewardHistoryData : UserData
    {
        public List<RewardHistoryInfo> history = [];

        protected override bool WritesEveryColumn => true;

        public void AddHistory(RewardHistoryInfo info)
        {
            history.Add(info);
            SaveData();
        }

        public bool IsRewardCoupon(int id) => history.Exists(entry => entry.couponId == id);

        protected override IEnumerable<(string, object?)> Columns() => [("history", history)];
    }
}
