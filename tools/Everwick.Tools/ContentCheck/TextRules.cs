using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>Each key has one home and a text in every language, and translations take the same arguments.</summary>
static class TextRules
{
    static readonly string[] Header = ["key", "en", "kr", "jp", "tw", "pt"];

    /// <summary>The languages whose characters come from a face cut down to the game's texts.</summary>
    static readonly string[] ShippedScripts = ["kr", "jp", "tw"];

    /// <summary>
    /// Words that ask a player to watch an advert, in each language. The game shows none: its extra rewards are
    /// asked for with a tap, so a text that speaks of adverts promises what never comes.
    /// </summary>
    static readonly Dictionary<string, Regex> AdvertWords = new()
    {
        ["en"] = Words(@"\b(ads?|adverts?|advertis\w*)\b|(?<!Beacon )\bwatch(ing)?\b"),
        ["kr"] = Words("광고|시청"),
        ["jp"] = Words("広告|視聴"),
        ["tw"] = Words("廣告|觀看"),
        ["pt"] = Words(@"anúncio|\bads?\b|\bassist(ir|a)\b"),
    };

    /// <summary>Texts that may speak of advertising because a player does it, not the game.</summary>
    static readonly HashSet<string> AboutPlayersAdvertising = ["Chat/User_Info/Report/Reason/Spam"];

    /// <summary>
    /// A Korean particle written in both of its forms after a placeholder, as in "{0}이(가)": the player reads the
    /// choice that the text left undone. Such a text is worded so that one form fits whatever stands in it.
    /// </summary>
    static readonly Regex DoubledParticle =
        new(@"\}\s*(이\(가\)|가\(이\)|을\(를\)|를\(을\)|은\(는\)|는\(은\)|와\(과\)|과\(와\)|\(으\)로|\(이\)[가-힣])");

    public static void Check(Inspection content)
    {
        CheckGlyphs(content);
        CheckAdvertWords(content);
        CheckKoreanParticles(content);
        var homes = new Dictionary<string, string>();
        foreach (var sheet in content.Texts)
        {
            var file = $"content/text/{sheet.Name}.csv";
            if (!sheet.Columns.SequenceEqual(Header))
                content.Problems.Add(new(file, 1, "", $"the header must be {string.Join(',', Header)}"));

            // Every text comes in every language that the game offers.
            var required = Header[1..];
            foreach (var (i, row) in sheet.Rows.Index())
            {
                var (key, english) = (sheet.Cell(row, "key"), sheet.Cell(row, "en"));
                if (!homes.TryAdd(key, file))
                    Report("key", $"\"{key}\" is already in {homes[key]}");
                foreach (var language in required.Where(language => sheet.Cell(row, language).Length == 0))
                    Report(language, $"\"{key}\" has no text in this language");

                foreach (var language in Header[1..].Where(language => sheet.Cell(row, language).Length > 0))
                {
                    if (Arguments(sheet.Cell(row, language)) is not { } count || count != Arguments(english))
                        Report(language, "its placeholders are broken, or differ from the English ones");

                    // A line break is written \n; a doubled backslash would show in front of it.
                    if (sheet.Cell(row, language).Contains(@"\\n", StringComparison.Ordinal))
                        Report(language, $"\"{key}\" writes a line break as \\\\n, which shows on screen");
                }

                void Report(string column, string message) =>
                    content.Problems.Add(new(file, Inspection.LineOf(i), column, message));
            }
        }
    }

    /// <summary>
    /// Every character of a Korean, Japanese or Chinese text is in the face shipped for it, so that no player
    /// without such a system font reads boxes. Each face is cut down by tools/fonts/subset-cjk.py.
    /// </summary>
    static void CheckGlyphs(Inspection content)
    {
        foreach (var script in ShippedScripts)
        {
            var file = $"content/fonts/cjk-{script}.otf";
            using var face = SKTypeface.FromFile(ContentFolder.PathOf($"fonts/cjk-{script}.otf"));
            using var font = face is null ? null : new SKFont(face);
            var missing = content.Texts.SelectMany(sheet => sheet.Rows.Select(row => sheet.Cell(row, script)))
                .SelectMany(text => text.EnumerateRunes()).Where(rune => rune.Value > 0x2000).Distinct()
                .Where(rune => font is null || !font.ContainsGlyph(rune.Value)).Select(rune => rune.ToString())
                .ToList();
            if (missing.Count > 0)
            {
                content.Problems.Add(new(file, 0, script,
                    $"lacks {missing.Count} characters of the texts, such as {string.Concat(missing.Take(12))}: "
                    + "run tools/fonts/subset-cjk.py"));
            }
        }
    }

    static void CheckAdvertWords(Inspection content)
    {
        foreach (var sheet in content.Texts)
        {
            foreach (var (i, row) in sheet.Rows.Index())
            {
                if (AboutPlayersAdvertising.Contains(sheet.Cell(row, "key")))
                    continue;
                foreach (var (language, words) in AdvertWords)
                {
                    if (words.Match(sheet.Cell(row, language)) is { Success: true } found)
                    {
                        content.Problems.Add(new($"content/text/{sheet.Name}.csv", Inspection.LineOf(i), language,
                            $"\"{found.Value}\": the game shows no adverts, so no text may ask for one"));
                    }
                }
            }
        }
    }

    static void CheckKoreanParticles(Inspection content)
    {
        foreach (var sheet in content.Texts)
        {
            foreach (var (i, row) in sheet.Rows.Index())
            {
                if (DoubledParticle.Match(sheet.Cell(row, "kr")) is { Success: true } found)
                {
                    content.Problems.Add(new($"content/text/{sheet.Name}.csv", Inspection.LineOf(i), "kr",
                        $"\"{found.Value}\" writes both forms of a particle: word the text so that one form fits"));
                }
            }
        }
    }

    static Regex Words(string pattern) => new(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>How many arguments a text takes; null when it can't be formatted.</summary>
    static int? Arguments(string text)
    {
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
