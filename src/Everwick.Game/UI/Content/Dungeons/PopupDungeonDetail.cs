/*
 * Lets the player pick a stage of one dungeon, then enter it or sweep for rewards. SetData stores
 * the dungeon and selects the stage to play next, and a tap in stageList replaces currentData;
 * both end in UpdatePopup, which redraws what depends on the selection. CanEnter and CanSweep set
 * the button states and are checked again on each click. They need data and currentData, so
 * SetData comes before any click. A Dark dungeon also runs a countdown that calls SetData again
 * when it ends.
 */
namespace Everwick.Game;

/// <summary>A dungeon's stages and rewards, from which it is entered or swept.</summary>
public sealed partial class PopupDungeonDetail : Popup
{
    DungeonList.Data? data;
    StageSelectList.Data? currentData;
    FrameTask? remainCoroutine;

    static DataManager Hub => DataManager.Instance;

    BattleManager.Type dungeonType => GetDungeonType();

    Chart.DungeonType Kind => data!.info.type;

    Chart.CostType costType => Hub.GetDungeonEnterCostType(dungeonType);

    bool HasTicket => costType == Chart.CostType.None || Hub.GetCurrentCost(costType) > 0;

    /// <summary>The stage to play next; for the gate, this week's.</summary>
    int currentIndex => Kind == Chart.DungeonType.Dark ? Hub.GetGateStageIdx() : Hub.GetStageIdx(dungeonType);

    /// <summary>
    /// With currentIndex 5 and a ticket, a Normal dungeon can be entered at any stage up to 5; the
    /// other kinds accept stage 5 alone and don't look at tickets.
    /// </summary>
    bool CanEnter => Kind == Chart.DungeonType.Normal
        ? HasTicket && currentData!.stage <= currentIndex
        : currentData!.stage == currentIndex;

    /// <summary>
    /// With currentIndex 5, a Normal dungeon sweeps from stage 4 but not from 5. For Dark the
    /// selected row doesn't matter: the gate index only has to be behind GetStageIdx.
    /// </summary>
    bool CanSweep => Kind switch
    {
        Chart.DungeonType.Normal => HasTicket && currentData!.stage < currentIndex,
        Chart.DungeonType.Dark => currentIndex < Hub.GetStageIdx(dungeonType),
        _ => false,
    };

    public BattleManager.Type GetDungeonType() => data?.info.Reference_Data ?? BattleManager.Type.Normal;

    public override void Init()
    {
        base.Init();
        stageList.SetEvent(row =>
        {
            currentData = row;
            UpdatePopup();
        });
    }

    public void SetData(DungeonList.Data dungeon)
    {
        data = dungeon;
        header.SetData(dungeon);
        targetText.Text = TextManager.Get(dungeon.info.Dungeon_Target);
        (gateObj.Active, statList.Active) = (Kind == Chart.DungeonType.Dark, Kind == Chart.DungeonType.Job);
        sweepButton.Active = Kind != Chart.DungeonType.Job;
        // The label depends on gateObj.Active, so the assignment above has to come first.
        sweepButton.SetText(TextManager.Get(gateObj.Active ? "Dungeon/GateStage/Btn/All_Skip" : "Dungeon/Btn/Sweep"));

        var rows = Hub.GetDungeonStageDatas(dungeonType);
        // The next stage can lie past the last one: with a maximum of 30 and an index of 31, row
        // 30 is selected. First throws if no row has that stage.
        var selected = Math.Min(currentIndex, Hub.GetMaxStageIdx(dungeonType));
        currentData = rows.First(row => row.stage == selected);
        stageList.UpdateList(rows);
        stageList.Focus(currentData);

        // The stage before it stays in sight, for that is the one to sweep.
        stageList.ScrollTo(Math.Max(1, selected - 1));
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // Nothing is selected until SetData has run, so an earlier update stops here.
        if (currentData is not { } row)
            return;

        rewardList.UpdateList(row.rewardDatas);
        battleScoreText.Text = row.battleScore.ToCurrencyString();
        // Only a score above the player's own is marked short; an equal one keeps the normal
        // colour.
        battleScoreText.Color = row.battleScore > StatusManager.Instance.BattleScore.Value ? Theme.Short : Theme.Text;
        enterButton.SetEnable(CanEnter);
        sweepButton.SetEnable(CanSweep);
        if (Kind == Chart.DungeonType.Job)
            ShowJobStats(Hub.GetStageData(dungeonType, row.stage)!);
        else if (Kind == Chart.DungeonType.Dark)
            ShowGate();
    }

    public void ClickEnter()
    {
        if (CanEnter)
        {
            BattleManager.Instance.GoStage(dungeonType, currentData!.stage);
            Close();
            UIManager.Existing?.ClickClosePopup();
        }
        else if (Kind == Chart.DungeonType.Normal && DataManager.RunningBattle == BattleManager.Type.Normal)
        {
            // A ticket is offered only while the Normal battle runs; during any other battle the
            // refusal is a toast.
            DataManager.OfferCost(costType, 1);
        }
        else
        {
            PopupManager.Instance.Toast(Kind switch
            {
                Chart.DungeonType.Dark => "Popup/Notice/GateStage/ClearStage/1Week_1Time",
                Chart.DungeonType.Job => "Popup/Notice/JobStage/Cleared",
                _ => "Popup/Notice/Shop/Product/Purchase/Coin_Empty",
            });
        }
    }

    public void ClickSweep()
    {
        if (CanSweep && Kind == Chart.DungeonType.Dark)
        {
            SkipBeatenGates();
        }
        else if (CanSweep)
        {
            // The sweep takes the last cleared row, not the selected one: with stages up to 4
            // cleared and 2 selected, it is 4.
            var (type, best) = (dungeonType, Hub.GetDungeonStageDatas(dungeonType).Last(row => row.isClear));
            PopupManager.Instance.Open<PopupDungeonSweep>(popup => popup.SetData(type, best));
        }
        else
        {
            PopupManager.Instance.Toast(Kind == Chart.DungeonType.Dark ? "Dungeon/GateStage/Desc/All_Skip/Impossible"
                : HasTicket ? "Popup/Notice/Dungeon/Sweep/Not_Cleared"
                : "Popup/Notice/Shop/Product/Purchase/Coin_Empty");
        }
    }

    public void ClickPreset() => PopupManager.Instance.Open<PopupPreset>(popup => popup.SetType(dungeonType));

    public void ClickGateTooltip() =>
        PopupTip.Show("Popup/ToolTip/Dungeon/GateStage/Title", "Popup /Tooltip/Dungeon/GateStage");

    void SkipBeatenGates()
    {
        var rewards = new List<CostItem.Data>();
        // Both bounds are read once, before ClearDungeon is called, so a change it makes to the
        // indexes can't alter the range. From 3 with a best of 8 it clears 3 to 7; a null result
        // adds no rewards.
        for (int stage = currentIndex, best = Hub.GetStageIdx(dungeonType); stage < best; stage++)
            rewards.AddRange(Hub.ClearDungeon(dungeonType, stage, 1) ?? []);

        DataManager.ShowRewards(rewards);
        // Reads the indexes again, so the selection, range text and buttons match what was just
        // cleared.
        SetData(data!);
    }

    /// <summary>
    /// Types and values are paired by position, and Zip stops at the shorter of the two.
    /// </summary>
    void ShowJobStats(Chart.StageInfo stage) => statList.UpdateList(
    [
        .. stage.Reward_Possesion_Type.Zip(
            stage.Reward_Possesion_Value, (stat, value) => new StatAbilityList.Data { type = stat, value = value }),
    ]);

    void ShowGate()
    {
        skipText.Text = CanSweep
            ? TextManager.Format(
                "Dungeon/GateStage/Desc/All_Skip/Range", currentIndex, Hub.GetStageIdx(dungeonType) - 1)
            : TextManager.Get("Dungeon/GateStage/Desc/All_Skip/Impossible");
        // UpdatePopup comes here on each stage tap; without the stop, several countdowns would
        // write the same label and each would call SetData.
        remainCoroutine?.Stop();
        remainCoroutine = StartTask(CountToReset());
    }

    IEnumerator<Wait> CountToReset()
    {
        var now = ACManager.Instance.dateTime;
        // The count runs to next week on the live server and to the next day on others.
        var left = ExtensionMethods.IsLiveServer ? now.GetRemainTimeNextWeek() : now.GetRemainTimeNextDay();
        do
        {
            remainTimeText.Text = TextManager.Format("Dungeon/GateStage/Desc/Reset", Util.GetTimeDaySecString(left));
            yield return Wait.RealSeconds(1);
        }
        while (--left > 0);

        // The new period may have another gate stage. This call reaches ShowGate, which replaces
        // this task with a new count.
        SetData(data!);
    }
}
