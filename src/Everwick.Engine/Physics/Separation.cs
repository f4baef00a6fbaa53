using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Everwick.Engine;

/// <summary>
/// Pushes overlapping bodies apart. Every push of a step is worked out from where the bodies stood when the step's
/// moving was over, and each body then takes the sum of its pushes at once, so that no push waits for the one before
/// it. The pairs that may touch are found by a sweep along the x axis, eight bodies at a time, on copies laid out side
/// by side in order of their left edges.
/// </summary>
sealed class Separation
{
    /// <summary>
    /// The share of an overlap that one step removes from two bodies alone. Less than all of it, so that a crowd
    /// settles softly.
    /// </summary>
    const float Stiffness = 0.4f;

    /// <summary>
    /// A body pressed by more others than this takes the sum of their pushes scaled down to this many: in full, the
    /// pushes of a thick crowd would throw it past them, and back again the next step.
    /// </summary>
    const float MostPushes = 14;

    const int Lanes = 8;

    /// <summary>Beyond one newcomer in this many bodies, an insertion sort costs more than sorting afresh.</summary>
    const int NewcomerShare = 8;

    /// <summary>The bodies in order of their left edges: each one's edge above its index in the crowd.</summary>
    ulong[] order = [];

    /// <summary>
    /// The order of the last step: a crowd moves a little between two, so that it is put right again in a pass or a
    /// few of an insertion sort, where sorting afresh would cost a sixth of the parting.
    /// </summary>
    Body[] lastOrder = [];

    int lastCount;

    bool[] placed = [];

    // Where each body stood, by its place in that order, with a lane's worth of bodies beyond the last that touch none.
    float[] xs = [];
    float[] ys = [];
    float[] reaches = [];
    float[] lefts = [];
    float[] rights = [];

    /// <summary>One for a solid body, none for a dynamic one: a solid one does none of a parting.</summary>
    float[] solid = [];

    /// <summary>The sum of each body's pushes, and how many bodies gave them, by its place in the order.</summary>
    float[] shiftXs = [];

    float[] shiftYs = [];

    float[] pushes = [];

    /// <summary>
    /// The limits that the crowd's bodies keep, once for each run of bodies that keep the same, and where each body's
    /// are (none below zero): a crowd keeps one or two.
    /// </summary>
    readonly List<Bounds> limits = [];

    int[] limitOf = [];

    /// <summary>Where each body's node stands; bodies on one node share its place, at the first one's index.</summary>
    Vector2[] places = [];

    int[] placeOf = [];

    public void Part(Span<Body> bodies)
    {
        Copy(bodies);
        for (var at = 0; at < bodies.Length; at++)
            Sweep(at);

        HandBack(bodies);
    }

    /// <summary>
    /// The same pushes without the sweep or the copies: every pair of bodies is tried, in order of their left edges,
    /// and each push is summed in the same order, so that both come out the same to the bit.
    /// </summary>
    internal static void TryEveryPair(Span<Body> bodies)
    {
        var sorted = bodies.ToArray().Index().OrderBy(body => body.Item.Left + 0f).ThenBy(body => body.Index)
            .Select(body => body.Item).ToArray();
        var (shiftXs, shiftYs, pushes) = (new float[sorted.Length], new float[sorted.Length], new float[sorted.Length]);
        for (var i = 0; i < sorted.Length; i++)
        {
            var one = sorted[i];
            for (var j = i + 1; j < sorted.Length; j++)
            {
                var other = sorted[j];
                var (apartX, apartY, room) =
                    (other.Centre.X - one.Centre.X, other.Centre.Y - one.Centre.Y, one.Reach + other.Reach);
                var lengthSquared = apartX * apartX + apartY * apartY;
                var (isSolid, otherSolid) = (one.Kind == BodyKind.Solid, other.Kind == BodyKind.Solid);
                if (!(other.Left < one.Right) || !(lengthSquared < room * room) || (isSolid && otherSolid))
                    continue;

                var distance = MathF.Sqrt(lengthSquared);
                var (alongX, alongY, length) = distance > 0 ? (apartX, apartY, distance) : (1f, 0f, 1f);
                var ownWeight = isSolid ? 0 : otherSolid ? 1 : other.Reach * other.Reach;
                var otherWeight = otherSolid ? 0 : isSolid ? 1 : one.Reach * one.Reach;
                var part = (room - distance) * Stiffness / (length * (ownWeight + otherWeight));
                var (shiftX, shiftY) = (alongX * part, alongY * part);
                (shiftXs[i], shiftYs[i], pushes[i]) =
                    (shiftXs[i] - shiftX * ownWeight, shiftYs[i] - shiftY * ownWeight, pushes[i] + 1);
                (shiftXs[j], shiftYs[j], pushes[j]) =
                    (shiftXs[j] + shiftX * otherWeight, shiftYs[j] + shiftY * otherWeight, pushes[j] + 1);
            }
        }

        for (var i = 0; i < sorted.Length; i++)
        {
            if (pushes[i] > 0)
                sorted[i].Push(Scaled(new(shiftXs[i], shiftYs[i]), pushes[i]));
        }
    }

    /// <summary>The sum of a body's pushes, scaled down where too many gave it.</summary>
    static Vector2 Scaled(Vector2 shift, float pushes) => pushes > MostPushes ? shift * (MostPushes / pushes) : shift;

    /// <summary>
    /// Parts the body at this place in the order of left edges from those after it whose stretch of the x axis begins
    /// within its own, a lane's worth at a time. Of two dynamic bodies the smaller does more; a solid one does none,
    /// so that one beside it does all.
    /// </summary>
    void Sweep(int at)
    {
        var (x, y, reach, right) = (xs[at], ys[at], reaches[at], rights[at]);

        // The bodies before this one have given it all their pushes: its own are added to theirs, one by one.
        var (ownX, ownY, ownPushes) = (shiftXs[at], shiftYs[at], pushes[at]);
        ref var atXs = ref MemoryMarshal.GetArrayDataReference(xs);
        ref var atYs = ref MemoryMarshal.GetArrayDataReference(ys);
        ref var atReaches = ref MemoryMarshal.GetArrayDataReference(reaches);
        ref var atLefts = ref MemoryMarshal.GetArrayDataReference(lefts);
        ref var atSolid = ref MemoryMarshal.GetArrayDataReference(solid);
        ref var atShiftXs = ref MemoryMarshal.GetArrayDataReference(shiftXs);
        ref var atShiftYs = ref MemoryMarshal.GetArrayDataReference(shiftYs);
        ref var atPushes = ref MemoryMarshal.GetArrayDataReference(pushes);
        var (atX, atY, within, until) =
            (Vector256.Create(x), Vector256.Create(y), Vector256.Create(reach), Vector256.Create(right));
        var (square, isSolid) = (Vector256.Create(reach * reach), Vector256.Create(solid[at]));
        Span<float> ownXs = stackalloc float[Lanes], ownYs = stackalloc float[Lanes];
        for (var j = at + 1; lefts[j] < right; j += Lanes)
        {
            var index = (nuint)j;
            var apartX = Vector256.LoadUnsafe(ref atXs, index) - atX;
            var apartY = Vector256.LoadUnsafe(ref atYs, index) - atY;
            var otherReach = Vector256.LoadUnsafe(ref atReaches, index);
            var otherSolid = Vector256.LoadUnsafe(ref atSolid, index);
            var room = otherReach + within;
            var lengthSquared = apartX * apartX + apartY * apartY;
            var touching = Vector256.LessThan(Vector256.LoadUnsafe(ref atLefts, index), until) &
                Vector256.LessThan(lengthSquared, room * room) &
                Vector256.LessThan(isSolid + otherSolid, Vector256.Create(2f));
            if (touching == Vector256<float>.Zero)
                continue;

            var distance = Vector256.Sqrt(lengthSquared);
            var away = Vector256.GreaterThan(distance, Vector256<float>.Zero);
            var alongX = Vector256.ConditionalSelect(away, apartX, Vector256<float>.One);
            var alongY = Vector256.ConditionalSelect(away, apartY, Vector256<float>.Zero);
            var length = Vector256.ConditionalSelect(away, distance, Vector256<float>.One);
            var (isSolidMask, otherSolidMask) = (Vector256.Equals(isSolid, Vector256<float>.One),
                Vector256.Equals(otherSolid, Vector256<float>.One));
            var ownWeight = Vector256.ConditionalSelect(isSolidMask, Vector256<float>.Zero,
                Vector256.ConditionalSelect(otherSolidMask, Vector256<float>.One, otherReach * otherReach));
            var otherWeight = Vector256.ConditionalSelect(otherSolidMask, Vector256<float>.Zero,
                Vector256.ConditionalSelect(isSolidMask, Vector256<float>.One, square));
            var part = (room - distance) * Stiffness / (length * (ownWeight + otherWeight));
            var (shiftX, shiftY) = (alongX * part, alongY * part);

            var theirX = Vector256.LoadUnsafe(ref atShiftXs, index);
            var theirY = Vector256.LoadUnsafe(ref atShiftYs, index);
            var theirPushes = Vector256.LoadUnsafe(ref atPushes, index);
            Vector256.ConditionalSelect(touching, theirX + shiftX * otherWeight, theirX)
                .StoreUnsafe(ref atShiftXs, index);
            Vector256.ConditionalSelect(touching, theirY + shiftY * otherWeight, theirY)
                .StoreUnsafe(ref atShiftYs, index);
            (theirPushes + (touching & Vector256<float>.One)).StoreUnsafe(ref atPushes, index);
            (shiftX * ownWeight).CopyTo(ownXs);
            (shiftY * ownWeight).CopyTo(ownYs);
            for (var lanes = touching.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
            {
                var lane = BitOperations.TrailingZeroCount(lanes);
                (ownX, ownY, ownPushes) = (ownX - ownXs[lane], ownY - ownYs[lane], ownPushes + 1);
            }
        }

        (shiftXs[at], shiftYs[at], pushes[at]) = (ownX, ownY, ownPushes);
    }

    void HandBack(Span<Body> bodies)
    {
        for (var at = 0; at < bodies.Length; at++)
        {
            if (pushes[at] == 0)
                continue;

            var crowdIndex = (int)(uint)order[at];
            var centre = new Vector2(xs[at], ys[at]);
            var shift = Scaled(new(shiftXs[at], shiftYs[at]), pushes[at]);
            if (limitOf[crowdIndex] >= 0)
            {
                var (min, max) = limits[limitOf[crowdIndex]];
                shift = Vector2.Clamp(centre + shift, Vector2.Min(min, centre), Vector2.Max(max, centre)) - centre;
            }

            places[placeOf[crowdIndex]] += shift;
            (xs[at], ys[at]) = ((centre + shift).X, (centre + shift).Y);
        }

        // Bodies on one node have all moved it before either hands it back.
        for (var at = 0; at < bodies.Length; at++)
        {
            if (pushes[at] == 0)
                continue;

            var crowdIndex = (int)(uint)order[at];
            bodies[crowdIndex].Moved(new(xs[at], ys[at]), places[placeOf[crowdIndex]]);
        }
    }

    void Copy(Span<Body> bodies)
    {
        var count = bodies.Length;
        if (xs.Length < count + Lanes)
        {
            var size = Math.Max(count, 2 * order.Length);
            (order, limitOf, places, placeOf) = (new ulong[size], new int[size], new Vector2[size], new int[size]);
            (placed, lastOrder) = (new bool[size], [.. lastOrder.AsSpan(0, lastCount), .. new Body[size - lastCount]]);
            (xs, ys, reaches, lefts, rights, solid) = (Padded(size), Padded(size), Padded(size), Padded(size),
                Padded(size), Padded(size));
            (shiftXs, shiftYs, pushes) = (Padded(size), Padded(size), Padded(size));
        }

        limits.Clear();
        for (var i = 0; i < count; i++)
        {
            var body = bodies[i];
            placed[i] = false;
            limitOf[i] = LimitOf(body.Limits);
            body.CrowdIndex = i;
            body.LookForTwins();
            placeOf[i] = body.MayShareNode ? PlaceOf(body, bodies) : i;
            if (placeOf[i] == i)
                places[i] = body.Parent!.Position;
        }

        Sort(bodies);
        for (var at = 0; at < count; at++)
        {
            var body = lastOrder[at] = bodies[(int)(uint)order[at]];
            (xs[at], ys[at], reaches[at]) = (body.Centre.X, body.Centre.Y, body.Reach);
            (lefts[at], rights[at], solid[at]) = (body.Left, body.Right, body.Kind == BodyKind.Solid ? 1 : 0);
        }

        // Beyond the last body, a lane's worth that begin further right than any body reaches.
        lefts.AsSpan(count, Lanes).Fill(float.PositiveInfinity);
        xs.AsSpan(count, Lanes).Fill(float.PositiveInfinity);
        shiftXs.AsSpan(0, count + Lanes).Clear();
        shiftYs.AsSpan(0, count + Lanes).Clear();
        pushes.AsSpan(0, count + Lanes).Clear();
        lastOrder.AsSpan(count, lastCount - Math.Min(lastCount, count)).Clear();
        lastCount = count;
    }

    /// <summary>
    /// Puts the crowd in order of left edges, beginning from the last step's order for those still in it. Every edge
    /// comes with its index in the crowd, so that there is one order for it whatever the order that the sort began in.
    /// </summary>
    void Sort(Span<Body> bodies)
    {
        var kept = 0;
        foreach (var body in lastOrder.AsSpan(0, lastCount))
        {
            if (body.CrowdIndex < bodies.Length && bodies[body.CrowdIndex] == body && !placed[body.CrowdIndex])
                (order[kept++], placed[body.CrowdIndex]) = (Key(body), true);
        }

        var count = kept;
        foreach (var body in bodies)
        {
            if (!placed[body.CrowdIndex])
                order[count++] = Key(body);
        }

        var sorted = order.AsSpan(0, count);
        if (count - kept > count / NewcomerShare)
        {
            sorted.Sort();
            return;
        }

        for (var i = 1; i < sorted.Length; i++)
        {
            var (key, j) = (sorted[i], i - 1);
            for (; j >= 0 && sorted[j] > key; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }

        static ulong Key(Body body) => (ulong)InOrder(body.Left + 0f) << 32 | (uint)body.CrowdIndex;
    }

    static float[] Padded(int size) => new float[Lanes + size];

    /// <summary>A left edge as a number that sorts as the edges do.</summary>
    static uint InOrder(float left)
    {
        var bits = BitConverter.SingleToUInt32Bits(left);
        return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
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
