/*
 * Builds the sign-in dialog and hands its two inputs and error label to fields that the popup's
 * other methods read and clear, so Layout must have run before SetData or Submit uses them.
 */
namespace Everwick.Game;

partial class PopupSignIn
{
    TextField nameField = null!;
    TextField passwordField = null!;
    Label errorText = null!;

    protected override Widget Layout() =>
        Kit.Dialog("SignIn/Title", onClose: Close,
            Kit.Paragraph("SignIn/Desc").Dim().Padded(16),
            Kit.TextInput(out nameField, "SignIn/Name", maxLength: 40).Named("name"),
            Kit.TextInput(out passwordField, "SignIn/Password", maxLength: 128).Named("password"),
            Kit.Text(out errorText).Colored(Theme.Short).FillX().High(56),
            Kit.Row(
                Kit.Button("SignIn/Btn/Create", ClickCreate, Theme.Sky).FillX().Named("button_create"),
                Kit.Button("SignIn/Btn/SignIn", ClickSignIn).FillX().Named("button_sign_in")));

    public override void Init()
    {
        base.Init();
        // Init sets this on the field that Layout assigned, which is null before that.
        passwordField.IsSecret = true;
    }
}
