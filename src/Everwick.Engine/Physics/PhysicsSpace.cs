using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>A world's shown bodies and trigger areas. It comes into being with the first of them.</summary>
sealed class PhysicsSpace
{
    /// <summary>Beyond one newcomer in this many bodies, an insertion sort costs more than sorting afresh.</summary>
    const int NewcomerShare = 8;

    /// <summary>How many bodies ahead of the one measured are fetched, and how much of each and of its node.</summary>
    const int FetchAhead = 8;

    const int FetchedBytes = 256;

    readonly List<TriggerArea> sensing = [];
    readonly List<Body> crowd = [];
    readonly List<Body> sweep = [];
    readonly Separation separation = new();
    long shownCount, steps;

    public static PhysicsSpace? Existing => World.Current.TryGet<PhysicsSpace>();

    public static PhysicsSpace Current
    {
        get
        {
            if (Existing is null)
                World.Current.Set(new PhysicsSpace());

            return World.Current.Get<PhysicsSpace>();
        }
    }

    public List<Body> Bodies { get; } = [];

    public List<TriggerArea> Areas { get; } = [];

    internal long NextShownOrder() => ++shownCount;

    public void Step()
    {
        crowd.Clear();
        var widest = 0f;
        var bodies = CollectionsMarshal.AsSpan(Bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            // A crowd's bodies and their units lie all over the heap, and the step since the last measuring has
            // pushed them out of the cache: measuring would otherwise wait for each in turn.
            if (i + FetchAhead < bodies.Length)
            {
                var ahead = bodies[i + FetchAhead];
                StepLists.Fetch(ahead, FetchedBytes);
                StepLists.Fetch(ahead.Parent!, FetchedBytes);
            }

            var body = bodies[i];
            body.Measure();
            widest = Math.Max(widest, body.Reach);
            if (body.Kind != BodyKind.Ghost)
                crowd.Add(body);
        }

        separation.Part(CollectionsMarshal.AsSpan(crowd));

        // Only areas look at the order of left edges, and most steps have none: the order is put right when one comes.
        if (Areas.Count == 0)
            return;

        KeepInOrder();

        // Listeners show and hide areas.
        sensing.Clear();
        sensing.AddRange(Areas);
        var near = new Nearby(sweep, widest);
        foreach (var area in sensing)
        {
            try
            {
                if (area.IsShown)
                    area.Sense(near);
            }
            catch (Exception exception)
            {
                area.Active = false;
                Log.Error(exception, $"A listener of {area} failed");
            }
        }
    }

    /// <summary>
    /// Keeps the bodies also in order of their left edges, so that an area only looks at those whose stretch of the x
    /// axis overlaps its own. The order of the last sort is kept for those still shown: the crowd has moved a little
    /// since, which an insertion sort puts right in a pass or a few.
    /// </summary>
    void KeepInOrder()
    {
        var (stamp, kept) = (++steps, 0);
        var last = CollectionsMarshal.AsSpan(sweep);
        foreach (var body in last)
        {
            if (body.IsShown && body.SweptAt != stamp)
                (last[kept++], body.SweptAt) = (body, stamp);
        }

        sweep.RemoveRange(kept, sweep.Count - kept);
        foreach (var body in Bodies)
        {
            if (body.SweptAt == stamp)
                continue;

            body.SweptAt = stamp;
            sweep.Add(body);
        }

        // Many newcomers at once, as when a map begins, are sorted outright.
        var sorted = CollectionsMarshal.AsSpan(sweep);
        if (sorted.Length - kept > sorted.Length / NewcomerShare)
            sorted.Sort(static (one, other) => one.Left.CompareTo(other.Left));

        for (var i = 1; i < sorted.Length; i++)
        {
            var (body, j) = (sorted[i], i - 1);
            for (; j >= 0 && sorted[j].Left > body.Left; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = body;
        }
    }

    /// <summary>The shown bodies in order of their left edges, and the largest reach among them.</summary>
    internal readonly struct Nearby(List<Body> sorted, float widest)
    {
        /// <summary>Those whose stretch of the x axis may meet the one from <paramref name="left"/> to <paramref name="right"/>.</summary>
        public ReadOnlySpan<Body> Between(float left, float right)
        {
            var all = CollectionsMarshal.AsSpan(sorted);
            var (low, high) = (0, all.Length);
            var from = left - 2 * widest;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (all[middle].Left < from)
                    low = middle + 1;
                else
                    high = middle;
            }

            var end = low;
            while (end < all.Length && all[end].Left <= right)
                end++;

            return all[low..end];
        }
    }
}
