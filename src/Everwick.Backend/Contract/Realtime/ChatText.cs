using System.Globalization;
using System.Text;

namespace Everwick.Backend;

/// <summary>
/// The chat's wire text, "line|sender id", and what a line may hold. Both ends apply the same rules: the service
/// before it stores a line, the game again when it draws one.
/// </summary>
public static class ChatText
{
    public const char Separator = '|';

    /// <summary>The text as it travels: its own separators turned into spaces, then the sender's id.</summary>
    public static string ToWire(string line, string senderId) =>
        line.Replace(Separator, ' ') + Separator + senderId;

    /// <summary>Part 0 is the line and part 1 the sender; without a separator there is no sender.</summary>
    public static (string Line, string SenderId) FromWire(string wire)
    {
        var parts = wire.Split(Separator);
        return parts.Length >= 2 ? (parts[0], parts[1]) : (wire, "");
    }

    /// <summary>Characters as a player counts them: a letter outside the first plane is one, not two.</summary>
    public static int Length(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count;
    }

    /// <summary>
    /// Drops what could break a line or forge another: control and format characters, line breaks, and halves of
    /// characters.
    /// </summary>
    public static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
            {
                clean.Append(text, i++, 2);
                continue;
            }

            if (char.IsSurrogate(text[i]))
                continue;

            var category = char.GetUnicodeCategory(text[i]);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator))
            {
                clean.Append(text[i]);
            }
        }

        return clean.Length == text.Length ? text : clean.ToString();
    }

    /// <summary>The first <paramref name="length"/> characters, never half of one.</summary>
    public static string Cut(string text, int length)
    {
        var end = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (length-- == 0)
                return text[..end];
            end += rune.Utf16SequenceLength;
        }

        return text;
    }
}
