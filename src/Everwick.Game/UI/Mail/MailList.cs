namespace Everwick.Game;

/// <summary>The posts of the mailbox.</summary>
public sealed partial class MailList() : CustomList<MailList.Data>(() => new MailListItem(), scrolls: true);

/// <summary>The operators' notices.</summary>
public sealed class NoticeList()
    : CustomList<BackendCustom.NoticeData>(() => new NoticeListItem(), scrolls: true, emptyKey: "Mail/Notice/Empty");

/// <summary>The coupons of the table that the player may still take.</summary>
public sealed class CouponList() : CustomList<Chart.CouponInfo>(() => new CouponListItem(), scrolls: true);

/// <summary>What coupons and purchases have given.</summary>
public sealed class RewardHistoryList()
    : CustomList<User.RewardHistoryInfo>(() => new RewardHistoryListItem(), scrolls: true,
        emptyKey: "Mail/History/Empty");
