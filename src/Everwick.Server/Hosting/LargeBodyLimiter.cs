using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Everwick.Server;

/// <summary>
/// Reads only a few large bodies at once, whoever sends them, and lets every other request through. Built on one
/// limiter, it needs no timer: a partitioned one looks after its partitions ten times a second, even when idle.
/// </summary>
sealed class LargeBodyLimiter(int atOnce, int queued) : PartitionedRateLimiter<HttpContext>
{
    /// <summary>A body over this many bytes waits its turn, in the network's buffers, to be read.</summary>
    public const int LargeBody = 64 << 10;

    readonly ConcurrencyLimiter large = new(new() { PermitLimit = atOnce, QueueLimit = queued });
    readonly RateLimiter unlimited = RateLimitPartition.GetNoLimiter(0).Factory(0);

    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => For(resource).GetStatistics();

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount) =>
        For(resource).AttemptAcquire(permitCount);

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(
        HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        For(resource).AcquireAsync(permitCount, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            large.Dispose();
            unlimited.Dispose();
        }

        base.Dispose(disposing);
    }

    RateLimiter For(HttpContext context) =>
        context.Request.ContentLength is null or > LargeBody && context.Request.Method == HttpMethods.Post
            ? large
            : unlimited;
}
