/*
 * Holds Separation.Part to the result of Separation.TryEveryPair, the plain way of parting a
 * crowd. Each comparison builds two equal crowds from the same seed, parts one each way and
 * compares the node positions bit by bit. The world only carries the nodes and is never stepped,
 * so nothing but these calls moves the bodies. Bodies must be measured again before each pass,
 * because the pass before has moved their nodes.
 */
namespace Everwick.Engine.Tests;

public sealed class SeparationTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Crowds as (bodies, how far they spread, how many are large, how many kinds of limits hold them in turn, whether
    /// some nodes carry two bodies, which both push the one node).
    /// </summary>
    public static TheoryData<int, float, int, int, bool> Crowds => new()
    {
        { 1000, 12, 1, 1, false },
        { 600, 30, 0, 0, true },
        { 300, 0.5f, 2, 0, true },
        { 13, 1, 0, 1, false },
        { 400, 8, 1, 3, true },
    };

    /// <summary>
    /// The rows range from a loose crowd to 300 bodies crammed into 0.5 by 0.25, less than the
    /// width of one. A different order of pushes would round differently, so even that shows in the
    /// comparison.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void Sifting_the_pairs_moves_every_body_to_the_bit_as_trying_every_pair_does(
        int count, float spread, int large, int limitKinds, bool twins)
    {
        var (sifted, tried) =
            (Crowd(count, spread, large, limitKinds, twins), Crowd(count, spread, large, limitKinds, twins));
        var before = Places(sifted);
        PartBoth(sifted, tried, passes: 30);

        Assert.Equal(Places(tried), Places(sifted));
        // Guards against both ways agreeing merely because neither moved anything.
        Assert.NotEqual(before, Places(sifted));
    }

    /// <summary>
    /// Between steps most of the crowd walks a little, a few are thrown far, grow or shrink, some leave and others
    /// come, and now and then one leaves and comes back at the end of the crowd; some nodes carry two bodies.
    /// </summary>
    [Fact]
    public void A_crowd_that_walks_is_thrown_grows_leaves_and_comes_is_parted_as_trying_every_pair_does()
    {
        var (sifted, tried) = (Crowd(500, 14, 1, 1, true).ToList(), Crowd(500, 14, 1, 1, true).ToList());
        // One Separation serves all 120 steps, so whatever it keeps between steps has to survive
        // the changes to the crowd.
        var (dice, separation) = (new Random(5), new Separation());
        for (var step = 0; step < 120; step++)
        {
            // Both crowds get their own Random from one seed, so they draw the same numbers and
            // are disturbed alike.
            var seed = dice.Next();
            Disturb(sifted, new Random(seed));
            Disturb(tried, new Random(seed));
            Measure([.. sifted]);
            Measure([.. tried]);
            separation.Part(sifted.ToArray());
            Separation.TryEveryPair(tried.ToArray());
            Assert.Equal(Places([.. tried]), Places([.. sifted]));
        }

        void Disturb(List<Body> crowd, Random random)
        {
            foreach (var body in crowd)
            {
                var node = body.Parent!;
                var roll = random.NextSingle();
                // About 2 in 100 bodies are thrown up to 1.5 along each axis, 58 in 100 walk up to
                // 0.025 and the others stand still. A node with two bodies is visited once for
                // each.
                node.Position += roll < 0.02f ? new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 3 :
                    roll < 0.6f ? new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.05f :
                    Vector2.Zero;
                if (random.Next(200) == 0)
                    node.Scale *= random.Next(2) == 0 ? 1.3f : 0.7f;
            }

            // Leaving means only that the body is no longer handed to the separation; its node
            // stays in the scene.
            for (var left = random.Next(4); left > 0; left--)
                crowd.RemoveAt(random.Next(crowd.Count));

            if (random.Next(10) == 0)
            {
                // The body keeps its state but changes its index, so a result remembered by index
                // would now belong to another body.
                var comeback = crowd[random.Next(crowd.Count)];
                crowd.Remove(comeback);
                crowd.Add(comeback);
            }

            for (var come = random.Next(4); come > 0; come--)
                crowd.Add(At(new(random.NextSingle() * 4 - 2, random.NextSingle() * 2 - 1), 0.5f));
        }
    }

    [Fact]
    public void Bodies_that_only_touch_stay_where_they_are_and_those_on_one_spot_part()
    {
        // Neighbours stand exactly 1 apart, the sum of their radii, so a push for mere contact
        // would show. At has already measured them.
        var lattice = Enumerable.Range(0, 200).Select(i => At(new(i % 20, i / 20), 0.5f)).ToArray();
        var before = Places(lattice);
        new Separation().Part(lattice);
        Assert.Equal(before, Places(lattice));

        // Bodies on one spot have no direction between their centres, so both ways must choose the
        // same one to push along.
        var (sifted, tried) = (Pile(), Pile());
        PartBoth(sifted, tried, passes: 3);
        Assert.Equal(Places(tried), Places(sifted));
        Assert.NotEqual(sifted[0].Parent!.Position, sifted[1].Parent!.Position);
    }

    Body[] Pile() => Enumerable.Range(0, 40).Select(_ => At(new(2, 3), 0.4f)).ToArray();

    static void PartBoth(Body[] sifted, Body[] tried, int passes)
    {
        var separation = new Separation();
        for (var pass = 0; pass < passes; pass++)
        {
            Measure(sifted);
            Measure(tried);
            separation.Part(sifted);
            Separation.TryEveryPair(tried);
        }
    }

    Body[] Crowd(int count, float spread, int large, int limitKinds, bool twins)
    {
        // Seeded with the count, so two calls with the same arguments build equal crowds.
        var random = new Random(count);
        // The first kind of limits is as large as the area the bodies are strewn over. Each later
        // one is centred 1 further right and smaller: the second has half the size, the third a
        // third.
        var kinds = Enumerable.Range(1, limitKinds)
            .Select(kind => Bounds.Around(new(kind - 1, 0), new Vector2(spread / 2, spread / 4) / kind))
            .ToArray();
        var bodies = new Body[count];
        for (var i = 0; i < count; i++)
        {
            // A twin comes later in the crowd than the body whose node it shares, with others between them.
            if (twins && i % 10 == 7)
            {
                // The body 4 places earlier has an index ending in 3, so it exists and isn't a
                // twin itself. A twin is Dynamic even where that body is Solid, as with 3 and 7.
                // It isn't measured here, so the callers must do it.
                bodies[i] = bodies[i - 4].Parent!.Add(new Body(0.3f) { Kind = BodyKind.Dynamic, Limits = LimitsOf(i) });
                continue;
            }

            var place = new Vector2(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) / 2) * spread;
            // The number of large bodies holds for each run of 211: with large at 1 and 1000
            // bodies, those at 0, 211, 422, 633 and 844 get radius 3.
            var body = At(place, i % 211 < large ? 3 : 0.5f, i % 97 == 3 ? BodyKind.Solid : BodyKind.Dynamic);
            (body.Parent!.Scale, body.Limits) = (new(0.8f + random.NextSingle() * 0.4f), LimitsOf(i));
            bodies[i] = body;
        }

        return bodies;

        // Without limits kinds is empty, so the check must come before the remainder, which would
        // divide by zero.
        Bounds? LimitsOf(int body) => limitKinds == 0 ? null : kinds[body % limitKinds];
    }

    Body At(Vector2 place, float radius, BodyKind kind = BodyKind.Dynamic)
    {
        var body = world.Scene.Add(new Node { Position = place }).Add(new Body(radius) { Kind = kind });
        body.Measure();
        return body;
    }

    static void Measure(Body[] bodies)
    {
        foreach (var body in bodies)
            body.Measure();
    }

    /// <summary>Where each body's node stands, to the bit.</summary>
    static (int, int)[] Places(Body[] bodies) => bodies
        .Select(body => (BitConverter.SingleToInt32Bits(body.Parent!.Position.X),
            BitConverter.SingleToInt32Bits(body.Parent.Position.Y)))
        .ToArray();
}
