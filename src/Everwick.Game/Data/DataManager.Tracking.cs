using System.Collections;

namespace Everwick.Game;

// Change tracking: what each column held when it was last loaded or written, so that a save sends only the rest.
public sealed partial class DataManager
{
    readonly Dictionary<string, Dictionary<string, object?>> compareUserDatas = [];

    /// <summary>Notes what the service holds for a column. The value is kept as it is, so hand in a copy.</summary>
    public void RegistUserData(string tableName, string varName, object? val)
    {
        if (!compareUserDatas.TryGetValue(tableName, out var columns))
            compareUserDatas[tableName] = columns = [];
        columns[varName] = val;
    }

    /// <summary>Whether a column has to be written. If so, the value counts as written from now on.</summary>
    public bool IsChangeUserData(string tableName, string varName, object? val)
    {
        if (compareUserDatas.TryGetValue(tableName, out var columns)
            && columns.TryGetValue(varName, out var saved)
            && IsSameColumn(saved, val))
            return false;

        RegistUserData(tableName, varName, val);
        return true;
    }

    /// <summary>Makes every column of a table count as changed: its write failed, or it now has another row.</summary>
    public void ForgetUserData(string tableName) => compareUserDatas.Remove(tableName);

    // Collections are compared one level deep. The small records and lists inside them compare by identity, so a
    // copy that makes them anew is written every time.
    static bool IsSameColumn(object? saved, object? val) => (saved, val) switch
    {
        (null, _) or (_, null) => saved == val,
        _ when saved.GetType() != val.GetType() => false,
        (Array before, Array now) => IsSameSequence(before, now),
        (List<int> before, List<int> now) => before.SequenceEqual(now),
        (IDictionary before, IDictionary now) when HoldsStatusArrays(now) => HoldsSameStatuses(before, now),
        (IDictionary before, IDictionary now) =>
            IsSameSequence(before.Keys, now.Keys) && IsSameSequence(before.Values, now.Values),
        _ => saved.Equals(val),
    };

    static bool IsSameSequence(IEnumerable before, IEnumerable now) =>
        before.Cast<object>().SequenceEqual(now.Cast<object>());

    static bool HoldsStatusArrays(IDictionary map) =>
        map.GetType().GenericTypeArguments is [_, var values] && values.GetElementType() is { IsEnum: true };

    static bool HoldsSameStatuses(IDictionary before, IDictionary now) => now.Keys.Cast<object>().All(key =>
        (before[key], now[key]) is (Array saved, Array statuses)
        && IsSameSequence(saved.Cast<object>().Take(statuses.Length), statuses));
}
