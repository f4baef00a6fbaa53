using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Tools;

partial class Chores
{
    const double LongestFight = 180;

    /// <summary>How much stronger the knight has to be before a lost fight is tried again.</summary>
    const double RetryGain = 1.2;

    readonly Dictionary<(BattleManager.Type, int), double> scoreAtLastTry = [];

    static double Score => StatusManager.Instance.BattleScore.Value;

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

    void TryBoss()
    {
        if (player.Sees("button_boss") && AlertManager.Instance.FindBossToChallenge() is { } boss
            && Dares(BattleManager.Type.Normal, boss) && Open("button_boss", "PopupStageSelect/button_go"))
            player.TryWaitUntil(() => IsInChallenge, 5);
    }

    /// <summary>Enters the first dungeon whose next stage the knight has the ticket and the strength for.</summary>
    void TryDungeon()
    {
        foreach (var dungeon in Enum.GetValues<Chart.DungeonCategory>().SelectMany(Data.GetDungeonDatas))
        {
            var type = dungeon.info.Reference_Data;
            var canPay = dungeon.HasCost() || Data.GetDungeonEnterCostType(type) == Chart.CostType.None;
            if (type == BattleManager.Type.IdleRankStage || !IsOpen(Category.Dungeon) || !dungeon.IsUnlock() || !canPay
                || Data.GetDungeonStageDatas(type).Find(stage => !stage.isClear) is not { } next || !Dares(type, next))
                continue;

            var tab = $"panel_dungeon/tab_{(int)dungeon.info.Category}";
            if (Open("menu/dungeon", tab, $"panel_dungeon/{type}", "normal/button_enter"))
                player.TryWaitUntil(() => IsInChallenge, 5);
            return;
        }
    }

    /// <summary>
    /// Spends the tickets of each dungeon whose next stage is still too hard on the best stage cleared, for its
    /// rewards, rather than leave them lying.
    /// </summary>
    void SweepDungeons()
    {
        foreach (var dungeon in Data.GetDungeonDatas(Chart.DungeonCategory.Normal))
        {
            var type = dungeon.info.Reference_Data;
            var stages = Data.GetDungeonStageDatas(type);
            if (!IsOpen(Category.Dungeon) || !dungeon.IsUnlock() || !dungeon.HasCost()
                || Data.GetDungeonEnterCostType(type) == Chart.CostType.None || !stages.Exists(stage => stage.isClear)
                || (stages.Find(stage => !stage.isClear) is { } next && IsWorthATry(type, next)))
                continue;

            var tab = $"panel_dungeon/tab_{(int)dungeon.info.Category}";
            if (Open("menu/dungeon", tab, $"panel_dungeon/{type}", "normal/button_sweep"))
                Press("PopupDungeonSweep/button_sweep");
            ClearScreen();
        }
    }

    bool IsWorthATry(BattleManager.Type type, StageSelectList.Data stage) =>
        Score >= Math.Max(stage.battleScore, RetryGain * scoreAtLastTry.GetValueOrDefault((type, stage.stage)));

    /// <summary>Whether a fight is worth a try now, which then counts as made.</summary>
    bool Dares(BattleManager.Type type, StageSelectList.Data stage)
    {
        if (!IsWorthATry(type, stage))
            return false;

        scoreAtLastTry[(type, stage.stage)] = Score;
        return true;
    }
}
