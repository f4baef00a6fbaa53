/*
 * Shoots the shop for a newcomer, then for a later player who opens its tabs, buys a product
 * through to the store and looks at packages and passes. The sale and package popups are opened
 * directly with a product's data instead of by tapping. Popups are cleared between the steps,
 * while the shop panel stays open beneath them.
 */
namespace Everwick.Tools;

/// <summary>The shop and its ways to pay.</summary>
sealed class ShopScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 13))
        {
            album.Take(newcomer.Tap("menu/shop"), "panel-new");
            album.Take(newcomer.Tap("panel_shop/tab_3"), "gems-new");
            album.Take(newcomer.Tap("button_packages"), "packages-new", 1);
        }

        using var player = Player.InMainScene(gems: 3_450, guide: 61, prepare: data => data.GrowUntilStage(97));
        player.WithoutPopups().Wait(5).Tap("menu/shop");
        album.Take(player.Tap("panel_shop/tab_0"), "limited");
        album.Take(player.Tap("panel_shop/tab_1"), "supplies");
        album.Take(player.Tap("panel_shop/tab_3"), "gems");
        album.Take(player.Tap("product_3201/button_purchase").Tap("button_plus"), "quantity");
        // Closing the quantity popup leaves the panel on the same tab, so the next product can be
        // tapped at once. This purchase is then carried through: confirm, store, buy.
        album.Take(player.WithoutPopups().Tap("product_3002/button_purchase"), "confirm");
        player.Tap("PopupShopCheck/button_confirm");
        album.Take(player, "store");
        player.Tap("button_buy").Wait(1);
        album.Take(player, "bought");

        player.WithoutPopups().Tap("button_packages");
        album.Take(player, "packages", 1);
        album.Take(player.Tap("PopupShop/tab_2"), "passes", 1);

        // The popup needs a product that exists in the shop's table, so a change of these ids
        // there must be followed here.
        var sale = DataManager.Instance.GetShopInfo(1210)!;
        player.WithoutPopups().Popups.Open<PopupShopSale>(popup => popup.SetData(sale));
        album.Take(player, "sale", 1);
        var package = DataManager.Instance.GetShopInfo(1221)!;
        player.WithoutPopups().Popups.Open<PopupPackageOpen>(popup => popup.SetData(package));
        album.Take(player, "package", 1);
    }
}
