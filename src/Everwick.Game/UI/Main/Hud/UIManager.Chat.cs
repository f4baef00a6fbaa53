/*
 * Builds the chat line above the bottom menu and shows in it either the latest message or a notice
 * that the chat is hidden. ChatLine creates the label and chevrons, so it must run before
 * InitChatLine, which applies the saved option, and before any text update. The toggle saves the
 * option and redraws from the remembered message.
 */
namespace Everwick.Game;

partial class UIManager
{
    Label chatText = null!;
    /// <summary>
    /// Active while the chat is hidden, and showChatObj while it is not, so one chevron shows at a
    /// time.
    /// </summary>
    Widget hideChatObj = null!;
    Widget showChatObj = null!;
    string lastChatMessage = "";
    bool isHideChat;

    /// <summary>Shows the chat's last word, unless the player hid the chat.</summary>
    public void UpdateChatText(string message)
    {
        // Kept even while hidden, so that unhiding brings back the newest message.
        lastChatMessage = message;
        chatText.Text = isHideChat ? TextManager.Get("Chat/Main/System/Message/Condition_Off") : message;
    }

    /// <summary>
    /// Without a working connection the tap calls ResetConnect, unless the connection failed and no
    /// nickname is set: then it asks for one.
    /// </summary>
    public void ClickChat()
    {
        var chat = BackendChatManager.Instance;
        if (chat.failConnect && !BackendManager.Instance.isNickName)
            PopupManager.Instance.Open<PopupNickname>(static popup => popup.SetData(true));
        else if (!chat.failConnect && chat.IsConnected)
            PopupManager.Instance.Open<PopupChat>();
        else
            chat.ResetConnect();
    }

    public void ClickHideChatToggle()
    {
        isHideChat = !isHideChat;
        OptionManager.Instance.Set(OptionManager.Type.HIDE_CHAT, isHideChat);
        UpdateChatText(lastChatMessage);
        (hideChatObj.Active, showChatObj.Active) = (isHideChat, !isHideChat);
    }

    void InitChatLine()
    {
        isHideChat = OptionManager.Instance.Get(OptionManager.Type.HIDE_CHAT);
        (hideChatObj.Active, showChatObj.Active) = (isHideChat, !isHideChat);
        UpdateChatText("");
    }

    Widget ChatLine()
    {
        (hideChatObj, showChatObj) = (Kit.Symbol("chevron_up", 40).Hidden(), Kit.Symbol("chevron_down", 40));
        var line = Kit.Text(out chatText).Left().Fill();
        chatText.Ellipsizes = true;
        return new Box(Theme.Glass).Flowing(Flow.Row).Spaced(12).Padded(24, 0).Sized(Length.Fill, 72).Kept().With(
            Kit.Pressable(ClickChat, Kit.Row(Kit.Symbol("chat", 44), line).Spaced(12))
                .Fill().Named("chat_line"),
            Kit.Pressable(ClickHideChatToggle, Kit.Stack(showChatObj, hideChatObj).Sized(56))
                .Named("button_hide_chat"));
    }
}
