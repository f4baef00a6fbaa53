namespace Everwick.Game;

// The raid's schedule, as the lobby shows it.
public sealed partial class DataManager
{
    public Chart.RaidTimeTable RaidTimeTable => GetChart<Chart.RaidTimeTable>(Chart.TableName.RaidTime)!;

    /// <summary>The first step of the chapter that is open now, or else of the next one to open.</summary>
    public Chart.RaidStageInfo GetCurrentRaidStageInfo()
    {
        var chapter = RaidTimeTable.CurrentChapter(ACManager.Instance.dateTime);
        return Array.Find(Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage), row => row.Chapter_Info == chapter)
            ?? throw new InvalidOperationException($"The raid has no step in chapter {chapter}.");
    }
}
