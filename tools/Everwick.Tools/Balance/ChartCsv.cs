using System.Globalization;
using System.Reflection;
using System.Text;

namespace Everwick.Tools;

/// <summary>Writes chart rows as CSV: a column for each field that any row sets, the id first.</summary>
static class ChartCsv
{
    public static string Write<T>(IEnumerable<T> source) where T : new()
    {
        var rows = source.ToArray();
        var blank = new T();
        var columns = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => rows.Any(row => Cell(field.GetValue(row)) != Cell(field.GetValue(blank))))
            .OrderBy(field => field.Name != "Idx")
            .ToArray();
        var csv = new StringBuilder().AppendJoin(',', columns.Select(field => field.Name)).Append('\n');
        foreach (var row in rows)
            csv.AppendJoin(',', columns.Select(field => Quoted(Cell(field.GetValue(row))))).Append('\n');
        return csv.ToString();
    }

    static string Cell(object? value) => value switch
    {
        Array list => string.Join(',', list.Cast<object>().Select(Cell)),

        // Few enough digits to hide the last-bit noise of the arithmetic that made the number.
        double number => number.ToString("G9", CultureInfo.InvariantCulture),
        float number => number.ToString("G6", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    static string Quoted(string cell) => cell.Contains(',') ? $"\"{cell}\"" : cell;
}
