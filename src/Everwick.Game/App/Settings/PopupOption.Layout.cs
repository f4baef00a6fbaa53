/*
 * Builds the widgets of the settings popup: the main dialog with account, switches, actions and
 * footer, stacked with a zoom panel and a language list that start hidden. Building the tree also
 * fills the widget fields, so they are null until Layout has run. Switches and language buttons
 * enter their dictionaries as they are made. The other half of the class then writes the texts,
 * shows or hides the parts and walks both dictionaries to display the current settings.
 */
using Option = Everwick.Game.OptionManager.Type;

namespace Everwick.Game;

partial class PopupOption
{
    /// <summary>
    /// The height of the popup's smaller buttons; their widths are set where they are used.
    /// </summary>
    const float SmallButton = 88;

    /// <summary>
    /// Room for a name on two lines: low enough that the settings, with both reasons why nothing sounds or reminds,
    /// leave a toast room under them rather than over their links.
    /// </summary>
    const float SettingHeight = 104;

    /// <summary>
    /// Filled by Switch. ShowSettings walks it, so a toggle that isn't registered here would never
    /// show its stored state. The zoom is missing because it shows a number.
    /// </summary>
    readonly Dictionary<Option, ToggleButton> switches = [];
    /// <summary>
    /// Filled by Language; ShowSettings accents the button of the language in use.
    /// </summary>
    readonly Dictionary<Locale, ButtonUtil> localeButtons = [];
    /// <summary>
    /// Zoom places it, Init gives it the steps, and ChooseZoom receives the chosen one.
    /// </summary>
    readonly OptionCameraZoomList zoomList = new();
    readonly FigureView portrait = new("Figures/hero") { IsPortrait = true, PortraitRadius = 20 };
    Widget mainObj = null!;
    Widget zoomObj = null!;
    Widget localeObj = null!;
    Widget linksObj = null!;
    /// <summary>
    /// UpdatePopup shows either this mark or the link button below, never both.
    /// </summary>
    Widget authenticatedObj = null!;
    ButtonUtil nonAuthenticatedObj = null!;
    ButtonUtil communityButton = null!;
    ButtonUtil newsButton = null!;
    ButtonUtil supportButton = null!;
    Label idText = null!;
    Label nickText = null!;
    Label zoomText = null!;
    Label versionText = null!;
    /// <summary>
    /// Holds the three reasons below and is shown only while at least one of them is.
    /// </summary>
    Widget offObj = null!;
    Label noDeviceText = null!;
    Label deviceFailedText = null!;
    Label remindersOffText = null!;

    /// <summary>
    /// The zoom panel takes the main dialog's place, while the language list opens with the main
    /// dialog still active. Open, Back and the Click and Close methods rely on these three roots.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Stack(
            Kit.Dialog("Popup/Option/Title", Close, Account(), Switches(), Actions(), Footer()).Out(out mainObj),
            Zoom().Named("zoom").Out(out zoomObj).Hidden(),
            Languages().Named("languages").Out(out localeObj).Hidden()).Fill();

    /// <summary>
    /// The linked mark and the link button are both 320 wide, since one stands in for the other.
    /// The texts are empty here and come from UpdatePopup.
    /// </summary>
    Box Account() =>
        Kit.Well(
            Kit.Row(
                Kit.Tile(portrait.Sized(104), 112).Tinted(Theme.Card),
                Kit.Heading(out nickText).Left().Named("nickname"),
                Kit.IconButton("edit", ClickChangeNickname).Named("button_nickname"),
                Kit.Row(Kit.Symbol("check", 40), Kit.Text("Popup/Option/Desc/Linked").Colored(Theme.Confirm)).Wide(320)
                    .Named("linked").Out(out authenticatedObj),
                Kit.Button("Popup/Option/Btn/Link", ClickGoogleLogin, Theme.Sky).Sized(320, SmallButton)
                    .Named("button_link").Out(out nonAuthenticatedObj)),
            Kit.Row(
                Kit.Caption(out idText).Left().Inset(left: 8),
                Kit.IconButton("copy", ClickCopyToClipboard).Named("button_copy")));

    /// <summary>
    /// A switch without a handler of its own just stores its choice. Music and effects go through
    /// ToggleSound and the reminders through ClickPushDay and ClickPushNight, which can refuse the
    /// press; power saving adds a toast. The captions between grid and language start hidden, and
    /// ShowSettings picks the ones that apply.
    /// </summary>
    Box Switches() =>
        Kit.Well(
            Kit.Grid(2,
                Switch(Option.BGM, "music", "Popup/Option/Name/Music", on => ToggleSound(Option.BGM, on)),
                Switch(Option.EFFECT, "speaker", "Popup/Option/Name/Effects", on => ToggleSound(Option.EFFECT, on)),
                Switch(Option.CAM_SHAKE, "hammer", "Popup/Option/Name/Shake"),
                Switch(Option.LOW_SPEC, "battery", "Popup/Option/Name/Power_Save", TogglePowerSave),
                Switch(Option.RAID_INVITE, "raid", "Popup/Option/Name/Raid_Invite"),
                Switch(Option.SHOW_REWARD, "chest", "Popup/Option/Name/Rewards"),
                Switch(Option.SHOW_DAMAGE, "sword", "Popup/Option/Name/Damage"),
                Setting("search", "Popup/Option/Name/Zoom",
                    new ButtonUtil(ClickZoom) { Face = Theme.Edge }.Sized(128, SmallButton).Named("button_zoom")
                        .With(Kit.Heading(out zoomText).Outlined().Inset(bottom: 8))),
                Switch(Option.DAY_PUSH, "bell", "Popup/Option/Name/Push_Day", ClickPushDay),
                Switch(Option.NIGHT_PUSH, "sleep", "Popup/Option/Name/Push_Night", ClickPushNight)),
            Kit.Caption("Popup/Option/Desc/Push").Wrapped(),
            Kit.Column(
                Off("Popup/Option/Desc/Sound_Off/No_Device", out noDeviceText),
                Off("Popup/Option/Desc/Sound_Off/Device_Failed", out deviceFailedText),
                Off("Popup/Option/Desc/Reminders_Off", out remindersOffText)).Spaced(0).Named("off").Out(out offObj),
            Setting("language", "Popup/Option/Name/Language",
                Kit.Button("Popup/Option/Language/Current", ClickLanguage, Theme.Edge).Sized(320, SmallButton)
                    .Named("button_language")));

    /// <summary>
    /// The middle row depends on the configured links: UpdatePopup hides each button whose link is
    /// empty, and the whole row when all three are. The rows above and below it are not touched by
    /// that.
    /// </summary>
    Widget Actions() =>
        Kit.Column(
            Kit.Row(
                Command("Popup/Option/Btn/Save", SaveData, Theme.Confirm).Named("button_save"),
                Command("Popup/Option/Btn/Restore", ClickRestorePurchase, Theme.Edge).Named("button_restore")),
            Kit.Row(
                Command("Popup/Option/Btn/Community", ClickCommunity, Theme.Sky).Named("button_community")
                    .Out(out communityButton),
                Command("Popup/Option/Btn/News", ClickTerms, Theme.Sky).Named("button_news").Out(out newsButton),
                Command("Popup/Option/Btn/Support", ClickQA, Theme.Sky).Named("button_support").Out(out supportButton))
                .Out(out linksObj),
            Kit.Row(
                Command("Popup/Option/Btn/Logout", ClickLogout, Theme.Edge).Named("button_logout"),
                Command("Popup/Option/Btn/Leave", ClickDrawAccount, Theme.Edge).Named("button_leave")));

    /// <summary>
    /// The version is written once, by Init, as it can't change during a run.
    /// </summary>
    Widget Footer() =>
        Kit.Row(
            Page("Popup/Terms/Page/Terms/Title", PopupTerms.ClickTermsLink),
            Page("Popup/Terms/Page/Privacy/Title", PopupTerms.ClickPrivacyLink),
            Kit.Caption(out versionText).Right().Inset(right: 16));

    /// <summary>
    /// The click area fills the space behind the panel, so a tap beside the panel closes it just as
    /// the button does. The panel sits at the bottom and leaves the fight in view. The large helmet
    /// stands at the near end of the steps, the small one at the far end.
    /// </summary>
    Widget Zoom() =>
        Kit.Stack(
            new ClickArea(CloseZoom).Fill(),
            Kit.Panel(
                Kit.Heading("Popup/Option/Name/Zoom"),
                Kit.Row(Kit.Symbol("helmet", 88), zoomList, Kit.Symbol("helmet", 48).Inset(left: 20, right: 20)),
                Kit.Button("MainTitle/LoginFail/Btn/Confirm", CloseZoom).Wide(400).Named("button_done"))
                .Spaced(24).Padded(32).Sized(984, Length.Fit).At(Engine.Anchor.Bottom, y: 48)).Fill();

    /// <summary>
    /// A language is offered only if it is listed here, and it needs a text whose key ends in the
    /// locale's name.
    /// </summary>
    Widget Languages() =>
        Kit.Dialog("Popup/Option/Name/Language", CloseLanguage,
            Kit.Well([.. new[] { Locale.EN, Locale.KOR, Locale.JP, Locale.TW, Locale.PT }.Select(Language)]));

    /// <summary>
    /// The assignment registers the button and also yields it for the layout. Locale.KOR, for
    /// example, takes the text Popup/Option/Language/KOR and the widget name KOR.
    /// </summary>
    ButtonUtil Language(Locale locale) => localeButtons[locale] =
        Kit.Button($"Popup/Option/Language/{locale}", () => ChooseLocale(locale)).FillX().Named(locale.ToString());

    /// <summary>
    /// Registers the toggle under its option while building the card. Without onChange a press goes
    /// straight to OptionManager.Set; a handler that can refuse or change another switch has to
    /// call ShowSettings itself.
    /// </summary>
    Box Switch(Option option, string symbol, string key, Action<bool>? onChange = null) =>
        Setting(symbol, key, switches[option] = Kit.Toggle(out _, onChange ?? (on => Options.Set(option, on))))
            .Named(option.ToString());

    /// <summary>Why this computer keeps the game from sounding or reminding, shown only when it does.</summary>
    static Label Off(string key, out Label label) =>
        label = Kit.Caption(key).Wrapped().Colored(Theme.Gold).Hidden();

    /// <summary>
    /// The common card of switches, zoom and language; the fixed height keeps them alike whether a
    /// name takes one line or two.
    /// </summary>
    static Box Setting(string symbol, string key, Widget control) =>
        Kit.Card(Kit.Symbol(symbol), Kit.Paragraph(key).Left(), control).Padded(16, 8).Spaced(12).High(SettingHeight);

    static ButtonUtil Command(string key, Action onClick, Color color) =>
        Kit.Button(key, onClick, color).FillX().High(SmallButton);

    /// <summary>
    /// Looks like a link, with a coloured caption and no face set.
    /// </summary>
    static ButtonUtil Page(string key, Action onClick) =>
        new ButtonUtil(onClick).High(56).Padded(16, 0).With(Kit.Caption(key).Colored(Theme.Sky));
}
