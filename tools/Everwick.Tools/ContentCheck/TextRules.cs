using System.Text;

namespace Everwick.Tools;

/// <summary>Each key has one home and an English text, and translations take the same arguments.</summary>
static class TextRules
{
    static readonly string[] Header = ["key", "en", "kr", "jp", "tw", "pt"];

    public static void Check(Inspection content)
    {
        var homes = new Dictionary<string, string>();
        foreach (var sheet in content.Texts)
        {
            var file = $"content/text/{sheet.Name}.csv";
            if (!sheet.Columns.SequenceEqual(Header))
                content.Problems.Add(new(file, 1, "", $"the header must be {string.Join(',', Header)}"));

            // What a player reads before being able to choose a language must come in all of them.
            var required = sheet.Name == "boot" ? Header[1..] : ["en"];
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
                }

                void Report(string column, string message) =>
                    content.Problems.Add(new(file, Inspection.LineOf(i), column, message));
            }
        }
    }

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
