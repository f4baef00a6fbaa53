namespace Everwick.Game;

public sealed partial class DataManager
{
    const string RewardTime = "yyyy-MM-dd HH:mm:ss";

    User.RewardHistoryData RewardHistoryRecord => Record<User.RewardHistoryData>(User.TableName.RewardHistory);

    /// <summary>The advert mails taken today. A day that has just begun has taken none, though nothing counted yet.</summary>
    public int GetAdvertiseMailCount()
    {
        MissionRecord.CheckDate();
        return MissionRecord.MailBoxAdsCount;
    }

    /// <summary>Whether today's advert mail can still be watched.</summary>
    public bool CanReceiveAdvertiseMail() =>
        GetAdvertiseMailCount() < GetConstValue("Mail_Reward_Ads_Daily_Count");

    /// <summary>
    /// Takes a purchase's mail and grants it, and returns what it gave; null when it was taken already. Its bonus is
    /// decided now, so that of two mails of one product only the first to be taken carries it.
    /// </summary>
    public List<CostItem.Data>? ReceivePurchaseMail(MailList.Data mail)
    {
        if (!int.TryParse(mail.author, out var id) || GetShopInfo(id) is not { } product)
            return null;

        var rewards = new MailList.Data(product, mail.sentDate, mail.idx).GetRewardDatas();
        if (!ShopRecord.ReceivePurchase(mail.author, mail.sentDate, mail.idx))
            return null;

        DrawRandomSkills(rewards);
        AnalyticsManager.Instance.CheckFirstGetEquipment(rewards, 4);
        ChargeCost(rewards);
        return rewards;
    }

    /// <summary>Grants today's advert mail, which an advert has paid for. Null at the daily limit.</summary>
    public CostItem.Data? ReceiveAdvertiseMail()
    {
        if (!CanReceiveAdvertiseMail())
            return null;

        UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, 2, true);
        MissionRecord.MailBoxAdsCount++;
        MissionRecord.SaveData();
        var reward = CostItem.Data.Cost(Chart.CostType.Gem, GetConstValue("Mail_Reward_Ads_Reward_Count"));
        var granted = Util.GetFBRewardLog([reward]);
        AnalyticsManager.Instance.Log("log_mail",
            [("type", "1"), ("message", "Advertise"), .. granted.ToParams(), ("skip_flag", IsRemoveAdvertise() ? "1" : "2")]);
        return reward;
    }

    /// <summary>Takes a notice's reward. Null when it has none or it was taken already.</summary>
    public CostItem.Data? ReceiveNoticeReward(BackendCustom.NoticeData notice)
    {
        var inDate = notice.inDate.S ?? "";
        if (IsRewardedNotice(inDate) || notice.GetRewardData() is not { } reward)
            return null;

        AddRewardNotice(inDate);
        if (reward.type == CostItem.Type.EQUIPMENT)
            AnalyticsManager.Instance.CheckFirstGetEquipment([reward], 5);
        var granted = Util.GetFBRewardLog([reward]);
        AnalyticsManager.Instance.Log(
            "log_mail", [("type", "2"), ("message", notice.title.S ?? ""), .. granted.ToParams()]);
        return reward;
    }

    /// <summary>
    /// Takes a coupon of the table and grants it. Null when it is not open to the player, not running, or taken.
    /// </summary>
    public List<CostItem.Data>? ReceiveCoupon(Chart.CouponInfo coupon)
    {
        if (!IsUnlock(coupon.Open_Type, coupon.Open_Value) || !GetCouponDatas().Contains(coupon))
            return null;

        var rewards = coupon.GetRewardData();
        RewardHistoryRecord.AddHistory(new()
        {
            couponId = coupon.Coupon_Id,
            title = coupon.Coupon_Text,
            type = CostItem.Type.COST,
            id = (int)coupon.Reward_Type.FirstOrDefault(),
            amount = coupon.Reward_Value.FirstOrDefault(),
            date = ACManager.Instance.dateTime.ToString(RewardTime),
        });
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_coupon", [("idx", coupon.Coupon_Id), .. granted.ToParams()]);
        return rewards;
    }

    /// <summary>The redeemed coupons, then the purchases taken from the mailbox.</summary>
    public List<User.RewardHistoryInfo> GetRewardHistory()
    {
        var purchases =
            from purchase in ShopRecord.purchasedDatas
            where purchase.receiveTime != ""
            let product = GetShopDatas().FirstOrDefault(row => row.ShopTable_ID.ToInvariant() == purchase.storeId)
            where product is not null
            select new User.RewardHistoryInfo(
                product, purchase, ShopRecord.firstPurchase.Contains(purchase.purchaseTime));
        return [.. RewardHistoryRecord.history, .. purchases];
    }
}
