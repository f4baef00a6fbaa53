namespace Everwick.Game;

/// <summary>
/// A moment of game time that its owner asks about each step. Unlike a frame task, setting it allocates nothing.
/// </summary>
struct Alarm
{
    // Sums of step lengths and single-precision durations never meet exactly.
    public const float Slack = 1e-5f;

    double due;

    public bool IsSet { get; private set; }

    public readonly float Remaining => IsSet ? (float)Math.Max(0, due - Time.Now) : 0;

    public void Set(float seconds) => (due, IsSet) = (Time.Now + seconds - Slack, true);

    public void Stop() => IsSet = false;

    /// <summary>True once, when its time has come.</summary>
    public bool Rings()
    {
        if (!IsSet || Time.Now < due)
            return false;

        IsSet = false;
        return true;
    }
}
