namespace Everwick.Game;

// What stages are called.
public sealed partial class DataManager
{
    /// <summary>"2-7". The tables number the road straight through, but players count within a chapter.</summary>
    public string GetStageNumber(int chapter, int stage) =>
        $"{chapter}-{stage - GetNormalStageDatas()[chapter][0].stage + 1}";

    /// <summary>"Duskwood 2-7", or a dungeon's name and stage.</summary>
    public string GetStageTitle(BattleManager.Type type, int stage)
    {
        if (type == BattleManager.Type.Normal && GetStageData(type, stage) is { } row)
        {
            var (land, number) = (TextManager.Get(row.Main_Desc), GetStageNumber(row.Chapter_Info, stage));
            return TextManager.Format("Main/Desc/Stage_Number", row.Chapter_Info, stage, land, number);
        }

        var name = TextManager.Get(GetDungeonInfo(type)?.Dungeon_Name);
        return type == BattleManager.Type.IdleRankStage ? name : $"{name} {stage}";
    }
}
