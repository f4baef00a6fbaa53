using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Everwick.Backend;

/// <summary>Wraps a plain value in the one-member object that names its kind: S, N, BOOL, L, M or NULL.</summary>
public static class TypedValue
{
    /// <summary>
    /// Enumerations are numbers, but names as map keys. A small record is a map of its public fields.
    /// </summary>
    public static JsonObject From(object? value) => value switch
    {
        null => new() { ["NULL"] = true },
        string text => new() { ["S"] = text },
        bool flag => new() { ["BOOL"] = flag },
        Enum member => new() { ["N"] = member.ToString("D") },
        // A float is widened first, so that it reads back as the same double.
        float single => From((double)single),
        // The service keeps finite numbers only: an overflow is kept as the largest number, and no number as 0.
        double number when !double.IsFinite(number) =>
            From(double.IsNaN(number) ? 0 : Math.Clamp(number, double.MinValue, double.MaxValue)),
        int or long or double or decimal or short or byte or uint or ulong => new() { ["N"] = Invariant(value) },
        IDictionary map => new() { ["M"] = Entries(map) },
        IEnumerable list => new() { ["L"] = new JsonArray([.. list.Cast<object?>().Select(From)]) },
        _ => new() { ["M"] = Fields(value) },
    };

    /// <summary>A typed row of the given columns, less those without a value.</summary>
    public static JsonObject Row(params (string Name, object? Value)[] columns) => new(columns
        .Where(column => column.Value is not null)
        .Select(column => KeyValuePair.Create(column.Name, (JsonNode?)From(column.Value))));

    static JsonObject Entries(IDictionary map)
    {
        var entries = new JsonObject();
        foreach (DictionaryEntry entry in map)
            entries[Invariant(entry.Key)] = From(entry.Value);
        return entries;
    }

    static JsonObject Fields(object record)
    {
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (fields.Length == 0)
            throw new ArgumentException($"A {record.GetType().Name} has no public fields to store.", nameof(record));

        var members = new JsonObject();
        foreach (var field in fields)
            members[field.Name] = From(field.GetValue(record));
        return members;
    }

    static string Invariant(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
