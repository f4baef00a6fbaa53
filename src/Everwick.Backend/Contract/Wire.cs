using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Backend;

/// <summary>The limits, error texts and encodings that both ends of the wire agree on.</summary>
public static class Wire
{
    /// <summary>Room for a save of ten tables as large as a player needs, and then some.</summary>
    public const int MaxRequestBytes = 2 << 20;
    public const int MaxTablesPerSave = 10;

    /// <summary>Borne by every request of the game. A page in a browser can't add it of its own accord.</summary>
    public const string ClientHeader = "X-Everwick-Client";

    public const string Unauthorized = "BadUnauthorizedException";
    public const string SessionEnded = "bad refreshToken";
    public const string SessionExpired = "expired accessToken";
    public const string UnderMaintenance = "bad serverStatus: maintenance";

    /// <summary>Strict on purpose: a missing or null member makes a request malformed.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>ISO 8601 in UTC, to the millisecond. These texts sort as the instants do.</summary>
    public static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static DateTimeOffset ParseStamp(string stamp) =>
        DateTimeOffset.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
