/*
 * Builds the new-player calendar's dialog: the days in four columns, the streak bonus as a
 * pressable card, and a status line at the foot. UpdatePopup fills the labels and switches the
 * marks, which it can do only after Layout has assigned them.
 */
namespace Everwick.Game;

partial class PopupNewAttendance
{
    readonly CustomList<Chart.NewAttendanceInfo> items = new(() => new NewAttendanceItem(), columns: 4);
    Label continueText = null!;
    Label continueNameText = null!;
    CostItem continueRewardItem = null!;
    Widget continueCheckObj = null!;
    /// <summary>
    /// The pulsing gift shows only while the bonus can be claimed: today's gift is taken and the
    /// bonus is not.
    /// </summary>
    Widget continueRewardEnable = null!;
    Label remainTimeText = null!;
    /// <summary>
    /// Shares a stack with completeObj; UpdatePopup gives the two opposite states, so one replaces
    /// the other.
    /// </summary>
    Widget remainTimeObj = null!;
    Widget completeObj = null!;

    protected override Widget Layout() =>
        Kit.Dialog("NewAttendance/Title", Close,
            Kit.Paragraph("NewAttendance/Desc").Dim(),
            items.Named("days"),
            Kit.Pressable(ClickContinueItem,
                Kit.Card(
                    Kit.Reward(out continueRewardItem, 120).With(
                        continueCheckObj = Kit.Symbol("check", 80).Pinned().Hidden()),
                    Kit.Column(Kit.Text(out continueText).Colored(Theme.Gold).Left(),
                        Kit.Caption(out continueNameText).Left()).Spaced(4),
                    continueRewardEnable = Kit.Symbol("gift", 72).With(ObjectTweener.Pulse()).Hidden())
                .Padded(Theme.Gap, 8)).Naming(continueRewardItem).Named("button_bonus"),
            Kit.Stack(
                remainTimeObj = Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("NewAttendance/Desc/Remain_Time"),
                    Kit.Text(out remainTimeText).Colored(Theme.Gold)).Spaced(8).Snug(),
                completeObj = Kit.Text("NewAttendance/Desc/Complete").Colored(Theme.Confirm)));
}
