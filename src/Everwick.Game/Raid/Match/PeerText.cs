using System.Globalization;

namespace Everwick.Game;

/// <summary>What another player typed, made fit to show: no control characters, no line breaks, not too long.</summary>
public static class PeerText
{
    /// <summary>Keeps at most <paramref name="length"/> characters, never cutting one in half.</summary>
    public static string Clean(string text, int length)
    {
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, length * 2));
        var count = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (count < length && elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (char.IsControl(element, 0) || CharUnicodeInfo.GetUnicodeCategory(element, 0) is
                UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format)
                continue;

            kept.Append(element);
            count++;
        }

        return kept.ToString();
    }
}
