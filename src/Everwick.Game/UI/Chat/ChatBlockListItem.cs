/*
 * Draws one blocked nickname beside a button that raises the row's click, which PopupChatBlock
 * answers by unblocking. Another player chose the name, so it's made literal and marked as peer
 * text.
 */
namespace Everwick.Game;

public sealed class ChatBlockListItem : ListItem<ChatBlockList.Data>
{
    Label nicknameText = null!;

    public override void SetData(ChatBlockList.Data data)
    {
        base.SetData(data);
        (nicknameText.Text, nicknameText.IsPeerText) = (RichText.Literal(data.nickname), true);
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Symbol("lock", 56),
            Kit.Text(out nicknameText).Left().Fill(),
            Kit.Button("Chat/Block/Btn/Unblock", ClickItem, Theme.Edge).Wide(240).Named("button_unblock"))
            .Spaced(Theme.Gap).Padded(24, 12);
}
