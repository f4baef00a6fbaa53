namespace Everwick.Game;

/// <summary>A world's two event channels. A world without them reports nothing.</summary>
public sealed record EventSinks(IEventSink Analytics, IEventSink Attribution)
{
    public static EventSinks InFolder(string folder, TimeProvider clock) => new(
        new EventFile(Path.Combine(folder, "analytics.jsonl"), clock),
        new EventFile(Path.Combine(folder, "attribution.jsonl"), clock));
}
