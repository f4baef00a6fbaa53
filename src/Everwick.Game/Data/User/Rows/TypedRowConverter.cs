using System.Collections.Frozen;
using System.Reflection;

namespace Everwick.Game;

/// <summary>Fills the public fields of a record from the columns of the same names.</summary>
public static class TypedRowConverter
{
    static readonly FrozenDictionary<Type, Func<TypedCell, object>> _types = new[]
    {
        Reader(cell => cell.Int),
        Reader(cell => cell.Real),
        Reader(cell => cell.FlagOrFalse),
        Reader(cell => cell.TextOrEmpty),
        Reader(cell => cell.Ints),
        Reader(cell => cell.Reals),
        Reader(cell => cell.List(element => element.FlagOrFalse)),
        Reader(cell => cell.Ints.ToList()),
        Reader(cell => cell.IsNull ? [] : cell.Map(entry => entry.Int)),
        Reader(cell => cell.Map<BattleManager.Type, int>(entry => entry.Int)),
        Reader(cell => cell.Records(entry => new User.RewardHistoryInfo(entry)).ToList()),
        Reader(cell => new User.GachaInfo(cell.Record)),
    }.ToFrozenDictionary();

    /// <summary>
    /// A column that names no field is passed over; a field without a column keeps its initial value.
    /// </summary>
    /// <exception cref="RowFormatException">A column does not hold what its field needs.</exception>
    public static T Read<T>(TypedRow row) where T : UserData, new()
    {
        var record = new T();
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var (name, cell) in row.Cells)
        {
            var field = Array.Find(fields, field => field.Name == name)
                ?? Array.Find(fields, field => field.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
            field?.SetValue(record, _types[field.FieldType](cell));
        }

        return record;
    }

    static KeyValuePair<Type, Func<TypedCell, object>> Reader<T>(Func<TypedCell, T> read) where T : notnull =>
        new(typeof(T), cell => read(cell));
}
