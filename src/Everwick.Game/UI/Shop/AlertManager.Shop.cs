using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The mail button's badge.
partial class AlertManager
{
    /// <summary>The mail button's badge: a post, an unread notice or a coupon.</summary>
    public bool IsMainMailAlert() =>
        IsOpen(Category.Mail) && (IsMailAlert() || IsNoticeAlert() || IsCouponAlert());
}
