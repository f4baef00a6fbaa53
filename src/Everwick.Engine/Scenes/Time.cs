namespace Everwick.Engine;

/// <summary>The current world's stepped time. "Real" values ignore <see cref="Scale"/>.</summary>
public static class Time
{
    public const float RealDelta = 1f / World.StepsPerSecond;

    /// <summary>Seconds that this step lasts.</summary>
    public static float Delta => World.Current.Time.Delta;

    /// <summary>Scaled seconds since the world began.</summary>
    public static double Now => World.Current.Time.Now;

    public static double RealNow => World.Current.Time.RealNow;

    /// <summary>Real seconds so far that hitches swallowed, and for which no step was run.</summary>
    public static double Skipped => World.Current.Time.Skipped;

    public static long Frame => World.Current.Time.Frame;

    /// <summary>1 is full speed, 0.1 slow motion. Counts from the next step.</summary>
    public static float Scale
    {
        get => World.Current.Time.Scale;
        set => World.Current.Time.Scale = value;
    }
}
