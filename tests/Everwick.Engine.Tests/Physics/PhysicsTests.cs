/*
 * Checks how trigger areas report bodies and how overlapping bodies are pushed apart, by stepping
 * a real world and reading the outcome. BodyAt places circles of radius 0.4, each on a node of its
 * own, so a test moves a body through its Parent. Watched adds an area whose reports gather in
 * entered, in the order they come, and Step lets the world find them.
 */
namespace Everwick.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly World world = new();
    readonly List<Body> entered = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_area_reports_a_body_once_for_each_entry_and_never_inside_the_call_that_shows_it()
    {
        var body = BodyAt(0.5f, 0);
        // This body overlaps the area as well, but its layer 2 isn't in the mask 1, so it must
        // stay out of entered.
        BodyAt(0, 0.5f, layers: 2);
        var area = Watched(new(1) { Mask = 1 });
        Assert.Empty(entered);

        Step(3);
        Assert.Equal([body], entered);

        body.Parent!.Position = new(5, 0);
        Step();
        body.Parent.Position = Vector2.Zero;
        Step(3);
        Assert.Equal(2, entered.Count);

        (area.Active, area.Active) = (false, true);
        // Hiding and showing the area forgets who was inside, so the body that never moved counts
        // as a new entry.
        Step();
        Assert.Equal(3, entered.Count);
    }

    [Fact]
    public void A_fast_area_meets_what_lies_between_two_of_its_steps()
    {
        var (crossed, _) = (BodyAt(3, 0), BodyAt(3, 2));
        var area = Watched(new(0.1f));
        // One step at the origin gives the next one a path to sweep, from (0, 0) to (6, 0). The
        // body at (3, 0) lies on it, while the one at (3, 2) is farther away than both radii
        // together, 0.1 + 0.4.
        Step();
        area.Position = new(6, 0);
        Step(2);

        Assert.Equal([crossed], entered);
    }

    [Fact]
    public void A_box_follows_its_turn_and_scale()
    {
        var (above, _) = (BodyAt(0, 4.2f), BodyAt(1.5f, 0));
        // The turn sets the long side upright, doubled by the scale, so it meets the body whose
        // lower edge is at 3.8 and misses the one whose left edge is at 1.1. Unturned, it would
        // cover the latter. The negative scale must not lose the box.
        Watched(new(new Vector2(4, 1)) { Rotation = 90, Scale = new(2, -1) });
        Step();

        Assert.Equal([above], entered);
    }

    [Fact]
    public void An_area_hidden_by_its_listener_reports_no_more()
    {
        BodyAt(0, 0);
        BodyAt(0.2f, 0);
        var area = Watched(new(1));
        // Watched subscribed entered.Add first, so the first body is noted before the area hides,
        // and the second overlapping body must then go unreported.
        area.Entered += _ => area.Active = false;
        Step();

        Assert.Single(entered);
    }

    [Fact]
    public void A_crowd_is_reported_in_the_order_it_appeared_and_a_wide_turned_box_meets_its_far_ends()
    {
        // 17 and 40 share no factor, so the bodies take 40 different places in mixed order: x is
        // -10, -1.5, 7 and -4.5 for the first four. Reports sorted by place would fail.
        var crowd = Enumerable.Range(0, 40).Select(i => BodyAt(((i * 17) % 40 - 20) * 0.5f, i % 3 * 0.3f)).ToList();
        Watched(new(new Vector2(1, 30)) { Rotation = 90 });
        Step();

        Assert.Equal(crowd, entered);
    }

    [Fact]
    public void Bodies_that_come_and_go_or_cross_the_crowd_are_met_where_they_now_stand()
    {
        var crowd = Enumerable.Range(0, 30).Select(i => BodyAt(i, 0)).ToList();
        Watched(new(0.2f) { Position = new(-10, 5) });
        Step();

        (crowd[3].Active, crowd[3].Parent!.Position) = (false, new(-10, 5));
        crowd[20].Parent!.Position = new(-10, 5.1f);
        Step();
        // Shown again before the newcomer is made, so it is reported before it, though both enter
        // in the same step.
        crowd[3].Active = true;
        var newcomer = BodyAt(-10, 4.9f);
        Step();

        Assert.Equal([crowd[20], crowd[3], newcomer], entered);
    }

    [Fact]
    public void An_area_shown_after_steps_without_any_meets_the_bodies_where_they_now_stand()
    {
        var crowd = Enumerable.Range(0, 30).Select(i => BodyAt(i, 0)).ToList();
        var first = Watched(new(0.2f) { Position = new(-50, 50) });
        Step();
        first.Active = false;

        // While no area is shown, the crowd turns round, two walk off to one spot, one leaves and comes back there,
        // and a newcomer joins them.
        foreach (var (i, body) in crowd.Index())
            body.Parent!.Position = new(29 - i, 0);
        (crowd[7].Parent!.Position, crowd[22].Parent!.Position) = (new(-10, 0), new(-10, 0.1f));
        crowd[3].Active = false;
        Step(3);
        (crowd[3].Active, crowd[3].Parent!.Position) = (true, new(-10, -0.1f));
        var newcomer = BodyAt(-10, 0.05f);
        Step(3);
        // The four bodies are within reach, 0.2 + 0.4, of this spot. The third body comes after
        // the seventh and twenty-second because being shown again moved it to the end of the
        // order.
        Watched(new(0.2f) { Position = new(-10, 0) });
        Step();

        Assert.Equal([crowd[7], crowd[22], crowd[3], newcomer], entered);
    }

    [Fact]
    public void Dynamic_bodies_part_and_give_way_to_solid_ones_while_ghosts_stay()
    {
        var (one, other) = (BodyAt(0, 0, BodyKind.Dynamic).Parent!, BodyAt(0, 0, BodyKind.Dynamic).Parent!);
        var (solid, pushed) = (BodyAt(9, 0, BodyKind.Solid).Parent!, BodyAt(9, 0.1f, BodyKind.Dynamic).Parent!);
        var ghost = BodyAt(9, 0.2f).Parent!;
        Step(40);

        Assert.Equal(0.8f, Vector2.Distance(one.Position, other.Position), 2);
        Assert.Equal(0.8f, pushed.Position.Y, 2);
        Assert.Equal((new Vector2(9, 0), new Vector2(9, 0.2f)), (solid.Position, ghost.Position));
    }

    [Fact]
    public void A_body_that_is_pushed_against_its_limits_slides_along_them()
    {
        BodyAt(0, 0.8f, BodyKind.Solid);
        var pushed = BodyAt(0.1f, 1, BodyKind.Dynamic);
        pushed.Limits = Bounds.Around(Vector2.Zero, new(5, 1));
        Step(80);

        Assert.Equal(1, pushed.Parent!.Position.Y, 4);
        // The limits hold y at 1, which is 0.2 above the solid body. The centres must be 0.8
        // apart, so x ends near the root of 0.64 - 0.04, about 0.775.
        Assert.InRange(pushed.Parent.Position.X, 0.7f, 0.8f);
    }

    Body BodyAt(float x, float y, BodyKind kind = BodyKind.Ghost, int layers = 1) =>
        world.Scene.Add(new Node { Position = new(x, y) }).Add(new Body(0.4f) { Kind = kind, Layers = layers });

    TriggerArea Watched(TriggerArea area)
    {
        // Subscribing before the area joins the scene means that a report made inside Add would be
        // caught too.
        area.Entered += entered.Add;
        return world.Scene.Add(area);
    }

    void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            world.Step();
    }
}
