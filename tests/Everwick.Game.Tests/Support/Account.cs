using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Game.Tests;

/// <summary>
/// A sandbox player at a place and time, whose saves are kept column by column as the service keeps them.
/// </summary>
public sealed class Account : Sandbox
{
    /// <param name="now">The start, as a wall-clock time of <paramref name="zone"/>.</param>
    public Account(string now = "2026-03-11 09:00:00", string zone = "UTC") : base(1, ClockAt(now, zone), [])
    {
        Hub.PlayerRecord.TimeZoneId = zone;
        ACManager.Instance.SetTimeZone();
    }

    /// <summary>What the service would hold, by table.</summary>
    public Dictionary<string, JsonObject> Rows { get; } = [];

    public double this[Chart.CostType type]
    {
        get => Hub.GetCurrentCost(type);
        set => Hub.CoinRecord.SetValue(type, value);
    }

    /// <summary>Starts the missions, as the battle scene does.</summary>
    public Account WithMissions()
    {
        MissionManager.Instance.Initialize();
        return this;
    }

    /// <summary>Publishes other rows for a game table, and restarts on them.</summary>
    public Account WithChart<TRow>(string chartName, params IEnumerable<TRow> rows)
    {
        var table = (Chart.Table<TRow>)Activator.CreateInstance(Chart.TableTypes[chartName])!;
        table.rows = [.. rows];
        Charts[chartName] = table;
        return Restart();
    }

    /// <summary>Moves on to a wall-clock time, as after a suspend.</summary>
    public Account At(string time)
    {
        Clock.SetUtcNow(Instant(time, Clock.LocalTimeZone));
        ACManager.Instance.StartGetOnlineTime();
        return this;
    }

    /// <summary>Writes what changed in a table, and returns the names of the columns that went out.</summary>
    public string[] Save(string tableName)
    {
        var param = Hub.Record<UserData>(tableName).GetParam();
        Rows.TryAdd(tableName, []);
        foreach (var (column, value) in param)
            Rows[tableName][column] = value?.DeepClone();
        return [.. param.Columns];
    }

    public Account SaveAll()
    {
        foreach (var tableName in User.TableName.All)
            Save(tableName);
        return this;
    }

    /// <summary>Saves everything, then loads it into a new world.</summary>
    public Account Restart()
    {
        SaveAll();
        ReplaceWorld();
        foreach (var (name, table) in Charts)
            Hub.AddChart(name, table);
        foreach (var (tableName, row) in Rows)
            Hub.LoadedUserData(tableName, row.ToJsonString(), 0);
        return this;
    }

    static FakeTimeProvider ClockAt(string now, string zoneId)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var clock = new FakeTimeProvider(Instant(now, zone));
        clock.SetLocalTimeZone(zone);
        return clock;
    }

    static DateTimeOffset Instant(string time, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeToUtc(time.ToDateTime(), zone);
}
