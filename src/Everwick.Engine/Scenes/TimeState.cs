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

    public void Advance()
    {
        Frame++;
        Delta = Time.RealDelta * Scale;
        Now += (double)Scale / World.StepsPerSecond;
    }
}
