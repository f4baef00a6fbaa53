using System.Reflection;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>The content under inspection, read as the game reads it, and the problems found in it so far.</summary>
sealed class Inspection
{
    readonly Dictionary<string, ChartSheet> sheets;
    readonly Dictionary<string, object[]> rowsByChart = [];

    public Inspection(IEnumerable<ChartSheet> charts, IReadOnlyList<ChartSheet> texts)
    {
        Texts = texts;
        TextKeys = [.. texts.SelectMany(sheet => sheet.Rows.Select(row => sheet.Cell(row, "key")))];
        sheets = charts.ToDictionary(sheet => sheet.Name);
        foreach (var name in sheets.Keys.Except(Chart.TableTypes.Keys))
            Report(name, 0, "", "the game has no chart of this name");

        foreach (var (name, tableType) in Chart.TableTypes.Where(table => table.Key != ChartFolder.StringChart))
        {
            if (sheets.TryGetValue(name, out var sheet) && sheet.Rows.Count > 0)
                Read(sheet, tableType);
            else
                Report(name, 0, "", "the chart is missing or empty");
        }

        IsReadable = Problems.Count == 0;
    }

    public List<Problem> Problems { get; } = [];

    /// <summary>Every chart is there, and says what the game would read from it.</summary>
    public bool IsReadable { get; }

    public IReadOnlyList<ChartSheet> Texts { get; }

    public HashSet<string> TextKeys { get; }

    public ChartSheet Sheet(string chart) => sheets[chart];

    /// <summary>The rows of one chart.</summary>
    public Rows<T> Of<T>(string chart) =>
        new(this, [.. rowsByChart[chart].Cast<T>().Select((row, i) => (chart, LineOf(i), row))]);

    /// <summary>The rows of every chart that is made of this class.</summary>
    public Rows<T> All<T>() =>
        new(this,
        [
            .. rowsByChart.OrderBy(chart => chart.Key, StringComparer.Ordinal).SelectMany(chart =>
                chart.Value.OfType<T>().Select((row, i) => (chart.Key, LineOf(i), row))),
        ]);

    public void Report(string chart, int line, string column, string message) =>
        Problems.Add(new($"content/charts/{chart}.csv", line, column, message));

    /// <summary>The line of a file on which a row stands, below the header.</summary>
    public static int LineOf(int rowIndex) => rowIndex + 2;

    void Read(ChartSheet sheet, Type tableType)
    {
        var rowsField = tableType.GetField(nameof(Chart.Table<>.rows))!;
        foreach (var column in sheet.Columns)
            CheckColumn(sheet, column, rowsField.FieldType.GetElementType()!.GetField(column));

        try
        {
            rowsByChart[sheet.Name] =
                (object[])rowsField.GetValue(ChartReader.Read(tableType, sheet.Name, sheet.ToJson()))!;
        }
        catch (ChartFormatException error)
        {
            Report(sheet.Name, 0, "", error.Message);
        }
    }

    /// <summary>
    /// Finds what the game's reader forgives: a column that it skips, and a name that it reads as member 0.
    /// </summary>
    void CheckColumn(ChartSheet sheet, string column, FieldInfo? field)
    {
        if (field is null)
        {
            Report(sheet.Name, 1, column, "the chart has no such column");
            return;
        }

        var type = field.FieldType.GetElementType() ?? field.FieldType;
        if (!type.IsEnum)
            return;

        var members = Enum.GetNames(type);
        foreach (var (i, row) in sheet.Rows.Index())
        {
            var cell = sheet.Cell(row, column);
            foreach (var name in (field.FieldType.IsArray ? cell.Split(',') : [cell]).Except(members))
                Report(sheet.Name, LineOf(i), column, $"\"{name}\" is no member of {type.Name}");
        }
    }
}
