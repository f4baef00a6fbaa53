using System.Globalization;
using System.Text.Json;

namespace Everwick.Game;

/// <summary>
/// One typed value of a stored row. Reading it as another kind throws a <see cref="RowFormatException"/>.
/// </summary>
public sealed class TypedCell(JsonElement value, string place)
{
    public int Int => Number<int>(NumberStyles.Integer);

    public long Long => Number<long>(NumberStyles.Integer);

    public double Real => Number<double>(NumberStyles.Float | NumberStyles.AllowThousands);

    public string Text => Tagged("S", JsonValueKind.String).ToString();

    public bool Flag => bool.TryParse(Tag("BOOL")?.ToString(), out var flag) ? flag : throw Fault("is not a flag");

    /// <summary>The text, or nothing when the value is of another kind.</summary>
    public string TextOrEmpty => Tag("S")?.ToString() ?? "";

    /// <summary>The flag, or false when the value is of another kind.</summary>
    public bool FlagOrFalse => Tag("BOOL") != null && Flag;

    public DateTime Date
    {
        get
        {
            var text = Text;
            try
            {
                return text.ToDateTime();
            }
            catch (FormatException)
            {
                throw Fault($"holds \"{text}\", which is not a date");
            }
        }
    }

    public int[] Ints => List(element => element.Int);

    public double[] Reals => List(element => element.Real);

    public bool[] Flags => List(element => element.Flag);

    public string[] Texts => List(element => element.Text);

    /// <summary>The members of a small record.</summary>
    public TypedRow Record => new(Tagged("M", JsonValueKind.Object), $"{place}.");

    public bool IsMap => !IsNull && Tag("M") != null;

    /// <summary>A bare JSON null, as opposed to a typed value.</summary>
    public bool IsNull => value.ValueKind == JsonValueKind.Null;

    public T[] List<T>(Func<TypedCell, T> read) =>
        [.. Tagged("L", JsonValueKind.Array).EnumerateArray()
            .Select((element, i) => read(new(element, $"{place}[{i}]")))];

    /// <summary>A list that runs parallel to another of <paramref name="length"/> entries.</summary>
    public T[] List<T>(Func<TypedCell, T> read, int length) =>
        List(read) is var list && list.Length == length
            ? list
            : throw Fault($"has {list.Length} entries, not {length}");

    public T[] Records<T>(Func<TypedRow, T> read) => List(element => read(element.Record));

    /// <summary>A map whose keys are whole numbers.</summary>
    public Dictionary<int, T> Map<T>(Func<TypedCell, T> read) => Entries(IntegerKey, read);

    /// <summary>A map whose keys are the names of an enumeration's members.</summary>
    public Dictionary<TKey, T> Map<TKey, T>(Func<TypedCell, T> read) where TKey : struct, Enum =>
        Entries(Util.EnumParse<TKey>, read);

    RowFormatException Fault(string problem) => new($"{place} {problem}.");

    Dictionary<TKey, T> Entries<TKey, T>(Func<string, TKey> key, Func<TypedCell, T> read) where TKey : notnull
    {
        var map = new Dictionary<TKey, T>();
        foreach (var (name, cell) in Record.Cells)
        {
            if (!map.TryAdd(key(name), read(cell)))
                throw Fault($"repeats the key \"{name}\"");
        }

        return map;
    }

    int IntegerKey(string name) => int.TryParse(name, CultureInfo.InvariantCulture, out var key)
        ? key
        : throw Fault($"has the key \"{name}\", which is not a whole number");

    T Number<T>(NumberStyles style) where T : struct, INumber<T>
    {
        var text = Tagged("N", JsonValueKind.String).GetString();
        return T.TryParse(text, style, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault($"holds \"{text}\", which can't be read as {typeof(T).Name}");
    }

    JsonElement Tagged(string tag, JsonValueKind kind) =>
        Tag(tag) is { } inner && inner.ValueKind == kind ? inner : throw Fault($"has no \"{tag}\" value");

    JsonElement? Tag(string tag)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw Fault("is not a typed value");
        return value.TryGetProperty(tag, out var inner) ? inner : null;
    }
}
