/*
 * Builds the message box's widgets and keeps them in fields, through which SetData fills in the
 * texts and shows either the single button or the yes/no pair.
 */
namespace Everwick.Game;

partial class PopupMessage
{
    Label titleText = null!;
    Label messageText = null!;
    ButtonUtil closeButton = null!;
    ButtonUtil noButton = null!;
    ButtonUtil yesButton = null!;
    Widget choiceButtons = null!;

    /// <summary>
    /// The single button runs ClickYes too, so confirming a plain notice calls back with true.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Dialog(out titleText, onClose: null,
            Kit.Well(Kit.Paragraph(out messageText)).Padded(40, 56),
            Kit.Button(out closeButton, ClickYes).Wide(400).Named("Button_ok"),
            Kit.Row(
                Kit.Button(out noButton, ClickNo, Theme.Edge).FillX().Named("Button_no"),
                Kit.Button(out yesButton, ClickYes).FillX().Named("Button_yes")).Named("choice")
                    .Out(out choiceButtons));
}
