namespace Everwick.Game;

/// <summary>
/// Keeps the stack of popups, holds back those that should wait, and owns the overlays above them all.
/// </summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    const string POPUP_PATH = "Prefabs/Popup/";

    readonly ObjectPooler<Popup> popupPooler = new(POPUP_PATH);

    /// <summary>The stack; index 0 is the top.</summary>
    readonly List<Popup> currentPopups = [];

    readonly List<Popup> waitPopups = [];
    readonly List<string> loadingLists = [];
    FrameTask? stillWait;

    public PopupManager()
    {
        Add(Layout());
        Add(TooltipLayout());
    }

    /// <summary>A popup is open, or about to be.</summary>
    public bool isOpen { get; private set; }

    protected override bool OutlivesScene => true;

    /// <summary>Opens a popup in the next step.</summary>
    /// <param name="callback">Fills it, after its own <see cref="Popup.Open()"/>.</param>
    /// <param name="isWait">
    /// Holds it back until no other popup is up. Such a popup comes by itself, not at a tap: unless it passes by
    /// itself, it waits for the player's hand to rest as well.
    /// </param>
    /// <param name="closeCallback">Runs once it has closed.</param>
    /// <param name="onTop">
    /// Opens it on top of whatever is up, though it comes by itself, as the end of a fight and its rewards do: it
    /// waits only for the player's hand to rest, and until then it is on its way, so what waits for the stack to empty
    /// comes after it.
    /// </param>
    public void Open<T>(Action<T>? callback = null, bool isWait = false, Action? closeCallback = null,
        bool onTop = false)
        where T : Popup, new()
    {
        var name = typeof(T).Name;
        World.Current.Templates.Register(POPUP_PATH + name, static () => new T());
        loadingLists.Add(name);
        isOpen |= !isWait;
        var load = popupPooler.GetASync(name, popupTransform, Vector2.One, Vector2.Zero, relativeLocal: true, popup =>
        {
            try
            {
                popup.IsUnbidden = (isWait || onTop) && !popup.isPassing;
                var waitsForOthers = loadingLists[0] != name || HasPopup();
                var waitsForHand = isWait && popup.IsUnbidden && !waitsForOthers && !Unbidden.IsHandStill;
                Arrive(popup, isWait && (waitsForOthers || waitsForHand), closeCallback);
                if (waitsForHand)
                {
                    // It is as good as open: what waits for the stack to empty comes after it.
                    isOpen = true;
                    WaitForStillHand();
                }
                callback?.Invoke((T)popup);
            }
            finally
            {
                loadingLists.Remove(name);
            }
        });
        StartTask(onTop ? OnceStill(load) : load);
    }

    static IEnumerator<Wait> OnceStill(IEnumerator<Wait> then)
    {
        while (!Unbidden.IsHandStill)
            yield return Wait.NextFrame;

        while (then.MoveNext())
            yield return then.Current;
    }

    public Popup? GetCurrentPopup() => HasPopup() ? currentPopups[0] : null;

    /// <summary>The topmost open popup of exactly this type.</summary>
    public T? GetCurrentPopup<T>() where T : Popup =>
        (T?)currentPopups.Find(static popup => popup.GetType() == typeof(T));

    /// <summary>Whether a popup of this type is open, waiting or on its way.</summary>
    public bool IsOpenOrPending<T>() where T : Popup =>
        GetCurrentPopup<T>() is not null || waitPopups.Exists(popup => popup is T)
            || loadingLists.Contains(typeof(T).Name);

    public bool HasPopup() => currentPopups.Count > 0;

    /// <summary>Whether a dialog or the message box is up, whose title a passing notice must not cover.</summary>
    public bool HasDialog() => messageObj.Active || currentPopups.Exists(static popup => !popup.isPassing);

    /// <summary>Whether something that the game brought up by itself is up or on its way: others wait for it.</summary>
    public bool HasUnbidden() =>
        currentPopups.Exists(static popup => popup.IsUnbidden) || waitPopups.Exists(static popup => popup.IsUnbidden)
            || ContentLockManager.Existing?.IsAnnouncing == true;

    public int GetPopupCount() => currentPopups.Sum(popup => popup.PopupCount());

    public void UpdatePopup<T>() where T : Popup
    {
        if (GetCurrentPopup<T>() is not null)
            currentPopups.FindAll(popup => popup.GetType() == typeof(T)).ForEach(popup => popup.UpdatePopup());
    }

    public void UpdateAllPopup() => Array.ForEach([.. currentPopups], popup => popup.UpdatePopup());

    public void UpdateCurrentPopup() => GetCurrentPopup()?.UpdatePopup();

    /// <summary>Called by a popup that has closed.</summary>
    public void CloseComplete(Popup popup)
    {
        if (!currentPopups.Remove(popup))
            return;

        Recycle(popup);
        if (!HasPopup() && !ShowNextWaiting())
        {
            isOpen = false;
            ContentLockManager.Existing?.CheckUnlockContents();
        }

        UIManager.Existing?.UpdateGuideMission();
    }

    /// <summary>The back key. False when there was nothing for it to close.</summary>
    public bool ClosePopup()
    {
        // The sleep screen only unlocks by a drag, so that a stray key leaves the game asleep.
        if (GetCurrentPopup() is PopupSleepmode)
            return true;

        if (loading1.Active || loading2.Active)
            (loading1.Active ? loading1 : loading2).ClickLoadingCancel();
        else if (messageObj.Active)
            messageObj.Close();
        else if (currentPopups.Find(static popup => !popup.isPassing) is { } top)
            // A banner that passes by itself isn't what the player means to close: the key goes to what is under it.
            // What came by itself stays until the player can have seen it, as it would for a tap on its close.
            BackUnlessUnseen(top);
        else
            return false;

        return true;
    }

    static void BackUnlessUnseen(Popup top)
    {
        var unseen = top.IsUnseen;
        Log.Debug(unseen
            ? $"Back key on {top.GetType().Name}, which came by itself: goes to nothing, it would put it away before it could be seen"
            : $"Back key on {top.GetType().Name}");
        if (!unseen)
            top.Back();
    }

    /// <summary>
    /// Takes the message box and the stack away at once, with no close handling. Waiting popups stay queued.
    /// </summary>
    public void CloseAll()
    {
        messageObj.Active = false;
        Popup[] closed = [.. currentPopups];
        currentPopups.Clear();
        Array.ForEach(closed, Recycle);
        isOpen &= waitPopups.Count > 0 || loadingLists.Count > 0;

        // Otherwise the queue, and everything that waits for it to empty, would stall until some other popup closed.
        if (waitPopups.Count > 0)
            StartTask(ResumeQueue());
    }

    /// <summary>Forgets the waiting popups, which were filled for an account that has left.</summary>
    public void ClearWaiting()
    {
        waitPopups.ForEach(Recycle);
        waitPopups.Clear();
        isOpen &= HasPopup() || loadingLists.Count > 0;
    }

    void Arrive(Popup popup, bool waits, Action? closeCallback)
    {
        if (waits)
        {
            waitPopups.Add(popup.Hidden());
            return;
        }

        if (popup.IsUnbidden)
            Unbidden.Mark(popup);

        if (closeCallback is null)
            popup.Open();
        else
            popup.Open(closeCallback);

        Push(popup);
    }

    bool ShowNextWaiting()
    {
        if (waitPopups is not [var next, ..])
            return false;

        if (next.IsUnbidden && !Unbidden.IsHandStill)
        {
            // Still waiting, so the queue isn't empty: nothing else that waits for it comes first.
            WaitForStillHand();
            return true;
        }

        if (next.IsUnbidden)
            Unbidden.Mark(next);

        waitPopups.RemoveAt(0);
        Push(next);
        next.Active = true;
        next.Open();
        return true;
    }

    void WaitForStillHand()
    {
        if (stillWait is not { IsRunning: true })
            stillWait = StartTask(ShowWaitingOnceStill());
    }

    IEnumerator<Wait> ShowWaitingOnceStill()
    {
        while (!Unbidden.IsHandStill || loadingLists.Count > 0)
            yield return Wait.NextFrame;

        // A dialog opened meanwhile shows the next waiting one when it closes. A banner that rose meanwhile would have
        // come after it, and gives way to it as to any dialog.
        if (HasDialog() || ShowNextWaiting() || HasPopup())
            yield break;

        isOpen = false;
        ContentLockManager.Existing?.CheckUnlockContents();
    }

    IEnumerator<Wait> ResumeQueue()
    {
        yield return Wait.NextFrame;
        if (!HasPopup() && loadingLists.Count == 0)
            ShowNextWaiting();
    }

    void Push(Popup popup)
    {
        // What opens while the game sleeps opens under the sleep screen.
        if (GetCurrentPopup() is PopupSleepmode sleep && popup != sleep)
        {
            currentPopups.Insert(1, popup);
            popup.BringToFront();
            sleep.BringToFront();
        }
        else
        {
            currentPopups.Insert(0, popup);
            popup.BringToFront();
        }

        isOpen = true;
    }

    void Recycle(Popup popup)
    {
        // The same popup opened later at the player's tap hasn't come by itself.
        popup.IsUnbidden = false;
        popupPooler.Put(popup.Hidden());
    }
}
