namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>How a stat is shown; null for one that has no display row.</summary>
    public Chart.PossesionListInfo? GetPossesionInfo(Chart.Stat stat) =>
        Array.Find(Rows<Chart.PossesionListInfo>(Chart.TableName.PossesionList), row => row.PossesionList == stat);
}
