namespace Everwick.Game;

/// <summary>
/// The game clock: the service's time in the player's zone, so that the device's date decides nothing.
/// </summary>
public sealed class ACManager : Singleton<ACManager>
{
    const float saveDuration = 60;
    const float checkSeconds = 1;
    const float RetrySeconds = 2;

    public readonly Wait wait1Sec = Yielders.Get(checkSeconds);

    FrameTask? checkDateTime;
    bool isGetOnlineTime;
    float saveTime = saveDuration;

    /// <summary>
    /// The wall-clock time in <see cref="zone"/>. It moves in whole seconds, and only while synchronised.
    /// </summary>
    public DateTime dateTime { get; private set; }

    public DateTime utcNow { get; private set; }

    public TimeZoneInfo zone { get; private set; } = TimeZoneInfo.Utc;

    /// <summary>The day of <see cref="dateTime"/> as records stamp it.</summary>
    public string today { get; private set; } = "";

    public bool isOnlineTime { get; private set; }

    /// <summary>Whole seconds counted since the game started.</summary>
    public long playTime { get; private set; }

    protected override bool OutlivesScene => true;

    /// <summary>Stops the clock and covers the screen until the service has told the time again.</summary>
    public void StartGetOnlineTime()
    {
        isOnlineTime = false;
        if (isGetOnlineTime)
            return;

        isGetOnlineTime = true;
        PopupManager.Instance.Loading(waitTime: 0);
        QueryOnlineTime();
    }

    /// <summary>Takes the service's answer: its time, or null when it could not be reached.</summary>
    public void OnResultOnlineTime(DateTimeOffset? result)
    {
        Log.Debug($"OnResultOnlineTime  {result.HasValue} || {result}");
        if (result is not { } time)
        {
            StartTask(RetryOnlineTime());
            return;
        }

        isGetOnlineTime = false;
        isOnlineTime = true;
        utcNow = time.UtcDateTime;
        SetTimeZone();
        Log.Debug($"{dateTime.ToAll()} | {dateTime.ToTick()}");

        UIManager.Existing?.UpdateAlertOfflineReward();
        PopupManager.Instance.UpdatePopup<PopupOfflineReward>();
        checkDateTime?.Stop();
        checkDateTime = StartTask(CheckDateTime());
        PopupManager.Instance.CloseLoading();
    }

    /// <summary>Shows the same instant in the zone that the player's record names.</summary>
    public void SetTimeZone()
    {
        if (DataManager.Existing is { } hub)
            zone = hub.GetTimeZoneInfo(hub.GetTimeZoneId());
        MoveTo(utcNow);
    }

    /// <summary>What the game clock shows at an instant.</summary>
    public DateTime ToGameTime(DateTime time) => TimeZoneInfo.ConvertTimeFromUtc(time.ToUtc(), zone).Unmarked();

    public void CheatDateTime(int min) => MoveTo(utcNow.AddMinutes(min));

    protected override void OnCreate()
    {
        base.OnCreate();
        zone = World.Current.Clock.LocalTimeZone;
        MoveTo(World.Current.Clock.GetUtcNow().UtcDateTime);
        QueryOnlineTime();
    }

    protected override void OnAppPause(bool paused)
    {
        isOnlineTime = false;
        if (!paused)
            StartGetOnlineTime();
    }

    void MoveTo(DateTime utc)
    {
        utcNow = utc;
        dateTime = ToGameTime(utc);
        if (!today.IsStampOf(dateTime))
            today = dateTime.ToDate();
    }

    void QueryOnlineTime() => BackendManager.Instance.GetServerTime(OnResultOnlineTime);

    IEnumerator<Wait> RetryOnlineTime()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        QueryOnlineTime();
    }

    IEnumerator<Wait> CheckDateTime()
    {
        Log.Debug($"CheckDateTime  {isOnlineTime}");
        var (elapsed, skipped) = (0.0, Time.Skipped);
        while (isOnlineTime)
        {
            yield return Yielders.EndOfFrame;

            // Counting steps alone, the clock would fall further behind with every hitch.
            elapsed += Time.RealDelta + (Time.Skipped - skipped);
            skipped = Time.Skipped;
            if (elapsed >= 1)
            {
                var seconds = (int)elapsed;
                elapsed -= seconds;
                MoveTo(utcNow.AddSeconds(seconds));
                playTime += seconds;
                DataManager.Existing?.AddPlayTime(seconds);
            }

            CountDownToAutoSave();
        }

        checkDateTime = null;
    }

    void CountDownToAutoSave()
    {
        if (CustomSceneManager.Existing?.CurrentScene != CustomSceneManager.Scene.Main)
            return;

        saveTime -= Time.RealDelta;
        if (saveTime > 0)
            return;

        DataManager.Instance.RefreshPublicProfile();
        BackendManager.Instance.TransactionTable(false);
        saveTime = (float)DataManager.Instance.GetConstValue("AutoSave_Time");
        if (saveTime <= 0)
            saveTime = saveDuration;
    }
}
