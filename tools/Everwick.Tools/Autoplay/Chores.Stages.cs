using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Tools;

partial class Chores
{
    const double LongestFight = 180;

    /// <summary>A boss or a dungeon is being fought, which ends by itself.</summary>
    public bool IsInChallenge => player.IsInMainScene && UIManager.Instance.IsShowingFightBars;

    public void AwaitOutcome() => player.WaitUntil(() => !IsInChallenge || player.Popups.isOpen, LongestFight);

    void ClaimStageMissions()
    {
        var isWaiting = BattleManager.Instance.GetStageMissionDatas()
            .Exists(each => each.progress == User.MissionProgressType.Complete);
        var box = UIManager.Instance.stageMission;
        if (isWaiting && (box.IsOpen || Open("stage_mission/button_open")))
            Press("stage_mission/button_reward");

        DismissPopups();
        if (box.IsOpen)
            Press("stage_mission/button_open");
    }

    /// <summary>Takes the stage bonus, and goes to the furthest stage that has no boss.</summary>
    void Travel()
    {
        var furthest = Data.GetLastNormalStage();
        if (Data.GetStageData(BattleManager.Type.Normal, furthest)!.Stage_Type == Chart.StageType.Boss)
            furthest--;

        var isBehind = BattleManager.Instance.currentStage < furthest;
        if (!IsOpen(Category.Stage) || !(isBehind || AlertManager.Instance.IsStageBonusAlert())
            || !Open("hud/button_stage"))
            return;

        while (AlertManager.Instance.IsStageBonusAlert() && Press("PopupStageSelect/button_stage_bonus"))
            player.Step();

        if (!isBehind)
            return;

        var row = $"stage_select_frame/stage_list/{furthest - 1}";
        for (var turns = 0; !player.Sees(row) && turns < Pace.Chapters; turns++)
            Press("stage_select_frame/button_right");

        if (Open(row, "PopupStageSelect/button_go"))
            player.Wait(2 * UIManager.fadeDuration);
    }
}
