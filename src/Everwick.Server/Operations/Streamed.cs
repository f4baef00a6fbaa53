using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// An answer that is written while it is read, so that a large one never lies in memory whole. It is sent as JSON
/// with the status 200, and a failure half-way through cuts the answer off.
/// </summary>
sealed class Streamed(Func<Utf8JsonWriter, Func<Task>, Task> write)
{
    /// <summary>How much is written before it goes out.</summary>
    const int Batch = 32 << 10;

    public async Task WriteAsync(Stream body, CancellationToken cancellation)
    {
        await using var json = new Utf8JsonWriter(body, new() { SkipValidation = true });
        await write(json, async () =>
        {
            if (json.BytesPending >= Batch)
                await json.FlushAsync(cancellation);
        });
        await json.FlushAsync(cancellation);
    }

    /// <summary>The same answer, which does something more once it is written or has failed.</summary>
    public Streamed Then(Action done) => new(async (json, flush) =>
    {
        try
        {
            await write(json, flush);
        }
        finally
        {
            done();
        }
    });
}
