using DateType = Everwick.Game.AttendanceList.DateType;

namespace Everwick.Game;

/// <summary>A day of the attendance board: past days greyed and ticked, today framed, and the days to come.</summary>
public sealed class AttendanceListItem : ListItem<AttendanceList.Data>
{
    Label dayText = null!;
    CostItem rewardItem = null!;
    Widget advertiseObj = null!;
    Widget freeTakenObj = null!;
    Box todayObj = null!;

    public override void SetData(AttendanceList.Data data)
    {
        base.SetData(data);
        dayText.Text = TextManager.Format("Attendance/Desc/Days", data.date);
        var (today, ads, fade, check) = data switch
        {
            { dateType: DateType.Fast } => (false, false, true, true),
            { dateType: DateType.Current, isRewardFree: false } => (true, false, false, false),
            { dateType: DateType.Current, isRewardAds: false } => (true, true, false, false),
            { dateType: DateType.Current } => (true, false, true, true),
            _ => (false, false, true, false),
        };
        rewardItem.SetData(ads ? data.rewardAds : data.rewardFree);

        // The whole day is the button, which names its reward while held.
        rewardItem.TakesPointer = false;
        todayObj.BorderColor = today ? Theme.Gold : Color.Clear;
        (advertiseObj.Active, rewardItem.Claimed, rewardItem.Alpha) = (ads, check, fade ? 0.45f : 1);

        // Today's free gift taken, its advert gift shown: a small tick says that the day is already lit.
        freeTakenObj.Active = ads;
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            todayObj = Kit.Well(
                Kit.Caption(out dayText).Colored(Theme.Text),
                Kit.Reward(out rewardItem, 104).With(
                    advertiseObj = Kit.Symbol("ad", 44).Pinned(Engine.Anchor.TopLeft, -8, -8).Hidden(),
                    freeTakenObj = Kit.Symbol("check", 52).Pinned(Engine.Anchor.TopRight, -10, -10).Hidden()
                        .Named("free_taken")))
                .Spaced(4).Padded(4, 8).Edged(Color.Clear, 6).Sized(124, 172)).Naming(rewardItem);
}
