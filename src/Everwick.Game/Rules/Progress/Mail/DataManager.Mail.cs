namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>
    /// Takes every waiting purchase, and today's advert mail for a player without adverts, and grants them together
    /// with <paramref name="rewards"/>, which holds what the service's posts gave.
    /// </summary>
    public void ReceiveAllShopMailData(string title, List<CostItem.Data> rewards)
    {
        List<string> titles = title == "" ? [] : [title];
        foreach (var mail in ShopRecord.GetMailList())
        {
            if (!ShopRecord.ReceivePurchase(mail.author, mail.sentDate, mail.idx))
                continue;

            titles.Add(mail.content);
            rewards.AddRange(mail.GetRewardDatas());
        }

        var takesAdvertMail = IsRemoveAdvertise() && CanReceiveAdvertiseMail();
        if (takesAdvertMail)
        {
            MissionRecord.MailBoxAdsCount++;
            MissionRecord.SaveData();
            titles.Add("Advertise");
            rewards.Add(CostItem.Data.Cost(Chart.CostType.Gem, GetConstValue("Mail_Reward_Ads_Reward_Count")));
        }

        if (rewards.Count == 0)
            return;

        DrawRandomSkills(rewards);
        AnalyticsManager.Instance.CheckFirstGetEquipment(rewards, 4);
        ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        var message = string.Join(',', titles);
        AnalyticsManager.Instance.Log("log_mail",
            [("type", "1"), ("message", message), .. granted.ToParams(), .. SkippedAdvert(takesAdvertMail)]);
    }

    /// <summary>Replaces each ticket for a random skill by a drawn skill, at the end of the list.</summary>
    public void DrawRandomSkills(List<CostItem.Data> rewards)
    {
        var tickets =
            rewards.FindAll(reward => reward.type is CostItem.Type.SKILL_RANDOM_SS or CostItem.Type.SKILL_RANDOM_SSS);
        foreach (var ticket in tickets)
        {
            rewards.Remove(ticket);
            for (var i = 0; i < ticket.amount; i++)
                rewards.Add(GetRandomActiveSkill(ticket.type == CostItem.Type.SKILL_RANDOM_SS ? 5 : 6));
        }
    }

    /// <summary>The coupons that have started, have not ended and were not redeemed.</summary>
    public List<Chart.CouponInfo> GetCouponDatas()
    {
        var now = ACManager.Instance.dateTime;
        var history = Record<User.RewardHistoryData>(User.TableName.RewardHistory);
        return
        [
            .. from coupon in Rows<Chart.CouponInfo>(Chart.TableName.Coupon)
               where coupon.Coupon_Start_Date.ToDateTime() <= now && now < coupon.Coupon_End_Date.ToDateTime()
               where !history.IsRewardCoupon(coupon.Coupon_Id)
               select coupon,
        ];
    }
}
