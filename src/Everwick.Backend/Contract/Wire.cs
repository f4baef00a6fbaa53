using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Backend;

/// <summary>The limits, error texts and encodings that both ends of the wire agree on.</summary>
public static class Wire
{
    public const int MaxRequestBytes = 4 << 20;
    public const int MaxTablesPerSave = 10;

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
