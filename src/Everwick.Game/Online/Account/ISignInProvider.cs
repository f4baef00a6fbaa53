namespace Everwick.Game;

/// <summary>Proves who the player is, so that an account can be reached from any computer.</summary>
public interface ISignInProvider
{
    /// <summary>Answers, on the game's thread, with an id token; with the empty text when the player gave up.</summary>
    void SignIn(Action<string> answered);
}
