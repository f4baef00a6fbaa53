namespace Everwick.Game;

// What stages are called.
public sealed partial class DataManager
{
    /// <summary>"2-7". The tables number the road straight through, but players count within a chapter.</summary>
    public string GetStageNumber(int chapter, int stage) => $"{chapter}-{GetStageInChapter(chapter, stage)}";

    /// <summary>"2-7" for a normal stage of the road, or "-" for a stage that it doesn't have.</summary>
    public string GetStageNumber(int stage) =>
        GetStageData(BattleManager.Type.Normal, stage) is { } row ? GetStageNumber(row.Chapter_Info, stage) : "-";

    /// <summary>The 7 of "2-7": where a normal stage of the road falls within its chapter.</summary>
    public int GetStageInChapter(int chapter, int stage) => stage - GetNormalStageDatas()[chapter][0].stage + 1;

    /// <summary>
    /// "Duskwood 2-7", or a dungeon's name and stage: in a sentence that wraps, the name and its number stay on one
    /// line, as they read as one.
    /// </summary>
    public string GetStageTitle(BattleManager.Type type, int stage)
    {
        if (type == BattleManager.Type.Normal && GetStageData(type, stage) is { } row)
        {
            var (land, number) = (TextManager.Get(row.Main_Desc), GetStageNumber(row.Chapter_Info, stage));
            var title = TextManager.Format("Main/Desc/Stage_Number", row.Chapter_Info, stage, land, number);
            return RichText.Unbroken(title);
        }

        var name = TextManager.Get(GetDungeonInfo(type)?.Dungeon_Name);
        return type == BattleManager.Type.IdleRankStage ? name : RichText.Unbroken($"{name} {stage}");
    }
}
