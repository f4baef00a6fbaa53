/*
 * Runs the turns of a dice board, from the paid throw to the slot's effect. RollDice starts Roll,
 * which throws both dice; the second die's callback adds the results and starts Walk, which steps
 * the knight to the target and lets the slot act. A push starts another Walk, and other slots save
 * the position and end the turn. isRunning guards the whole turn: while it is set, SetData,
 * RollDice and Move do nothing. SetData must come before the first throw, as it loads the slots.
 */
namespace Everwick.Game;

/// <summary>
/// The dice board of a season event. A die is paid, two are thrown, the knight walks the sum round the loop, and the
/// slot where it stops acts. A double gives the die back. Where the knight stands is kept between visits.
/// </summary>
public sealed class EventMinigameDice : View
{
    /// <summary>
    /// Both dice tumble for the same time, so this head start makes the first land first.
    /// RollCallback2 relies on that, as it compares with result1 from the same throw.
    /// </summary>
    const float RollGap = 0.1f;

    public float moveDurationPerBlock = 0.5f;

    readonly EventMinigameBlockList blockList = new();
    readonly EventMinigameCharacter character = new();
    readonly EventDice dice1 = new();
    readonly EventDice dice2 = new();
    CostItem cost1 = null!;
    CostItem cost2 = null!;
    ButtonUtil rollButton = null!;
    Widget doubleEffect = null!;
    /// <summary>
    /// The latest task of the turn, replaced when a walk begins, so that OnHidden stops the walk
    /// now running and not one already finished.
    /// </summary>
    FrameTask? turn;
    int eventId;
    Chart.CostType eventCostType;
    int result1, result2;
    int currentIdx;
    /// <summary>
    /// Where the walk ends, counted on from currentIdx, so it may lie past the last slot until
    /// EventBoard.Step adjusts it.
    /// </summary>
    int currentTarget;

    public bool isRunning { get; private set; }

    public int CurrentIndex => currentIdx;

    static DataManager Hub => DataManager.Instance;

    User.EventData Record => Hub.Record<User.EventData>(Hub.GetEventTableName(eventId));

    public void SetData(int id)
    {
        if (isRunning)
            return;

        eventId = id;
        eventCostType = Hub.GetEventCostType(id);
        cost1.Set(eventCostType);
        cost2.Set(Chart.CostType.Dice);
        var rows = Hub.Rows<Chart.EventMinigameInfo>(Chart.TableName.EventMinigame).Where(row => row.Event_Id == id)
            .ToList();
        blockList.UpdateList(rows);
        // A saved position may lie beyond a shorter board: 25 on a board of 20 slots becomes 19.
        // An empty board is handled apart because Math.Clamp throws when its upper bound is below
        // the lower.
        currentIdx = rows.Count == 0 ? 0 : Math.Clamp(Record.DicePosition, 0, rows.Count - 1);
        if (rows.Count > 0)
            character.Init(blockList.GetItem(currentIdx).GetPosition());
    }

    public void RollDice()
    {
        if (isRunning || blockList.currentCount == 0)
            return;

        // The date is checked before the die is paid, so a throw refused for lateness costs
        // nothing. The check applies only while isContentsLock is set.
        if (PopupManager.Instance.isContentsLock && !Hub.IsEventDate(eventId, Chart.EventType.Minigame))
        {
            EventTextSetter.ToastTimeOver(eventId);
            return;
        }

        if (!Hub.UseCost(Chart.CostType.Dice, 1))
            return;

        isRunning = true;
        rollButton.SetEnable(false);
        doubleEffect.Active = false;
        turn = StartTask(Roll());
    }

    /// <summary>Walks without a throw and without a cost.</summary>
    public void Move(int num)
    {
        if (isRunning || blockList.currentCount == 0)
            return;

        isRunning = true;
        rollButton.SetEnable(false);
        // With 0 there is no step to take, and the slot the knight already stands on acts again.
        currentTarget = currentIdx + num;
        turn = StartTask(Walk());
    }

    public void RollCallback1(int num) => result1 = num;

    /// <summary>
    /// Lands last and so closes the throw. From slot 4, a 3 and a 5 set the target to 12; a double
    /// of 3 sets it to 10 and also shows the double effect.
    /// </summary>
    public void RollCallback2(int num)
    {
        result2 = num;
        if (result2 == result1)
        {
            doubleEffect.Active = true;
            FlyCoin(CostItem.Data.Cost(Chart.CostType.Dice, 1), dice1.WorldPosition, cost2.WorldPosition);
        }

        currentTarget = currentIdx + result1 + result2;
        turn = StartTask(Walk());
    }

    public void ClickTip() => PopupTip.Show("Event/Minigame_Board/Rule/Title", "Event/Minigame_Board/Rule/Desc");

    protected override void OnHidden()
    {
        // Leaving mid-turn loses the walk; the knight is back on the slot last kept when the board is seen again.
        if (isRunning)
        {
            turn?.Stop();
            isRunning = false;
            rollButton.SetEnable(true);
        }

        base.OnHidden();
    }

    IEnumerator<Wait> Roll()
    {
        var popups = PopupManager.Instance;
        // A value from 1 to 6 set on the popup manager forces that face; another value leaves the
        // throw to chance.
        dice1.Roll(RollCallback1, popups.dice1);
        yield return Wait.Seconds(RollGap);
        dice2.Roll(RollCallback2, popups.dice2);
    }

    IEnumerator<Wait> Walk()
    {
        var slots = blockList.currentCount;
        // Step returns both numbers because the target can run past the ring: from slot 18 of 20 a
        // throw of 5 aims at 23. The loop ends once the two agree.
        while (currentIdx != currentTarget)
        {
            Log.Debug($"MoveBlock  {currentIdx} | {currentTarget}");
            (currentIdx, currentTarget) = EventBoard.Step(currentIdx, currentTarget, slots);
            var slot = blockList.GetItem(currentIdx);
            yield return StartTask(character.Move(slot.GetPosition(), moveDurationPerBlock));
            // Checked after each step, so the start's coin flies when the knight passes over it as
            // well as when it stops there.
            if (slot.data.Slot_Type == Chart.EventMinigameSlotType.Start)
                FlyCoin(slot.data.GetRewardData(), character.WorldPosition, cost1.WorldPosition);
        }

        var stop = blockList.GetItem(currentIdx);
        switch (stop.data.Slot_Type)
        {
            case Chart.EventMinigameSlotType.Move:
                PopupManager.Instance.SimpleMessage(TextManager.Format(
                    stop.data.Move_Direc == Chart.EventMinigameDirection.Forward
                        ? "Event/Minigame_Board/MoveForward"
                        : "Event/Minigame_Board/MoveBackward", stop.data.Move_Value));
                // The position is not saved here, only where the push ends. Leaving by yield break
                // keeps isRunning set and the button disabled for the next walk.
                currentTarget = EventBoard.Push(stop.data, currentIdx);
                turn = StartTask(Walk());
                yield break;
            case Chart.EventMinigameSlotType.Get_Reward:
                // Saved before the reward, because granting refreshes the event popup and the kept
                // slot should be this one by then.
                Keep();
                Reward(stop);
                doubleEffect.Active = false;
                break;
            default:
                Keep();
                break;
        }

        isRunning = false;
        rollButton.SetEnable(true);
    }

    void Keep()
    {
        // Read once into a local, so that the record changed is the same one that is saved.
        var record = Record;
        record.DicePosition = currentIdx;
        record.SaveData(false, true);
    }

    void Reward(EventMinigameBlockItem slot)
    {
        var reward = slot.data.GetRewardData();
        var idx = slot.data.EventMinigameTable_ID;
        if (!slot.IsAdvertiseReward())
        {
            Grant(reward, idx, []);
            return;
        }

        // The turn ends without waiting for this popup, so the callback uses the reward and id
        // taken above rather than the board's state. Refusing the advert still pays the plain
        // reward.
        PopupManager.Instance.Open<PopupAdvertiseReward>(popup => popup.SetData(reward, watched =>
        {
            if (watched)
                Grant(reward.Times(2), idx, [("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2")]);
            else
                Grant(reward, idx, []);
        }));
    }

    static void Grant(CostItem.Data reward, int idx, AnalyticsManager.LogParam[] extra)
    {
        List<CostItem.Data> rewards = [reward];
        Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_board",
        [
            ("idx", idx), ("reward_type", Hub.GetCostIdx(reward.costType)), ("reward_quan", reward.amount), .. extra,
        ]);
        DataManager.ShowRewards(rewards);
        PopupManager.Instance.UpdatePopup<PopupEvent>();
    }

    void FlyCoin(CostItem.Data reward, Vector2 from, Vector2 to)
    {
        var coin = EffectManager.Instance.GetEffect<EffectCoinDropUI>("field_coin_ui");
        coin.SetParent(this);
        coin.SetDataPlay(reward, from, to);
    }

    protected override Widget Layout()
    {
        // The room inside a ring of side 6: four cells of 144 make 576, less 16 for a margin,
        // gives 560.
        var inner = EventMinigameBlockList.Cell * 4 - 16;
        return Kit.Column(
            Kit.Row(Kit.Balance(out cost1).High(64), Kit.Spacer(), Kit.Balance(out cost2).High(64),
                Kit.IconButton("question", ClickTip).Named("button_tip")).Spaced(12),
            Kit.Stack(
                blockList.Named("board"),
                Kit.Column(
                    Kit.Row(dice1.Named("dice_1"), dice2.Named("dice_2")).Spaced(32).Snug(),
                    doubleEffect = Kit.Heading("Event/Minigame_Board/Double").Colored(Theme.Gold).Outlined().Hidden(),
                    Kit.Button(out rollButton, RollDice, Theme.Accent).Sized(360, 120).Spaced(0)
                        .With(Kit.Row(Kit.Symbol("dice", 56), Kit.Heading("Event/Minigame_Board/Roll").Outlined())
                            .Spaced(8).Snug())
                        .Named("button_roll"))
                    .Spaced(Theme.Gap).Sized(inner, inner).Pinned(),
                character.Pinned()).Snug()).Spaced(12).Gathered(Engine.Anchor.Top);
    }
}
