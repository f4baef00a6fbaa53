namespace Everwick.Backend;

/// <summary>
/// Reads the authored content: a chart for each file of charts/, and all of text/ as the "String" chart.
/// </summary>
public static class ChartFolder
{
    public const string StringChart = "String";

    static readonly string[] Languages = ["kr", "en", "jp", "tw", "pt"];
    static readonly string[] StringColumns = ["StringTable_Id", "String_Key", "KR", "EN", "JP", "TW", "PT"];

    public static IReadOnlyList<ChartSheet> ReadAll(string contentRoot) =>
        [.. Files(contentRoot, "charts").Select(ChartSheet.Read), ReadTexts(Files(contentRoot, "text"))];

    /// <summary>The CSV files of one content folder, in a fixed order.</summary>
    public static string[] Files(string contentRoot, string folder)
    {
        var path = Path.Combine(contentRoot, folder);
        return Directory.Exists(path) ? [.. Directory.GetFiles(path, "*.csv").Order(StringComparer.Ordinal)] : [];
    }

    /// <summary>
    /// Joins text files into one table. An empty cell takes the English text; <c>\n</c> breaks a line.
    /// </summary>
    public static ChartSheet ReadTexts(params IEnumerable<string> paths)
    {
        var rows = new List<string[]>();
        foreach (var sheet in paths.Select(ChartSheet.Read))
        {
            foreach (var row in sheet.Rows)
            {
                var english = sheet.Cell(row, "en");
                var texts = Languages.Select(language =>
                    (sheet.Cell(row, language) is { Length: > 0 } text ? text : english).Replace(@"\n", "\n"));
                rows.Add([$"{rows.Count + 1}", sheet.Cell(row, "key"), .. texts]);
            }
        }

        return new(StringChart, StringColumns, rows);
    }
}
