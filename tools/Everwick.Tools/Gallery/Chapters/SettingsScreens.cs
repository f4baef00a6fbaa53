namespace Everwick.Tools;

/// <summary>The settings, what opens from them, a switch of language, the advert and the console.</summary>
sealed class SettingsScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        var settings = AppSettings.Shipped with { ServerType = GameManager.ServerType.Dev };
        using var player = Player.InMainScene(settings: settings);
        ADManager.Instance.ShowRewardVideo(_ => { });
        album.Take(player, "advert");
        album.Take(player.Tap("Button_no").Tap("button_console"), "console");
        player.Get<ScrollView>("CheatManager/ScrollView").NormalizedPosition = 0;
        album.Take(player, "console-end");
        player.Tap("CheatManager/close");

        player.Popups.Open<PopupOption>();
        album.Take(player, "settings");

        // A computer without a sound device or a program that shows notifications.
        player.Press(Key.Back).Step(2);
        player.Sounds.Silence = Silence.NoDevice;
        player.World.Set<INotifier>(new ToollessDesktop());
        player.Popups.Open<PopupOption>();
        album.Take(player, "settings-off");
        album.Take(player.Tap("button_zoom"), "zoom");
        album.Take(player.Tap("button_done").Tap("button_nickname"), "rename-free");
        player.Type("InputField", "Marlow").Tap("bt_ok").Wait(3);
        album.Take(player.Tap("button_nickname"), "rename-paid");
        album.Take(player.Tap("bt_skip").Tap("button_language"), "languages");

        player.Tap("languages/close");
        PopupTerms.ClickPrivacyLink();
        album.Take(player, "privacy");

        // Every label on the screen follows a switch of language at once.
        var other = TextManager.Instance.locale == Locale.EN ? Locale.KOR : Locale.EN;
        player.Press(Key.Back).Tap("button_language").Tap($"languages/{other}").Tap("languages/close");
        album.Take(player, "switched");
    }
}
