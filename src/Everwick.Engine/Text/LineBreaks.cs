namespace Everwick.Engine;

/// <summary>
/// Where a line may break: after a space or a hyphen in every language, so that Korean keeps its words whole as
/// English does, and between any two characters of Chinese and Japanese.
/// </summary>
public static class LineBreaks
{
    /// <summary>
    /// Chinese and Japanese have no spaces, and break between any two characters, except before those that close
    /// something or lean on the one before (punctuation, small kana, the long-vowel mark) and after opening brackets.
    /// </summary>
    /// <param name="atSpacesOnly">Keeps Chinese and Japanese phrases whole, as Korean is.</param>
    public static bool Between(int before, int after, bool atSpacesOnly = false) =>
        before is ' ' or '-'
        || !atSpacesOnly && IsChineseOrJapanese(before) && !EndsNoLine(before) && !StartsNoLine(after);

    /// <summary>Kana, Han and their punctuation, and the full-width forms.</summary>
    public static bool IsChineseOrJapanese(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    static bool StartsNoLine(int codePoint) => codePoint is
        ')' or ']' or '}' or ',' or '.' or ':' or ';' or '!' or '?' or '%'
        or '\u2010' or '\u2013' or '\u2019' or '\u201D' or '\u2025' or '\u2026' or '\u203C' or (>= '\u2047' and <= '\u2049')
        // 、。〃 々 closing brackets 〜 〟 〻
        or (>= '\u3001' and <= '\u3003') or '\u3005' or '\u3009' or '\u300B' or '\u300D' or '\u300F' or '\u3011'
        or '\u3015' or '\u3017' or '\u3019' or '\u301B' or '\u301C' or '\u301E' or '\u301F' or '\u303B'
        // Small hiragana, the sound marks and the repeat marks
        or '\u3041' or '\u3043' or '\u3045' or '\u3047' or '\u3049' or '\u3063' or '\u3083' or '\u3085' or '\u3087'
        or '\u308E' or '\u3095' or '\u3096' or (>= '\u309B' and <= '\u309E')
        // Small katakana, the middle dot, the long-vowel mark and the repeat marks
        or '\u30A0' or '\u30A1' or '\u30A3' or '\u30A5' or '\u30A7' or '\u30A9' or '\u30C3' or '\u30E3' or '\u30E5'
        or '\u30E7' or '\u30EE' or '\u30F5' or '\u30F6' or (>= '\u30FB' and <= '\u30FE') or (>= '\u31F0' and <= '\u31FF')
        // Small-form punctuation of traditional Chinese
        or (>= '\uFE50' and <= '\uFE57') or '\uFE5A' or '\uFE5C' or '\uFE5E'
        // Full-width punctuation, and half-width punctuation and small kana
        or '\uFF01' or '\uFF05' or '\uFF09' or '\uFF0C' or '\uFF0E' or '\uFF1A' or '\uFF1B' or '\uFF1F' or '\uFF3D'
        or '\uFF5D' or '\uFF5E' or '\uFF60' or '\uFF61' or (>= '\uFF63' and <= '\uFF65')
        or (>= '\uFF67' and <= '\uFF70') or '\uFF9E' or '\uFF9F';

    static bool EndsNoLine(int codePoint) => codePoint is
        '(' or '[' or '{' or '\u2018' or '\u201C'
        or '\u3008' or '\u300A' or '\u300C' or '\u300E' or '\u3010' or '\u3014' or '\u3016' or '\u3018' or '\u301A'
        or '\u301D' or '\uFE59' or '\uFE5B' or '\uFE5D'
        or '\uFF04' or '\uFF08' or '\uFF3B' or '\uFF5B' or '\uFF5F' or '\uFF62' or '\uFFE1' or '\uFFE5';
}
