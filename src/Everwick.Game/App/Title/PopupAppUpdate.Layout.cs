/*
 * Builds the widgets for both cases, maintenance and update, in one dialog; SetData then switches
 * each on or off, so it has to run before the popup makes sense. The title, the time, the message
 * and the confirm button get no text key here because their wording depends on the case.
 */
namespace Everwick.Game;

partial class PopupAppUpdate
{
    Label titleText = null!;
    Label mainTimeText = null!;
    Label updateText = null!;
    Label forceUpdateObj = null!;
    Widget mainObj = null!;
    Widget updateObj = null!;
    ButtonUtil communityButton = null!;
    /// <summary>
    /// Shown whenever the player can't continue. It reads Update during maintenance with a newer
    /// version to download, and Quit otherwise, so a forced update shows Quit beside the separate
    /// update button.
    /// </summary>
    ButtonUtil confirmButton = null!;
    ButtonUtil continueButton = null!;
    ButtonUtil updateButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, onClose: null,
            Kit.Well(
                Kit.Column(
                    Kit.Emblem("anvil"),
                    Kit.Pill(Kit.Symbol("clock", 48), Kit.Heading(out mainTimeText).Colored(Theme.Gold))
                        .Tinted(Theme.Card)).Out(out mainObj),
                Kit.Emblem("chest_open").Out(out updateObj),
                Kit.Paragraph(out updateText),
                Kit.Paragraph("MainTitle/AppUpgate/Desc/Required").Colored(Theme.Gold).Out(out forceUpdateObj))
                .Padded(new Edges(40, 16, 40, 40)),
            Kit.Row(
                Kit.Button("Popup/Option/Btn/Community", ClickCommunity, Theme.Sky).Wide(400).Named("community")
                    .Out(out communityButton),
                Kit.Button(out confirmButton, ClickConfirm, Theme.Accent).Wide(400).Named("confirm"),
                Kit.Button("MainTitle/AppUpgate/Btn/Later", ClickCancel, Theme.Edge).Wide(400).Named("continue")
                    .Out(out continueButton),
                Kit.Button("MainTitle/AppUpgate/Btn/Update", ClickUpdate).Wide(400).Named("update")
                    .Out(out updateButton)));
}
