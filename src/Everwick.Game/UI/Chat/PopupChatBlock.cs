/*
 * Lists the blocked nicknames and unblocks the one that is tapped. The names are read again from
 * BackendChatManager on opening and after an unblock calls back, so nothing is kept here.
 */
namespace Everwick.Game;

/// <summary>Who the player has blocked, to let them speak again.</summary>
public sealed class PopupChatBlock : Popup
{
    readonly ChatBlockList list = new();
    Widget noneObj = null!;

    public override void Init()
    {
        base.Init();
        list.SetEvent(row => BackendChatManager.Instance.UnBlock(row.nickname, _ => UpdatePopup()));
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var blocked = BackendChatManager.Instance.GetBlockList();
        // Null is what brings up the paragraph in place of the list. It's also turned into zero
        // rows below, so that names from the last update don't linger.
        list.Active = blocked is not null;
        noneObj.Active = blocked is null;
        list.UpdateList([.. (blocked ?? []).Select(nickname => new ChatBlockList.Data(nickname))]);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Chat/Block/Title", Close,
            Kit.Well(
                list.Named("block_list"),
                Kit.Paragraph("Chat/Block/None").Dim().Padded(40).Out(out noneObj))
                .Sized(Length.Fill, 720));
}
