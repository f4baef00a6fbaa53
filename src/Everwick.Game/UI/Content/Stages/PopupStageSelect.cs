/*
 * Runs the stage map: which chapter is shown, which stage is picked and whether the player may go
 * there. Those two are kept apart, so paging changes the chapter alone, while picking a stage sets
 * both. Either change ends in UpdatePopup, which redraws the list, the selection, the bonus and
 * the alerts. Init wires the list, the tabs and the live texts, and Open must set the pick before
 * the first redraw reads it.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The map of the road: pick a stage and go there, claim its missions, and raise the stage bonus.</summary>
public sealed partial class PopupStageSelect : Popup
{
    const int PortalTab = 0;
    const int MissionTab = 1;

    /// <summary>
    /// Null until Open sets it. It may belong to another chapter than the one shown.
    /// </summary>
    StageSelectList.Data currentStageSelectData = null!;

    /// <summary>
    /// A key into stageDatas, counted from 1. The arrows assume that the keys run up to the number
    /// of chapters.
    /// </summary>
    public int currentChapter { get; private set; }

    static DataManager Hub => DataManager.Instance;

    static Dictionary<int, List<StageSelectList.Data>> stageDatas => Hub.GetNormalStageDatas();

    /// <summary>
    /// The bonus level may rise as far as the best stage: with best stage 12, level 11 can be
    /// raised and level 12 can't.
    /// </summary>
    static bool CanRaiseBonus => Hub.GetPlayerStageBonus() < Hub.GetStageIdx(BattleManager.Type.Normal);

    /// <summary>
    /// Strictly greater, so a score equal to the stage's is enough.
    /// </summary>
    bool IsTooStrong => currentStageSelectData.battleScore > StatusManager.Instance.BattleScore.Value;

    bool IsBeaten => Hub.IsCleardNormalBossStage(currentStageSelectData.stage);

    /// <summary>Whether a mission of this stage waits to be claimed.</summary>
    public static bool HasReward(StageSelectList.Data row) =>
        Hub.CheckUnlock(Category.Stage, Sub.StageMission) && Hub.HasRewardableStageMissionData(row.chapter, row.stage);

    public override void Init()
    {
        base.Init();
        stageList.SetEvent(ClickStageSelectItem);
        // The starting tab is chosen here and not in Open.
        ClickTab(Hub.GetDefaultContent(Category.Stage) == Sub.StageMission ? MissionTab : PortalTab);

        // With no battle yet, the watch falls back to 0 and doesn't create one.
        this.Watch(() => BattleManager.Existing?.currentProgressStageTime.Value ?? 0,
            time => timeText.Text = Util.GetTimeString(time));
        this.Watch(() => BattleManager.Existing?.currentProgressKill.Value ?? 0, kills => killText.Text = ((double)kills).ToCurrencyString());
    }

    public override void Open()
    {
        base.Open();
        var running = BattleManager.Instance.stageInfo;
        currentChapter = running.Chapter_Info;
        // The running stage has to be listed in its chapter, as First throws when nothing matches.
        currentStageSelectData = stageDatas[currentChapter].First(row => row.stage == running.Idx);
        UpdatePopup();
        // For a guide mission that asks to enter stage 25, this scrolls to stage 24. It comes
        // after UpdatePopup, which focuses the list on the pick.
        if (Hub.GetGuideMission()?.info is { Mission_Type: Chart.MissionType.Main_Stage_Enter } guide)
            ScrollStageList(guide.Mission_Id - 1);
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        (leftButton.Active, rightButton.Active) = (currentChapter > 1, currentChapter < stageDatas.Count);
        chapterText.Text = TextManager.Format("Stage/StagePortal/Chapter/Number", currentChapter.ToRoman());
        // The key takes two digits, so chapter 3 reads Name/03.
        stageNameText.Text = TextManager.Get($"Stage/StagePortal/Chapter/Name/{currentChapter:00}");
        stageList.UpdateList(stageDatas[currentChapter]);
        // The list must hold the shown chapter's rows before it is asked to focus one.
        stageList.Focus(currentStageSelectData);
        ShowSelection();
        ShowBonus();
        UpdateAlert();
    }

    public StageSelectList.Data GetCurrentData() => currentStageSelectData;

    public void ClickTab(int idx) => tabs.Click(idx);

    public void ScrollStageList(int stage) => stageList.ScrollTo(stage);

    public void ClickStageSelectItem(StageSelectList.Data data)
    {
        currentStageSelectData = data;
        ShowChapter(data.chapter);
    }

    /// <summary>
    /// Neither arrow checks the range. UpdatePopup hides them at the first and last chapter.
    /// </summary>
    public void ClickChapterLeft() => ShowChapter(currentChapter - 1);

    public void ClickChapterRight() => ShowChapter(currentChapter + 1);

    public void ClickGo()
    {
        var row = currentStageSelectData;
        // If the last stage has no data, the final chapter counts as reached, so the chapter check
        // below refuses none.
        var reached = Hub.GetStageData(BattleManager.Type.Normal, Hub.GetLastNormalStage())?.Chapter_Info
            ?? stageDatas.Count;
        // The first reason that applies is the one told: score, then a beaten boss, then a chapter
        // not reached. A refusal leaves the popup open.
        var refusal = IsTooStrong ? "Popup/Notice/StagePortal/Not_Enter/BattleScore"
            : IsBeaten ? "Popup/Notice/StagePortal/Not_Enter/Boss_Stage_Clear"
            : reached < row.chapter ? "Popup/Notice/StagePortal/Not_Enter/Before_Stage_Boss_Kill"
            : null;
        if (refusal is not null)
        {
            PopupManager.Instance.Toast(refusal);
            return;
        }

        // Going to a stage by hand turns automatic stage moves off.
        GameManager.Instance.isAutoStageMove = false;
        Close();
        BattleManager.Instance.GoStage(BattleManager.Type.Normal, row.stage);
        Hub.StageRecord.SelectNormalStage(row.stage);
    }

    public void ClickLevelupStageBonus()
    {
        // Checked here too, so a call that doesn't come from the enabled button obeys the same
        // limit.
        if (!CanRaiseBonus)
            return;

        Hub.LevelupStageBonus();
        SoundManager.Instance.PlayEffect("SFX_Upgrade");
        UpdatePopup();
    }

    public void ClickTipStage() => PopupTip.Show("Popup/ToolTip/StagePortal/Title", "Popup/ToolTip/StagePortal/Desc");

    void UpdateTab(int tab) => (stageView.Active, questView.Active) = (tab == PortalTab, tab != PortalTab);

    /// <summary>
    /// The chapter must be a key of stageDatas, or the redraw throws.
    /// </summary>
    void ShowChapter(int chapter)
    {
        currentChapter = chapter;
        UpdatePopup();
        UIManager.Existing?.UpdateGuideMission();
    }

    void ShowSelection()
    {
        var (row, battle) = (currentStageSelectData, BattleManager.Instance);
        selectedText.Text = missionStageText.Text = Hub.GetStageTitle(BattleManager.Type.Normal, row.stage);
        battleScoreText.Text = row.battleScore.ToCurrencyString();
        battleScoreText.Color = IsTooStrong ? Theme.Danger : Theme.Text;
        rewardList.UpdateList(row.rewardDatas);
        // Greyed out for a score too low or a beaten boss. A chapter not yet reached leaves it
        // enabled, and ClickGo then answers with a toast.
        goButton.SetEnable(!IsTooStrong && !(row.isBoss && IsBeaten));

        // The battle type is compared too, because a stage number alone doesn't say which kind of
        // battle is running.
        var isRunning = battle.type == BattleManager.Type.Normal && row.stage == battle.currentStage;
        // Stored on the row itself, replacing what it held, so each redraw shows the current
        // progress.
        row.missionDatas = Hub.GetStageMissionDatas(row.stage);
        (missionList.Active, noMissionObj.Active, liveObj.Active) = (!row.isBoss, row.isBoss, isRunning);
        // Boss stages show the "none" text instead. A stage being fought takes its missions from
        // the battle, and any other from the row.
        if (!row.isBoss)
            missionList.UpdateList(isRunning && battle.isBattle ? battle.GetStageMissionDatas() : row.missionDatas);
    }

    void ShowBonus()
    {
        var (chosen, best, level) =
            (Hub.GetNormalStageIdx(), Hub.GetStageIdx(BattleManager.Type.Normal), Hub.GetPlayerStageBonus());
        // The bonus grows evenly with the level: a constant of 2 at level 5 gives 10.
        var bonus = (float)Hub.GetConstValue("StageBonus_Last_Attack_Up_Per_Value") * level;
        currentStageText.Text = TextManager.Format("Stage/StagePortal/StageBonus/Desc/Best_Stage", chosen, best);
        bonusText.Text = TextManager.Format(
            "Stage/StagePortal/StageBonus/Reward_Buff", ((double)bonus).ToStatString(Chart.Stat.Last_Attack_Up_Per));
        bonusLevelText.Text = TextManager.Format("Stage/StagePortal/StageBonus/Level", level);
        bonusButton.SetEnable(CanRaiseBonus);
    }

    void UpdateAlert()
    {
        stageTabAlert.Active = CanRaiseBonus && Hub.CheckUnlock(Category.Stage, Sub.StageBonus);
        bonusAlert.Active = AlertManager.Instance.IsStageBonusAlert();
        missionTabAlert.Active = AlertManager.Instance.IsStageMissionRewardAlert();
        // With chapter 4 shown, chapters 1 to 3 light the left badge and 5 onwards the right. The
        // shown chapter lights neither.
        leftAlert.Active = stageDatas.Any(chapter => chapter.Key < currentChapter && chapter.Value.Exists(HasReward));
        rightAlert.Active = stageDatas.Any(chapter => chapter.Key > currentChapter && chapter.Value.Exists(HasReward));
    }
}
