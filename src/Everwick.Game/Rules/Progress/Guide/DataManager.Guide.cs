namespace Everwick.Game;

// The guide: one fixed track of missions that leads a new player through the game.
public sealed partial class DataManager
{
    ILookup<int, Chart.TutorialInfo>? tutorialsByGuide;

    Chart.GuideMissionInfo[] GuideRows => Rows<Chart.GuideMissionInfo>(Chart.TableName.GuideMission);

    /// <summary>The place of the current guide mission in the track, from 1.</summary>
    public int GetGuideIdx() => GetTable<User.MissionData>(User.TableName.Mission)?.GuideIdx ?? 0;

    public bool IsCompleteGuideMission() => GuideRows[^1].Sort_Index < GetGuideIdx();

    /// <summary>The current guide mission; null once the track is complete.</summary>
    public GuideMissionData? GetGuideMission()
    {
        if (IsCompleteGuideMission())
            return null;

        var current = Array.Find(GuideRows, row => row.Sort_Index == GetGuideIdx());
        return current is { GuideMission_Id: not 0 } ? GetGuideMissionData(current) : null;
    }

    public GuideMissionData GetGuideMissionData(Chart.GuideMissionInfo info)
    {
        // Copies, because the pointer turns a step's hand to suit the screen, and tables never change.
        tutorialsByGuide ??= Rows<Chart.TutorialInfo>(Chart.TableName.Tutorial)
            .ToLookup(step => step.TutorialTable_Id, step => step.Copy());
        return new()
        {
            idx = info.Sort_Index,
            info = info,
            tutorials = [.. tutorialsByGuide[info.GuideMission_Id]],
            currentStep = GetGuideStep(info),
        };
    }

    /// <summary>Where a guide mission stands now.</summary>
    public double GetGuideStep(Chart.GuideMissionInfo info)
    {
        var stored = MissionRecord.GuideCount.ElementAtOrDefault(info.Sort_Index - 1);
        return GetMissionCount(info.Mission_Type, info.Mission_Id, info.Mission_Value, stored);
    }

    /// <summary>
    /// The current guide mission, then the later ones that count ahead; null once the track is complete.
    /// </summary>
    public List<GuideMissionData>? GetGuideMissionList()
    {
        if (MissionRecord.GuideIdx == 0)
            MissionRecord.GuideIdx = 1;
        if (GetGuideMission() is not { } current)
            return null;

        var ahead = GuideRows.Where(row => row.Sort_Index > current.idx && row.Count_Check);
        return [current, .. ahead.Select(GetGuideMissionData)];
    }

    /// <summary>A guide mission with the steps of its pointer, and where it stood when it was asked for.</summary>
    public sealed class GuideMissionData
    {
        public int idx;
        public required Chart.GuideMissionInfo info;
        public Chart.TutorialInfo[] tutorials = [];
        public double currentStep;
    }
}
