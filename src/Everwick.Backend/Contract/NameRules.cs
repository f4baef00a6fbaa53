using System.Text.RegularExpressions;

namespace Everwick.Backend;

/// <summary>
/// What nicknames and Everwick IDs may look like. The game explains a refusal; the service enforces it.
/// </summary>
public static partial class NameRules
{
    /// <summary>The most UTF-16 units that a nickname holds; the fields that take one stop there.</summary>
    public const int LongestNickname = 10;

    public static bool HasNicknameLength(string nickname) => nickname.Length is >= 2 and <= LongestNickname;

    public static bool HasNicknameLetters(string nickname) => !OutsideNicknameLetters().IsMatch(nickname);

    public static bool IsIdentityName(string name) => IdentityName().IsMatch(name);

    public static bool IsPassword(string password) => password.Length is >= 8 and <= 128;

    [GeneratedRegex(@"[^a-zA-Z0-9\uAC00-\uD7A3\u3041-\u3094\u30A1-\u30F4\u30FC\u3005\u3006\u3024\u4E00-\u9FA5]")]
    private static partial Regex OutsideNicknameLetters();

    [GeneratedRegex(@"\A[a-zA-Z0-9._@-]{3,40}\z")]
    private static partial Regex IdentityName();
}
