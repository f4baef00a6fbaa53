/*
 * Steps an iterator and remembers what it yielded last. Advance runs it to its next wait and
 * records the frame and due time, which IsDue checks before the next Advance. Running ends when
 * the routine completes, throws or is stopped, or when the owner's hide count changes.
 */
namespace Everwick.Engine;

/// <summary>A routine that runs a little each step, for as long as its owner stays shown.</summary>
public sealed class FrameTask
{
    // Sums of step lengths and single-precision durations never meet exactly.
    const double Slack = 1e-5;

    internal static readonly FrameTask Finished = new(null, null);

    readonly Node? owner;
    readonly int hideCount;
    IEnumerator<Wait>? routine;
    Wait wait;
    long waitFrame;
    double dueTime;

    internal FrameTask(Node? owner, IEnumerator<Wait>? routine) =>
        (this.owner, this.routine, hideCount) = (owner, routine, owner?.HideCount ?? 0);

    public bool IsRunning => routine is not null && owner!.HideCount == hideCount;

    public void Stop() => routine = null;

    /// <summary>
    /// Order matters: the first two kinds are settled before the guard that holds the others to a
    /// later frame and out of the end-of-frame pass.
    /// </summary>
    internal bool IsDue(TimeState time, bool endOfFrame) => wait.Kind switch
    {
        WaitKind.EndOfFrame => endOfFrame,
        WaitKind.Task => !wait.Task!.IsRunning,
        _ when endOfFrame || time.Frame == waitFrame => false,
        WaitKind.Seconds => time.Now >= dueTime,
        WaitKind.RealSeconds => time.RealNow >= dueTime,
        _ => true,
    };

    internal void Advance(TimeState time)
    {
        try
        {
            // A yielded task that has already finished costs no step: the routine goes on at once.
            do
            {
                var running = routine!;
                if (!running.MoveNext())
                {
                    Stop();
                    return;
                }

                wait = running.Current;
            }
            while (IsRunning && wait.Task is { IsRunning: false });
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception, $"A task of {owner} failed");
        }

        waitFrame = time.Frame;
        dueTime = (wait.Kind == WaitKind.RealSeconds ? time.RealNow : time.Now) + wait.Duration - Slack;
    }
}
