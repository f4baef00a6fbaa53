/*
 * Lays out the chat window: the scrolling lines in a box of fixed height, and below them the block
 * list button, the input field and the send button. A letter count sits on the field's upper edge,
 * hidden until ChangeInputField finds the text within CountFrom letters of the limit; with a limit
 * of 100 it would appear at 90.
 */
namespace Everwick.Game;

partial class PopupChat
{
    const float ListHeight = 1040;

    readonly ChatList chatList = new();
    TextField inputField = null!;
    ButtonUtil inputButton = null!;
    Box lengthObj = null!;
    Label lengthText = null!;

    /// <summary>Swells the count for a moment, as a letter is refused.</summary>
    readonly ObjectTweener lengthPop =
        new(new(ObjectTweener.Type.SCALE, new(1.3f), Vector2.One, 0.25f, Ease.OutBack)) { auto = false };

    /// <summary>
    /// Not null because ChatList is built with scrolls set; ScrollToBottom relies on that.
    /// </summary>
    ScrollView chatScroll => chatList.scroll!;

    protected override Widget Layout() =>
        Kit.Dialog("Chat/Main/Title", Close,
            Kit.Well(chatList.Named("chat_list")).Sized(Length.Fill, ListHeight),
            Kit.Row(
                Kit.IconButton("lock", ClickBlockList, Theme.Edge).Named("button_block_list"),
                Kit.Stack(
                    Kit.TextInput(out inputField, "Chat/Main/Input/Placeholder", maxLength).Fill().Named("input"),
                    // On the field's upper edge, clear of the letters, which stand in its middle.
                    Kit.Pill(Kit.Caption(out lengthText).Colored(Theme.Text).Counting())
                        .Tinted(Theme.Ink).Edged(Theme.Edge, 3).Padded(16, 2).Pinned(Engine.Anchor.TopRight, 24, -20)
                        .Named("length").Hidden().With(lengthPop).Out(out lengthObj)).Fill(),
                Kit.IconButton("chat", ClickEnter, Theme.Confirm, 104).Named("button_send").Out(out inputButton))
                .Spaced(Theme.Gap));
}
