namespace Everwick.Game;

// The raid's schedule, as the lobby shows it.
public sealed partial class DataManager
{
    public Chart.RaidTimeTable RaidTimeTable => GetChart<Chart.RaidTimeTable>(Chart.TableName.RaidTime)!;

    /// <summary>
    /// The first step of the chapter that is open now, or else of the next one to open; the raid's first step when the
    /// steps lack that chapter.
    /// </summary>
    public Chart.RaidStageInfo GetCurrentRaidStageInfo()
    {
        var chapter = RaidTimeTable.CurrentChapter(ACManager.Instance.dateTime);
        var steps = Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage);
        return Array.Find(steps, row => row.Chapter_Info == chapter) ?? steps[0];
    }
}
