namespace Everwick.Engine.Tests;

/// <summary>
/// Crowds that press round a solid body, as enemies round a beacon, stepped a few hundred times: parted as they are
/// now, and as they were when each push saw the ones before it.
/// </summary>
public sealed class CrowdTests : IDisposable
{
    const float Stiffness = 0.3f;
    const int Steps = 400;

    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Crowds as (bodies, how far each walks towards the middle in a step).</summary>
    public static TheoryData<int, float> Crowds => new()
    {
        { 60, 0.05f },
        { 200, 0.05f },
        { 1000, 0.05f },
        { 1000, 0 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_pressing_crowd_keeps_no_more_overlap_than_pushes_in_turn_left_and_never_turns_back(
        int count, float speed)
    {
        var separation = new Separation();
        var together = Press(count, speed, separation.Part);
        var inTurn = Press(count, speed, InTurn);

        Assert.True(together.Overlap <= inTurn.Overlap, $"{together.Overlap} of overlap against {inTurn.Overlap}");
        Assert.True(together.TurnedBack <= 0.005, $"{together.TurnedBack:P1} of the moving bodies turned back");

        // None is pushed into the solid body further than the old way let it, nor through it.
        Assert.InRange(together.IntoSolid, 0, Math.Max(inTurn.IntoSolid, 0.5));
    }

    [Fact]
    public void A_crowd_left_alone_comes_to_rest_where_it_is_without_drifting()
    {
        var (separation, bodies) = (new Separation(), Crowd(100, spread: 3));
        for (var step = 0; step < Steps; step++)
            Part(bodies, separation.Part);

        var before = bodies.Select(body => body.Parent!.Position).ToArray();
        for (var step = 0; step < 100; step++)
            Part(bodies, separation.Part);

        var moved = bodies.Select((body, i) => Vector2.Distance(body.Parent!.Position, before[i])).Max();
        Assert.InRange(moved, 0, 0.01f);
    }

    [Fact]
    public void The_same_crowd_in_any_order_is_parted_the_same_to_the_bit()
    {
        var (ordered, shuffled) = (Crowd(500), Crowd(500));
        new Random(3).Shuffle(shuffled);
        var (one, other) = (new Separation(), new Separation());
        for (var step = 0; step < 50; step++)
        {
            Part(ordered, one.Part);
            Part(shuffled, other.Part);
        }

        Assert.Equal(Places(ordered), Places(shuffled.OrderBy(body => body.Parent!.Name)));
    }

    /// <summary>How crowds were parted before: pair by pair in the order they came, each seeing the last.</summary>
    static void InTurn(Span<Body> bodies)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            for (var j = i + 1; j < bodies.Length; j++)
            {
                var (one, other) = (bodies[i], bodies[j]);
                var (apart, room) = (other.Centre - one.Centre, one.Reach + other.Reach);
                if (apart.LengthSquared() >= room * room)
                    continue;

                var distance = apart.Length();
                var shift = (distance > 0 ? apart / distance : Vector2.UnitX) * (room - distance) * Stiffness;
                one.Push(-shift * Share(one, other));
                other.Push(shift * Share(other, one));
            }
        }

        static float Share(Body body, Body other) =>
            body.Kind == BodyKind.Solid ? 0 : other.Kind == BodyKind.Solid ? 1 :
            other.Reach * other.Reach / (body.Reach * body.Reach + other.Reach * other.Reach);
    }

    /// <param name="Overlap">How far bodies overlap, summed over the pairs and averaged over bodies and steps.</param>
    /// <param name="TurnedBack">The share of moving bodies that the parting sent back the way it had sent them.</param>
    /// <param name="IntoSolid">The deepest that a body stood in the solid one, as a share of their reaches.</param>
    readonly record struct Outcome(double Overlap, double TurnedBack, double IntoSolid);

    delegate void Parting(Span<Body> bodies);

    /// <summary>Walks the crowd towards the solid body in the middle and parts it, measuring the second half.</summary>
    Outcome Press(int count, float speed, Parting part)
    {
        var bodies = Crowd(count);
        var middle = world.Scene.Add(new Node()).Add(new Body(0.6f) { Kind = BodyKind.Solid });
        Body[] all = [middle, .. bodies];
        var (overlap, turned, moving, intoSolid) = (0.0, 0, 0, 0.0);
        var last = new Vector2[count];
        for (var step = 0; step < Steps; step++)
        {
            foreach (var body in bodies)
            {
                var node = body.Parent!;
                var length = node.Position.Length();
                if (length > 0)
                    node.Position -= node.Position / length * Math.Min(speed, length);
            }

            var before = bodies.Select(body => body.Parent!.Position).ToArray();
            Part(all, part);
            if (step < Steps / 2)
                continue;

            for (var i = 0; i < count; i++)
            {
                var shift = bodies[i].Parent!.Position - before[i];
                if (shift.Length() > 0.002f && last[i].Length() > 0.002f)
                {
                    moving++;
                    if (Vector2.Dot(shift, last[i]) < -0.5f * shift.Length() * last[i].Length())
                        turned++;
                }

                last[i] = shift;
            }

            for (var i = 0; i < all.Length; i++)
            {
                for (var j = i + 1; j < all.Length; j++)
                {
                    var room = all[i].Reach + all[j].Reach;
                    var depth = room - Vector2.Distance(all[i].Centre, all[j].Centre);
                    if (depth > 0)
                        overlap += depth;
                    if (i == 0)
                        intoSolid = Math.Max(intoSolid, depth / room);
                }
            }
        }

        foreach (var body in all)
            body.Parent!.Destroy();

        return new(overlap / (Steps / 2) / count, moving == 0 ? 0 : (double)turned / moving, intoSolid);
    }

    /// <summary>Bodies of several sizes strewn over a patch of the field, each on a node named by its index.</summary>
    Body[] Crowd(int count, float spread = 1)
    {
        var random = new Random(count);
        return Enumerable.Range(0, count).Select(i =>
        {
            var place = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * new Vector2(8, 4)
                * spread;
            var node = world.Scene.Add(new Node { Name = $"{i:D4}", Position = place });
            return node.Add(new Body(0.4f + 0.3f * random.NextSingle()) { Kind = BodyKind.Dynamic });
        }).ToArray();
    }

    static void Part(Body[] bodies, Parting part)
    {
        foreach (var body in bodies)
            body.Measure();

        part(bodies);
    }

    static (int, int)[] Places(IEnumerable<Body> bodies) => bodies
        .Select(body => (BitConverter.SingleToInt32Bits(body.Parent!.Position.X),
            BitConverter.SingleToInt32Bits(body.Parent.Position.Y)))
        .ToArray();
}
