namespace Everwick.Engine;

/// <summary>The counters behind <see cref="Time"/>.</summary>
sealed class TimeState
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Time.RealDelta;

    public double Now { get; private set; }

    public long Frame { get; private set; }

    public double Skipped { get; set; }

    public double RealNow => (double)Frame / World.StepsPerSecond;

    /// <summary>
    /// The player's clock: the steps run and those that a hitch swallowed. A busy machine may run a second's steps
    /// late or not at all, as a new screen comes up, and by the steps alone a tap after a pause would seem in rhythm.
    /// </summary>
    public double PlayerNow => RealNow + Skipped;

    public void Advance()
    {
        Frame++;
        Delta = Time.RealDelta * Scale;
        Now += (double)Scale / World.StepsPerSecond;
    }
}
