namespace Everwick.Game;

/// <summary>Reminds a player who has turned away from the game, at the hours that the settings allow.</summary>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    const int nightTimeStart = 21;
    const int nightTimeEnd = 8;
    const int ServiceUtcOffset = 9;

    static readonly Noti[] notiDatas =
    [
        new("Noon", "Notification/Missions/Title", "Notification/Missions/Desc", hour: 12),
        new("Evening", "Notification/Dungeons/Title", "Notification/Dungeons/Desc", hour: 20),
    ];

    static readonly Noti offlineNoti = new("Offline", "Notification/Offline/Title", "Notification/Offline/Desc");

    public LocalNotificationManager() => Add(Schedule);

    public NotificationSchedule Schedule { get; } = new();

    protected override bool OutlivesScene => true;

    /// <summary>Whether it is night at that instant where this device stands.</summary>
    public static bool isNightTime(DateTime time) =>
        TimeZoneInfo.ConvertTimeFromUtc(time.ToUtc(), World.Current.Clock.LocalTimeZone).Hour
            is >= nightTimeStart or < nightTimeEnd;

    /// <summary>Schedules the next round of daily reminders, and one for when the offline reward is full.</summary>
    public void ScheduleNoti()
    {
        ScheduleDaily();
        if (DataManager.Existing?.GetTable<User.PeriodData>(User.TableName.PeriodData) is not { } period)
            return;

        var left = (int)DataManager.Instance.GetConstValue("OfflineReward_Gain_Max_Time") - period.GetOfflineDuration();
        if (left > 0)
            PostIfWanted(offlineNoti, TimeSpan.FromSeconds(left));
    }

    public void CancelAll() => Schedule.CancelAll();

    /// <summary>Whether this computer can show a reminder.</summary>
    public static bool CanRemind => World.Current.TryGet<INotifier>()?.MissingTool is null;

    /// <summary>Says why, when reminders are switched on where none can show: they would wait for nothing.</summary>
    public static void SayIfUndelivered(bool on)
    {
        if (on && !CanRemind)
            PopupManager.Instance.Toast("Popup/Option/Desc/Reminders_Off");
    }

    /// <summary>Posts a notice by its text keys, unless the last one of that id is still to come.</summary>
    public void SimpleNotification(string id, string title, string text, DateTime fireTime)
    {
        var key = PrefsKey.NOTIFICATION_IDS + id;
        if (TextManager.Existing is not { IsInit: true } || Schedule.IsScheduled(Preferences.Current.GetInt(key)))
            return;

        var (heading, body) = (TextManager.Get(title), TextManager.Get(text));
        Log.Debug($"SimpleNotification   {title} | {text} | {fireTime} | {heading} | {body}");
        Preferences.Current.SetInt(key, Schedule.Post(heading, body, fireTime.ToUtc()));
    }

    // A window in the background fights on and earns no offline reward, so it gets the daily reminders only.
    protected override void OnAppFocus(bool focused)
    {
        CancelAll();
        if (!focused)
            ScheduleDaily();
    }

    void ScheduleDaily()
    {
        var now = ACManager.Instance.utcNow.AddHours(ServiceUtcOffset);
        Log.Debug($"ScheduleNoti kstTime : {now}");
        foreach (var noti in notiDatas)
        {
            var wait = new TimeSpan(noti.hour, noti.min, noti.sec) - now.TimeOfDay;
            PostIfWanted(noti, wait < TimeSpan.Zero ? wait + TimeSpan.FromDays(1) : wait);
        }
    }

    void PostIfWanted(Noti noti, TimeSpan wait)
    {
        var fireTime = ACManager.Instance.utcNow + wait;
        var option = isNightTime(fireTime) ? OptionManager.Type.NIGHT_PUSH : OptionManager.Type.DAY_PUSH;
        if (OptionManager.Instance.Get(option))
            SimpleNotification(noti.id, noti.title, noti.text, fireTime);
    }

    /// <summary>A reminder's text keys and, for a daily one, its time of day in UTC+9.</summary>
    sealed record Noti(string id, string title, string text, int hour = 0, int min = 0, int sec = 0);
}
