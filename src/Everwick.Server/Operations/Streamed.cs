namespace Everwick.Server;

/// <summary>
/// An answer that is written while it is read, so that a large one never lies in memory whole. It is sent as JSON
/// with the status 200, and a failure half-way through cuts the answer off.
/// </summary>
sealed class Streamed(Func<Stream, CancellationToken, Task> write)
{
    public Task WriteAsync(Stream body, CancellationToken cancellation) => write(body, cancellation);

    /// <summary>The same answer, which does something more once it is written or has failed.</summary>
    public Streamed Then(Action done) => new(async (body, cancellation) =>
    {
        try
        {
            await write(body, cancellation);
        }
        finally
        {
            done();
        }
    });
}
