/*
 * Decides the badges for rewards that can be claimed, keeping those that are free apart from those
 * that cost an advert, so a button can show a different badge for each. Missions and passes go
 * through small helpers that check the unlock and then ask DataManager, with a flag choosing the
 * free or the advert reward. Attendance reads the current day's two flags instead. Nothing is
 * remembered here, so every call reflects the records as they stand.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// Rewards that wait to be taken: the shop's advert, attendance, missions, passes, coupons and the mailbox's advert.
partial class AlertManager
{
    public bool IsShopAlert()
    {
        // A missing chart row counts as nothing to offer.
        if (!IsOpen(Category.Shop) || Hub.GetShopInfo(User.ShopData.FreeAdvertiseId) is not { } advert)
            return false;

        var shop = Hub.ShopRecord;
        // Both the count and the wait must allow it: with a limit of 3, two purchases and no time
        // left to wait light the badge, while a third purchase puts it out. Price_Value feeds the
        // wait here and isn't checked as a cost.
        return shop.GetBuyCount(advert) < advert.Purchase_Limit_Count
            && shop.RemainAdvertiseTime(advert.Price_Value) <= 0;
    }

    /// <summary>
    /// Lit until the free reward is taken. With no current day the pattern fails on null and the
    /// answer is no.
    /// </summary>
    public bool IsAttendanceRewardAlert() =>
        IsOpen(Category.Attendance) && Today() is { isRewardFree: false };

    /// <summary>
    /// The advert reward counts only after the free one is taken, so this and the rule above are
    /// never both true for the same day.
    /// </summary>
    public bool IsAttendanceAdvertiseRewardAlert() =>
        IsOpen(Category.Attendance) && Today() is { isRewardFree: true, isRewardAds: false };

    /// <summary>
    /// Null names no category, so one call covers the whole button; the daily and weekly rules
    /// below name theirs and check their own tab's unlock.
    /// </summary>
    public bool IsMissionRewardAlert() => IsOpen(Category.Mission) && HasMissionReward(null, advert: false);

    public bool IsMissionRewardAdvertiseAlert() => IsOpen(Category.Mission) && HasMissionReward(null, advert: true);

    public bool IsMissionRewardDailyAlert() =>
        IsOpen(Category.Mission, Sub.Daily) && HasMissionReward(Chart.MissionCategory.Daily, advert: false);

    public bool IsMissionRewardDailyAdvertiseAlert() =>
        IsOpen(Category.Mission, Sub.Daily) && HasMissionReward(Chart.MissionCategory.Daily, advert: true);

    public bool IsMissionRewardWeeklyAlert() =>
        IsOpen(Category.Mission, Sub.Weekly) && HasMissionReward(Chart.MissionCategory.Weekly, advert: false);

    public bool IsMissionRewardWeeklyAdvertiseAlert() =>
        IsOpen(Category.Mission, Sub.Weekly) && HasMissionReward(Chart.MissionCategory.Weekly, advert: true);

    /// <summary>A repeat mission can be claimed as often as it is reached, so reaching it is all that counts.</summary>
    public bool IsMissionRewardRepeatAlert() =>
        IsOpen(Category.Mission, Sub.Repect) && Hub.GetMissionListDatas().Exists(static mission =>
            mission.info.Category == Chart.MissionCategory.Repeat && mission.current >= mission.info.Mission_Value);

    /// <summary>
    /// Needs no check of its own, since each pass rule tests its unlock in HasPassReward.
    /// </summary>
    public bool IsPassAlert() =>
        IsPassAccessAlert() || IsPassMonsterAlert() || IsPassLevelAlert() || IsPassStageAlert()
        || IsPassStageMissionAlert();

    /// <summary>
    /// Only the access and monster passes have an advert rule.
    /// </summary>
    public bool IsPassAdvertiseAlert() => IsPassAccessAdvertiseAlert() || IsPassMonsterAdvertiseAlert();

    public bool IsPassAccessAlert() => HasPassReward(Chart.PassType.Access, Sub.Access);

    public bool IsPassMonsterAlert() => HasPassReward(Chart.PassType.Monster, Sub.Monster);

    public bool IsPassLevelAlert() => HasPassReward(Chart.PassType.Level, Sub.Level);

    public bool IsPassStageAlert() => HasPassReward(Chart.PassType.Stage, Sub.Stage);

    public bool IsPassStageMissionAlert() => HasPassReward(Chart.PassType.StageMission, Sub.StageMission);

    public bool IsPassAccessAdvertiseAlert() => HasPassAdvert(Chart.PassType.Access, Sub.Access);

    public bool IsPassMonsterAdvertiseAlert() => HasPassAdvert(Chart.PassType.Monster, Sub.Monster);

    /// <summary>
    /// The coupon tab lists whatever GetCouponDatas returns, but the badge needs one whose opening
    /// condition is met, so it can be dark above a filled list.
    /// </summary>
    public bool IsCouponAlert() =>
        IsOpen(Category.Mail, Sub.Coupon)
        && Hub.GetCouponDatas().Exists(static coupon => Hub.IsUnlock(coupon.Open_Type, coupon.Open_Value));

    public bool IsMainMailAdvertiseAlert() => IsOpen(Category.Mail) && Hub.CanReceiveAdvertiseMail();

    static AttendanceList.Data? Today() =>
        Hub.GetAttendanceDatas().Find(static day => day.dateType == AttendanceList.DateType.Current);

    static bool HasMissionReward(Chart.MissionCategory? category, bool advert) =>
        Hub.HasMissionReward(category, advert);

    static bool HasPassReward(Chart.PassType type, Sub content) =>
        IsOpen(Category.Pass, content) && Hub.HasPassReward(type, advert: false);

    /// <summary>
    /// Same unlock as the free reward of that pass; only the flag differs.
    /// </summary>
    static bool HasPassAdvert(Chart.PassType type, Sub content) =>
        IsOpen(Category.Pass, content) && Hub.HasPassReward(type, advert: true);
}
