/*
 * Builds the daily board's dialog: the day list, whose taps Init sends to ClickDay, and below it
 * the countdown label that Init's watch fills.
 */
namespace Everwick.Game;

partial class PopupAttendance
{
    readonly AttendanceList list = new();
    Label remainTimeText = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Attendance/Title", Close,
            Kit.Paragraph("Attendance/Desc").Dim(),
            Kit.Well(list.Named("attendance_list")).Padded(8),
            Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Attendance/Desc/Remain_Time"),
                Kit.Text(out remainTimeText).Colored(Theme.Gold)).Spaced(8).Snug());
}
