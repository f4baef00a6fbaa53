namespace Everwick.Game;

/// <summary>
/// Missions by the kind of progress that they count, so that a kill meets only those that count kills.
/// </summary>
sealed class MissionIndex<TRow>(
    IEnumerable<TRow> rows, Func<TRow, Chart.MissionType> typeOf, Func<TRow, int> keyOf)
{
    readonly Dictionary<Chart.MissionType, TRow[]> byType =
        rows.GroupBy(typeOf).ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>
    /// The missions that an event advances, in table order. A key below 1, on either side, matches any.
    /// </summary>
    public Matches Matching(Chart.MissionType type, int id) => new(byType.GetValueOrDefault(type, []), keyOf, id);

    /// <summary>Walks the matching missions without allocating.</summary>
    public struct Matches(TRow[] rows, Func<TRow, int> keyOf, int id)
    {
        int position = -1;

        public readonly TRow Current => rows[position];

        public readonly Matches GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++position < rows.Length)
            {
                var key = keyOf(Current);
                if (id <= 0 || key <= 0 || key == id)
                    return true;
            }

            return false;
        }
    }
}
