using System.Diagnostics.CodeAnalysis;

namespace Everwick.Server;

/// <summary>Answers a request with an error. Whatever the request had changed is rolled back.</summary>
sealed class Refusal(int status, string errorCode, string message) : Exception(message)
{
    public int Status => status;

    public string ErrorCode => errorCode;

    public static Refusal BadRequest(string message) => new(400, "BadParameterException", message);

    public static Refusal Unauthorized(string message) => new(401, Wire.Unauthorized, message);

    public static Refusal Forbidden(string message) => new(403, "ForbiddenException", message);

    public static Refusal NotFound(string what) => new(404, "NotFoundException", $"{what} not found");

    public static Refusal Conflict(string message) => new(409, "DuplicatedParameterException", message);

    public static Refusal TooLarge(string message) => new(413, "PayloadTooLargeException", message);

    /// <summary>Asks the caller to wait before trying again.</summary>
    public static Refusal TooMany(TimeSpan wait) => new(
        429, "TooManyRequestsException", $"Too many wrong passwords; try again in {Math.Ceiling(wait.TotalSeconds)}s.");

    /// <summary>Refuses the request as malformed unless it meets the condition.</summary>
    public static void Unless([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw BadRequest(message);
    }
}
