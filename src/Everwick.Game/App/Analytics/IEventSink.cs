namespace Everwick.Game;

/// <summary>Where events about play end up.</summary>
public interface IEventSink
{
    /// <summary>The account that the following events belong to.</summary>
    string UserId { get; set; }

    void Write(string eventName, ReadOnlySpan<AnalyticsManager.LogParam> parameters);
}
