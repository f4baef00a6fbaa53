using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using nietras.SeparatedValues;

namespace Everwick.Backend;

/// <summary>A game table as it is authored: named columns and rows of text cells.</summary>
public sealed record ChartSheet(string Name, IReadOnlyList<string> Columns, IReadOnlyList<string[]> Rows)
{
    /// <exception cref="InvalidDataException">The file is not a table; the message names it.</exception>
    public static ChartSheet Read(string path)
    {
        try
        {
            using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromFile(path);
            var rows = new List<string[]>();
            foreach (var row in reader)
                rows.Add(row[..].ToStringsArray());
            return new(Path.GetFileNameWithoutExtension(path), [.. reader.Header.ColNames], rows);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>A row's cell, or the empty text when the table has no such column.</summary>
    public string Cell(string[] row, string column)
    {
        for (var i = 0; i < Columns.Count; i++)
        {
            if (Columns[i] == column)
                return row[i];
        }

        return "";
    }

    /// <summary>
    /// The form that the game reads: <c>{"rows":[{"Column":{"S":"text"}}]}</c>, less the empty cells.
    /// </summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartArray("rows");
            foreach (var row in Rows)
                WriteRow(json, row);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    void WriteRow(Utf8JsonWriter json, string[] row)
    {
        json.WriteStartObject();
        for (var i = 0; i < Columns.Count; i++)
        {
            if (row[i] == "")
                continue;

            json.WriteStartObject(Columns[i]);
            json.WriteString("S", row[i]);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }
}
