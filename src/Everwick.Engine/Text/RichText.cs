using System.Globalization;

namespace Everwick.Engine;

/// <summary>
/// The markup that labels understand: nested colour and size tags, and a span that no line break parts. Anything else
/// is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>A private-use character that is drawn as "&lt;" but opens no tag.</summary>
    const char LiteralBracket = '\uE000';

    /// <summary>Makes text from a player safe to put among the game's own tags.</summary>
    public static string Escape(string text) => text.Replace('<', LiteralBracket);

    /// <summary>
    /// A span that is drawn exactly as it stands, for text that another player wrote: no tag of it opens, and no line
    /// break or other control character of it reaches the label.
    /// </summary>
    public static string Literal(string text)
    {
        var literal = Escape(text);
        if (!literal.AsSpan().ContainsAnyInRange('\0', '\u001f') && !literal.Contains('\u007f'))
            return literal;

        var letters = literal.ToCharArray();
        for (var i = 0; i < letters.Length; i++)
        {
            if (char.IsControl(letters[i]))
                letters[i] = ' ';
        }

        return new(letters);
    }

    public static string Colored(string text, Color color) => $"<color={color}>{text}</color>";

    /// <summary>Text that a line never breaks inside, as a place's name and number that read as one.</summary>
    public static string Unbroken(string text) => $"<nobr>{text}</nobr>";

    /// <summary>The text as a reader sees it.</summary>
    public static string Plain(string text)
    {
        var glyphs = new List<TextGlyph>();
        Parse(text, 1, glyphs);
        return string.Concat(glyphs.Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));
    }

    internal static void Parse(ReadOnlySpan<char> text, float size, List<TextGlyph> glyphs) =>
        Parse(ref text, size, null, glyphs, depth: 0);

    /// <summary>Reads up to the end of the text, or past the tag that closes this level.</summary>
    static void Parse(ref ReadOnlySpan<char> text, float size, Color? color, List<TextGlyph> glyphs, int depth)
    {
        while (!text.IsEmpty)
        {
            var tag = text[0] == '<' && text.IndexOf('>') is > 0 and var end ? text[1..end] : [];
            var rest = tag.IsEmpty ? text : text[(tag.Length + 2)..];
            if (Is(tag, "/color", out _) || Is(tag, "/size", out _) || Is(tag, "/nobr", out _))
            {
                text = rest;
                if (depth > 0)
                    return;
            }
            else if (Is(tag, "color=", out var name) && Color.TryParse(name, out var inner))
            {
                text = rest;
                Parse(ref text, size, inner, glyphs, depth + 1);
            }
            else if (Is(tag, "nobr", out var after) && after.IsEmpty)
            {
                text = rest;
                var first = glyphs.Count;
                Parse(ref text, size, color, glyphs, depth + 1);
                // Lines may still break after the span, as after any other letter.
                for (var i = first; i < glyphs.Count - 1; i++)
                    glyphs[i] = glyphs[i] with { IsJoined = true };
            }
            else if (Is(tag, "size=", out var number)
                && float.TryParse(number, CultureInfo.InvariantCulture, out var innerSize))
            {
                text = rest;
                Parse(ref text, Math.Clamp(innerSize, 1, 400), color, glyphs, depth + 1);
            }
            else
            {
                System.Text.Rune.DecodeFromUtf16(text, out var letter, out var length);
                text = text[length..];
                if (letter.Value != '\r')
                    glyphs.Add(new(letter.Value == LiteralBracket ? '<' : letter.Value, size, color));
            }
        }
    }

    static bool Is(ReadOnlySpan<char> tag, string start, out ReadOnlySpan<char> value)
    {
        var matches = tag.StartsWith(start, StringComparison.OrdinalIgnoreCase);
        value = matches ? tag[start.Length..] : [];
        return matches;
    }
}
