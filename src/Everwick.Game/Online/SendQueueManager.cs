using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// Keeps the connection to the service, and brings queued answers and live events onto the game's thread once a step.
/// </summary>
public sealed class SendQueueManager(BackendClient client) : Node
{
    public BackendClient Client => client;

    protected override void OnStep()
    {
        client.Queue.Poll();
        client.PollRealtime();
    }

    protected override void OnAppPause(bool paused) => client.Queue.IsPaused = paused;

    protected override void OnDestroyed() => client.Dispose();
}
