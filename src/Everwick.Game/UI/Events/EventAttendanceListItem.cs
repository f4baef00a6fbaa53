/*
 * Paints one day of an attendance calendar from its date type and whether its reward was taken.
 * SetData picks which reward list to show, then sets the marks laid over it: the advert, the fade,
 * the lock and the gold edge. Taps go to the base class's ClickItem, and Layout must have built
 * the widgets before SetData runs.
 */
namespace Everwick.Game;

/// <summary>A day of an event's calendar: its reward, and whether it is to come, to take, missed or taken.</summary>
public sealed class EventAttendanceListItem : ListItem<EventAttendanceList.Data>
{
    Label dayText = null!;
    CostItem rewardItem = null!;
    Widget[] advertiseObj = null!;
    Widget fadeObj = null!;
    Widget lockObj = null!;
    Box frame = null!;

    public override void SetData(EventAttendanceList.Data data)
    {
        base.SetData(data);
        Name = $"day_{data.date}";
        dayText.Text = TextManager.Format(EventTextSetter.Key(data.eventId, "/Event_Attendance/Desc/Date"), data.date);
        var (isFuture, isCurrent) =
            (data.dateType == AttendanceList.DateType.Future, data.dateType == AttendanceList.DateType.Current);
        // A day counts as missed only while its reward is untaken; once taken it shows the free
        // reward again, without the advert mark.
        var isMissed = data.dateType == AttendanceList.DateType.Fast && !data.isReward;
        var shown = isMissed ? data.Rewards : data.rewardFree;
        rewardItem.Active = shown.Count > 0;
        // An empty list hides the reward and must skip this call, as there is no first entry to
        // read.
        if (shown.Count > 0)
            rewardItem.SetData(shown[0]);
        ShowAdvertiseObj(isMissed);
        // A missed day stays bright, since it can still be told apart by its advert mark.
        fadeObj.Active = isFuture || data.isReward;
        rewardItem.Claimed = data.isReward;
        // The lock shares its corner with the advert mark; they never meet, as one needs Future
        // and the other Fast.
        lockObj.Active = isFuture;
        frame.BorderColor = isCurrent && !data.isReward ? Theme.Gold : Theme.Ink;
    }

    public void ShowAdvertiseObj(bool show) => Array.ForEach(advertiseObj, mark => mark.Active = show);

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            Kit.Stack(
                frame = Kit.Well(
                    Kit.Caption(out dayText).Colored(Theme.Text),
                    Kit.Reward(out rewardItem, 176).Inert()).Padded(8).Spaced(Theme.Gap * 2).Edged(Theme.Ink)
                    .Gathered(Engine.Anchor.Center).Fill(),
                fadeObj = new Box(Theme.Ink.Faded(0.55f), Theme.Corner).Fill().Hidden(),
                lockObj = Kit.Symbol("lock", 56).Pinned(Engine.Anchor.TopRight, 4, 4).Hidden())
                .With(advertiseObj = [Kit.Symbol("ad", 56).Pinned(Engine.Anchor.TopRight, 4, 4).Hidden()])
                .Sized(208, 360)).Naming(rewardItem);
}
