/*
 * Runs the new-player calendar on the shared attendance record, in which weekCount is the current
 * day and weekContinueCount picks the streak bonus. UpdatePopup checks the record's date, then
 * redraws the days and the bonus card. ClickItem and ClickContinueItem each set their own flag and
 * save the record before handing the rewards to Claimed, which shows them, logs them and redraws.
 * The bonus can be claimed only after the day's gift.
 */
namespace Everwick.Game;

/// <summary>A new player's first seven days: a gift each day, and a bonus for keeping the streak.</summary>
public sealed partial class PopupNewAttendance : Popup
{
    const int LastDay = 7;

    static DataManager Hub => DataManager.Instance;

    static User.AttendanceData Record => Hub.AttendanceRecord;

    static Chart.NewAttendanceInfo[] Days => Hub.Rows<Chart.NewAttendanceInfo>(Chart.TableName.NewAttendance);

    public override void Init()
    {
        base.Init();
        this.Watch(PopupAttendance.RemainSeconds, seconds => remainTimeText.Text = Util.GetTimeHourString(seconds));
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var record = Record;
        // Comes before the list and the bonus card are drawn, because both read the record and
        // must show what this call may change.
        record.CheckDate();
        items.UpdateList(Days);
        record.weekContinueCount = Math.Max(1, record.weekContinueCount);
        var days = Days;
        var bonus = Array.Find(days, day => day.date == record.weekContinueCount);
        // A streak beyond the table matches no row, so the card falls back to the last one: with
        // rows up to 7, a streak of 8 shows day 7's bonus, ticked. The table must have at least
        // one row.
        var shown = bonus ?? days[^1];
        continueText.Text = TextManager.Format("NewAttendance/Desc/Continuous_Bonus", shown.date);
        continueRewardItem.SetData(NewAttendanceRewards.Shown(shown.Reward_Bonus_Type, shown.Reward_Bonus_Value));
        continueRewardItem.TakesPointer = false;
        continueNameText.Active = NewAttendanceRewards.IsCostume(shown.Reward_Bonus_Type);
        continueNameText.Text = NewAttendanceRewards.SetName(shown.Reward_Bonus_Value);

        var isRunning = record.weekCount <= LastDay;
        // On day 7 the calendar is done only when both the gift and the bonus are taken, so a
        // waiting bonus keeps the countdown up. From day 8 it is done whatever was claimed.
        var isDone = bonus is null || !isRunning
            || (record.weekCount == LastDay && record.weekReceive && record.weekContinueReceive);
        continueCheckObj.Active = bonus is null || !isRunning || record.weekContinueReceive;
        continueRewardEnable.Active = bonus is not null && isRunning && record.weekReceive
            && !record.weekContinueReceive;
        (remainTimeObj.Active, completeObj.Active) = (!isDone, isDone);
    }

    /// <summary>Claims today's gift. Any other day, or a second tap, does nothing.</summary>
    public void ClickItem(Chart.NewAttendanceInfo row)
    {
        var record = Record;
        if (record.weekReceive || row.date != record.weekCount)
            return;

        (record.weekReceive, record.weekDate) = (true, ACManager.Instance.today);
        // The flag is set and saved before Claimed runs, so a second tap already stops at the
        // check above.
        record.SaveData();
        Claimed(row.date, NewAttendanceRewards.Paid(row.Reward_Type, row.Reward_Value), "1");
    }

    /// <summary>Claims the streak bonus, which waits for today's gift.</summary>
    public void ClickContinueItem()
    {
        var record = Record;
        if (record.weekCount > LastDay)
            return;

        if (!record.weekReceive)
        {
            // The one refusal that is explained to the player; a finished calendar and a bonus
            // already taken are passed over in silence.
            PopupManager.Instance.Toast("NewAttendance/Desc/Continuous_Bonus/Not_Access_Reward");
            return;
        }

        if (record.weekContinueReceive)
            return;

        (record.weekContinueReceive, record.weekDate) = (true, ACManager.Instance.today);
        record.SaveData();
        var days = Days;
        // Uses the same fallback as UpdatePopup, so the row claimed is the row the card shows.
        var row = Array.Find(days, day => day.date == record.weekContinueCount) ?? days[^1];
        Claimed(row.date, NewAttendanceRewards.Paid(row.Reward_Bonus_Type, row.Reward_Bonus_Value), "2");
    }

    /// <summary>
    /// Serves both claims; slot tells them apart in the log, "1" for a day's gift and "2" for the
    /// streak bonus. The caller must have updated the record first, since the redraw here reads it.
    /// </summary>
    void Claimed(int date, List<CostItem.Data> rewards, string slot)
    {
        DataManager.ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_attend",
            [("count", date), .. granted.ToParams(), ("type", "7days"), ("slot", slot)]);
        UpdatePopup();
        UIManager.Existing?.CheckEvent();
    }
}
