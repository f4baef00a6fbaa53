namespace Everwick.Game;

/// <summary>Reports what the player does as named events with text parameters.</summary>
public sealed partial class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>The currencies whose drops on the plain stage are worth an event.</summary>
    public readonly Chart.CostType[] expensiveType = [Chart.CostType.Gem];

    /// <summary>Whether the Dev and Test servers report too.</summary>
    public bool isDevRecord = true;

    public bool isDebugLog;

    public bool isInitialize => Sinks is not null;

    protected override bool OutlivesScene => true;

    static EventSinks? Sinks => World.Current.TryGet<EventSinks>();

    IEventSink? Analytics =>
        isInitialize && (isDevRecord || GameManager.Instance.serverType == GameManager.ServerType.Live)
            ? Sinks?.Analytics
            : null;

    /// <summary>The parameters of a payment: the currency, and the holding before and after.</summary>
    public static LogParam[] Payment(Chart.CostType type, double before, double used, double after) =>
    [
        ("used_type", DataManager.Instance.GetCostIdx(type)),
        ("former_quan", before), ("used_quan", used), ("keep_quan", after),
    ];

    /// <summary>Sends an "af_" event to the attribution channel.</summary>
    public static void Attribute(string eventName, params ReadOnlySpan<LogParam> values) =>
        Sinks?.Attribution.Write(eventName, values);

    /// <summary>Sends an event, with six parameters that describe the player in front of the given ones.</summary>
    public void Log(string eventName, params ReadOnlySpan<LogParam> parameters)
    {
        if (Analytics is not { } sink)
            return;

        var standard = StandardParameters();
        sink.Write(eventName, [.. standard, .. parameters]);
        if (isDebugLog)
            Engine.Log.Debug($"{eventName}\n{string.Join<LogParam>('\n', [.. parameters, .. standard])}");
    }

    /// <summary>Sends an event with no parameters at all.</summary>
    public void LogEvent(string eventName) => Analytics?.Write(eventName, []);

    public void SetUserId(string id)
    {
        Analytics?.UserId = id;
        Sinks?.Attribution.UserId = id;
    }

    static LogParam[] StandardParameters() =>
    [
        ("in_date", Util.GetInDate()),
        ("user_lv", DataManager.Instance.GetPlayerLevel()),
        ("char_lv", DataManager.Instance.GetStageIdx(BattleManager.Type.JobStage)),
        ("server", DataManager.Instance.CurrentServerName()),
        ("stage_lv", DataManager.Instance.GetMaxStageMissionComple() ?? ""),
        ("combat_power", StatusManager.Instance.BattleScore.Value.ToCurrencyString()),
    ];

    /// <summary>One parameter of an event; written as a pair, such as <c>("idx", stage)</c>.</summary>
    public readonly record struct LogParam(string key, string value)
    {
        public static implicit operator LogParam((string Key, string Value) pair) => new(pair.Key, pair.Value);

        public static implicit operator LogParam((string Key, int Value) pair) =>
            new(pair.Key, pair.Value.ToInvariant());

        public static implicit operator LogParam((string Key, double Value) pair) =>
            new(pair.Key, pair.Value.ToInvariant());

        public override string ToString() => $"{key} : {value}";
    }

    /// <summary>
    /// A grant in four lists with an entry for each reward: kind, holding before, amount, holding after.
    /// </summary>
    public sealed record RewardLog(string types, string before, string amount, string after)
    {
        public LogParam[] ToParams() =>
            [("reward_type", types), ("before_quan", before), ("reward_quan", amount), ("after_quan", after)];
    }
}
