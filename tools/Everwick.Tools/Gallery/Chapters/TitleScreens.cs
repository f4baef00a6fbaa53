/*
 * Walks one fresh player through a first start, then relaunches another against an update, a
 * forced update and maintenance. Each picture depends on the taps before it, and waits stand where
 * the game must first reach a message or an intro page. Gates sets the operator's state before
 * every relaunch and photographs the start that follows.
 */
namespace Everwick.Tools;

/// <summary>A first start, from the server choice to the last click, and the gates that can stop one.</summary>
sealed class TitleScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        FirstStart(album);
        Gates(album);
    }

    static void FirstStart(Album album)
    {
        // With no server chosen, the start opens on the server choice. The copy leaves the shipped
        // settings as they are.
        var settings = AppSettings.Shipped with { ServerType = GameManager.ServerType.None };
        using var player = Player.AtTitle(settings: settings);
        album.Take(player, "servers");
        album.Take(player.Tap("server_live"), "logins", 2);
        album.Take(player.Tap("login_guest"), "guest");
        player.Tap("Button_yes").WaitUntil(() => player.Message is not null);
        album.Take(player, "download");

        player.Tap("Button_ok");
        for (var cut = 1; cut <= 4; cut++)
        {
            album.Take(player.WaitUntil(() => player.Sees("intro/next")), $"intro-{cut}", 0.1);
            player.Tap("intro");
        }

        album.Take(player, "terms", 1.5);
        album.Take(player.Tap("terms/read"), "terms-page");
        album.Take(player.Press(Key.Back).Tap("privacy/read"), "privacy-page");
        // Sends a one-letter name first, so that the picture shows the screen after that try,
        // before the full name goes in.
        player.Press(Key.Back).Tap("accept_all").Type("InputField", "M").Tap("bt_ok");
        album.Take(player, "nickname");
        album.Take(player.Type("InputField", "Marlow").Tap("bt_ok"), "named", 0.6);
        album.Take(player, "start", 4);
        player.Settings = AppSettings.Shipped;
        album.Take(player.Relaunch(), "loading", 2.5);
    }

    static void Gates(Album album)
    {
        var links = new AppLinks(ChatInvite: "https://example.org/chat", Download: "https://example.org/download");
        using var player = Player.InMainScene(settings: AppSettings.Shipped with { Links = links });
        player.Operator.SetVersion("9.0.0");
        album.Take(player.Relaunch(), "update", 2);
        player.Operator.SetVersion("9.0.0", forced: true);
        album.Take(player.Relaunch(), "update-forced", 2);
        // Clears the version first, so that the update gate doesn't stand before the maintenance
        // one.
        player.Operator.SetVersion(null);
        player.Operator.StartMaintenance("18:00|20:30");
        album.Take(player.Relaunch(), "maintenance", 2);
    }
}
