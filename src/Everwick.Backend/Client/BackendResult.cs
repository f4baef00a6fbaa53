using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Backend;

/// <summary>What came of a request. Failure is a value here, never an exception.</summary>
public sealed record BackendResult(string StatusCode, string ErrorCode, string Message, string Body)
{
    static readonly JsonSerializerOptions Replies = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public bool IsSuccess => StatusCode.StartsWith('2');

    public bool IsAnswered => ErrorCode != nameof(NoAnswer);

    /// <summary>
    /// The service understood the request and said no, as opposed to not answering or being unable to.
    /// </summary>
    public bool IsRefusal => StatusCode is "400" or "404" or "409";

    /// <summary>The account has logged in somewhere else since.</summary>
    public bool IsSessionEnded => IsUnauthorized(Wire.SessionEnded);

    public bool IsMaintenance => IsUnauthorized(Wire.UnderMaintenance);

    internal bool IsSessionExpired => IsUnauthorized(Wire.SessionExpired);

    public static BackendResult NoAnswer(string message) => new("408", nameof(NoAnswer), message, "");

    /// <summary>Reads the body into a record whose members are spelled as in the reply.</summary>
    public T Read<T>() => JsonSerializer.Deserialize<T>(Body, Replies) ?? throw new JsonException("Empty reply.");

    public JsonElement ReadJson() => JsonElement.Parse(Body);

    /// <summary>Leaves out the body, which may hold tokens.</summary>
    public override string ToString() => $"{StatusCode} {ErrorCode} {Message}";

    bool IsUnauthorized(string reason) =>
        StatusCode == "401" && ErrorCode == Wire.Unauthorized && Message.Contains(reason);
}
