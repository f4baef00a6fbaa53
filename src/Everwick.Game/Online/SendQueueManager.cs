using Everwick.Backend;

namespace Everwick.Game;

/// <summary>Brings the answers of queued requests onto the game's thread, once a step.</summary>
public sealed class SendQueueManager(RequestQueue queue) : Node
{
    protected override void OnStep() => queue.Poll();

    protected override void OnAppPause(bool paused) => queue.IsPaused = paused;
}
