namespace Everwick.Game;

partial class PopupChat
{
    const float ListHeight = 1040;

    readonly ChatList chatList = new();
    TextField inputField = null!;
    ButtonUtil inputButton = null!;

    ScrollView chatScroll => chatList.scroll!;

    protected override Widget Layout() =>
        Kit.Dialog("Chat/Main/Title", Close,
            Kit.Well(chatList.Named("chat_list")).Sized(Length.Fill, ListHeight),
            Kit.Row(
                Kit.IconButton("lock", ClickBlockList, Theme.Edge).Named("button_block_list"),
                Kit.TextInput(out inputField, "Chat/Main/Input/Placeholder", maxLength).Fill().Named("input"),
                Kit.IconButton("chat", ClickEnter, Theme.Confirm, 104).Named("button_send").Out(out inputButton))
                .Spaced(Theme.Gap));
}
