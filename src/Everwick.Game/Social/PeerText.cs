using System.Globalization;
using Everwick.Engine;

namespace Everwick.Game;

/// <summary>
/// What other players wrote, made safe to draw: no markup of theirs takes effect, no control character breaks lines
/// or turns text around, and it is cut to length without splitting a character.
/// </summary>
public static class PeerText
{
    public const int MaxNicknameLength = 20;

    public static string Literal(string? text, int maxLength = MaxNicknameLength)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var kept = new System.Text.StringBuilder(text.Length);
        var letters = StringInfo.GetTextElementEnumerator(text);
        for (var count = 0; letters.MoveNext() && count < maxLength;)
        {
            var letter = letters.GetTextElement();
            if (IsDrawable(letter))
            {
                kept.Append(letter);
                count++;
            }
        }

        return RichText.Literal(kept.ToString());
    }

    /// <summary>Keeps at most <paramref name="length"/> drawable characters, never cutting one in half.</summary>
    public static string Clean(string text, int length)
    {
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, length * 2));
        var letters = StringInfo.GetTextElementEnumerator(text);
        for (var count = 0; count < length && letters.MoveNext();)
        {
            var letter = letters.GetTextElement();
            if (IsDrawable(letter))
            {
                kept.Append(letter);
                count++;
            }
        }

        return kept.ToString();
    }

    static bool IsDrawable(string letter) => CharUnicodeInfo.GetUnicodeCategory(letter, 0) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        // Direction overrides and invisible marks can make a name look like another.
        UnicodeCategory.Format => false,
        _ => true,
    };
}
