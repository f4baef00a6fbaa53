/*
 * Builds a table object from a chart's JSON by reflection. Read parses the text, learns the row
 * class from the table's rows field, and has Fill set each row's fields from its cells, with
 * Columns choosing the field and BackendValueConverter the value. The table is created only after
 * the last row is filled, so a bad cell yields an exception and no partial table.
 */
using System.Reflection;
using System.Text.Json;

namespace Everwick.Game;

/// <summary>Reads the JSON of a chart into its table class, matching columns to fields by name.</summary>
public static class ChartReader
{
    /// <exception cref="ChartFormatException">Any part of the chart can't be read.</exception>
    public static T Read<T>(string chartName, string rawData) => (T)Read(typeof(T), chartName, rawData);

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(Type tableType, string chartName, string rawData)
    {
        // Disposed on return, which is why the cells are turned into values of their own before
        // then.
        using var document = Parse(chartName, rawData);
        // The kind is checked first because TryGetProperty throws on anything but an object. An
        // empty list passes and gives a table without rows.
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("rows", out var source)
            || source.ValueKind != JsonValueKind.Array)
            throw new ChartFormatException($"Chart {chartName} has no list of rows.");

        // The table class must derive from Chart.Table, whose field this finds by inheritance. For
        // ShopTable the field is a ShopInfo[], so the row class is ShopInfo.
        var rowsField = tableType.GetField(nameof(Chart.Table<>.rows))!;
        var rowType = rowsField.FieldType.GetElementType()!;
        // Instance fields only, so constants such as ShopInfo.RemoveAdvertiseId can't be taken for
        // columns. Built once and shared by all the rows.
        var columns = new Columns(rowType.GetFields(BindingFlags.Public | BindingFlags.Instance));
        var rows = Array.CreateInstance(rowType, source.GetArrayLength());
        var index = 0;
        foreach (var cells in source.EnumerateArray())
        {
            // Runs the field initializers, which supply the empty texts and lists that remain
            // where no cell fills them.
            var row = Activator.CreateInstance(rowType)!;
            // Row numbers in messages start at 1.
            Fill(row, cells, columns, chartName, index + 1);
            rows.SetValue(row, index++);
        }

        var table = Activator.CreateInstance(tableType)!;
        rowsField.SetValue(table, rows);
        return table;
    }

    static JsonDocument Parse(string chartName, string rawData)
    {
        try
        {
            return JsonDocument.Parse(rawData);
        }
        catch (JsonException error)
        {
            throw new ChartFormatException($"Chart {chartName} is not JSON: {error.Message}", error);
        }
    }

    static void Fill(object row, JsonElement cells, Columns columns, string chartName, int rowNumber)
    {
        if (cells.ValueKind != JsonValueKind.Object)
            throw new ChartFormatException($"Chart {chartName}, row {rowNumber}: not a row.");

        foreach (var cell in cells.EnumerateObject())
        {
            try
            {
                // A column without a field is skipped before its cell is looked at, so its content
                // can't fail the read. A null text leaves a string field at its initial value.
                if (columns.Find(cell.Name) is { } field
                    && BackendValueConverter.ReadJson(cell.Value, field.FieldType) is { } value)
                    field.SetValue(row, value);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new ChartFormatException(
                    $"Chart {chartName}, row {rowNumber}, column {cell.Name}: {error.Message}", error);
            }
        }
    }

    /// <summary>
    /// Finds the field of a column: the one of exactly its name, or else of that name in any letter case.
    /// </summary>
    sealed class Columns(FieldInfo[] fields)
    {
        /// <summary>
        /// Matched with case, so fields that differ only in case can each have their own column.
        /// </summary>
        readonly Dictionary<string, FieldInfo> exact = fields.ToDictionary(field => field.Name);

        /// <summary>
        /// A column Exp fills the field exp of GachaRateInfo. If both spellings came in one row,
        /// the later cell would win.
        /// </summary>
        public FieldInfo? Find(string column) => exact.GetValueOrDefault(column)
            ?? fields.FirstOrDefault(field => field.Name.Equals(column, StringComparison.OrdinalIgnoreCase));
    }
}
