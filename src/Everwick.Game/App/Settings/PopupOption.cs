/*
 * Runs the settings popup. Init sets what stays the same for the whole run, the version and the
 * zoom steps; Open returns to the main dialog and refreshes it. UpdatePopup writes the account and
 * the links and ends in ShowSettings, which reads switches, zoom and language back from their
 * managers. The handlers for sound, reminders and zoom change OptionManager first and then call
 * ShowSettings, so the widgets follow what is stored rather than what was tapped.
 */
using Option = Everwick.Game.OptionManager.Type;

namespace Everwick.Game;

/// <summary>The settings: sound and display, reminders, zoom, language and the account.</summary>
public sealed partial class PopupOption : Popup
{
    static OptionManager Options => OptionManager.Instance;

    public override void Init()
    {
        base.Init();
        versionText.Text = GameManager.InstalledVersion;
        // Steps count from 1: a camZoomStep of 3 would give 1, 2 and 3.
        var steps = Enumerable.Range(1, BattleManager.camZoomStep);
        zoomList.UpdateList([.. steps.Select(step => new OptionCameraZoomList.Data(step))]);
        zoomList.SetEvent(ChooseZoom);
    }

    /// <summary>
    /// The popup is reused, so a zoom panel or language list left open last time would still be
    /// showing without this reset.
    /// </summary>
    public override void Open()
    {
        (mainObj.Active, zoomObj.Active, localeObj.Active) = (true, false, false);
        base.Open();

        // This popup outlives a logout, so it may have last shown another account.
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // The nickname is escaped because it is a player's own text, and markup in it would
        // otherwise be read as formatting.
        var (backend, links) = (BackendManager.Instance, GameManager.Links);
        (idText.Text, nickText.Text) = ($"ID : {backend.gamerId}", RichText.Escape(backend.nickName));
        (authenticatedObj.Active, nonAuthenticatedObj.Active) = (backend.IsAuthenticated, !backend.IsAuthenticated);
        (communityButton.Active, newsButton.Active, supportButton.Active) =
            (links.Community != "", links.NewsPage != "", links.SupportPage != "");
        // Hides the row itself once none of its buttons is left.
        linksObj.Active = communityButton.Active || newsButton.Active || supportButton.Active;
        portrait.SetSkin();
        ShowSettings();
    }

    public void TogglePowerSave(bool on)
    {
        if (on)
            PopupManager.Instance.Toast("Popup/Notice/SaveMode/Desc");
        Options.Set(Option.LOW_SPEC, on);
    }

    /// <summary>
    /// Without a sound device the sound switches stay off and say why when pressed; the choice stored is kept, for a
    /// start with sound.
    /// </summary>
    void ToggleSound(Option option, bool on)
    {
        if (Silence is Silence.None)
            Options.Set(option, on);
        else
            PopupManager.Instance.Toast(SilenceKey(Silence));
        // Needed after a refusal too: it puts the pressed toggle back to off.
        ShowSettings();
    }

    /// <summary>
    /// Without a registered audio output this is None, and the sound switches work as usual. The
    /// property shares its name with the enum, so Silence.None still means the enum's value.
    /// </summary>
    static Silence Silence => World.Current.TryGet<IAudioOutput>()?.Silence ?? Silence.None;

    /// <summary>
    /// Expects a silence other than None: whatever isn't NoDevice gets the text for a failed
    /// device.
    /// </summary>
    static string SilenceKey(Silence silence) => silence == Silence.NoDevice
        ? "Popup/Option/Desc/Sound_Off/No_Device"
        : "Popup/Option/Desc/Sound_Off/Device_Failed";

    public void ClickPushDay(bool on)
    {
        if (!LocalNotificationManager.CanRemind)
        {
            Undeliverable();
            return;
        }

        // Switching off can change the night switch as well, so ShowSettings has to redraw more
        // than the toggle pressed.
        Options.SetDayPush(on);
        LocalNotificationManager.SayIfUndelivered(on);
        ShowSettings();
    }

    public void ClickPushNight(bool on)
    {
        if (!LocalNotificationManager.CanRemind)
        {
            Undeliverable();
            return;
        }

        // Switching on can turn the daytime switch on too, which the refresh below makes visible.
        Options.SetNightPush(on);
        LocalNotificationManager.SayIfUndelivered(on);
        ShowSettings();
    }

    /// <summary>
    /// Where this computer can show no reminder, the reminder switches stay off and say why when pressed; the choice
    /// stored is kept, for a computer that gains the tool.
    /// </summary>
    void Undeliverable()
    {
        // SayIfUndelivered speaks only for a switch turned on, so true makes it give the reason
        // whichever way the toggle was pressed.
        LocalNotificationManager.SayIfUndelivered(true);
        ShowSettings();
    }

    /// <summary>Makes way for the fight, so that each step can be seen as it is chosen.</summary>
    public void ClickZoom()
    {
        // In this kind of stage the main dialog stays and a message appears instead. With no
        // BattleManager the test fails and the panel opens.
        if (BattleManager.Existing is { type: BattleManager.Type.IdleRankStage })
            PopupManager.Instance.SimpleMessage("Can't zoom control in idlerankstage");
        else
            (mainObj.Active, zoomObj.Active) = (false, true);
    }

    public void CloseZoom() => (mainObj.Active, zoomObj.Active) = (true, false);

    public void ClickLanguage() => localeObj.Active = true;

    public void CloseLanguage() => localeObj.Active = false;

    /// <summary>
    /// Goes back one layer at a time: the language list, then the zoom panel, and the popup itself
    /// only when neither is open.
    /// </summary>
    public override void Back()
    {
        if (localeObj.Active)
            CloseLanguage();
        else if (zoomObj.Active)
            CloseZoom();
        else
            base.Back();
    }

    public static void ClickChangeNickname() =>
        PopupManager.Instance.Open<PopupNickname>(static popup => popup.SetData(create: false));

    public static void ClickGoogleLogin() => BackendManager.Instance.GoogleLogin();

    /// <summary>
    /// The action is handed to the question dialog and not called here; the same goes for leaving
    /// below.
    /// </summary>
    public static void ClickLogout() =>
        Dialogs.Ask("Popup/Option/Btn/Logout", "Popup/Logout/Desc", BackendManager.Instance.LogOut);

    public static void ClickDrawAccount() =>
        Dialogs.Ask("Popup/Option/Btn/Leave", "Popup/Leave/Desc", BackendManager.Instance.DrawAccount);

    public static void SaveData()
    {
        AnalyticsManager.Instance.Log("log_data_save");
        DataManager.Instance.SaveUserData(true);
    }

    public static void ClickCopyToClipboard()
    {
        PopupManager.Instance.Toast("Popup/Notice/Option/UID/Complete_Copy");
        World.Current.Get<IClipboard>().Text = BackendManager.Instance.gamerId;
    }

    public static void ClickRestorePurchase() => IAPManager.Instance.Restore();

    /// <summary>
    /// UpdatePopup hides this button while its link is empty, and OpenURL refuses whatever isn't a
    /// web or mail address. The two links below work alike.
    /// </summary>
    public static void ClickCommunity() => GameManager.OpenURL(GameManager.Links.Community);

    public static void ClickTerms() => GameManager.OpenURL(GameManager.Links.NewsPage);

    public static void ClickQA() => GameManager.OpenURL(GameManager.Links.SupportPage);

    void ChooseZoom(OptionCameraZoomList.Data step)
    {
        Options.Set(Option.CAM_ZOOM, step.zoom);
        // Outside a battle there is no camera to tell, and the step is just stored.
        BattleManager.Existing?.UpdateCameraZoom();
        ShowSettings();
    }

    void ChooseLocale(Locale locale)
    {
        // Choosing the language in use changes nothing, and says so rather than seeming to ignore the tap.
        if (locale == TextManager.Instance.locale)
        {
            PopupManager.Instance.Toast("Popup/Notice/Option/Language/Current");
            return;
        }

        TextManager.Instance.ChangeLocale(locale);
        // Refreshes the texts set from code and, through ShowSettings, moves the accent to the new
        // language.
        UpdatePopup();
    }

    /// <summary>
    /// Only reads settings and never stores any, so it can be called after each change or refusal.
    /// </summary>
    void ShowSettings()
    {
        var silence = Silence;
        (noDeviceText.Active, deviceFailedText.Active) = (silence == Silence.NoDevice, silence == Silence.DeviceFailed);
        remindersOffText.Active = !LocalNotificationManager.CanRemind;
        offObj.Active = noDeviceText.Active || deviceFailedText.Active || remindersOffText.Active;
        foreach (var (option, toggle) in switches)
        {
            // Idle means that the option can't take effect on this computer. With music stored as
            // 1 and no sound device, the toggle shows off at 0.45 opacity while the stored 1
            // remains.
            var isIdle = option switch
            {
                Option.DAY_PUSH or Option.NIGHT_PUSH => remindersOffText.Active,
                Option.BGM or Option.EFFECT => silence != Silence.None,
                _ => false,
            };
            toggle.SetOn(Options.Get(option) && !isIdle);
            toggle.Alpha = isIdle ? 0.45f : 1;
        }
        foreach (var (locale, button) in localeButtons)
            button.Face = locale == TextManager.Instance.locale ? Theme.Accent : Theme.Card;

        var zoom = Options.GetNum(Option.CAM_ZOOM);
        zoomText.Text = zoom.ToInvariant();
        // Steps count from 1 but list positions from 0, so the default step 2 focuses position 1.
        zoomList.Focus(zoom - 1);
    }
}
