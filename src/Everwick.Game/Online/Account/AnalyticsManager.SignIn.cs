namespace Everwick.Game;

public sealed partial class AnalyticsManager
{
    public bool signedIn { get; private set; }

    /// <summary>Asks the identity provider for an id token, which is empty when the sign-in failed.</summary>
    public void GoogleLoginProcessing(Action<string> callback) => World.Current.Get<ISignInProvider>().SignIn(idToken =>
    {
        signedIn = idToken != "";
        callback(idToken);
    });

    public void SignOut() => signedIn = false;
}
