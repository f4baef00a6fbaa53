namespace Everwick.Game;

// What the battle asks of the screens round it. It runs just as well without them.
public sealed partial class BattleManager
{
    /// <summary>The point of the field behind the reward stack, which the coins fly to.</summary>
    public Vector2 RewardTarget => UIManager.Existing?.mainRewardObj.GetRewardTargetPostion() ?? mainCam.WorldPosition;

    public void Light() => UIManager.Existing?.Light();

    public void UpdatePassiveSkill(List<SkillList.Data> running) => UIManager.Existing?.UpdatePassiveSkill(running);

    static bool IsPlayerBusy() => PopupManager.Instance.HasPopup() || UIManager.Existing?.GetPopupCount() > 0;

    static Wait FadeTime => UIManager.HasInstance ? Wait.Seconds(UIManager.fadeDuration) : Wait.NextFrame;

    static Wait FadeOut()
    {
        UIManager.Existing?.FadeOut(null);
        return FadeTime;
    }

    static Wait FadeIn()
    {
        UIManager.Existing?.FadeIn(null);
        return FadeTime;
    }

    static void ShowNewStage()
    {
        UIManager.Existing?.UpdateCharacterSkin();
        UIManager.Existing?.UpdateSkillSet();
        UIManager.Existing?.UpdateGuideMission();
        UIManager.Existing?.UpdateAlertStageSelect();
        ShowStageMissions();
        ContentLockManager.Existing?.UpdateContents();
    }

    static void ShowStageMissions() => UIManager.Existing?.UpdateStageMission();

    /// <summary>The defeat comes by itself: it waits for the player's hand to rest, as a boss's rewards do.</summary>
    static void ShowStageFail() => PopupManager.Instance.Open<PopupStageFail>(onTop: true);

    void ShowBars(int enemyCount, int totalTime)
    {
        UIManager.Existing?.StageSetting(type, stageInfo, boss, enemyCount, totalTime);
        UIManager.Existing?.UpdateAlertBoss();
    }

    /// <summary>
    /// Opens the result of the dungeon on the field, once no reward box is up or on its way. A reward claimed during
    /// the run (a guide mission's, say) is the player's to put away first: a result that came over its box would
    /// take the tap meant for its OK, and leave the box behind, still open, on the road. It comes by itself, at the
    /// dungeon's end, so it also waits for the player's hand to rest.
    /// </summary>
    /// <param name="rewards">None for anything but a paid clear.</param>
    void ShowDungeonResult(List<CostItem.Data>? rewards, (double Record, double Best)? damage = null)
    {
        var (dungeon, stage) = (Hub.GetDungeonInfo(type)!, Hub.GetDungeonStageData(type, currentStage)!);
        if (IsRewardShown())
            StartTask(ShowResultAfterRewards(stageInfo, Open));
        else
            Open();

        // A rank that the service tells while the result waits is kept on the player's record, which the result reads.
        void Open() => PopupManager.Instance.Open<PopupDungeonResult>(popup =>
        {
            popup.SetData(rewards is not null, dungeon, stage, rewards);
            if (damage is var (record, best))
                popup.SetIdleRankDamage(record, best);
        }, onTop: true);
    }

    static bool IsRewardShown() => PopupManager.Instance.IsOpenOrPending<PopupReward>();

    /// <summary>Opens a result when the rewards are put away, unless another stage has been chosen meanwhile.</summary>
    IEnumerator<Wait> ShowResultAfterRewards(Chart.StageInfo decided, Action open)
    {
        while (IsRewardShown())
            yield return Wait.NextFrame;

        if (stageInfo == decided && outcome != Outcome.Open)
            open();
    }
}
