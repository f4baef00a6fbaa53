namespace Everwick.Game;

/// <summary>The game's own identity provider: a name and a password, checked by the service.</summary>
public sealed class EverwickId : ISignInProvider
{
    public void SignIn(Action<string> answered) =>
        PopupManager.Instance.Open<PopupSignIn>(popup => popup.SetData(answered));
}
