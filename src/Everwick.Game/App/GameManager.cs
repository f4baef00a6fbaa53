using Microsoft.Extensions.Logging;

namespace Everwick.Game;

/// <summary>The application object: the chosen server, the auto-play switches, and the life cycle of the run.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const int KnightPartsMaxCount = 30;

    const float KillDelaySeconds = 5;

    // The console is a matter of code and not of a setting, so that no file edit can switch it on for Live.
    static readonly ServerSetting[] serverSettings =
    [
        new(ServerType.Dev, [LogLevel.Error], message: true, isCheat: true),
        new(ServerType.Test, [LogLevel.Error], simple: true, isCheat: true),
        new(ServerType.Live, [LogLevel.Error], report: true),
    ];

    /// <summary>Seconds that a summon result of each grade holds back the next one.</summary>
    public readonly float[] GachaRewardDelay = [0.03f, 0.03f, 0.06f, 0.2f, 0.45f, 0.8f];

    public float skillDistanceRate = 0.005f;
    public const float skillRangeRate = 1.5f;
    public int CurrentSelectRaidChapter;

    /// <summary>The attack buff has run out, which the battle-score toast may mention.</summary>
    public bool buffFinish;

    /// <summary>A server type is known, so the boot may start.</summary>
    public bool isConnectReady;

    ServerType chosenServer;
    bool isShowingLog;

    /// <summary>The one error report of this run has gone to the chat service.</summary>
    bool isReported;

    public enum ServerType
    {
        None = 0,
        Dev = 1,
        Test = 2,
        Live = 3,
    }

    public static AppLinks Links => AppSettings.Current.Links;

    public static string InstalledVersion { get; } = typeof(GameManager).Assembly.GetName().Version!.ToString(3);

    public bool deleteSave => AppSettings.Current.DeleteSave;

    public ServerType serverType
    {
        get => chosenServer;
        set
        {
            chosenServer = value;
            BackendManager.Instance.isLiveSelect = value == ServerType.Live;
            if (value != ServerType.Dev)
                ADManager.Instance.Initialize();
            isConnectReady = true;
        }
    }

    public bool IsCurrentServerCheat => CurrentSetting?.isCheat ?? false;

    public bool IsCurrentServerUnlock => CurrentSetting?.defaultUnlock ?? false;

    /// <summary>Whether the hero casts skills on its own. Switches itself off while that is locked.</summary>
    public bool isAuto
    {
        get => ReadSwitch(PrefsKey.AUTO_SKILL,
            DataManager.Instance.CheckUnlock(Chart.ContentsCategory.Auto, Chart.ContentsSubCategory.Main));
        set
        {
            DataManager.Instance.UpdateMissionCount(
                Chart.MissionType.Menu_Touch, 1, (int)Chart.MenuTouchType.AutoBattle, sum: true);
            Preferences.Current.SetInt(PrefsKey.AUTO_SKILL, value ? 1 : 0);
        }
    }

    /// <summary>Whether cleared stages lead on by themselves. Switches itself off when locked or out of time.</summary>
    public bool isAutoStageMove
    {
        get => ReadSwitch(PrefsKey.AUTO_STAGE_MOVE,
            DataManager.Instance.CheckUnlock(Chart.ContentsCategory.Stage, Chart.ContentsSubCategory.StageMoveAuto)
            && DataManager.Instance.RemainAutoStageMoveTime() != 0);
        set
        {
            Preferences.Current.SetInt(PrefsKey.AUTO_STAGE_MOVE, value ? 1 : 0);
            BattleManager.Existing?.CheckAutoStageMove();
            UIManager.Existing?.UpdateAutoStageMove();
        }
    }

    protected override bool OutlivesScene => true;

    ServerSetting? CurrentSetting => serverType == ServerType.None ? null : serverSettings[(int)serverType - 1];

    /// <summary>Opens a web or mail address outside the game. Anything else is refused.</summary>
    public static void OpenURL(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            World.Current.Get<IUrlOpener>().Open(uri);
        else
            Log.Warning($"\"{address}\" is not a web or mail address.");
    }

    public static void SendingBugReport()
    {
        var body = $"{TextManager.Get("Support/Mail/Opening")}\n\n\n\n________"
            + $"Device Model : {Device.Model}\n\nDevice OS : {Device.OperatingSystem}\n\n"
            + $"ErrorLog : {Preferences.Current.GetString(PrefsKey.ERROR_LOG)}\n\nPlayerData : \n\n________";
        var subject = TextManager.Get("Support/Mail/Subject");
        OpenURL(
            $"mailto:{Links.SupportMail}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public void DelayKillGame() => StartTask(KillGame());

    protected override void OnCreate()
    {
        base.OnCreate();
        if (deleteSave)
            Preferences.Current.DeleteAll();

        World.Current.LogHook = LogCallback;
        chosenServer = AppSettings.Current.ServerType;
        isConnectReady = chosenServer != ServerType.None;
        if (isConnectReady)
            ADManager.Instance.Initialize();
    }

    static bool ReadSwitch(string key, bool isAllowed)
    {
        var isOn = Preferences.Current.GetInt(key) == 1;
        if (isOn && !isAllowed)
            Preferences.Current.SetInt(key, 0);
        return isOn && isAllowed;
    }

    static IEnumerator<Wait> KillGame()
    {
        yield return Wait.Seconds(KillDelaySeconds);
        World.Current.Quit();
    }

    void LogCallback(string condition, Exception? exception, LogLevel kind)
    {
        // A fault in showing a fault must not be shown in turn.
        if (isShowingLog || CurrentSetting is not { } setting || !setting.logType.Contains(kind))
            return;

        isShowingLog = true;
        if (setting.report && !isReported && BackendChatManager.Existing is { } chat)
        {
            isReported = true;
            chat.ReportSelf("Error", $"{condition}\n{exception?.StackTrace}");
        }

        if (setting.simple)
            PopupManager.Existing?.SimpleMessage(RichText.Escape(condition));
        if (setting.message)
            PopupManager.Existing?.Message(RichText.Escape($"{condition}\n{exception?.Message}"));
        isShowingLog = false;
    }

    /// <summary>
    /// What a server type allows, and what becomes of its log lines: the first one reported, each one shown as a
    /// message box or a toast.
    /// </summary>
    public sealed record ServerSetting(
        ServerType server,
        LogLevel[] logType,
        bool report = false,
        bool message = false,
        bool simple = false,
        bool isCheat = false,
        bool defaultUnlock = false);
}
