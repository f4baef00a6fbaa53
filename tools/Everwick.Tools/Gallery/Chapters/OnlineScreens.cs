/*
 * Walks one player from the title screen through a lost connection, sign-in, account creation and
 * the download message into the game, then to the store. Each step starts from the screen that the
 * last one left, so the order can't be changed.
 */
namespace Everwick.Tools;

/// <summary>What the boot, the account and the store may put in front of the player.</summary>
sealed class OnlineScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using var player = Player.AtTitle().SkipFormalities();
        player.Network.IsDown = true;
        album.Take(player, "unreachable");

        // The connection is mended before the button is tapped, so that what follows the tap finds
        // the network up.
        player.Network.Mend();
        player.Tap("Button_ok");
        player.Backend.GoogleLogin();
        player.Type("PopupSignIn/name", "wren").Type("PopupSignIn/password", "not my password").Tap("button_sign_in");
        album.Take(player, "sign-in");

        player.Tap("button_create").WaitUntil(() => player.Message != null);
        album.Take(player, "download");

        player.EnterGame();
        IAPManager.Instance.Buy(player.Data.GetShopInfo(IAPManager.RemoveAdvertiseShopTableId)!.StorePurchaseCode_AOS);
        album.Take(player, "test-store");
    }
}
