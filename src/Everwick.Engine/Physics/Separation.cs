using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Everwick.Engine;

/// <summary>
/// Pushes overlapping bodies apart pair by pair, in the order in which they appeared. A crowd gathers round the hero,
/// where most bodies touch a few dozen others and none of the rest, so the pairs are first sifted many at a time,
/// and only those that may touch are tried one by one. Both work on copies of where the bodies and their nodes stand,
/// laid out side by side, which are handed back once the pass is over.
/// </summary>
sealed class Separation
{
    /// <summary>
    /// The share of an overlap that one step removes. Less than all of it, so a crowd settles softly.
    /// </summary>
    const float Stiffness = 0.3f;

    /// <summary>
    /// The sifting lets through a little more than an exact test would, so that however its sums round, it never
    /// drops a pair that the exact test would part.
    /// </summary>
    const float SiftSlack = 1.0001f;

    float[] xs = [];
    float[] ys = [];
    float[] reaches = [];
    BodyKind[] kinds = [];
    bool[] moved = [];

    /// <summary>
    /// The limits that the crowd's bodies keep, once for each run of bodies that keep the same, and where each body's
    /// are (none below zero): a crowd keeps one or two, and a copy for each body would take room in the cache from what
    /// the pass reads most.
    /// </summary>
    readonly List<Bounds> limits = [];

    int[] limitOf = [];

    /// <summary>Where each body's node stands; bodies on one node share its place, at the first one's index.</summary>
    Vector2[] places = [];

    int[] placeOf = [];

    public void Part(Span<Body> bodies)
    {
        Copy(bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            for (var j = Sift(i, i + 1, bodies.Length); j < bodies.Length; j = Sift(i, j + 1, bodies.Length))
                Part(i, j);
        }

        for (var i = 0; i < bodies.Length; i++)
        {
            if (moved[i])
                bodies[i].Moved(new(xs[i], ys[i]), places[placeOf[i]]);
        }
    }

    /// <summary>The same pushes without the sifting or the copies: every pair of bodies is tried exactly.</summary>
    internal static void TryEveryPair(Span<Body> bodies)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            var one = bodies[i];
            foreach (var other in bodies[(i + 1)..])
                Part(one, other);
        }
    }

    static void Part(Body one, Body other)
    {
        var (apart, room) = (other.Centre - one.Centre, one.Reach + other.Reach);
        if (apart.LengthSquared() >= room * room)
            return;

        var distance = apart.Length();
        var shift = (distance > 0 ? apart / distance : Vector2.UnitX) * (room - distance) * Stiffness;
        one.Push(-shift * ShareOf(one.Kind, one.Reach, other.Kind, other.Reach));
        other.Push(shift * ShareOf(other.Kind, other.Reach, one.Kind, one.Reach));
    }

    /// <summary>The copies' twin of the pair above, sum for sum, so that both come out the same to the bit.</summary>
    void Part(int one, int other)
    {
        var (centre, otherCentre) = (new Vector2(xs[one], ys[one]), new Vector2(xs[other], ys[other]));
        var (apart, room) = (otherCentre - centre, reaches[one] + reaches[other]);
        if (apart.LengthSquared() >= room * room)
            return;

        var distance = apart.Length();
        var shift = (distance > 0 ? apart / distance : Vector2.UnitX) * (room - distance) * Stiffness;
        Push(one, centre, -shift * ShareOf(kinds[one], reaches[one], kinds[other], reaches[other]));
        Push(other, otherCentre, shift * ShareOf(kinds[other], reaches[other], kinds[one], reaches[one]));
    }

    /// <summary>What <see cref="Body.Push"/> does, on the copies.</summary>
    void Push(int body, Vector2 centre, Vector2 shift)
    {
        if (limitOf[body] >= 0)
        {
            var (min, max) = limits[limitOf[body]];
            shift = Vector2.Clamp(centre + shift, Vector2.Min(min, centre), Vector2.Max(max, centre)) - centre;
        }

        centre += shift;
        (xs[body], ys[body], moved[body]) = (centre.X, centre.Y, true);
        places[placeOf[body]] += shift;
    }

    /// <summary>How much of the parting is this body's to do. Of two dynamic ones, the smaller does more.</summary>
    static float ShareOf(BodyKind kind, float reach, BodyKind otherKind, float otherReach) =>
        kind == BodyKind.Solid ? 0 :
        otherKind == BodyKind.Solid ? 1 :
        otherReach * otherReach / (reach * reach + otherReach * otherReach);

    /// <returns>The first body from <paramref name="from"/> on that may touch body <paramref name="i"/>.</returns>
    int Sift(int i, int from, int count)
    {
        var (x, y, reach, j) = (xs[i], ys[i], reaches[i], from);
        ref var atXs = ref MemoryMarshal.GetArrayDataReference(xs);
        ref var atYs = ref MemoryMarshal.GetArrayDataReference(ys);
        ref var atReaches = ref MemoryMarshal.GetArrayDataReference(reaches);
        if (Vector256.IsHardwareAccelerated)
        {
            var (atX, atY, within) = (Vector256.Create(x), Vector256.Create(y), Vector256.Create(reach));
            var slack = Vector256.Create(SiftSlack);
            for (; j + Vector256<float>.Count <= count; j += Vector256<float>.Count)
            {
                var apartX = Vector256.LoadUnsafe(ref atXs, (nuint)j) - atX;
                var apartY = Vector256.LoadUnsafe(ref atYs, (nuint)j) - atY;
                var room = Vector256.LoadUnsafe(ref atReaches, (nuint)j) + within;
                var clear = Vector256.GreaterThanOrEqual(apartX * apartX + apartY * apartY, room * room * slack);
                var touching = ~clear.ExtractMostSignificantBits() & ((1u << Vector256<float>.Count) - 1);
                if (touching != 0)
                    return j + BitOperations.TrailingZeroCount(touching);
            }
        }

        for (; j < count; j++)
        {
            var (apartX, apartY, room) = (xs[j] - x, ys[j] - y, reaches[j] + reach);
            if (!(apartX * apartX + apartY * apartY >= room * room * SiftSlack))
                return j;
        }

        return count;
    }

    void Copy(Span<Body> bodies)
    {
        if (xs.Length < bodies.Length)
        {
            var size = Math.Max(bodies.Length, 2 * xs.Length);
            (xs, ys, reaches) = (new float[size], new float[size], new float[size]);
            (kinds, limitOf, moved, places, placeOf) =
                (new BodyKind[size], new int[size], new bool[size], new Vector2[size], new int[size]);
        }

        limits.Clear();
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            (xs[i], ys[i], reaches[i]) = (body.Centre.X, body.Centre.Y, body.Reach);
            (kinds[i], limitOf[i], moved[i]) = (body.Kind, LimitOf(body.Limits), false);
            body.CrowdIndex = i;
            body.LookForTwins();
            placeOf[i] = body.MayShareNode ? PlaceOf(body, bodies) : i;
            if (placeOf[i] == i)
                places[i] = body.Parent!.Position;
        }
    }

    /// <summary>Where the crowd's list of limits holds these: most bodies keep the same as the body before them.</summary>
    int LimitOf(Bounds? kept)
    {
        if (kept is not { } bounds)
            return -1;

        if (limits.Count == 0 || limits[^1] != bounds)
            limits.Add(bounds);

        return limits.Count - 1;
    }

    /// <summary>The index of the first body of the crowd on this body's node, which may be this one.</summary>
    int PlaceOf(Body body, Span<Body> bodies)
    {
        foreach (var sibling in body.Parent!.Children)
        {
            if (sibling is Body { CrowdIndex: var at } && at < body.CrowdIndex && bodies[at] == sibling)
                return placeOf[at];
        }

        return body.CrowdIndex;
    }
}
