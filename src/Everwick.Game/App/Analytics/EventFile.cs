using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>Keeps events on this computer, a line of JSON each. A full file replaces the one before it.</summary>
public sealed class EventFile(string path, TimeProvider clock) : IEventSink
{
    const long FullBytes = 4 << 20;

    public string UserId { get; set; } = "";

    public void Write(string eventName, ReadOnlySpan<AnalyticsManager.LogParam> parameters)
    {
        try
        {
            if (Append(eventName, parameters) > FullBytes)
                File.Move(path, path + ".old", overwrite: true);
        }
        // Events are sent in the middle of grants and purchases, which must not fail over a log.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The event {eventName} could not be written", error);
        }
    }

    long Append(string eventName, ReadOnlySpan<AnalyticsManager.LogParam> parameters)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        using (var json = new Utf8JsonWriter(file))
        {
            json.WriteStartObject();
            json.WriteString("time", Wire.Stamp(clock.GetUtcNow()));
            json.WriteString("user", UserId);
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        file.WriteByte((byte)'\n');
        return file.Length;
    }
}
