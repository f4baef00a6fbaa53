namespace Everwick.Game;

// The box's way across the field: round the knight and the guide's hand, never over them.
partial class Fly
{
    readonly List<Bounds> obstacles = [];

    /// <summary>
    /// Where the box may settle near <paramref name="goal"/>, gliding there from where it is, without lying on the
    /// knight as it is drawn or on the guide's hand, on its way or at rest: a box on the knight's shoulder hides it, a
    /// tap there is taken for the box, and the hand is drawn over it. It settles aside, up or down as little as clears
    /// them, within <paramref name="area"/>; and where the straight way there would cross one of them, on the side of it
    /// that the box is on already, so that it goes round over several legs. No further draw, so the fight's luck is kept.
    /// </summary>
    Vector2 OffKnight(Vector2 goal, FlightArea area)
    {
        // The knight with the reach of its last swings, which stands still between two of them; where that leaves no
        // room, its body as drawn.
        if (UIManager.Existing is not { } hud)
            return goal;

        var (reach, body) = (EitherWay(hud.HeroReach), EitherWay(hud.HeroBody));
        var reached = OffAll(goal, area, reach);
        return reach is { } swept && (swept.Grown(Half).Contains(reached) || swept.Grown(Half).Contains(Middle))
            ? OffAll(goal, area, body)
            : reached;
    }

    /// <summary>
    /// The knight as drawn, and as drawn turned the other way, as it turns round at once: its cape would swing onto a
    /// box that rested clear of it.
    /// </summary>
    static Bounds? EitherWay(Bounds? drawn)
    {
        if (drawn is not { } seen || BattleManager.Existing?.GetPlayerCharacter() is not { } hero ||
            Camera.Main is not { } camera)
            return drawn;

        var feet = camera.WorldToCanvas(hero.skeletonAnimation.WorldPosition).X;
        return new(seen.Min with { X = Math.Min(seen.Min.X, 2 * feet - seen.Max.X) },
            seen.Max with { X = Math.Max(seen.Max.X, 2 * feet - seen.Min.X) });
    }

    /// <summary>Kept between the middle of the box at rest and what it keeps off: its glow with a gap.</summary>
    static Vector2 Half => new(BoxSize / 2 + Theme.Gap);

    Vector2 OffAll(Vector2 goal, FlightArea area, Bounds? knight)
    {
        obstacles.Clear();
        if (knight is { } body)
            obstacles.Add(body);
        GuideTooltipManager.Existing?.tooltip.AddShown(obstacles);

        var from = Middle;
        foreach (var obstacle in obstacles)
        {
            var grown = obstacle.Grown(Half);
            goal = Aside(goal, grown, area, from, obstacles);
            if (!Crosses(from, goal, grown))
                continue;

            // A box that the knight has walked up to leaves by the nearest way out, not past it.
            goal = grown.Contains(from) ? Aside(from, grown, area, null, obstacles) :
                OnSide(from, goal, grown, area, obstacles);
        }

        return goal;
    }

    /// <summary>
    /// For a goal inside <paramref name="grown"/>, the nearest of the four points beside it that the area holds, and
    /// that the box reaches from <paramref name="from"/> without crossing it if it can.
    /// </summary>
    static Vector2 Aside(Vector2 goal, Bounds grown, FlightArea area, Vector2? from, List<Bounds> all)
    {
        var (low, high) = (grown.Min, grown.Max);
        if (goal.X <= low.X || goal.X >= high.X || goal.Y <= low.Y || goal.Y >= high.Y)
            return goal;

        Span<Vector2> ways = [new(low.X, goal.Y), new(high.X, goal.Y), new(goal.X, low.Y), new(goal.X, high.Y)];
        var aside = Nearest(goal, ways, area, from, grown, all);
        return aside == goal && from is not null ? Nearest(goal, ways, area, null, grown, all) : aside;
    }

    /// <summary>
    /// The goal drawn back onto a side of <paramref name="grown"/> that <paramref name="from"/> is on, the nearest that
    /// the area holds: a straight glide within one side never crosses it. A box caught inside keeps its goal.
    /// </summary>
    static Vector2 OnSide(Vector2 from, Vector2 goal, Bounds grown, FlightArea area, List<Bounds> all)
    {
        var (low, high) = (grown.Min, grown.Max);
        Span<Vector2> ways = stackalloc Vector2[4];
        var count = 0;
        if (from.X <= low.X)
            ways[count++] = goal with { X = Math.Min(goal.X, low.X) };
        if (from.X >= high.X)
            ways[count++] = goal with { X = Math.Max(goal.X, high.X) };
        if (from.Y <= low.Y)
            ways[count++] = goal with { Y = Math.Min(goal.Y, low.Y) };
        if (from.Y >= high.Y)
            ways[count++] = goal with { Y = Math.Max(goal.Y, high.Y) };
        return Nearest(goal, ways[..count], area, from, grown, all);
    }

    /// <summary>
    /// The nearest to the goal of the ways, each drawn into the area, where the box rests off all that it keeps off,
    /// and that it reaches from <paramref name="from"/> without crossing <paramref name="grown"/>, where that is given;
    /// the goal itself when none does.
    /// </summary>
    static Vector2 Nearest(
        Vector2 goal, ReadOnlySpan<Vector2> ways, FlightArea area, Vector2? from, Bounds grown, List<Bounds> all)
    {
        var best = goal;
        var nearest = float.MaxValue;
        foreach (var way in ways)
        {
            var held = area.Nearest(way);
            var distance = Vector2.DistanceSquared(held, goal);
            if ((from is not { } start || !Crosses(start, held, grown)) && !LiesOnAny(held, all) && distance < nearest)
                (best, nearest) = (held, distance);
        }

        return best;
    }

    static bool LiesOnAny(Vector2 middle, List<Bounds> all)
    {
        foreach (var other in all)
        {
            if (other.Grown(Half - new Vector2(0.5f)).Contains(middle))
                return true;
        }

        return false;
    }

    /// <summary>Whether the straight way from one point to the other passes through the inside of the rectangle.</summary>
    static bool Crosses(Vector2 from, Vector2 to, Bounds grown)
    {
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step) = axis == 0 ? (from.X, way.X) : (from.Y, way.Y);
            var (low, high) = axis == 0 ? (grown.Min.X, grown.Max.X) : (grown.Min.Y, grown.Max.Y);
            if (Math.Abs(step) < 1e-4f)
            {
                if (start <= low || start >= high)
                    return false;
                continue;
            }

            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }

        return enter < leave;
    }
}
