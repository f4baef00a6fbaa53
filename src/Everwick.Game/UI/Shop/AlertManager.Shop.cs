using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The shop's free offer, and the coupons and advert of the mailbox.
partial class AlertManager
{
    public bool IsShopAlert()
    {
        if (!IsOpen(Category.Shop) || Hub.GetShopInfo(DataManager.FreeAdvertiseShopId) is not { } free)
            return false;

        Hub.ShopRecord.CheckDate();
        return Hub.CanAdvertiseShopItem(free);
    }

    public bool IsCouponAlert() =>
        IsOpen(Category.Mail, Sub.Coupon)
        && Hub.GetCouponDatas().Exists(coupon => Hub.IsUnlock(coupon.Open_Type, coupon.Open_Value));

    public bool IsMainMailAdvertiseAlert() =>
        IsOpen(Category.Mail) && Hub.MissionRecord.MailBoxAdsCount < Hub.GetConstValue("Mail_Reward_Ads_Daily_Count");

    /// <summary>The mail button's badge: a post, an unread notice or a coupon.</summary>
    public bool IsMainMailAlert() =>
        IsOpen(Category.Mail) && (IsMailAlert() || IsNoticeAlert() || IsCouponAlert());
}
