namespace Everwick.Game;

partial class PopupManager
{
    const int simpleMessageMaxCount = 5;
    const float simpleMessageHeight = 104;
    const float simpleMessageUpDuration = 0.2f;

    /// <summary>Where the toasts stand with neither the main screen nor a dialog under them, from the top.</summary>
    const float usualToastFoot = 1712;

    readonly List<SimpleMessage> simpleMessagePool = [];
    readonly List<SimpleMessage> currentSimpleMessages = [];
    readonly List<Tween> simpleMessageTweeners = [];
    readonly List<Bounds> noticeCovers = [];

    /// <summary>Toasts that wait for the one in a place that holds one only, oldest first.</summary>
    readonly List<string> waitingToasts = [];

    public bool IsMessageOpen => messageObj.Active;

    public bool IsLoading => loading1.Active || loading2.Active;

    /// <summary>The toasts on screen, oldest first.</summary>
    public IEnumerable<string> Toasts => currentSimpleMessages.Select(toast => toast.GetMessage());

    public void Message(string msg, PopupMessage.MessageCallback? callback = null) => Message(msg, false, callback);

    public void Message(string msg, bool showButton, PopupMessage.MessageCallback? callback) =>
        Message("", msg, showButton, callback);

    /// <summary>Shows the message box: a yes/no question with <paramref name="showButton"/>, else a notice.</summary>
    public void Message(string title, string msg, bool showButton, PopupMessage.MessageCallback? callback)
    {
        messageObj.Active = true;
        messageObj.SetData(title, msg, showButton, callback);
    }

    /// <summary>Asks a question, and acts only on a yes.</summary>
    public void Confirm(string title, string msg, Action onYes) => Message(title, msg, true, yes =>
    {
        if (yes)
            onYes();
    });

    public void MessageButtonText(string confirm, string no, string yes) => messageObj.SetButtonText(confirm, no, yes);

    /// <summary>Keeps the back key from dismissing the box that was just shown.</summary>
    public void MessageDefaultNoClose(bool noClose) => messageObj.defaultNotClose = noClose;

    /// <summary>
    /// Blocks input until <see cref="CloseLoading"/>, or for <paramref name="waitTime"/> if that is above 0.
    /// </summary>
    public void Loading(string msg = "", bool showCancel = false, float waitTime = 2, Action? cancelCallback = null) =>
        Loading1(msg, showCancel, waitTime, cancelCallback);

    public void Loading1(string msg, bool showCancel, float waitTime, Action? cancelCallback) =>
        loading1.SetData(msg, showCancel, waitTime, cancelCallback);

    public void Loading2(string msg, bool showCancel, float waitTime, Action? cancelCallback) =>
        loading2.SetData(msg, showCancel, waitTime, cancelCallback);

    public void CloseLoading()
    {
        loading1.Close();
        loading2.Close();
    }

    /// <summary>Shows the text of a key as a toast.</summary>
    public void Toast(string key) => SimpleMessage(TextManager.Get(key));

    /// <summary>
    /// Shows a toast, unless the newest one says the same. Where the toasts' place holds one only, as on the guide bar
    /// over a panel, a newer one waits until the one there has gone, so that none is put away before it could be read.
    /// </summary>
    public void SimpleMessage(string message)
    {
        if ((waitingToasts.Count > 0 ? waitingToasts[^1] : currentSimpleMessages.LastOrDefault()?.GetMessage())
            == message)
            return;

        if (currentSimpleMessages.Count > 0 && FrontFrame() is null &&
            UIManager.Existing is { IsShown: true, HoldsOneToast: true })
        {
            waitingToasts.Add(message);
            return;
        }

        FinishRising();
        var toast = TakeToast();
        (toast.Active, toast.Position) = (true, Vector2.Zero);
        toast.SetHideCallback(CompleteSimpleMessage);
        toast.SetMessage(message);
        toast.BringToFront();

        // The toasts stand on one foot; one of several lines needs more than the usual step.
        var rise = new Vector2(0, Math.Max(simpleMessageHeight, toast.PillHeight + 8));
        simpleMessageTweeners.AddRange(
            currentSimpleMessages.Select(older => older.MoveBy(rise, simpleMessageUpDuration)));
        // Listed before it is placed, so that a toast which has to go at once is taken away rather than left behind
        // for good.
        currentSimpleMessages.Add(toast);
        toast.FollowFoot();
    }

    /// <summary>
    /// How far down the screen a toast of this height ends, and the highest that its top may rise to: under the dialog
    /// in front where there is free room for one, else inside its foot; on the main screen, in the fight over the
    /// guide bar, the skill bar or an open panel, clear of the other passing notices. So a toast never straddles a
    /// frame, lies among a bar's labels or hides another notice.
    /// </summary>
    internal (float Foot, float Ceiling) ToastPlace(float height)
    {
        var hud = UIManager.Existing is { IsShown: true } shown ? shown : null;
        if (FrontFrame() is { } frame)
        {
            // Under the dialog the bars lie dimmed and can't be pressed, while its own buttons and links are what
            // the player reads next: so a toast goes over the bars rather than into the dialog's foot, unless even
            // the screen has no room left under it for the toast itself.
            var bottom = Screen.Height / 2 - frame.WorldCorners.Min.Y;
            var floor = hud is null ? Screen.Height : Screen.Height / 2 - hud.UnderDialogFloor();
            return bottom + 2 * Theme.Gap + height <= Math.Max(floor, Screen.Height - Theme.Gap)
                ? (bottom + Theme.Gap + height, bottom)
                : (bottom - frame.Padding.Bottom, float.MinValue);
        }

        if (hud is null)
            return (usualToastFoot, float.MinValue);

        // Every toast of the stack goes by the usual step, so that they keep one foot whatever their heights.
        noticeCovers.Clear();
        GetCurrentPopup<PopupLevelup>()?.AddShown(noticeCovers);
        battleScoreChange.AddShown(noticeCovers);
        return hud.ToastFoot(simpleMessageHeight, height, noticeCovers);
    }

    /// <summary>
    /// How far in from each side a toast stands whose pill spans these heights from the top: on the main screen with
    /// no dialog in front, between the side columns' buttons, or on the guide bar (see
    /// <see cref="UIManager.ToastInset"/> for <paramref name="wide"/>).
    /// </summary>
    internal (float Left, float Right) ToastInset(float top, float bottom, float usual, ref bool wide) =>
        FrontFrame() is null && UIManager.Existing is { IsShown: true } hud
            ? hud.ToastInset(top, bottom, usual, ref wide)
            : (usual, usual);

    /// <summary>The window of the dialog in front, if one is open.</summary>
    DialogFrame? FrontFrame()
    {
        if (messageObj.IsShown)
            return messageObj.Find<DialogFrame>();

        foreach (var popup in currentPopups)
        {
            if (popup is { isPassing: false, IsShown: true } && popup.Find<DialogFrame>() is { } frame)
                return frame;
        }

        return null;
    }

    public void CompleteSimpleMessages()
    {
        waitingToasts.Clear();
        FinishRising();
        Array.ForEach([.. currentSimpleMessages], CompleteSimpleMessage);
    }

    public void CompleteSimpleMessage(SimpleMessage message)
    {
        message.CancelHide();
        if (currentSimpleMessages.Remove(message))
            simpleMessagePool.Add(message.Hidden());
        if (currentSimpleMessages.Count == 0 && waitingToasts is [var next, ..])
        {
            waitingToasts.RemoveAt(0);
            SimpleMessage(next);
        }
    }

    SimpleMessage TakeToast()
    {
        if (currentSimpleMessages.Count >= simpleMessageMaxCount)
            CompleteSimpleMessage(currentSimpleMessages[0]);

        if (simpleMessagePool is not [var free, ..])
            return simpleMessageParent.Add(new SimpleMessage());

        simpleMessagePool.RemoveAt(0);
        return free;
    }

    void FinishRising()
    {
        simpleMessageTweeners.ForEach(tween => tween.Complete());
        simpleMessageTweeners.Clear();
    }
}
