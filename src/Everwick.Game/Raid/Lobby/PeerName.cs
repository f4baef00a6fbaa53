using Everwick.Backend;

namespace Everwick.Game;

/// <summary>Another player's nickname as the lobby draws it: as it was typed, never as markup or line breaks.</summary>
public static class PeerName
{
    const int Longest = 20;

    public static string Show(string nickname) => RichText.Literal(ChatText.Cut(ChatText.Clean(nickname), Longest));
}
