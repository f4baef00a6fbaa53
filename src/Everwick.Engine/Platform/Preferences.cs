using System.Globalization;
using System.Text.Json;

namespace Everwick.Engine;

/// <summary>Small local settings by key. The world writes them out at the end of any step that changed one.</summary>
public sealed class Preferences
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly Dictionary<string, string> values = [];
    readonly string? path;
    bool changed;

    /// <summary>Preferences that live in memory only.</summary>
    public Preferences()
    {
    }

    /// <summary>Preferences kept in a file. A damaged one is set aside, never written over.</summary>
    public Preferences(string path)
    {
        this.path = path;
        if (!File.Exists(path))
            return;

        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (JsonException)
        {
            File.Move(path, $"{path}.damaged-{Guid.NewGuid():N}");
        }
    }

    public static Preferences Current => World.Current.Preferences;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Replaces the file in one move, so that a crash leaves the old one or the new one.</summary>
    public void Save()
    {
        if (!changed || path is null)
            return;

        changed = false;
        try
        {
            var fresh = path + ".new";
            File.WriteAllBytes(fresh, JsonSerializer.SerializeToUtf8Bytes(values, Readable));
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(exception, "The preferences could not be saved");
        }
    }

    T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
