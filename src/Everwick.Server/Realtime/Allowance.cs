namespace Everwick.Server;

/// <summary>A bucket of tokens that refills steadily: a short burst is fine, a flood is not.</summary>
sealed class Allowance(double capacity, double perSecond, TimeProvider clock)
{
    readonly Lock gate = new();
    // Starts full: the first take tops it up to the capacity.
    double tokens = double.PositiveInfinity;
    long last = clock.GetTimestamp();

    /// <summary>Whether it has refilled to its capacity, and so is as good as a new one.</summary>
    public bool IsFull
    {
        get
        {
            lock (gate)
            {
                Refill();
                return tokens >= capacity;
            }
        }
    }

    public bool Take()
    {
        lock (gate)
        {
            Refill();
            if (tokens < 1)
                return false;

            tokens--;
            return true;
        }
    }

    void Refill()
    {
        var now = clock.GetTimestamp();
        tokens = Math.Min(capacity, tokens + (clock.GetElapsedTime(last, now).TotalSeconds * perSecond));
        last = now;
    }
}
