using Progress = Everwick.Game.User.MissionProgressType;

namespace Everwick.Game;

/// <summary>
/// The current stage's kill missions: a bar on the HUD, which opens into a box where they are claimed.
/// </summary>
public sealed partial class StageMissionObj : View
{
    bool isStale;

    public bool IsOpen => popupObj.Active;

    static List<StageMissionList.Data> Missions => BattleManager.Existing?.GetStageMissionDatas() ?? [];

    /// <summary>Asks for a redraw. Every kill does, so it happens once, at the end of the step.</summary>
    public void UpdateProgress() => isStale = true;

    public void ShowBox(bool show)
    {
        // The open box reaches down to where a panel would cover its buttons.
        if (show && !IsOpen)
            UIManager.Instance.ClosePopup();

        popupObj.Active = show;
        UIManager.Existing?.KeepPromptAway(show);
        Redraw();
    }

    public void OpenBox()
    {
        ShowBox(!IsOpen);
        UIManager.Instance.UpdateRemainingGuide();
    }

    public void CloseBox()
    {
        ShowBox(false);
        UIManager.Instance.UpdateRemainingGuide();
    }

    public void ClickRetry()
    {
        BattleManager.Instance.Retry();
        CloseBox();
    }

    public void ClickStageSelect()
    {
        PopupManager.Instance.Open<PopupStageSelect>(
            popup => popup.ScrollStageList(BattleManager.Instance.currentStage));
        CloseBox();
    }

    public void ClickReceive() => Receive(Missions);

    /// <summary>Pays those of the missions that are complete, one by one, and shows it all in one popup.</summary>
    public static void Receive(IEnumerable<StageMissionList.Data> missions)
    {
        var complete = missions.Where(mission => mission.progress == Progress.Complete).ToList();
        foreach (var mission in complete)
        {
            DataManager.Instance.ReceiveStageMission(mission.stage, mission.idx);
            var log = Util.GetFBRewardLog([mission.reward]);
            AnalyticsManager.Instance.Log(
                "log_map_master", [("idx", mission.stage), ("grade", mission.idx), .. log.ToParams()]);
        }

        if (complete.Count > 0)
            DataManager.ShowRewards(complete.ConvertAll(mission => mission.reward));

        PopupManager.Instance.UpdatePopup<PopupStageSelect>();
        UIManager.Existing?.stageMission.Redraw();
    }

    protected override void OnLateStep()
    {
        if (isStale)
            Redraw();
    }

    static bool Any(Progress progress)
    {
        foreach (var mission in Missions)
        {
            if (mission.progress == progress)
                return true;
        }

        return false;
    }

    /// <summary>Each mission has an equal share of the bar, whatever the number of kills that it adds.</summary>
    static float FillAt(List<StageMissionList.Data> missions, int kills)
    {
        for (int i = 0, from = 0; i < missions.Count; from = missions[i++].count)
        {
            if (kills < missions[i].count)
                return (i + (float)(kills - from) / (missions[i].count - from)) / missions.Count;
        }

        return 1;
    }

    void Redraw()
    {
        isStale = false;
        var missions = Missions;
        if (missions.Count == 0)
            return;

        for (var i = 0; i < rewardObjs.Length; i++)
        {
            rewardObjs[i].SetData(i < missions.Count ? missions[i] : null);
            popupRewards[i].SetData(i < missions.Count ? missions[i] : null);
        }

        var (failed, running, waiting) = (Any(Progress.Failed), Any(Progress.None), Any(Progress.Complete));
        ShowProgress(missions, failed, running);

        var before = (buttonReceive.Active, buttonRetry.Active, buttonProgress.Active);
        (boxEnable.Active, boxDisable.Active, buttonReceive.Active) = (waiting, !waiting, waiting);
        buttonRetry.Active = !waiting && failed;
        buttonProgress.Active = !waiting && !failed && running;
        buttonStageSelect.Active = !waiting && !failed && !running;

        // The guide may be pointing at the button that has just gone.
        if (before != (buttonReceive.Active, buttonRetry.Active, buttonProgress.Active))
            UIManager.Instance.UpdateRemainingGuide();
    }

    void ShowProgress(List<StageMissionList.Data> missions, bool failed, bool running)
    {
        var (battle, target) = (BattleManager.Instance, missions[^1].count);
        var kills = failed || running ? Math.Min(battle.currentProgressKill.Value, target) : target;
        progressBar.Amount = FillAt(missions, kills);
        progressBar.Color = failed ? Theme.Disabled : running ? Theme.Accent : Theme.Confirm;
        (timeObj.Active, stateText.Active) = (running && !failed, failed || !running);
        if (timeObj.Active)
        {
            progressBar.Text = $"<size=30>{kills}</size>/{target}";
            timeText.Text = Util.GetTimeString(battle.currentProgressStageTime.Value);
            return;
        }

        progressBar.Text = "";
        stateText.Color = failed ? Theme.Short : Theme.Text;
        stateText.Text =
            TextManager.Get(
                failed ? "Stage/StageMission/Desc/Mission_Fail" : "Stage/StageMission/Desc/Mission_Complete");
    }
}
