/*
 * Loads the charts in the CHART step. GetChartList fetches the list, CheckLocalChartAndSave takes
 * in what is cached and collects the rest in needSavelist, and GetServerChartAndSave and
 * TakeDownload fetch that rest one by one. NextStep follows either straight after the cache pass
 * or after the last download. A failed call or a damaged download stops at a dialog whose callback
 * resumes at the same point.
 */
using System.Diagnostics;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>
    /// The charts still to download, in the order of the list. It is cleared when a new list
    /// arrives, since a retry or a second boot fills it again.
    /// </summary>
    readonly List<ChartInfo> needSavelist = [];
    ChartInfo[] currentChartInfos = [];
    /// <summary>
    /// The place in needSavelist of the chart being downloaded. It moves on only when that chart is
    /// both applied and written, so a retry asks for the same one.
    /// </summary>
    int currentChartIdx;

    public void GetChartList() => Client.Enqueue(new Api.ListCharts(), result =>
    {
        if (!Succeeded(result, "GetChartList"))
        {
            Dialogs.NetworkError(GetChartList);
            return;
        }

        currentChartInfos = result.Read<ChartList>().rows;
        needSavelist.Clear();
        TitleManager.Existing?.ResetProgress(currentChartInfos.Length);
        StartTask(CheckLocalChartAndSave());
    });

    /// <summary>Applies the texts again, after a change of language.</summary>
    public void LoadStringChart()
    {
        // Before the first chart list has arrived the array is empty, and nothing happens.
        if (Array.Find(currentChartInfos, chart => chart.chartName == ChartFolder.StringChart) is { } texts)
            TryLoadCached(texts);
    }

    static bool TryLoadCached(ChartInfo chart)
    {
        try
        {
            // Missing and empty texts both count as not cached.
            if (Client.Charts.Read(chart.selectedChartFileId) is not { Length: > 0 } text)
                return false;

            DataManager.Instance.LoadedChartData(chart.chartName, text);
            return true;
        }
        catch (Exception error) when (error is ChartFormatException or IOException)
        {
            Log.Warning($"The cached chart {chart.chartName} is damaged", error);
            return false;
        }
    }

    static void StepProgress()
    {
        TitleManager.Existing?.StepProgress(1);
    }

    IEnumerator<Wait> CheckLocalChartAndSave()
    {
        // Cached charts are read on the pool and taken in here a frame's worth at a time, so that the title goes on
        // moving meanwhile.
        var frameTime = TimeSpan.FromMilliseconds(12);
        // With deleteSave set, no chart may come from the cache; otherwise only those named in
        // ReloadCharts are barred. A barred chart is downloaded even if a cached copy exists.
        var mayBeCached = Array.ConvertAll(currentChartInfos, chart =>
            !GameManager.Instance.deleteSave && !AppSettings.Current.ReloadCharts.Contains(chart.chartName));
        var reading = new CachedChartReading(Client.Charts, currentChartInfos, mayBeCached);
        var frameStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < currentChartInfos.Length; i++)
        {
            // What is left of this frame's 12 ms goes into waiting for chart i: after 5 ms of
            // work, Wait gets 7 ms. If nothing is left, or Wait returns false, the routine yields
            // a frame and tries the same chart with a fresh budget. Testing the budget first keeps
            // a zero or negative time from reaching Wait.
            while (frameTime - Stopwatch.GetElapsedTime(frameStart) is var left
                && (left <= TimeSpan.Zero || !reading.Wait(i, left)))
            {
                yield return Wait.EndOfFrame;
                frameStart = Stopwatch.GetTimestamp();
            }

            var chart = currentChartInfos[i];
            // A chart that can't be taken from the cache is downloaded only if its file id is
            // above 0; otherwise it is passed over.
            if (mayBeCached[i] && reading.TakeIn(i, chart))
                StepProgress();
            else if (chart.selectedChartFileId > 0)
                needSavelist.Add(chart);
        }

        if (needSavelist.Count == 0)
        {
            // Adds at once the two steps that the download path adds singly, one when the dialog
            // is answered and one after the last chart.
            TitleManager.Existing?.AddStep(2);
            TitleManager.Existing?.StartIntro();
            NextStep();
            yield break;
        }

        var text = TextManager.Get("MainTitle/AdditionDownload/Desc");
        var cost = TextManager.Get("MainTitle/AdditionDownload/Info/Data_Cost");
        Dialogs.Tell("MainTitle/AdditionDownload/Name", $"{text}\n\n<color=#FFCD53>{cost}</color>", () =>
        {
            // Nothing is downloaded until the player has answered the dialog; the routine itself
            // ends here.
            currentChartIdx = 0;
            TitleManager.Existing?.AddStep(1);
            GetServerChartAndSave();
            TitleManager.Existing?.StartIntro();
        });
    }

    void GetServerChartAndSave()
    {
        if (currentChartIdx < needSavelist.Count)
        {
            var chart = needSavelist[currentChartIdx];
            Client.Enqueue(new Api.GetChart(chart.selectedChartFileId), result => TakeDownload(chart, result));
            return;
        }

        // Reached once the index has passed the last download. The ids are those of the whole
        // list, so charts that came from the cache are kept too.
        Client.Charts.KeepOnly(currentChartInfos.Select(chart => chart.selectedChartFileId));
        TitleManager.Existing?.AddStep(1);
        NextStep();
    }

    void TakeDownload(ChartInfo chart, BackendResult result)
    {
        if (!Succeeded(result, "GetOneChartAndSave"))
        {
            Dialogs.NetworkError(GetServerChartAndSave);
            return;
        }

        try
        {
            // Applied before it is written: if the text can't be read, the exception skips Write,
            // and the bad text stays out of the cache.
            DataManager.Instance.LoadedChartData(chart.chartName, result.Body);
            Client.Charts.Write(chart.selectedChartFileId, result.Body);
        }
        catch (Exception error) when (error is ChartFormatException or IOException)
        {
            StopLoading(error, GetServerChartAndSave);
            return;
        }

        StepProgress();
        currentChartIdx++;
        GetServerChartAndSave();
    }

    /// <summary>Stops the boot at data that can't be read. Going on with defaults would save them over it.</summary>
    static void StopLoading(Exception error, Action retry)
    {
        Log.Error(error, "The game could not be loaded");
        Dialogs.Tell("MainTitle/LoadFail/Name", TextManager.Format("MainTitle/LoadFail/Desc", error.Message), retry);
    }

    /// <summary>One entry of the chart list. A chart gets a new file id whenever it changes.</summary>
    public sealed record ChartInfo(string chartName, int selectedChartFileId);

    sealed record ChartList(ChartInfo[] rows);
}
