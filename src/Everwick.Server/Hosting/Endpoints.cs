/*
 * Binds the router's operations to POST routes under a realm, and answers HEAD on "/time" with the
 * service's clock. Map runs once while the routes are built; after that each POST goes through
 * Answer, which calls Attempt and writes what it returns. Attempt checks the request, finds
 * operation and realm, runs the operation and turns failures into a status with an error object,
 * so that Answer alone writes the body.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Everwick.Server;

/// <summary>The HTTP face of the service: requests in, JSON or an error out.</summary>
sealed class Endpoints(ServiceOptions options, Realms realms, ILogger logger)
{
    const string Bearer = "Bearer ";

    /// <summary>
    /// Keyed by the enum's member names with their exact case, so a realm spelled in another case
    /// is not found.
    /// </summary>
    static readonly Dictionary<string, Realm> RealmsByName = Enum.GetValues<Realm>().ToDictionary(realm => $"{realm}");

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var (operation, limit) in Router.All.Limits)
        {
            // The doubled braces leave "{realm}" as a route parameter, while the operation becomes
            // literal text. A literal segment outranks a parameter, so a listed operation takes
            // this route and its own limit, not the general one below.
            routes.MapPost($"/api/{{realm}}/{operation}", context => Answer(context, operation))
                .RequireRateLimiting(limit);
        }

        // Anything else is answered "404", under a player's limit too.
        routes.MapPost("/api/{realm}/{operation}", context => Answer(context, $"{context.GetRouteValue("operation")}"))
            .RequireRateLimiting(RateLimits.Player);
        routes.MapMethods("/time", [HttpMethods.Head], TellTime);
    }

    Task TellTime(HttpContext context)
    {
        // Set from the configured clock, since the server would otherwise fill in the system's
        // time.
        context.Response.GetTypedHeaders().Date = options.Clock.GetUtcNow();
        context.Response.Headers.CacheControl = "no-store";
        return Task.CompletedTask;
    }

    async Task Answer(HttpContext context, string operation)
    {
        var (status, answer) = await Attempt(context, operation);
        if (answer == Router.NoContent)
        {
            context.Response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }

        if (answer is Streamed streamed)
        {
            // The status stays at its default of 200, because Attempt pairs a streamed answer with
            // no other.
            context.Response.ContentType = "application/json";
            await streamed.WriteAsync(context.Response.Body, context.RequestAborted);
            return;
        }

        // Only a session is a record of the contract; every other answer spells its members as the wire does.
        var body = answer as byte[]
            ?? JsonSerializer.SerializeToUtf8Bytes(answer, answer is Session ? Wire.Json : null);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }

    async Task<(int Status, object Answer)> Attempt(HttpContext context, string name)
    {
        try
        {
            // A page in a browser can post only plain forms and texts to another site without asking it first.
            if (!context.Request.HasJsonContentType())
                throw new Refusal(415, "UnsupportedMediaTypeException", "A request is JSON.");

            var operation = Router.All.Find(name);
            if (!RealmsByName.TryGetValue((string)context.Request.RouteValues["realm"]!, out var realm)
                || !realms.IsOpen(realm))
                throw Refusal.NotFound("realm");

            var authorization = context.Request.Headers.Authorization.ToString();
            // "Bearer abc" gives "abc"; with any other scheme or no header the operation still
            // runs, with a null token.
            var token = authorization.StartsWith(Bearer, StringComparison.Ordinal)
                ? authorization[Bearer.Length..]
                : null;
            // Awaited inside the try, or a failure of the operation would escape the catches
            // below.
            return (StatusCodes.Status200OK, await operation(
                new(realms[realm], token, options), context.Request.Body, context.Request.ContentLength));
        }
        catch (Refusal refusal)
        {
            return Error(refusal.Status, refusal.ErrorCode, refusal.Message);
        }
        catch (BadHttpRequestException error)
        {
            // The exception brings its own status, such as 413 for a body over the server's limit.
            return Error(error.StatusCode, "BadRequestException", error.Message);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            // Once the client has gone, the filter lets the exception pass on instead. The details
            // go to the log, and the caller gets only a fixed text.
            logger.LogError(error, "{Path} failed", context.Request.Path);
            return Error(StatusCodes.Status500InternalServerError, "InternalServerError", "The service failed.");
        }

        static (int, object) Error(int status, string errorCode, string message) =>
            (status, new { errorCode, message });
    }
}
