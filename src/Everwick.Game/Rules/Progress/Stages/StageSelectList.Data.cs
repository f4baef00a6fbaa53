namespace Everwick.Game;

public sealed partial class StageSelectList
{
    /// <summary>One stage of the main road or of a dungeon.</summary>
    public sealed class Data(Chart.StageInfo info)
    {
        /// <summary>A dungeon stage beyond the one to beat next.</summary>
        public bool isLock;
        public bool isBoss;
        public int chapter = info.Chapter_Info;
        public int stage = info.Idx;

        /// <summary>The recommended battle score.</summary>
        public double battleScore = info.Recommend_Battle_Score > 0
            ? info.Recommend_Battle_Score
            : info.Unlock_Battle_Score;
        public bool isAllReceiveStageMission;

        /// <summary>A text key.</summary>
        public string stageName = info.Main_Desc;
        public Chart.StageType stageType = info.Stage_Type;
        public List<CostItem.Data> rewardDatas = [];
        public List<StageMissionList.Data> missionDatas = [];

        /// <summary>A dungeon stage before the one to beat next.</summary>
        public bool isClear;
    }
}
