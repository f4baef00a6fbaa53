/*
 * Builds the consent dialog from rows that share one shape. Consent and Offer each put a checkbox
 * and a note into Choice, and hand the checkbox back through an out parameter, which fills the
 * toggle fields that the rest of the class reads and sets.
 */
namespace Everwick.Game;

partial class PopupTerms
{
    ToggleButton termsToggle = null!;
    ToggleButton privacyToggle = null!;
    ToggleButton pushToggle = null!;
    ToggleButton nightPushToggle = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Terms/Title", onClose: null,
            Kit.Paragraph("Popup/Terms/Desc").Dim(),
            Kit.Well(
                Consent(out termsToggle, "Popup/Terms/Page/Terms/Title", ClickTermsLink).Named("terms"),
                Consent(out privacyToggle, "Popup/Terms/Page/Privacy/Title", ClickPrivacyLink).Named("privacy")),
            Kit.Well(
                Offer(out pushToggle, "Popup/Option/Name/Push_Day", ClickPushDay).Named("push_day"),
                Offer(out nightPushToggle, "Popup/Option/Name/Push_Night", ClickPushNight).Named("push_night"),
                Kit.Caption("Popup/Option/Desc/Push").Wrapped()),
            Kit.Row(
                Kit.Button("Popup/Terms/Btn/Accept", ClickOk, Theme.Edge).FillX().Named("accept"),
                Kit.Button("Popup/Terms/Btn/Accept_All", ClickAllOk).FillX().Named("accept_all")));

    /// <summary>
    /// The checkbox has no change handler: a tick here stores nothing until ClickOk looks at it.
    /// </summary>
    static Box Consent(out ToggleButton toggle, string key, Action read) =>
        Choice(Kit.CheckBox(out toggle, null), key, Kit.Caption("Popup/Terms/Desc/Required").Colored(Theme.Gold))
            .With(Kit.Button("Popup/Terms/Btn/Read", read, Theme.Sky).Sized(176, 88).Named("read"));

    /// <summary>
    /// Unlike a consent, an offer passes each change to its handler, which stores the option before
    /// the player accepts.
    /// </summary>
    static Box Offer(out ToggleButton toggle, string key, Action<bool> onChange) =>
        Choice(Kit.CheckBox(out toggle, onChange), key, Kit.Caption("Popup/Terms/Desc/Optional"));

    static Box Choice(ToggleButton toggle, string key, Label note) =>
        Kit.Card(toggle, Kit.Column(Kit.Text(key).Left(), note.Left()).Spaced(0));
}
