/*
 * Shoots the mailbox twice: empty for a newcomer, then filled for a grown player. The mail, the
 * notice and the purchase are put in place before the second mailbox is opened, and the tabs are
 * then walked in order.
 */
namespace Everwick.Tools;

/// <summary>The mailbox, its notices, coupons and history.</summary>
sealed class MailScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene())
            album.Take(newcomer.WithoutPopups().Tap("button_mail").Wait(1), "empty");

        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97));
        player.Operator.SendMail(null, "Mail/Advertise/Title", "Mail/Advertise/Desc", ["Gem=300", "Weapon:1305=1"]);
        player.Operator.AddNotice("Mail/Title", "Mail/Notice/Empty|Mail/Mail/Empty|COST|2|50");
        player.Data.ShopRecord.AddPurchase(player.Data.GetShopInfo(1300)!);
        player.WithoutPopups().Wait(5).Tap("button_mail").Wait(1);
        album.Take(player, "mail");
        album.Take(player.Tap("tab_2").Wait(1), "notices");
        album.Take(player.Tap("NoticeListItem_0"), "notice");
        album.Take(player.Tap("tab_3"), "coupons");
        album.Take(player.Tap("coupon_1/button_receive").Wait(1), "coupon-rewards-over-mailbox");
        // The coupon's rewards lie over the mailbox, so everything is closed and the mailbox
        // opened afresh to reach its last tab.
        album.Take(player.WithoutPopups().Tap("button_mail").Tap("tab_4"), "history");
    }
}
