/*
 * Fills the promotion dialog anew each time it opens: the clip frames follow the current locale,
 * and the checkbox follows a date kept in the preferences. A click on the box writes or clears
 * that date, and the box is then set again from what was stored.
 */
namespace Everwick.Game;

/// <summary>Shows the publisher's other game: a clip in the player's language, and the way to get it.</summary>
public sealed class PopupCrossPromotion : Popup
{
    Widget screenObj = null!;
    Image screen = null!;
    ButtonUtil installButton = null!;
    ToggleButton checkObj = null!;
    SpriteAnimation? videoPlayer;

    static Promotion Settings => AppSettings.Current.Promotion;

    static string Today => ACManager.Instance.dateTime.ToDate();

    /// <summary>
    /// Compares the stored date with the current one, so a tick lapses by itself when the date
    /// changes and needs no reset.
    /// </summary>
    static bool IsHiddenToday => Preferences.Current.GetString(PrefsKey.PROMO_DONT_SHOW_DATE) == Today;

    public override void Open()
    {
        base.Open();
        checkObj.SetOn(IsHiddenToday);
        // The image outlives a single opening and gets a new animation below, so the earlier one
        // has to go first or they would pile up on it.
        videoPlayer?.Destroy();
        var frames = Settings.ClipFor(TextManager.Instance.locale).Select(path => Sprite.Load(path)).ToList();

        // The clip keeps its own shape; without one there is no empty screen to show.
        (screenObj.Active, screen.Sprite) = (frames.Count > 0, frames.FirstOrDefault());
        videoPlayer = screen.Add(new SpriteAnimation(frames) { framesPerSecond = Settings.FramesPerSecond });
        installButton.Active = Settings.IsSet;
    }

    public void ClickLink() => GameManager.OpenURL(Settings.Link);

    public void ClickCheck()
    {
        // The stored date is read before it is overwritten, which makes this a toggle.
        Preferences.Current.SetString(PrefsKey.PROMO_DONT_SHOW_DATE, IsHiddenToday ? "" : Today);
        checkObj.SetOn(IsHiddenToday);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Promotion/Title", Close,
            screenObj = Kit.Well(screen = new Image().FillX()),
            installButton = Kit.Button("Popup/Promotion/Btn/Install", ClickLink).Wide(400).Named("button_install"),
            Kit.Row(Kit.CheckBox(out checkObj, _ => ClickCheck()).Named("check_today"),
                Kit.Text("Popup/Promotion/Not_Today").Dim()));
}
