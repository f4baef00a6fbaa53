namespace Everwick.Server;

/// <summary>A bucket of tokens that refills steadily: a short burst is fine, a flood is not.</summary>
sealed class Allowance(double capacity, double perSecond, TimeProvider clock)
{
    readonly Lock gate = new();
    // Starts full: the first take tops it up to the capacity.
    double tokens = double.PositiveInfinity;
    long last = clock.GetTimestamp();

    public bool Take()
    {
        lock (gate)
        {
            var now = clock.GetTimestamp();
            tokens = Math.Min(capacity, tokens + (clock.GetElapsedTime(last, now).TotalSeconds * perSecond));
            last = now;
            if (tokens < 1)
                return false;

            tokens--;
            return true;
        }
    }
}
