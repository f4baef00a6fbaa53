namespace Everwick;

/// <summary>Tells how many steps the wall clock has made due, and sleeps until the next.</summary>
sealed class StepPacer(TimeProvider clock)
{
    /// <summary>More than this after a hitch, and the game would fast-forward before the player's eyes.</summary>
    const int MostStepsAtOnce = 10;

    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / World.StepsPerSecond);
    static readonly TimeSpan SuspendGap = TimeSpan.FromSeconds(10);

    readonly long start = clock.GetTimestamp();
    DateTimeOffset lastSeen = clock.GetUtcNow();
    long stepsDone;

    /// <summary>The steps to run now, those to leave out, and whether the machine slept since the last call.</summary>
    public (int Steps, long Skipped, bool WasSuspended) TakeDueSteps()
    {
        // The calendar clock, since the stopwatch stands still during a suspend on some systems.
        var now = clock.GetUtcNow();
        var wasSuspended = now - lastSeen > SuspendGap;
        lastSeen = now;

        var due = (long)(clock.GetElapsedTime(start) / StepLength) - stepsDone;
        stepsDone += due;
        var steps = (int)Math.Min(due, MostStepsAtOnce);
        return (steps, due - steps, wasSuspended);
    }

    /// <summary>Sleeps until so many more steps are due.</summary>
    public void Sleep(int steps)
    {
        var left = StepLength * (stepsDone + steps) - clock.GetElapsedTime(start);
        if (left > TimeSpan.Zero)
            Thread.Sleep((int)Math.Ceiling(left.TotalMilliseconds));
    }
}
