using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Everwick.Backend;

/// <summary>The columns of one row write, in order. Each value is encoded, and so copied, as it is added.</summary>
public sealed class WriteParams : IEnumerable<KeyValuePair<string, JsonNode?>>
{
    readonly JsonObject columns = [];

    public int Count => columns.Count;

    public IEnumerable<string> Columns => columns.Select(column => column.Key);

    /// <summary>Sets a column to a number, text, flag, list, map or small record; a repeated name replaces.</summary>
    public void Add(string column, object? value) => columns[column] = TypedValue.From(value);

    public bool Contains(string column) => columns.ContainsKey(column);

    /// <summary>The columns as a typed row, which is how the service hands them back.</summary>
    public string ToJson() => columns.ToJsonString();

    public JsonElement ToElement() => JsonSerializer.SerializeToElement(columns);

    public override string ToString() => ToJson();

    public IEnumerator<KeyValuePair<string, JsonNode?>> GetEnumerator() => columns.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
