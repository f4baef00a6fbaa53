/*
 * Fills a limiter that lets two large bodies in at once and queues one more, then checks who
 * waits, who is refused and who passes. A lease must be disposed to free its place.
 */
using Microsoft.AspNetCore.Http;

namespace Everwick.Server.Tests;

public sealed class LargeBodyLimiterTests
{
    [Fact]
    public async Task Large_bodies_wait_for_one_another_while_every_other_request_goes_through()
    {
        using var limiter = new LargeBodyLimiter(atOnce: 2, queued: 1);
        // A body of unknown length counts as large, as does one of 1,048,576 bytes.
        var held = new[] { limiter.AttemptAcquire(Post(1 << 20)), limiter.AttemptAcquire(Post(null)) };
        Assert.All(held, lease => Assert.True(lease.IsAcquired));

        var waiting = limiter.AcquireAsync(Post(LargeBodyLimiter.LargeBody + 1));
        Assert.False(waiting.IsCompleted);
        // Both places and the queue's one are taken.
        Assert.False(limiter.AttemptAcquire(Post(1 << 20)).IsAcquired);
        // A body of exactly the limit is not large; one byte more is.
        Assert.True(limiter.AttemptAcquire(Post(LargeBodyLimiter.LargeBody)).IsAcquired);
        Assert.True(limiter.AttemptAcquire(Request("GET", null)).IsAcquired);

        held[0].Dispose();
        // The freed place goes to the waiter within Dispose itself.
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.True((await waiting).IsAcquired);
    }

    static HttpContext Post(long? length) => Request(HttpMethods.Post, length);

    static HttpContext Request(string method, long? length)
    {
        var context = new DefaultHttpContext();
        (context.Request.Method, context.Request.ContentLength) = (method, length);
        return context;
    }
}
