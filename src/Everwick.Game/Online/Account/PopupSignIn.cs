using Everwick.Backend;

namespace Everwick.Game;

/// <summary>Signs in with an Everwick ID, or makes a new one.</summary>
public sealed partial class PopupSignIn : Popup
{
    Action<string>? answered;

    public override bool noBlock => true;

    /// <summary>The callback gets the id token, or the empty text when the player closes the popup.</summary>
    public void SetData(Action<string> answered)
    {
        this.answered = answered;
        nameField.Text = passwordField.Text = errorText.Text = "";
    }

    public void ClickSignIn() => Submit(new Api.ProveIdentity(nameField.Text, passwordField.Text));

    public void ClickCreate() => Submit(new Api.CreateIdentity(nameField.Text, passwordField.Text));

    public override void Close() => Answer("");

    void Submit(Request request)
    {
        var errorKey = !NameRules.IsIdentityName(nameField.Text) ? "SignIn/Error/Name"
            : !NameRules.IsPassword(passwordField.Text) ? "SignIn/Error/Password"
            : Send(request);
        errorText.Text = TextManager.Get(errorKey);
    }

    /// <summary>Returns the text key of what went wrong, or null.</summary>
    string? Send(Request request)
    {
        var result = World.Current.Get<BackendClient>().Call(request);
        if (!result.IsSuccess)
        {
            return result.StatusCode switch
            {
                "401" => "SignIn/Error/Wrong",
                "409" => "SignIn/Error/Taken",
                _ => "SignIn/Error/Network",
            };
        }

        Answer(result.ReadJson().GetProperty("idToken").ToString());
        return null;
    }

    void Answer(string idToken)
    {
        var callback = answered;
        (answered, passwordField.Text) = (null, "");
        base.Close();
        callback?.Invoke(idToken);
    }
}
