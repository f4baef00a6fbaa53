using System.Text.Json;

namespace Everwick.Game;

/// <summary>
/// The notifications that wait for their time, kept in the preferences. Only a running game can show one: what fell
/// due while it was closed is dropped.
/// </summary>
public sealed class NotificationSchedule : Node
{
    List<Entry> pending = [];

    public IReadOnlyList<Entry> Pending => pending;

    static DateTime Now => World.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Returns an id that no other notification of this device has had.</summary>
    public int Post(string title, string text, DateTime dueUtc)
    {
        var id = Preferences.Current.GetInt(PrefsKey.NOTIFICATION_COUNT) + 1;
        Preferences.Current.SetInt(PrefsKey.NOTIFICATION_COUNT, id);
        Keep([.. pending, new(id, title, text, dueUtc)]);
        return id;
    }

    public bool IsScheduled(int id) => pending.Exists(entry => entry.Id == id);

    public void CancelAll() => Keep([]);

    protected override void OnCreate()
    {
        try
        {
            var stored = Preferences.Current.GetString(PrefsKey.NOTIFICATION_SCHEDULE, "[]");
            pending = JsonSerializer.Deserialize<List<Entry?>>(stored)?.OfType<Entry>().ToList() ?? [];
            pending.RemoveAll(entry => entry.DueUtc <= Now);
        }
        catch (JsonException error)
        {
            Log.Warning("The stored notifications could not be read", error);
        }
    }

    protected override void OnStep()
    {
        if (pending is not [var next, ..] || next.DueUtc > Now)
            return;

        Keep(pending[1..]);
        World.Current.TryGet<INotifier>()?.Show(next.Title, next.Text);
    }

    void Keep(List<Entry> entries)
    {
        pending = [.. entries.OrderBy(entry => entry.DueUtc)];
        Preferences.Current.SetString(PrefsKey.NOTIFICATION_SCHEDULE, JsonSerializer.Serialize(pending));
    }

    public sealed record Entry(int Id, string Title, string Text, DateTime DueUtc);
}
