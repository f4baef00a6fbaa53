namespace Everwick.Game;

/// <summary>
/// Which parts of which events are running. Kills ask this, so it looks at the dates only when one passes.
/// </summary>
sealed class EventCalendar(Chart.EventInfoInfo[] rows)
{
    readonly (long Start, long End)[] periods =
        Array.ConvertAll(
            rows, row => (row.Event_Start_Date.ToDateTime().ToTick(), row.Event_End_Date.ToDateTime().ToTick()));

    Chart.EventInfoInfo[] running = [];
    long validFrom, validUntil;

    /// <summary>
    /// The rows that run at a moment, in table order. It is the same array for as long as they stay the same.
    /// </summary>
    public Chart.EventInfoInfo[] RunningAt(DateTime time)
    {
        var now = time.ToTick();
        if (now < validFrom || now >= validUntil)
            Recompute(now);
        return running;
    }

    void Recompute(long now)
    {
        // The last second of a period still belongs to it.
        long[] changes =
            [.. periods.SelectMany(period => new[] { period.Start, period.End + 1 }), long.MinValue, long.MaxValue];
        validFrom = changes.Where(change => change <= now).Max();
        validUntil = changes.Where(change => change > now).Min();
        running = [.. rows.Where((_, i) => periods[i].Start <= now && now <= periods[i].End)];
    }
}
