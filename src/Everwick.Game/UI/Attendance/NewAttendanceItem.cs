/*
 * Draws one day of the new-player calendar from its chart row and the shared attendance record.
 * SetData shows either a reward cell or the knight's figure, then derives the open, taken and
 * dimmed looks by comparing the row's date with the record's weekCount. A tap is handed to
 * PopupNewAttendance, which decides whether the day can be claimed. The widgets that SetData
 * writes to are created in Layout, so Layout has to run first.
 */
namespace Everwick.Game;

/// <summary>
/// A day of the new-player calendar: today glows until claimed, past days are ticked. A costume day shows the knight
/// in the set, with its name.
/// </summary>
public sealed class NewAttendanceItem : ListItem<Chart.NewAttendanceInfo>
{
    readonly FigureView skeleton = new("Figures/hero");
    Label nameText = null!;
    CostItem rewardItem = null!;
    Label dateText = null!;
    Widget disableObj = null!;
    Widget checkObj = null!;
    Box activateObj = null!;
    Widget effectObj = null!;

    public override void SetData(Chart.NewAttendanceInfo data)
    {
        base.SetData(data);
        var isCostume = NewAttendanceRewards.IsCostume(data.Reward_Type);
        (nameText.Active, skeleton.Active, rewardItem.Active) = (isCostume, isCostume, !isCostume);
        if (isCostume)
        {
            var setId = (int)data.Reward_Value;
            nameText.Text = NewAttendanceRewards.SetName(setId);
            skeleton.SetSkin(0, 0, 0, setId, setId, setId);
        }
        else
        {
            rewardItem.SetData(NewAttendanceRewards.Shown(data.Reward_Type, data.Reward_Value));
        }

        rewardItem.TakesPointer = false;
        dateText.Text = TextManager.Format("NewAttendance/Desc/Days", data.date);

        var record = DataManager.Instance.AttendanceRecord;
        // Writes back into the shared record, so that a count of zero makes day 1 today instead of
        // leaving the calendar with no open day.
        record.weekCount = Math.Max(1, record.weekCount);
        var isToday = data.date == record.weekCount;
        var isOpen = isToday && !record.weekReceive;
        activateObj.BorderColor = isOpen ? Theme.Gold : Color.Clear;
        effectObj.Active = isOpen;
        disableObj.Active = !isOpen;
        // Today is taken once weekReceive is set, another day once the count has passed it. With
        // weekCount 3 and weekReceive false, day 2 is ticked, day 3 is open and day 4 is neither.
        var isTaken = isToday ? record.weekReceive : data.date < record.weekCount;

        // A costume day has no reward cell to mark, so its tick stands over the knight.
        (rewardItem.Claimed, checkObj.Active) = (isTaken && !isCostume, isTaken && isCostume);
        rewardItem.Alpha = skeleton.Alpha = isOpen ? 1 : 0.6f;
    }

    public override void ClickItem()
    {
        base.ClickItem();
        // Passes on a tap on any day, since the popup does the checking; without that popup the
        // tap ends here.
        PopupManager.Instance.GetCurrentPopup<PopupNewAttendance>()?.ClickItem(data);
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            activateObj = Kit.Well(
                Kit.Caption(out dateText).Colored(Theme.Text),
                Kit.Stack(
                    effectObj = Kit.Halo(Theme.Gold, 190).Hidden(),
                    Kit.Reward(out rewardItem, 130),
                    skeleton.Sized(130, 150).Named("figure").Hidden(),
                    checkObj = Kit.Symbol("check", 88).Pinned().Hidden()),
                Kit.Caption(out nameText).Colored(Theme.Gold).Wrapped(),
                disableObj = new Widget().Hidden())
            .Spaced(4).Padded(8).Edged(Color.Clear, 6).Sized(200, 280)).Naming(rewardItem);
}
