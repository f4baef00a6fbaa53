using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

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
    /// <remarks>Every save passes through here, so it reads the values where they lie rather than copying them.</remarks>
    static bool IsTyped(JsonElement value, ColumnKind? kind, int depth)
    {
        if (depth > MaxDepth || value.ValueKind != JsonValueKind.Object || value.GetPropertyCount() != 1)
            return false;

        foreach (var tag in value.EnumerateObject())
        {
            var inner = tag.Value;
            // Any column may be empty.
            if (tag.NameEquals("NULL"u8))
                return inner.ValueKind == JsonValueKind.True;
            if (tag.NameEquals("N"u8))
                return kind is null or ColumnKind.Number && IsNumber(inner);
            if (tag.NameEquals("S"u8))
                return kind is null or ColumnKind.Text && IsText(inner);
            if (tag.NameEquals("BOOL"u8))
                return kind is null or ColumnKind.Flag && inner.ValueKind is JsonValueKind.True or JsonValueKind.False;
            if (tag.NameEquals("L"u8))
                return kind is null or ColumnKind.List && IsList(inner, depth);
            if (tag.NameEquals("M"u8))
                return kind is null or ColumnKind.Map && IsMap(inner, depth);
        }

        return false;
    }

    static bool IsList(JsonElement list, int depth)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > MaxEntries)
            return false;

        foreach (var item in list.EnumerateArray())
        {
            if (!IsTyped(item, null, depth + 1))
                return false;
        }

        return true;
    }

    static bool IsMap(JsonElement map, int depth)
    {
        if (map.ValueKind != JsonValueKind.Object || map.GetPropertyCount() > MaxEntries)
            return false;

        foreach (var entry in map.EnumerateObject())
        {
            if (TextOf(entry) is not { Length: > 0 and <= MaxTextLength } || !IsTyped(entry.Value, null, depth + 1))
                return false;
        }

        return true;
    }

    /// <summary>A finite number, written plainly: no NaN, infinity, overflow or thousand digits.</summary>
    static bool IsNumber(JsonElement number)
    {
        const NumberStyles plain =
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        if (number.ValueKind != JsonValueKind.String)
            return false;

        // A number as the game writes it is plain ASCII, so its bytes are its characters.
        var raw = Unquoted(number);
        if (IsPlainDecimal(raw))
            return true;
        if (raw.IndexOf((byte)'\\') < 0 && Ascii.IsValid(raw))
        {
            return raw.Length is > 0 and <= MaxNumberLength
                && double.TryParse(raw, plain, CultureInfo.InvariantCulture, out var quick) && double.IsFinite(quick);
        }

        return TextOf(number) is { Length: > 0 and <= MaxNumberLength } text
            && double.TryParse(text, plain, CultureInfo.InvariantCulture, out var parsed)
            && double.IsFinite(parsed);
    }

    /// <summary>
    /// Digits with an optional sign and an optional fraction, such as the game writes: short enough, such a number is
    /// always finite, and needs no parsing to tell.
    /// </summary>
    static bool IsPlainDecimal(ReadOnlySpan<byte> raw)
    {
        if (raw.Length > MaxNumberLength)
            return false;

        var digits = raw is [(byte)'-' or (byte)'+', .. var unsigned] ? unsigned : raw;
        var point = digits.IndexOf((byte)'.');
        return point < 0
            ? IsDigits(digits)
            : IsDigits(digits[..point]) && IsDigits(digits[(point + 1)..]);

        static bool IsDigits(ReadOnlySpan<byte> digits) =>
            digits.Length > 0 && !digits.ContainsAnyExceptInRange((byte)'0', (byte)'9');
    }

    /// <summary>A text of whole Unicode within the bounds, counted in UTF-16 units as a text of the game is.</summary>
    static bool IsText(JsonElement text)
    {
        if (text.ValueKind != JsonValueKind.String)
            return false;

        var raw = Unquoted(text);
        if (raw.IndexOf((byte)'\\') < 0)
        {
            return Utf8.IsValid(raw) && Encoding.UTF8.GetCharCount(raw) <= MaxTextLength;
        }

        return TextOf(text) is { Length: <= MaxTextLength };
    }

    /// <summary>The bytes of a JSON string between its quotes, escapes and all.</summary>
    static ReadOnlySpan<byte> Unquoted(JsonElement text) => JsonMarshal.GetRawUtf8Value(text)[1..^1];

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
