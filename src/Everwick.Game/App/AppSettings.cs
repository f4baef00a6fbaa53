using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Game;

/// <summary>What the publisher configures in content/settings.json, and what the command line adds to it.</summary>
public sealed record AppSettings
{
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static AppSettings Shipped { get; } =
        JsonSerializer.Deserialize<AppSettings>(File.ReadAllBytes(ContentFolder.PathOf("settings.json")), Json)!;

    public static AppSettings Current => World.Current.TryGet<AppSettings>() ?? Shipped;

    /// <summary>None lets the title offer the choice.</summary>
    public GameManager.ServerType ServerType { get; init; } = GameManager.ServerType.Live;

    /// <summary>Starts as on a new device: without preferences or cached charts.</summary>
    public bool DeleteSave { get; init; }

    public AppLinks Links { get; init; } = new();

    public Promotion Promotion { get; init; } = new();

    /// <summary>Accounts that skip the server gate and stay off the leaderboards.</summary>
    public IReadOnlyList<string> WhiteIds { get; init; } = [];

    /// <summary>Charts that are downloaded at every start.</summary>
    public IReadOnlyList<string> ReloadCharts { get; init; } = [];

    public IReadOnlyList<BackendCustom.ServerInfo> LiveServers { get; init; } = [];

    public IReadOnlyList<BackendCustom.ServerInfo> TestServers { get; init; } = [];

    public IReadOnlyList<BackendCustom.ServerInfo> DevServers { get; init; } = [];
}
