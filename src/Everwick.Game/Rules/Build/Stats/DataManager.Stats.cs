namespace Everwick.Game;

public sealed partial class DataManager
{
    Dictionary<Chart.Stat, Chart.PossesionListInfo>? statFormats;
    StatTotals? guideTotals;
    int guideTotalsIdx;

    /// <summary>How a stat is shown and rounded; null for one that the table leaves out.</summary>
    public Chart.PossesionListInfo? GetPossesionInfo(Chart.Stat stat) =>
        Index(ref statFormats, Chart.TableName.PossesionList, row => row.PossesionList).GetValueOrDefault(stat);

    public int GetStatIdInTable(Chart.Stat stat) => GetPossesionInfo(stat)!.PossesionList_Id;

    /// <summary>The stat rewards of the guide missions that are done.</summary>
    public double GetGuideStat(Chart.Stat stat)
    {
        var guideIdx = GetGuideIdx();
        if (guideTotals is null || guideTotalsIdx != guideIdx)
        {
            (guideTotals, guideTotalsIdx) = (new(), guideIdx);
            foreach (var mission in Rows<Chart.GuideMissionInfo>(Chart.TableName.GuideMission))
            {
                if (mission.Sort_Index < guideIdx)
                    guideTotals.Add(mission.Reward_Stat, mission.Reward_Value);
            }
        }

        return guideTotals[stat];
    }
}
