/*
 * Collects a reason and some of a player's chat lines, then sends them as one report. SetData must
 * run before the popup is used, as it loads the lines and resets the choices. The reason list
 * doubles as a drop-down: shut, it has one row, and a tap opens it to show them all.
 */
namespace Everwick.Game;

/// <summary>Reports a player's lines, with one reason, to the service.</summary>
public sealed partial class PopupChatReport : Popup
{
    public string[] reasonStrs =
    [
        "Chat/User_Info/Report/Reason/Abuse",
        "Chat/User_Info/Report/Reason/Spam",
        "Chat/User_Info/Report/Reason/Cheat",
        "Chat/User_Info/Report/Reason/Other",
    ];

    /// <summary>
    /// An index into reasonStrs, which is also the id of a reason's row.
    /// </summary>
    int currentSelectReasonId;
    List<ChatReportList.Data> logDatas = [];
    string nickname = "";

    public override void Init()
    {
        base.Init();
        reasonList.SetEvent(ClickReason);
        logList.SetEvent(ClickLog);
    }

    public void SetData(string nickname)
    {
        this.nickname = nickname;
        nicknameText.Text = TextManager.Format("Chat/User_Info/Report/Reporter", RichText.Literal(nickname));
        // Reset before CloseReason, which draws the row of whichever reason is current.
        currentSelectReasonId = 0;
        CloseReason();
        logDatas = [.. BackendChatManager.Instance.GetChatLog(nickname).Select((line, i) => new ChatReportList.Data(i, line))];
        logList.UpdateList(logDatas);
        reportButton.SetEnable(false);
    }

    /// <summary>
    /// The same tap opens or chooses, depending on the state. Shut, a tap on the single row lists
    /// all the reasons; open, a tap on the second row stores 1 and shuts the list with that reason
    /// showing.
    /// </summary>
    public void ClickReason(ChatReportReasonList.Data reason)
    {
        if (reasonCloseObj.Active)
        {
            currentSelectReasonId = reason.id;
            CloseReason();
            return;
        }

        reasonCloseObj.Active = true;
        // The top row shuts the list again, as a tap on any reason does.
        reasonList.UpdateList([.. reasonStrs.Select((key, i) =>
            new ChatReportReasonList.Data(i, key, i == currentSelectReasonId, i == 0 ? "chevron_up" : null))]);
    }

    public void CloseReason()
    {
        reasonCloseObj.Active = false;
        reasonList.UpdateList([new(currentSelectReasonId, reasonStrs[currentSelectReasonId], chevron: "chevron_down")]);
    }

    /// <summary>
    /// The row is the very object held in logDatas, so flipping its mark here is what ClickReport
    /// later finds.
    /// </summary>
    public void ClickLog(ChatReportList.Data row)
    {
        row.isSelect = !row.isSelect;
        logList.UpdateList(logDatas);
        reportButton.SetEnable(logDatas.Exists(line => line.isSelect));
    }

    public void ClickReport()
    {
        var selected = logDatas.FindAll(line => line.isSelect);
        if (selected.Count == 0)
        {
            PopupManager.Instance.Toast("Popup/Notice/Chat/User_Info/Report/None_Select");
            return;
        }

        // The chosen lines go as one string in the order of the log, so "hi" and "bye" are sent as
        // "hi | bye".
        BackendChatManager.Instance.Report(
            nickname, reasonStrs[currentSelectReasonId], string.Join(" | ", selected.Select(line => line.message)));
        Close();
    }
}
