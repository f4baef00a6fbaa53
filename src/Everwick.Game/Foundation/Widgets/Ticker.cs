namespace Everwick.Game;

/// <summary>
/// Keeps a routine of its parent running while the parent is in view. A frame task ends when its node is hidden, so a
/// countdown in a column that an open panel crowds out would stand still from then on; this one begins it afresh each
/// time it is shown again, until the routine comes to its own end or is stopped.
/// </summary>
public sealed class Ticker : Node
{
    Func<IEnumerator<Wait>>? routine;
    FrameTask? task;

    /// <summary>Starts the routine now if shown, and again whenever it comes back into view.</summary>
    public void Run(Func<IEnumerator<Wait>> start)
    {
        routine = start;
        Begin();
    }

    public void Stop()
    {
        routine = null;
        task?.Stop();
    }

    protected override void OnShown() => Begin();

    void Begin()
    {
        task?.Stop();
        if (routine is { } start)
            task = StartTask(UntilDone(start));
    }

    IEnumerator<Wait> UntilDone(Func<IEnumerator<Wait>> start)
    {
        var running = start();
        while (running.MoveNext())
            yield return running.Current;

        // The routine may have handed its place to another one on its way out.
        if (ReferenceEquals(routine, start))
            routine = null;
    }
}
