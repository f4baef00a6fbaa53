using System.Text.Json;

namespace Everwick.Game;

/// <summary>A stored row, or a map inside one: named values, each wrapped in a tag that tells its kind.</summary>
public sealed class TypedRow
{
    readonly JsonElement members;
    readonly string place;

    internal TypedRow(JsonElement members, string place) => (this.members, this.place) = (members, place);

    /// <summary>Every member, in stored order.</summary>
    public IEnumerable<(string Name, TypedCell Cell)> Cells =>
        members.EnumerateObject().Select(member => (member.Name, new TypedCell(member.Value, place + member.Name)));

    /// <summary>A member that has to be there.</summary>
    public TypedCell this[string name] => Find(name) ?? throw new RowFormatException($"{place}{name} is missing.");

    /// <exception cref="RowFormatException">The text is not a JSON object.</exception>
    public static TypedRow Parse(string tableName, string json)
    {
        try
        {
            var row = JsonSerializer.Deserialize<JsonElement>(json);
            if (row.ValueKind != JsonValueKind.Object)
                throw new RowFormatException($"Table {tableName}: the row is not a JSON object.");

            var rowId = row.TryGetProperty("inDate", out var id) ? new TypedCell(id, "inDate").TextOrEmpty : "?";
            return new(row, $"Table {tableName}, row {rowId}, column ");
        }
        catch (JsonException error)
        {
            throw new RowFormatException($"Table {tableName}: the row is not JSON. {error.Message}", error);
        }
    }

    public bool Has(string name) => members.TryGetProperty(name, out _);

    public TypedCell? Find(string name) =>
        members.TryGetProperty(name, out var value) ? new(value, place + name) : null;

    /// <summary>A map column, if the row has one by that name. Some old maps are now stored as an empty text.</summary>
    public TypedCell? FindMap(string name) => Find(name) is { IsMap: true } map ? map : null;
}
