/*
 * Lays out the report dialog: the player's name, the reason picker, the lines to choose from and
 * the report button.
 */
namespace Everwick.Game;

partial class PopupChatReport
{
    readonly ChatReportReasonList reasonList = new();
    readonly ChatReportList logList = new();
    Label nicknameText = null!;
    /// <summary>
    /// An empty widget that draws nothing: its Active flag is how ClickReason knows whether the
    /// list of reasons is open.
    /// </summary>
    Widget reasonCloseObj = null!;
    ButtonUtil reportButton = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Chat/User_Info/Report/Title", Close,
            Kit.Paragraph(out nicknameText),
            Kit.Stack(reasonList.Named("reason_list"), Kit.Stack().Named("reason_open").Hidden().Out(out reasonCloseObj)),
            Kit.Caption("Chat/User_Info/Report/Select").Left(),
            Kit.Well(logList.Named("log_list")).Sized(Length.Fill, 560),
            Kit.Button("Chat/User_Info/Report/Btn/Report", ClickReport, Theme.Danger).Wide(480).Named("button_report")
                .Out(out reportButton));
}
