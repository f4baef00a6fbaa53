/*
 * Reacts to the back and menu keys, to the application being paused, resumed or closed, and to the
 * player being idle. OnStep polls the keys each frame and counts idle time in the main scene.
 * Pausing saves, schedules notifications and disconnects the notification link; resuming checks
 * the session, cancels those notifications and starts a task that waits for the online time. Two
 * flags keep repeated pause or resume signals from doing the work twice.
 */
namespace Everwick.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Both limits are compared with the summed Time.Delta since the last input: at 300 sleep mode
    /// begins, and at 10 the character sleeps.
    /// </summary>
    public int sleepModeTime = 300;
    public int characterSleep = 10;

    /// <summary>
    /// Set from a resume until UpdateOnlineTime has finished, so further resumes in between are
    /// ignored.
    /// </summary>
    bool isCheckResume;
    bool isCheckPause;
    float checkSleepTime;

    public bool isCharacterSleep { get; private set; }

    public bool isSleepMode { get; private set; }

    /// <summary>The back key: closes whatever is on top, and with nothing left to close, asks to quit.</summary>
    public void OnEscapeKey()
    {
        if (PopupManager.Instance.ClosePopup())
            return;
        // The order decides what one key press closes: popups first, then the raid, then the
        // windows and drawers of the main screen. Each step returns, so a press closes one layer
        // at most.
        if (RaidUIManager.Existing is { } raid)
        {
            raid.ClckExit();
            return;
        }

        if (UIManager.Existing?.ClosePopup() == true)
            return;
        if (UIManager.Existing?.stageMission is { IsOpen: true } stageMissions)
        {
            stageMissions.CloseBox();
            return;
        }

        if (UIManager.Existing?.CloseDrawers() == true)
            return;

        // Outside a normal fight the key offers to leave the dungeon, and the question about
        // quitting isn't reached.
        if (UIManager.HasInstance && BattleManager.Existing is { type: not BattleManager.Type.Normal })
        {
            PopupManager.Instance.Open<PopupDungeonExit>();
            return;
        }

        Dialogs.Ask("Popup/SystemMsg/Game_Exit/Title", "Popup/SystemMsg/Game_Exit/Desc", World.Current.Quit);
    }

    protected override void OnStep()
    {
        if (Input.BackPressed)
            OnEscapeKey();

        // No resume follows the menu key, so it does the work of a pause without being one.
        if (Input.MenuPressed)
            PutAway();

        if (CustomSceneManager.Existing?.CurrentScene == CustomSceneManager.Scene.Main)
            CountIdleTime();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            CheckPause();
            return;
        }

        // Cleared at every resume, so the next pause does its work again.
        isCheckPause = false;
        CheckResume();
    }

    protected override void OnAppQuit()
    {
        // Saving comes first, so that nothing else that goes wrong on the way out can cost progress.
        BackendManager.Existing?.TransactionTable(false);
        // Follows the save, so that what the save couldn't send can be kept too.
        BackendManager.Existing?.KeepUnsent();
        if (TextManager.Instance.IsInit)
            LocalNotificationManager.Instance.ScheduleNoti();
    }

    static void PutAway()
    {
        // Before loading has finished there is no complete state to save, so the save is skipped.
        if (BackendManager.Instance.IsLoadComplete)
            BackendManager.Instance.TransactionTable(false);

        if (TextManager.Instance.IsInit)
            LocalNotificationManager.Instance.ScheduleNoti();
    }

    void CheckPause()
    {
        if (isCheckPause)
            return;

        isCheckPause = true;
        PutAway();
        BackendNotificationManager.Existing?.Disconnect();
    }

    void CheckResume()
    {
        if (isCheckResume)
            return;

        isCheckResume = true;
        if (CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main)
        {
            BackendManager.Instance.CheckAccessToken();
            BackendManager.Instance.CheckServerStatus();
            if (BackendManager.Instance.IsLoadComplete)
                BackendNotificationManager.Existing?.Connect();
        }

        // Takes back what PutAway scheduled, since those notifications are meant for a player who
        // is away.
        LocalNotificationManager.Instance.CancelAll();
        StartTask(UpdateOnlineTime());
    }

    IEnumerator<Wait> UpdateOnlineTime()
    {
        // Waits at least one frame, then until the online time is known. Until then the resume
        // stays marked as under way.
        do
            yield return Wait.EndOfFrame;
        while (!ACManager.Instance.isOnlineTime);

        isCheckResume = false;
        if (BattleManager.Existing is { type: BattleManager.Type.Normal }) DataManager.Instance.SetOnlineTime();
    }

    void CountIdleTime()
    {
        if (Input.AnyHeld)
        {
            WakeUp();
            return;
        }

        // With the default limits, 10 idle seconds put the character to sleep and 300 start sleep
        // mode, which resets the count. Both flags stay set until the next input, so neither step
        // repeats however long the player is away.
        checkSleepTime += Time.Delta;
        if (checkSleepTime > characterSleep && !isCharacterSleep)
        {
            isCharacterSleep = true;
            UIManager.Existing?.CharacterSleep();
        }

        if (checkSleepTime > sleepModeTime && !isSleepMode)
        {
            checkSleepTime = 0;
            isSleepMode = true;
            // The popup depends on the LOW_SPEC option, but isSleepMode is set either way. A popup
            // already open or pending isn't opened twice.
            if (OptionManager.Instance.Get(OptionManager.Type.LOW_SPEC)
                && !PopupManager.Instance.IsOpenOrPending<PopupSleepmode>())
                PopupManager.Instance.Open<PopupSleepmode>();
        }
    }

    /// <summary>
    /// Runs on every frame in which something is held, not only on the first one after a sleep, so
    /// it has to stay cheap and repeatable.
    /// </summary>
    void WakeUp()
    {
        isCharacterSleep = isSleepMode = false;
        checkSleepTime = 0;
        UIManager.Existing?.CharacterWakeup();
    }
}
