using System.Globalization;
using System.Text.Json;

namespace Everwick.Backend;

/// <summary>What a column holds: the tag of its typed value.</summary>
public enum ColumnKind
{
    Number,
    Text,
    Flag,
    List,
    Map,
}

/// <summary>
/// Every column of every player table, and its kind. The game writes nothing else, and the service keeps nothing else.
/// </summary>
/// <remarks>
/// The bounds lie far above what a player needs: after eight hours of play the fullest row has 11 KB, the whole account
/// 71 KB, the longest text 19 characters and the longest list 60 entries.
/// </remarks>
public static partial class PlayerColumns
{
    public const int MaxRowBytes = 256 << 10;
    public const int MaxAccountBytes = 1 << 20;
    public const int MaxTextLength = 2048;
    public const int MaxEntries = 4096;
    public const int MaxNumberLength = 32;
    public const int MaxDepth = 8;

    /// <summary>The kind of a table's column, or null when the table has no such column.</summary>
    public static ColumnKind? KindOf(string table, string column) =>
        Layouts.TryGetValue(table, out var layout) && layout.TryGetValue(column, out var kind) ? kind : null;

    /// <summary>The columns of a table, none when there is no such table.</summary>
    public static IReadOnlyDictionary<string, ColumnKind> Of(string table) =>
        Layouts.GetValueOrDefault(table) ?? new Dictionary<string, ColumnKind>();

    /// <summary>What is wrong with a row write, or null when the table may keep all of it.</summary>
    /// <param name="extra">Columns that every table keeps besides its own.</param>
    public static string? Fault(
        string table, JsonElement columns, IReadOnlyDictionary<string, ColumnKind>? extra = null)
    {
        if (columns.ValueKind != JsonValueKind.Object)
            return "The columns must be an object.";

        foreach (var column in columns.EnumerateObject())
        {
            if (TextOf(column) is not { } name || (KindOf(table, name) ?? KindIn(extra, name)) is not { } kind)
                return $"{table} has no such column.";
            if (!IsTyped(column.Value, kind, depth: 0))
                return $"The value of {table}.{name} is not a bounded {kind.ToString().ToLowerInvariant()}.";
        }

        return null;
    }

    static ColumnKind? KindIn(IReadOnlyDictionary<string, ColumnKind>? columns, string name) =>
        columns is not null && columns.TryGetValue(name, out var kind) ? kind : null;

    /// <summary>A typed value of that kind (any kind inside a list or map), within the bounds.</summary>
    static bool IsTyped(JsonElement value, ColumnKind? kind, int depth)
    {
        if (depth > MaxDepth || value.ValueKind != JsonValueKind.Object || value.GetPropertyCount() != 1)
            return false;

        var tag = value.EnumerateObject().First();
        var inner = tag.Value;
        return tag.Name switch
        {
            // Any column may be empty.
            "NULL" => inner.ValueKind == JsonValueKind.True,
            "N" => kind is null or ColumnKind.Number && IsNumber(inner),
            "S" => kind is null or ColumnKind.Text && TextOf(inner) is { Length: <= MaxTextLength },
            "BOOL" => kind is null or ColumnKind.Flag && inner.ValueKind is JsonValueKind.True or JsonValueKind.False,
            "L" => kind is null or ColumnKind.List && inner.ValueKind == JsonValueKind.Array
                && inner.GetArrayLength() <= MaxEntries
                && inner.EnumerateArray().All(item => IsTyped(item, null, depth + 1)),
            "M" => kind is null or ColumnKind.Map && inner.ValueKind == JsonValueKind.Object
                && inner.GetPropertyCount() <= MaxEntries && inner.EnumerateObject().All(entry =>
                    TextOf(entry) is { Length: > 0 and <= MaxTextLength } && IsTyped(entry.Value, null, depth + 1)),
            _ => false,
        };
    }

    /// <summary>A finite number, written plainly: no NaN, infinity, overflow or thousand digits.</summary>
    static bool IsNumber(JsonElement number) =>
        TextOf(number) is { Length: > 0 and <= MaxNumberLength } text
        && double.TryParse(
            text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out var parsed)
        && double.IsFinite(parsed);

    /// <summary>Null for anything but a text, and for broken Unicode, which would make the row unreadable.</summary>
    static string? TextOf(JsonElement text)
    {
        try
        {
            return text.ValueKind == JsonValueKind.String ? text.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static string? TextOf(JsonProperty entry)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
