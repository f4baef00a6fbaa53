/*
 * Keeps one cached view per artifact row and sums the views into stat totals. GetArtifactDatas
 * builds them on first use through ViewOf, which copies count and level out of ArtifactRecord. The
 * views do not follow the record by themselves, so LevelupArtifact has to run after a new level is
 * stored. The stat methods read the views, while GetMainArtifactLevel asks the record directly.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    ArtifactItem.Data[] artifactDatas = [];
    Dictionary<(Chart.ArtifactCategory, Chart.ArtifactType), Chart.ArtifactInfo>? artifactsByRole;

    public ArtifactItem.Data[] GetArtifactDatas() => artifactDatas.Length > 0
        ? artifactDatas
        : artifactDatas = Array.ConvertAll(Rows<Chart.ArtifactInfo>(Chart.TableName.Artifact), ViewOf);

    /// <summary>Follows a level that the caller has just stored in the player's record.</summary>
    public void LevelupArtifact(int id)
    {
        GetArtifactDatas().First(artifact => artifact.id == id).level = ArtifactRecord.GetLevel(id);
        CompleteLevelup();
    }

    public double GetArtifactStat(Chart.Stat stat)
    {
        double total = 0;
        foreach (var artifact in GetArtifactDatas())
        {
            // Level 0 is skipped here but counted in GetArtifactAllStatList: with levels 3 and 0
            // on the same stat, this adds one value and that list adds two.
            if (artifact.level > 0 && artifact.info.Passive_Skill == stat)
                total += artifact.GetStatValue();
        }

        return total;
    }

    /// <summary>A line for each stat that artifacts raise. It also shows what an unlevelled one would bring.</summary>
    public List<StatAbilityList.Data> GetArtifactAllStatList() =>
    [
        .. GetArtifactDatas().GroupBy(artifact => artifact.info.Passive_Skill).Select(same =>
            new StatAbilityList.Data { type = same.Key, value = same.Sum(artifact => artifact.GetStatValue()) }),
    ];

    /// <summary>
    /// Throws when the table has no Main row for the category.
    /// </summary>
    internal int GetMainArtifactLevel(Chart.ArtifactCategory category)
    {
        var byRole = Index(ref artifactsByRole, Chart.TableName.Artifact, row => (row.Category, row.Artifact_Type));
        return ArtifactRecord.GetLevel(byRole[(category, Chart.ArtifactType.Main)].ArtifactTable_Id);
    }

    ArtifactItem.Data ViewOf(Chart.ArtifactInfo row) => new()
    {
        id = row.ArtifactTable_Id,
        info = row,
        count = ArtifactRecord.GetCount(row.ArtifactTable_Id),
        level = ArtifactRecord.GetLevel(row.ArtifactTable_Id),
    };
}
