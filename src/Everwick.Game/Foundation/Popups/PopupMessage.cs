namespace Everwick.Game;

/// <summary>
/// The one message box: a notice, or a yes/no question. It lies above the popup stack and is never on it.
/// </summary>
public sealed partial class PopupMessage : Popup
{
    MessageCallback? messageCallback;

    public delegate void MessageCallback(bool yes);

    /// <summary>Only the buttons close the box; the back key doesn't.</summary>
    public bool defaultNotClose { get; set; }

    public string Text => messageText.Text;

    public void SetData(string title, string msg, bool showButton, MessageCallback? callback)
    {
        (messageCallback, defaultNotClose) = (callback, false);
        titleText.Text = title.Length > 0 ? title : TextManager.Get("Popup/Message/Title");
        messageText.Text = msg;
        (closeButton.Active, choiceButtons.Active) = (!showButton, showButton);

        var confirm = TextManager.Get("MainTitle/LoginFail/Btn/Confirm");
        SetButtonText(confirm, TextManager.Get("MainTitle/LoginFail/Btn/Cancel"), confirm);
    }

    public void SetButtonText(string confirm, string no, string yes)
    {
        closeButton.SetText(confirm);
        noButton.SetText(no);
        yesButton.SetText(yes);
    }

    public void ClickYes() => Answer(true);

    public void ClickNo() => Answer(false);

    public override void Close()
    {
        if (!defaultNotClose)
            Answer(false);
    }

    void Answer(bool yes)
    {
        // Taken first, so that a callback that asks again keeps the callback of its own question.
        var callback = messageCallback;
        (Active, messageCallback) = (false, null);
        callback?.Invoke(yes);
    }
}
