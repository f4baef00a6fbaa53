namespace Everwick.Tools;

/// <summary>The settings in every language, what opens from them, the advert and the console.</summary>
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
        album.Take(player.Tap("button_zoom"), "zoom");
        album.Take(player.Tap("button_done").Tap("button_nickname"), "rename-free");
        player.Type("InputField", "Marlow").Tap("bt_ok").Wait(3);
        album.Take(player.Tap("button_nickname"), "rename-paid");
        album.Take(player.Tap("bt_skip").Tap("button_language"), "languages");

        // Without a system font for them, some scripts show as boxes, which are narrower and so pass the check too.
        foreach (var locale in (Locale[])[Locale.KOR, Locale.JP, Locale.TW, Locale.PT])
        {
            player.Tap($"languages/{locale}").Tap("languages/close");
            album.Take(player, $"settings-{locale}".ToLowerInvariant());
            PopupTerms.ClickPrivacyLink();
            album.Take(player, $"privacy-{locale}".ToLowerInvariant());
            player.Press(Key.Back).Tap("button_language");
        }
    }
}
