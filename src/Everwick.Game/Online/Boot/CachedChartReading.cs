using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// Reads the cached charts of the boot's list on a few pool threads, in the list's order, while the boot takes each
/// table in on the world's thread when its turn comes. Reading touches nothing of the world, and what it logs is
/// written when the table is taken in.
/// </summary>
sealed class CachedChartReading
{
    /// <summary>
    /// Half the cores, and no more than the largest charts can use: the others are left to the game's thread and to
    /// the service, which answers the boot meanwhile.
    /// </summary>
    static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    readonly TaskCompletionSource<Cached>[] reads;
    int next = -1;

    /// <param name="mayBeCached">Whether each chart may come from the cache; the others are left unread.</param>
    public CachedChartReading(ChartCache cache, BackendManager.ChartInfo[] charts, bool[] mayBeCached)
    {
        reads = new TaskCompletionSource<Cached>[charts.Length];
        for (var i = 0; i < reads.Length; i++)
            reads[i] = new(TaskCreationOptions.RunContinuationsAsynchronously);

        for (var i = Math.Min(Workers, charts.Length); i > 0; i--)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                for (int taken; (taken = Interlocked.Increment(ref next)) < charts.Length;)
                {
                    try
                    {
                        reads[taken].SetResult(mayBeCached[taken] ? Read(cache, charts[taken]) : Cached.None);
                    }
                    catch (Exception error)
                    {
                        reads[taken].SetException(error);
                    }
                }
            }, null);
        }
    }

    /// <summary>Waits up to the given time for the chart at that place in the list to be read.</summary>
    public bool Wait(int index, TimeSpan longest) => reads[index].Task.Wait(longest);

    /// <summary>Takes a read chart in, as reading it here would have; false when it isn't cached or is damaged.</summary>
    public bool TakeIn(int index, BackendManager.ChartInfo chart)
    {
        var cached = reads[index].Task.GetAwaiter().GetResult();
        if (cached.Text is not { Length: > 0 })
        {
            cached.Log?.WriteOut();
            return Damaged(cached.Error);
        }

        var hub = DataManager.Instance;
        if (!hub.TakesChart(chart.chartName))
            return true;

        cached.Log?.WriteOut();
        if (cached.Error is not null)
            return Damaged(cached.Error);

        hub.AddChart(chart.chartName, cached.Table!);
        return true;

        bool Damaged(Exception? error)
        {
            if (error is not null)
                Log.Warning($"The cached chart {chart.chartName} is damaged", error);
            return false;
        }
    }

    static Cached Read(ChartCache cache, BackendManager.ChartInfo chart)
    {
        using var log = Log.Hold();
        var text = "";
        try
        {
            text = cache.Read(chart.selectedChartFileId);
            return text.Length > 0 && Chart.TableTypes.TryGetValue(chart.chartName, out var tableType)
                ? new(text, ChartReader.Read(tableType, chart.chartName, text), null, log)
                : new(text, null, null, log);
        }
        catch (Exception error) when (error is ChartFormatException or IOException)
        {
            return new(text, null, error, log);
        }
    }

    /// <summary>A chart's cached text and its table, or what kept it from being read.</summary>
    sealed record Cached(string Text, object? Table, Exception? Error, Log.HeldLines? Log)
    {
        public static Cached None { get; } = new("", null, null, null);
    }
}
