/*
 * Draws one row of an event's pass ladder and takes the claims made on it. SetData shows one of
 * two layouts, the numbered step or the repeat step, and fills just that one from the row's data.
 * The click handlers check the event's reward dates first and tell the player when they are over.
 * The two step claims then test the user's record, mark the reward as received and go through Pay,
 * while the repeat claim is handed to the data manager. All three end in AfterClaim, which
 * refreshes the open popup. Layout must have run before SetData, since it fills the widget fields.
 */
namespace Everwick.Game;

/// <summary>
/// A step of an event's ladder, with its free and its paid reward and the gauge down to the next step; or the repeat
/// step at the end, which pays again for every so many points beyond the top.
/// </summary>
public sealed class EventRewardListItem : ListItem<EventRewardList.Data>
{
    const float RowHeight = 176;

    Widget normalObj = null!;
    Widget repeatObj = null!;
    Label idxText = null!;
    CostItem rewardFree = null!;
    Widget rewardFreeDisable = null!;
    CostItem rewardPurchase = null!;
    Widget rewardPurchaseDisable = null!;
    Widget lockObj = null!;
    Box gauge1 = null!;
    Box gauge2 = null!;
    Widget gaugeObj1 = null!;
    Widget gaugeObj2 = null!;
    Image repeatRewardIcon = null!;
    Label repeatRewardAmountText = null!;
    Label repeatProgressText = null!;
    Widget repeatRewardAvailbleObj = null!;
    EventTextSetter eventTextSetter = null!;

    static DataManager Hub => DataManager.Instance;

    public override void SetData(EventRewardList.Data data)
    {
        base.SetData(data);
        // The name follows the data, so a row given a new step is renamed with it: step 3 becomes
        // step_3.
        Name = data.IsRepeat ? "step_repeat" : $"step_{data.info.Sort_Index}";
        (normalObj.Active, repeatObj.Active) = (!data.IsRepeat, data.IsRepeat);
        if (data.IsRepeat)
            ShowRepeat();
        else
            ShowStep();
    }

    public void ClickFree()
    {
        var eventId = data.info.Event_Id;
        if (!Hub.IsEventDate(eventId, Chart.EventType.Reward))
        {
            EventTextSetter.ToastTimeOver(eventId);
            return;
        }

        var record = Record(eventId);
        // The record is asked rather than the row's own isReceive, which only feeds the drawing.
        // An id missing from RewardIds gives index -1, for which ElementAtOrDefault returns false,
        // so it counts as not yet received; so does a flag list that is too short.
        if (!data.complete || record.RewardReceives.ElementAtOrDefault(Array.IndexOf(record.RewardIds, data.id)))
            return;

        // The claim is recorded before Pay, because Pay ends by refreshing the popup and the
        // redraw has to find the reward received.
        record.ReceiveReward(data.id);
        Pay(data.info.GetRewardData(), "1");
    }

    public void ClickPurchase()
    {
        var eventId = data.info.Event_Id;
        if (!Hub.IsEventDate(eventId, Chart.EventType.Reward))
        {
            EventTextSetter.ToastTimeOver(eventId);
            return;
        }

        // This comes before the test of completion, so a press on the paid reward without the pass
        // opens the pass offer even on a step that is not reached yet.
        if (!Hub.IsSeasonPassEventPurchased(eventId))
        {
            PopupManager.Instance.Open<PopupEventSeasonPass>(popup => popup.SetEventId(eventId));
            return;
        }

        var record = Record(eventId);
        if (!data.complete
            || record.RewardReceivesPurchase.ElementAtOrDefault(Array.IndexOf(record.RewardIds, data.id)))
            return;

        record.ReceiveRewardPurchase(data.id);
        Pay(data.info.GetPurchaseRewardData(), "3");
    }

    public void ClickRepeat()
    {
        var eventId = data.info.Event_Id;
        if (!Hub.IsEventDate(eventId, Chart.EventType.Reward))
        {
            EventTextSetter.ToastTimeOver(eventId);
            return;
        }

        // Unlike the two step claims this does not go through Pay, so no reward display or log
        // entry is made from here; the row hands over the event and refreshes.
        Hub.RewardEventRepeat(eventId);
        AfterClaim();
    }

    static User.EventData Record(int eventId) => Hub.Record<User.EventData>(Hub.GetEventTableName(eventId));

    /// <summary>
    /// Updating the popup feeds the ladder again, which redraws the claimed row. The main UI is
    /// skipped when there is none.
    /// </summary>
    static void AfterClaim()
    {
        PopupManager.Instance.UpdatePopup<PopupEvent>();
        UIManager.Existing?.CheckEvent();
    }

    /// <summary>
    /// Second half of both step claims; the caller must have marked the reward as received. The
    /// track goes into the log alone: "1" for the free reward, "3" for the paid one.
    /// </summary>
    void Pay(CostItem.Data reward, string track)
    {
        List<CostItem.Data> rewards = [reward];
        DataManager.ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_pass",
        [
            ("idx", $"Season_{data.info.Event_Id.ToInvariant()}"), ("type", track), ("stage", data.info.Sort_Index),
            .. granted.ToParams(), ("slot", "1"),
        ]);
        AfterClaim();
    }

    /// <summary>
    /// The shade over both rewards depends on the step being complete, the lock on the pass alone,
    /// so a complete step without the pass shows its paid reward unshaded but locked.
    /// </summary>
    void ShowStep()
    {
        var (info, hasPass) = (data.info, Hub.IsSeasonPassEventPurchased(data.info.Event_Id));
        idxText.Text = info.Sort_Index.ToInvariant();
        rewardFree.SetData(info.GetRewardData());
        rewardPurchase.SetData(info.GetPurchaseRewardData());
        (rewardFreeDisable.Active, rewardPurchaseDisable.Active) = (!data.complete, !data.complete);
        rewardFree.Claimed = data.complete && data.isReceive;
        rewardPurchase.Claimed = data.complete && data.isReceivePurchase;
        lockObj.Active = !hasPass;

        // Step 1 has nothing above it and loses the upper track. The last step loses the lower
        // one, unless it is also step 1, which would otherwise have no gauge at all.
        gaugeObj1.Active = info.Sort_Index != 1;
        gaugeObj2.Active = info.Sort_Index == 1 || !data.isLast;
        // A complete step has its upper half full and shows progress in the lower: 0.25 gives
        // heights 88 and 22. An incomplete one shows doubled progress in the upper half: 0.3 gives
        // 52.8 and 0. The clamps below keep a fill inside its track.
        var (upper, lower) = data.complete ? (1f, data.progress) : (data.progress * 2, 0f);
        gauge1.Height = HalfGauge * Math.Clamp(upper, 0, 1);
        gauge2.Height = HalfGauge * Math.Clamp(lower, 0, 1);
    }

    void ShowRepeat()
    {
        var eventId = data.info.Event_Id;
        repeatRewardIcon.Show($"Graphic/Cost/{data.info.Target_Type}");
        eventTextSetter.SetEventId(eventId);
        // Both numbers are held at zero for display, so times of -1 reads "x 0" and an excess of
        // -40 reads as 0. The badge needs at least one payout waiting.
        var (times, excess) = Hub.GetEventRepeatState(eventId);
        repeatRewardAvailbleObj.Active = times > 0;
        repeatRewardAmountText.Text = $"x {Math.Max(0, times).ToInvariant()}";
        repeatProgressText.Text = $"{Math.Max(0, excess).ToInvariant()} / {data.info.Target_Value.ToInvariant()}";
    }

    /// <summary>
    /// Full length of one track: 176 / 2 = 88, so the upper and lower tracks together span the row.
    /// </summary>
    const float HalfGauge = RowHeight / 2;

    /// <summary>
    /// Both layouts lie in one stack of the same height, so a row can change kind without being
    /// rebuilt. The repeat card starts hidden until SetData chooses.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Stack(
            normalObj = Kit.Row(
                Kit.Stack(
                    gaugeObj1 = Track(out gauge1).Pinned(Engine.Anchor.Top),
                    gaugeObj2 = Track(out gauge2).Pinned(Engine.Anchor.Bottom),
                    new Box(Theme.Card, 999).Edged(Theme.Ink, 5).Sized(80).Pinned()
                        .With(Kit.Heading(out idxText).Outlined().Pinned())).Sized(104, RowHeight),
                Reward(out rewardFree, out rewardFreeDisable, ClickFree, "button_free"),
                Reward(out rewardPurchase, out rewardPurchaseDisable, ClickPurchase,
                    "button_paid", lockObj = Kit.Symbol("lock", 56).Pinned(Engine.Anchor.TopRight, 8, 8)))
                .Spaced(Theme.Gap).Fill(),
            repeatObj = Kit.Card(
                Kit.Tile(repeatRewardIcon = new Image().Sized(80), 112),
                Kit.Column(
                    (eventTextSetter = new EventTextSetter("/Event_Pass/Desc/Repeat")).InSize(Theme.TextSize)
                        .Colored(Theme.Text).Wrapped().Left(),
                    Kit.Caption(out repeatProgressText).Left()).Spaced(4),
                Kit.Pressable(ClickRepeat,
                    Kit.Stack(Kit.Symbol("chest", 104).Pinned(),
                        Kit.Text(out repeatRewardAmountText).Outlined().Pinned(Engine.Anchor.Bottom),
                        repeatRewardAvailbleObj = Kit.Badge(out _))).Sized(136, 136).Named("button_repeat"))
                .Padded(Theme.Gap, 8).Fill().Hidden()).Sized(Length.Fill, RowHeight);

    /// <summary>
    /// The fill is pinned to the top with no height, so setting its height makes it grow downwards,
    /// towards the next step.
    /// </summary>
    static Widget Track(out Box fill) =>
        new Box(Theme.Well).Sized(20, HalfGauge).With(fill = new Box(Theme.Gold).Sized(20, 0).Pinned(Engine.Anchor.Top));

    /// <summary>
    /// The reward is inert so that the press reaches the button around it. The shade starts hidden,
    /// and extras such as the lock are added after it.
    /// </summary>
    static Widget Reward(
        out CostItem reward, out Widget disable, Action onClick, string name,
        params ReadOnlySpan<Node> extras) =>
        Kit.Pressable(onClick,
            Kit.Stack(
                Kit.Reward(out reward, 148).Inert().Pinned(),
                disable = new Box(Theme.Ink.Faded(0.55f), Theme.Corner).Sized(148).Pinned().Hidden()).With(extras).Sized(Length.Fill, RowHeight))
            .FillX().Naming(reward).Named(name);
}
