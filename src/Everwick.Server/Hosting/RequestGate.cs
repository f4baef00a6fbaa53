using Microsoft.AspNetCore.Http;

namespace Everwick.Server;

/// <summary>
/// Lets in only what the game sends: requests that bear the service's own header, which a page in a browser can't add
/// without the service's leave. The service inside a game also takes no request from a browser at all, and none
/// addressed to another host than its own loopback, which is how a page would reach it by a name of its own.
/// </summary>
sealed class RequestGate(bool isEmbedded)
{
    public async Task Admit(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var isForeign = !request.Headers.ContainsKey(Wire.ClientHeader)
            || (isEmbedded && (request.Headers.Origin.Count > 0 || !IsLoopback(request.Host.Host)));
        if (!isForeign)
        {
            await next(context);
            return;
        }

        context.Response.StatusCode = StatusCodes.Status403Forbidden;
        await context.Response.WriteAsJsonAsync(
            new { errorCode = "ForbiddenException", message = "Only the game may ask this service." });
    }

    static bool IsLoopback(string host) => host is "127.0.0.1" or "[::1]" or "::1" or "localhost";
}
