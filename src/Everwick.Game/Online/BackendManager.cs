using Everwick.Backend;

namespace Everwick.Game;

/// <summary>The game's side of the service: the boot, the account, saving, and the online features.</summary>
public sealed partial class BackendManager : Singleton<BackendManager>
{
    /// <summary>Live was picked in the server choice, as opposed to being the default.</summary>
    public bool isLiveSelect;

    protected override bool OutlivesScene => true;

    static BackendClient Client => World.Current.Get<BackendClient>();

    /// <summary>Whether this world has a line to the service; a battle on its own has none.</summary>
    public bool IsOnline => World.Current.TryGet<BackendClient>() is not null;

    static IReadOnlyList<BackendCustom.ServerInfo> Servers => GameManager.Instance.serverType switch
    {
        GameManager.ServerType.Live => AppSettings.Current.LiveServers,
        GameManager.ServerType.Test => AppSettings.Current.TestServers,
        GameManager.ServerType.Dev => AppSettings.Current.DevServers,
        _ => [],
    };

    static bool IsLive => GameManager.Instance.serverType == GameManager.ServerType.Live;

    /// <summary>The entry of a numbered server. On Dev and Test everybody shares the Korean one.</summary>
    public BackendCustom.ServerInfo? GetServerInfo(int server) =>
        Servers.FirstOrDefault(info => IsLive ? info.server == server : info.locale == Locale.KOR);

    /// <summary>The server for a new player of this language; 0 unless exactly one takes them.</summary>
    public int GetServerIdx(Locale locale)
    {
        var candidates = Servers
            .Where(info => info.isLive && info.locale == locale)
            .Where(info => !IsLive || info.platform != BackendCustom.OSPlatform.iOS)
            .ToList();
        if (candidates.Count == 1)
            return candidates[0].server;

        Log.Debug($"{candidates.Count} servers take new players of the language {locale}");
        return 0;
    }

    /// <summary>
    /// Asks for the service's time; null means no answer. A world without a service goes by its own clock.
    /// </summary>
    public void GetServerTime(Action<DateTimeOffset?> answered)
    {
        if (World.Current.TryGet<BackendClient>() is { } client)
            client.AskTime(answered);
        else
            answered(World.Current.Clock.GetUtcNow());
    }

    /// <summary>Reports a failed call. The player sees nothing of this.</summary>
    public void FBLog(BackendResult result, string methodName) => AnalyticsManager.Instance.Log(
        "log_error_connect",
        ("idx", result.StatusCode),
        ("type", result.ErrorCode),
        ("message", result.Message),
        ("ref", methodName));

    /// <summary>Whether a call succeeded; one that did not is reported.</summary>
    bool Succeeded(BackendResult result, string methodName)
    {
        if (!result.IsSuccess)
            FBLog(result, methodName);
        return result.IsSuccess;
    }
}
