namespace Everwick.Game;

// The stage list of earlier versions recorded every stage that it showed as one the knight had entered.
public sealed partial class DataManager
{
    /// <summary>
    /// Forgets, in a save that the stage list filled, the stages that nothing in the save shows the knight to have
    /// fought on, so that the auto move walks back only to stages it has been to. Such a save holds stages past the
    /// furthest that is open, where no knight can have been. In it a stage counts as fought on when one of its
    /// challenges was met, when the knight stands there, or when its boss was beaten; one that only waits with four
    /// challenges untouched can't be told from a stage that was shown, and goes. It has nothing to claim, and entering
    /// it again records it anew.
    /// </summary>
    void ForgetStagesOnlyShown()
    {
        var (stages, missions) = (StageRecord, StageMissionRecord);
        if (!missions.progress.Values.Any(chapter => chapter.Keys.Any(stage => stage > stages.NormalStage
                && GetStageData(BattleManager.Type.Normal, stage)?.Stage_Type == Chart.StageType.Normal)))
            return;

        if (missions.ForgetUntouched(stage => stage == stages.SelectedNormalStage || stages.IsClearedStage(stage)))
            missions.SaveData();
    }
}
