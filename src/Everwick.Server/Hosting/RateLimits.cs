using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Everwick.Server;

/// <summary>
/// The service's rate limits, by name, for any endpoint to require. A caller is its address, which is the one that
/// the connection comes from, loopback included, unless it comes through a proxy that the operator names. A refused
/// request is answered "429" with a "Retry-After".
/// </summary>
public static class RateLimits
{
    /// <summary>Logins and renewals, per address: a burst of 60, then one a second.</summary>
    public const string SignIn = "sign-in";

    /// <summary>What creates an account or an Everwick ID, per address: a burst of 30, then one in 3 s.</summary>
    public const string SignUp = "sign-up";

    /// <summary>Everything else, per session, or per address without one: a burst of 1,000, then 200 a second.</summary>
    public const string Player = "player";

    /// <summary>How many large bodies are read at once, whoever sends them.</summary>
    const int LargeBodiesAtOnce = 8;

    internal static void AddTo(IServiceCollection services) => services.AddRateLimiter(limiter =>
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.OnRejected = async (rejected, cancellation) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                rejected.HttpContext.Response.Headers.RetryAfter = $"{Math.Ceiling(wait.TotalSeconds)}";
            await rejected.HttpContext.Response.WriteAsJsonAsync(
                new { errorCode = "TooManyRequestsException", message = "Too many requests; try again later." },
                cancellation);
        };
        limiter.GlobalLimiter = new LargeBodyLimiter(LargeBodiesAtOnce, queued: 100_000);
        limiter.AddPolicy(SignIn, context => Bucket(AddressOf(context), burst: 60, TimeSpan.FromSeconds(1)));
        limiter.AddPolicy(SignUp, context => Bucket(AddressOf(context), burst: 30, TimeSpan.FromSeconds(3)));
        limiter.AddPolicy(Player, context => RateLimitPartition.GetTokenBucketLimiter(
            SessionOf(context) ?? AddressOf(context), _ => PlayerBucket));
    });

    static TokenBucketRateLimiterOptions PlayerBucket => new()
    {
        TokenLimit = 1000,
        TokensPerPeriod = 200,
        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        QueueLimit = 0,
    };

    /// <summary>Takes the caller's address from the proxies that the operator named, and from them alone.</summary>
    internal static void TrustProxies(WebApplication app, IReadOnlyList<IPAddress> proxies)
    {
        if (proxies.Count == 0)
            return;

        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        foreach (var proxy in proxies)
            forwarded.KnownProxies.Add(proxy);
        app.UseForwardedHeaders(forwarded);
    }

    static RateLimitPartition<string> Bucket(string caller, int burst, TimeSpan period) =>
        RateLimitPartition.GetTokenBucketLimiter(caller, _ => new()
        {
            TokenLimit = burst,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = period,
            QueueLimit = 0,
        });

    static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    static string? SessionOf(HttpContext context) =>
        context.Request.Headers.Authorization.ToString() is { Length: > 0 } authorization
            ? Tokens.Hash(authorization)
            : null;
}
