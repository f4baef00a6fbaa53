namespace Everwick.Server;

/// <summary>
/// Runs sends one after another in the order they were queued, so that everybody who hears them hears the same
/// order. A send that fails fails alone; the next still goes.
/// </summary>
sealed class Sequencer
{
    readonly Lock gate = new();
    Task tail = Task.CompletedTask;

    /// <summary>Queues <paramref name="send"/> behind everything queued before it, and returns when it has run.</summary>
    public Task Then(Func<Task> send)
    {
        lock (gate)
            return tail = After(tail, send);
    }

    static async Task After(Task previous, Func<Task> send)
    {
        // Never on the caller's thread, which may be holding the store's lock.
        await Task.Yield();
        // Whoever queued the previous send hears of its failure; this one only has to wait for it.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await send().ConfigureAwait(false);
    }
}
