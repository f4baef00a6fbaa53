/*
 * Collects the two required consents and the reminder options, and keeps the dialog open until the
 * consents are stored. Both accept buttons lead to Accept, which saves the consents and calls
 * Close; Close reports the choices and then runs the callback. The push boxes mirror
 * OptionManager, which their handlers write to at once.
 */
using Option = Everwick.Game.OptionManager.Type;

namespace Everwick.Game;

/// <summary>Asks for the two required consents, and offers reminders. It stays until both are given.</summary>
public sealed partial class PopupTerms : Popup
{
    const string ConsentRequired = "Popup/Notice/TermService/None_Service_Required";

    Action? completeAction;
    bool isAllOK;

    /// <summary>
    /// Reads the stored consents, not the boxes, so ticking alone doesn't let the dialog close.
    /// </summary>
    public static bool IsAccepted =>
        Preferences.Current.GetInt(PrefsKey.ACCEPT_TERMS) == 1
        && Preferences.Current.GetInt(PrefsKey.ACCEPT_PRIVACY) == 1;

    public static void ClickTermsLink() =>
        ShowPage(GameManager.Links.TermsPage, "Popup/Terms/Page/Terms/Title", "Popup/Terms/Page/Terms/Desc");

    public static void ClickPrivacyLink() =>
        ShowPage(GameManager.Links.PrivacyPage, "Popup/Terms/Page/Privacy/Title", "Popup/Terms/Page/Privacy/Desc");

    /// <summary>
    /// The required boxes start ticked, while the push boxes show the stored options.
    /// </summary>
    public override void Open()
    {
        base.Open();
        termsToggle.SetOn(true);
        privacyToggle.SetOn(true);
        ShowPush();
    }

    public void SetCallback(Action? action) => completeAction = action;

    public void ClickOk()
    {
        if (termsToggle.isOn && privacyToggle.isOn)
            Accept(pushToggle.isOn, all: false);
        else
            PopupManager.Instance.Message(TextManager.Get(ConsentRequired));
    }

    /// <summary>
    /// Night push is set here because Accept takes a single push flag. The boxes are ignored, even
    /// unticked ones.
    /// </summary>
    public void ClickAllOk()
    {
        OptionManager.Instance.SetNightPush(true);
        Accept(push: true, all: true);
    }

    public void ClickPushDay(bool on)
    {
        OptionManager.Instance.SetDayPush(on);
        LocalNotificationManager.SayIfUndelivered(on);
        ShowPush();
    }

    public void ClickPushNight(bool on)
    {
        if (on)
            PopupManager.Instance.Toast("Popup/Notice/TermService/Night_Push_Agree");
        OptionManager.Instance.SetNightPush(on);
        LocalNotificationManager.SayIfUndelivered(on);
        ShowPush();
    }

    public override void Close()
    {
        if (!IsAccepted)
        {
            PopupManager.Instance.Toast(ConsentRequired);
            return;
        }

        // The order is terms, privacy, day, night: with all but night ticked, the result is
        // "1,1,1,0". Accepting all sends type 1 without it.
        ToggleButton[] choices = [termsToggle, privacyToggle, pushToggle, nightPushToggle];
        var result = string.Join(',', choices.Select(choice => choice.isOn ? 1 : 0));
        AnalyticsManager.Instance.Log("log_agree", isAllOK ? [("type", "1")] : [("type", "2"), ("result", result)]);
        base.Close();
        // Runs after the dialog has closed, and not at all when Close was refused.
        completeAction?.Invoke();
    }

    /// <summary>Opens the publisher's page. Without one, the game shows its own.</summary>
    static void ShowPage(string address, string titleKey, string textKey)
    {
        if (address != "")
        {
            GameManager.OpenURL(address);
            return;
        }

        PopupManager.Instance.Open<PopupTip>(page =>
            page.SetData(TextManager.Get(titleKey), TextManager.Get(textKey), Engine.Anchor.TopLeft));
    }

    /// <summary>
    /// The consents and isAllOK must be set before Close, which tests the former and reports by the
    /// latter.
    /// </summary>
    void Accept(bool push, bool all)
    {
        Preferences.Current.SetInt(PrefsKey.ACCEPT_TERMS, 1);
        Preferences.Current.SetInt(PrefsKey.ACCEPT_PRIVACY, 1);
        BackendManager.Instance.SetServerPush(push);
        LocalNotificationManager.SayIfUndelivered(OptionManager.Instance.Get(Option.DAY_PUSH));
        isAllOK = all;
        Close();
    }

    /// <summary>
    /// Reads both options back, so the boxes show what is stored rather than what was clicked.
    /// </summary>
    void ShowPush()
    {
        pushToggle.SetOn(OptionManager.Instance.Get(Option.DAY_PUSH));
        nightPushToggle.SetOn(OptionManager.Instance.Get(Option.NIGHT_PUSH));
    }
}
