namespace Everwick.Game;

// Where and when the player plays: their time zone and server, and the notices that have paid them.
public sealed partial class DataManager
{
    static TimeZoneInfo DeviceZone => World.Current.Clock.LocalTimeZone;

    User.PlayerData? LoadedPlayer => GetTable<User.PlayerData>(User.TableName.Player);

    Chart.TimeZoneInfo[]? KnownZones => GetChart<Chart.TimeZoneTable>(Chart.TableName.TimeZone)?.rows;

    /// <summary>The id of a zone with the device's present offset, from the game's own table if that has one.</summary>
    public string GetSystemTimeZoneId()
    {
        var now = new DateTimeOffset(ACManager.Instance.utcNow.Ticks, TimeSpan.Zero);
        var offset = DeviceZone.GetUtcOffset(now);
        return KnownZones?.FirstOrDefault(zone => zone.Time == (int)offset.TotalSeconds)?.TimeZoneId
            ?? TimeZoneInfo.GetSystemTimeZones().FirstOrDefault(zone => zone.GetUtcOffset(now) == offset)?.Id
            ?? "";
    }

    public string GetTimeZoneId() => LoadedPlayer?.TimeZoneId ?? "";

    /// <summary>The zone of an id. One that this device doesn't know takes its offset from the game's table.</summary>
    public TimeZoneInfo GetTimeZoneInfo(string? timeZoneId)
    {
        if (string.IsNullOrEmpty(timeZoneId))
            return DeviceZone;

        if (TimeZoneInfo.TryFindSystemTimeZoneById(timeZoneId, out var zone) && zone.Id == timeZoneId)
            return zone;

        var seconds = KnownZones is { } known ? Array.Find(known, row => row.TimeZoneId == timeZoneId)?.Time : 0;
        return seconds is { } offset
            ? TimeZoneInfo.CreateCustomTimeZone(timeZoneId, TimeSpan.FromSeconds(offset), timeZoneId, timeZoneId)
            : DeviceZone;
    }

    /// <summary>The live server that the player belongs to; a negative number everywhere else.</summary>
    public int CurrentServer() => GameManager.Instance.serverType switch
    {
        GameManager.ServerType.Live => LoadedPlayer?.Server ?? 0,
        GameManager.ServerType.Test => -1,
        GameManager.ServerType.Dev => -2,
        _ => -3,
    };

    public string CurrentServerName() => GameManager.Instance.serverType switch
    {
        GameManager.ServerType.Dev => "DEV",
        GameManager.ServerType.Test => "TEST",
        GameManager.ServerType.Live when LoadedPlayer is { } player =>
            BackendManager.Instance.GetServerInfo(player.Server)?.serverName ?? "NONE",
        _ => "NONE",
    };

    public bool IsRewardedNotice(string inDate) => PeriodRecord.IsRewardedNotice(inDate);

    public void AddRewardNotice(string inDate) => PeriodRecord.AddRewardNotice(inDate);
}
