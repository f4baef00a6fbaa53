namespace Everwick.Tools;

/// <summary>Counts a game's events, and keeps the parameters of the latest of each name.</summary>
public sealed class EventLog : IEventSink
{
    readonly Dictionary<string, (int Count, AnalyticsManager.LogParam[] Parameters)> seen = [];

    public string UserId { get; set; } = "";

    public int Count(string eventName) => seen.GetValueOrDefault(eventName).Count;

    /// <summary>The parameters, in order, of the latest event of that name.</summary>
    public OrderedDictionary<string, string> Last(string eventName) =>
        new(seen[eventName].Parameters.Select(parameter => KeyValuePair.Create(parameter.key, parameter.value)));

    public void Write(string eventName, ReadOnlySpan<AnalyticsManager.LogParam> parameters) =>
        seen[eventName] = (Count(eventName) + 1, [.. parameters]);
}
