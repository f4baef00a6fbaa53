using Everwick.Backend;

namespace Everwick.Game;

/// <summary>The chat window: the channel's lines, and a field to add one.</summary>
public sealed partial class PopupChat : Popup
{
    public const int maxLength = Realtime.MaxChatLength;

    /// <summary>How many letters before the end the field starts to count them.</summary>
    const int CountFrom = 10;

    public override void Init()
    {
        base.Init();
        // The field stops taking letters at the line's length, as the service counts it.
        inputField.CountsLetters = true;
        inputField.Changed += ChangeInputField;
        inputField.Submitted += _ => ClickEnter();
        // A letter refused at the end gets a nudge of the count, which is why it didn't appear.
        inputField.Refused += lengthPop.Play;
        ChangeInputField("");
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        if (BackendChatManager.Existing is { } chat)
            chatList.UpdateList(chat.currentChatDatas);
        GotoBottom();
    }

    /// <summary>Scrolls to the newest line, once this frame's rows are laid out.</summary>
    public void GotoBottom() => StartTask(ScrollToBottom());

    public void ChangeInputField(string text)
    {
        inputButton.SetEnable(text != "");
        var length = ChatText.Length(text);
        lengthObj.Active = length >= maxLength - CountFrom;
        lengthText.Text = $"{length}/{maxLength}";
        lengthText.Color = length >= maxLength ? Theme.Danger : Theme.Text;
    }

    public void ClickEnter()
    {
        var text = inputField.Text;
        if (ChatText.Length(text) > maxLength)
        {
            // The line stays to be shortened, and the field keeps the keys for that.
            PopupManager.Instance.Toast("Chat_Length_Warning");
            inputField.Focus();
            return;
        }

        BackendChatManager.Existing?.SendChat(ChatText.Clean(text).Trim());
        inputField.Text = "";
        ChangeInputField("");
    }

    public void ClickBlockList() => PopupManager.Instance.Open<PopupChatBlock>();

    IEnumerator<Wait> ScrollToBottom()
    {
        yield return Wait.EndOfFrame;
        chatScroll.NormalizedPosition = 0;
    }
}
