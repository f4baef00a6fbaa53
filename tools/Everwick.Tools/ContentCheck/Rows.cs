using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Everwick.Tools;

/// <summary>
/// Chart rows that know where they stand, with the rules that can be asked of them. A rule names its column by the
/// first field that its selector reads, as in <c>row => row.Enemy_Id</c>.
/// </summary>
sealed partial class Rows<T>(Inspection inspection, (string Chart, int Line, T Row)[] rows) : IEnumerable<T>
{
    public Rows<T> Where(Func<T, bool> keep) => new(inspection, [.. rows.Where(entry => keep(entry.Row))]);

    /// <summary>The rows that share a chart and a key, in table order.</summary>
    public IEnumerable<Rows<T>> By<TKey>(Func<T, TKey> key) =>
        rows.GroupBy(entry => (entry.Chart, key(entry.Row))).Select(group => new Rows<T>(inspection, [.. group]));

    public Rows<T> Each(Func<T, bool> holds, string message,
        [CallerArgumentExpression(nameof(holds))] string code = "") =>
        Blame(code, (row, _) => holds(row) ? [] : [message]);

    /// <summary>Every value is one of those known.</summary>
    public Rows<T> Within<TValue>(Func<T, IEnumerable<TValue>> values, IEnumerable<TValue> known, string what,
        [CallerArgumentExpression(nameof(values))] string code = "")
    {
        var set = known.ToHashSet();
        return Exist(values, set.Contains, what, code);
    }

    public Rows<T> Exist<TValue>(Func<T, IEnumerable<TValue>> values, Func<TValue, bool> exists, string what,
        [CallerArgumentExpression(nameof(values))] string code = "") =>
        Blame(code, (row, _) => values(row).Distinct().Where(value => !exists(value))
            .Select(value => $"there is no {what} \"{value}\""));

    public Rows<T> Texts(Func<T, string[]> keys, [CallerArgumentExpression(nameof(keys))] string code = "") =>
        Exist(keys, inspection.TextKeys.Contains, "text", code);

    public Rows<T> Sprite(Func<T, string> path, [CallerArgumentExpression(nameof(path))] string code = "") =>
        Exist<string>(row => [path(row)], name => Engine.Sprite.TryLoad(name) != null, "sprite", code);

    public Rows<T> Unique<TKey>(Func<T, TKey> key, [CallerArgumentExpression(nameof(key))] string code = "")
    {
        var seen = new HashSet<TKey>();
        return Blame(code, (row, _) => seen.Add(key(row)) ? [] : [$"{key(row)} is used twice"]);
    }

    public Rows<T> CountFrom(int first, Func<T, int> number,
        [CallerArgumentExpression(nameof(number))] string code = "") =>
        Blame(code, (row, i) => number(row) == first + i ? [] : [$"should be {first + i}"]);

    public Rows<T> Rise(Func<T, double> value, [CallerArgumentExpression(nameof(value))] string code = "") =>
        Blame(code, (row, i) => i == 0 || value(row) > value(rows[i - 1].Row) ? [] : ["must rise from row to row"]);

    public Rows<T> Parallel(Func<T, Array[]> lists, [CallerArgumentExpression(nameof(lists))] string code = "") =>
        Each(row => lists(row).DistinctBy(list => list.Length).Count() == 1, "its parallel lists differ in length",
            code);

    /// <summary>Chances make 100 as the game draws them: each floored to a thousandth of a percent.</summary>
    public Rows<T> Odds(Func<T, float[]> chances, [CallerArgumentExpression(nameof(chances))] string code = "") =>
        Each(row => MakeAHundred(chances(row)), "the chances do not add up to 100", code);

    /// <summary>The rows' chances together make 100.</summary>
    public Rows<T> Shares(Func<T, float> chance, [CallerArgumentExpression(nameof(chance))] string code = "") =>
        Whole(MakeAHundred(this.Select(chance)), "the rows' chances do not add up to 100", code);

    /// <summary>Each of the values belongs to exactly one row.</summary>
    public Rows<T> OneEach<TValue>(Func<T, TValue> key, IEnumerable<TValue> values,
        [CallerArgumentExpression(nameof(key))] string code = "")
    {
        var byKey = this.ToLookup(key);
        foreach (var value in values)
            Whole(byKey[value].Count() == 1, $"needs exactly one row for {value}", code);
        return this;
    }

    /// <summary>A rule about the rows together; it blames the chart of the first.</summary>
    public Rows<T> Whole(bool holds, string message, string code = "")
    {
        if (!holds)
            inspection.Report(rows.Length > 0 ? rows[0].Chart : typeof(T).Name, 0, ColumnIn(code), message);
        return this;
    }

    public IEnumerator<T> GetEnumerator() => rows.Select(entry => entry.Row).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Rows<T> Blame(string code, Func<T, int, IEnumerable<string>> faults)
    {
        foreach (var (i, (chart, line, row)) in rows.Index())
        {
            foreach (var fault in faults(row, i))
                inspection.Report(chart, line, ColumnIn(code), fault);
        }

        return this;
    }

    static bool MakeAHundred(IEnumerable<float> chances) => chances.Sum(chance => (int)(chance * 1000)) == 100_000;

    static string ColumnIn(string code) => FieldRead().Match(code).Groups[1].Value;

    [GeneratedRegex(@"\brow\.(\w+)")]
    private static partial Regex FieldRead();
}
