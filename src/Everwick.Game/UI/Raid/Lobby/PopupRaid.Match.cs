/*
 * Keeps the match tab in step with the current raid stage and the clock. UpdateMatch draws the
 * boss, reward, resistances and hours, passes the open state to UpdateRoom, and then loads the
 * stored skill set. It also starts the CheckRemainTime countdown, whose end calls UpdatePopup and
 * so leads back to UpdateMatch while this tab is the current one.
 */
namespace Everwick.Game;

// The match tab: this week's chapter, its opening hours, the raid's skills, and the waiting room.
partial class PopupRaid
{
    /// <summary>
    /// Indexed by chapter, which counts from 1, so slot 0 is a filler: chapter 2 gives "frost".
    /// </summary>
    static readonly string[] skinNames = ["", "rust", "frost", "gloom"];

    static readonly string[] enemyNameKeys =
        ["", "RaidKnight/EnemyName/Boss1", "RaidKnight/EnemyName/Boss2", "RaidKnight/EnemyName/Boss3"];

    static readonly string[] rewardTypeKeys =
        ["", "RaidKnight/Reward/Type1", "RaidKnight/Reward/Type2", "RaidKnight/Reward/Type3"];

    int currentSkillSet;
    /// <summary>
    /// Null until UpdateMatch has run once. ClickReward reads it, and Init fills it by selecting
    /// the match tab.
    /// </summary>
    Chart.RaidStageInfo currentRaidStageInfo = null!;
    FrameTask? remainTask;

    public void ClickMathInfo()
    {
        Popups.Open<PopupTip>(popup => popup.SetData(
            TextManager.Get("RaidKnight/Rule/Title"), TextManager.Get("RaidKnight/Rule/Desc"), Engine.Anchor.TopLeft));
    }

    public void ClickReward()
    {
        var chapter = currentRaidStageInfo.Chapter_Info;
        Popups.Open<PopupRaidRewards>(popup => popup.SetData(chapter));
    }

    /// <summary>Counts down a second at a time, and draws the tab again when the raid opens or closes.</summary>
    public IEnumerator<Wait> CheckRemainTime(int seconds)
    {
        // Zero is shown too: a start of 2 draws 2, 1 and 0 and updates after three waits. A
        // negative start goes straight to the update.
        while (seconds >= 0)
        {
            remainTimeText.Text = Util.GetTimeHourString(seconds);
            yield return Yielders.Get(1);

            seconds--;
        }

        // On the match tab this stops the task now ending and starts the next countdown. On
        // another tab none follows until UpdateMatch runs again.
        UpdatePopup();
    }

    void InitMatch()
    {
        ticketItem.Set(Chart.CostType.RaidKnightStageTicket);
    }

    void UpdateMatch()
    {
        var hub = Hub;
        currentRaidStageInfo = hub.GetCurrentRaidStageInfo();
        var chapter = currentRaidStageInfo.Chapter_Info;
        // Only the first reward is shown, so the stage must have at least one.
        rewardItem.SetData(currentRaidStageInfo.GetShowRewardDatas()[0]);
        ShowBoss(chapter);
        GameManager.Instance.CurrentSelectRaidChapter = chapter;
        foreach (var (i, icon) in resistanceImages.Index())
        {
            var attribute = currentRaidStageInfo.Skill_Resistance.ElementAtOrDefault(i);
            icon.Sprite = GameManager.GetSkillAttributeInfo(attribute)?.sprite;
            icon.Active = icon.Sprite is not null;
        }

        // Other chapters keep whatever the texts showed before.
        if (chapter is >= 1 and <= 3)
        {
            enemyNameText.Text = TextManager.Get(enemyNameKeys[chapter]);
            rewardTypeText.Text = TextManager.Get(rewardTypeKeys[chapter]);
        }

        // Read once, so that the open state and the remaining time are worked out from the same
        // moment.
        var now = ACManager.Instance.dateTime;
        var isOpen = hub.RaidTimeTable.IsActivateRaid(now);
        remainCaptionText.Text = TextManager.Get(isOpen ? "RaidKnight/Rule/Reset_Time" : "RaidKnight/Rule/Start_Time");
        battleStateText.Text = TextManager.Get(isOpen ? "RaidKnight/RaidCondition/Battle" : "RaidKnight/RaidCondition/Wait");
        battleStateText.Color = isOpen ? Theme.Confirm : Theme.DimText;
        // Without the stop, each redraw would leave one more countdown writing to the same label.
        remainTask?.Stop();
        remainTask = StartTask(CheckRemainTime(hub.RaidTimeTable.NextRemainTime(now)));
        UpdateRoom(isOpen);

        currentSkillSet = hub.GetSkillSetNum(BattleManager.Type.RaidStage);
        // Moves the mark without running ClickSkillSet, which would store the number just read.
        skillTab.ClickSkip(currentSkillSet);
        skillList.UpdateList(hub.GetCurrentSkillDatas(currentSkillSet));
        skillList.CheckContentsLock();
        hub.UpdateSkillPlayerData();
    }

    void ShowBoss(int chapter)
    {
        // When the skeleton has no skin of that name, the figure keeps the one it wears.
        if (bossFigure.Skeleton.Data.FindSkin(skinNames.ElementAtOrDefault(chapter) ?? "") is { } skin)
            bossFigure.Skeleton.SetSkin(skin);
    }

    void ClickSkillSet(int number)
    {
        currentSkillSet = number;
        skillList.UpdateList(Hub.GetCurrentSkillDatas(number));
        // UpdateMatch reads the number back from the hub, so a choice kept only in currentSkillSet
        // would be lost at the next redraw.
        Hub.SetSkillSetNum(BattleManager.Type.RaidStage, number);
        Hub.UpdateSkillPlayerData();
    }
}
