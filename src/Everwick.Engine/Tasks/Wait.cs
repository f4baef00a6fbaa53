namespace Everwick.Engine;

/// <summary>What a frame task yields: when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, FrameTask? task = null) => (Kind, Duration, Task) = (kind, duration, task);

    public static Wait NextFrame => default;

    /// <summary>
    /// Later in this step, after the step hooks and tweens; from there, the same point of the next step.
    /// </summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal FrameTask? Task { get; }

    /// <summary>Scaled seconds. Even 0 lasts until the next step.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Lets a task wait for another: <c>yield return StartTask(Other());</c></summary>
    public static implicit operator Wait(FrameTask task) => new(WaitKind.Task, task: task);
}

enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Task,
}
