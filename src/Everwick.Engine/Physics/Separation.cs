using System.Numerics;
using System.Runtime.Intrinsics;

namespace Everwick.Engine;

/// <summary>
/// Pushes overlapping bodies apart pair by pair, in the order in which they appeared. A crowd gathers round the hero,
/// where most bodies touch a few dozen others and none of the rest, so the pairs are first sifted many at a time,
/// from copies of where the bodies stand, and only those that may touch are tried one by one.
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

    public void Part(Span<Body> bodies)
    {
        Copy(bodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            var one = bodies[i];
            for (var j = Sift(i, i + 1, bodies.Length); j < bodies.Length; j = Sift(i, j + 1, bodies.Length))
            {
                var other = bodies[j];
                if (!Part(one, other))
                    continue;

                (xs[i], ys[i]) = (one.Centre.X, one.Centre.Y);
                (xs[j], ys[j]) = (other.Centre.X, other.Centre.Y);
            }
        }
    }

    /// <summary>The same pushes without the sifting: every pair is tried exactly.</summary>
    internal static void TryEveryPair(Span<Body> bodies)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            var one = bodies[i];
            foreach (var other in bodies[(i + 1)..])
                Part(one, other);
        }
    }

    /// <returns>Whether the two overlapped and were pushed.</returns>
    static bool Part(Body one, Body other)
    {
        var (apart, room) = (other.Centre - one.Centre, one.Reach + other.Reach);
        if (apart.LengthSquared() >= room * room)
            return false;

        var distance = apart.Length();
        var shift = (distance > 0 ? apart / distance : Vector2.UnitX) * (room - distance) * Stiffness;
        one.Push(-shift * ShareOf(one, other));
        other.Push(shift * ShareOf(other, one));
        return true;
    }

    /// <summary>How much of the parting is this body's to do. Of two dynamic ones, the smaller does more.</summary>
    static float ShareOf(Body body, Body other) =>
        body.Kind == BodyKind.Solid ? 0 :
        other.Kind == BodyKind.Solid ? 1 :
        other.Reach * other.Reach / (body.Reach * body.Reach + other.Reach * other.Reach);

    /// <returns>The first body from <paramref name="from"/> on that may touch body <paramref name="i"/>.</returns>
    int Sift(int i, int from, int count)
    {
        var (x, y, reach, j) = (xs[i], ys[i], reaches[i], from);
        if (Vector256.IsHardwareAccelerated)
        {
            var (atX, atY, within) = (Vector256.Create(x), Vector256.Create(y), Vector256.Create(reach));
            var slack = Vector256.Create(SiftSlack);
            for (; j + Vector256<float>.Count <= count; j += Vector256<float>.Count)
            {
                var apartX = Vector256.LoadUnsafe(ref xs[0], (nuint)j) - atX;
                var apartY = Vector256.LoadUnsafe(ref ys[0], (nuint)j) - atY;
                var room = Vector256.LoadUnsafe(ref reaches[0], (nuint)j) + within;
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
        }

        for (var i = 0; i < bodies.Length; i++)
            (xs[i], ys[i], reaches[i]) = (bodies[i].Centre.X, bodies[i].Centre.Y, bodies[i].Reach);
    }
}
