namespace Everwick.Game;

/// <summary>
/// Where the floating damage numbers of a field may stand: each stays whole inside the free part of the screen, and
/// a newer one steps aside from the older ones, so that two numbers never run together into one false value.
/// Works in canvas pixels, so the same rules hold at every zoom and in every scene that shows numbers.
/// </summary>
public sealed class DamageNumberRoom
{
    /// <summary>Kept above and below a number, and between a number and the edge of its room.</summary>
    public const float Gap = 10;

    /// <summary>
    /// Kept beside a number: wide enough that two side by side never read as one long value, and that a number beside
    /// a side button never reads as a part of its label, or runs into it.
    /// </summary>
    public const float SideGap = 48;

    /// <summary>
    /// Kept above and below another number, as a share of this one's height: the numbers of one blow, or of blows close
    /// together, that stand nearer than that read as one block of figures.
    /// </summary>
    public const float NumberGapShare = 0.4f;

    /// <summary>
    /// Kept above and below a passing notice: a popped critical number that nearly touches the banner's edge reads as
    /// a part of it.
    /// </summary>
    public const float NoticeGap = 32;

    /// <summary>Passes over the older numbers: a step aside from one may land on another.</summary>
    const int Passes = 4;

    readonly List<Place> live = [];
    readonly List<Widget> notices = [];
    readonly List<Bounds> figures = [];
    readonly List<Bounds>[] covered;
    bool areFiguresStale = true;

    public DamageNumberRoom() => covered = [Covers, figures];

    /// <summary>The room of the world that is running: one for each field that shows numbers.</summary>
    public static DamageNumberRoom Current => World.Current.TryGet<DamageNumberRoom>() ?? Make();

    /// <summary>
    /// The part of the screen that the HUD leaves free, as canvas corners; the whole screen when nobody says.
    /// </summary>
    public Func<(Vector2 Min, Vector2 Max)>? Area { get; set; }

    public int Count => live.Count;

    /// <summary>The footprints of the numbers on the screen now, oldest first.</summary>
    public IEnumerable<(Vector2 Min, Vector2 Max)> Footprints =>
        live.Where(place => place.IsPlaced).Select(place => (place.Min, place.Max));

    /// <summary>Starts keeping a number that has just appeared; it is the newest.</summary>
    public Place Enter()
    {
        var place = new Place();
        live.Add(place);
        return place;
    }

    public void Leave(Place place) => live.Remove(place);

    /// <summary>
    /// Numbers step aside from a passing notice (the level-up banner, the score pill, a toast) while it shows, rather than
    /// peep out from behind it.
    /// </summary>
    public void KeepClearOf(Widget notice) => notices.Add(notice);

    public void StopKeepingClearOf(Widget notice) => notices.Remove(notice);

    /// <summary>
    /// What else lies over the room, as canvas rectangles, such as a button that reaches in from beside it: numbers
    /// step off it as off a notice, or go. Whoever sets the <see cref="Area"/> keeps it up to date, before the
    /// numbers' late steps.
    /// </summary>
    public List<Bounds> Covers { get; } = [];

    /// <summary>
    /// Adds the figures that the numbers keep off (the knight, the raid's fighters) to the list given, as canvas
    /// rectangles, as they will be drawn. Asked by the first number to step after <see cref="FiguresMoved"/>: a
    /// figure still turns or squashes after the HUD's late step, where the <see cref="Covers"/> are gathered, and a
    /// number placed by the pose of before would stand on its edge.
    /// </summary>
    public Action<List<Bounds>>? Figures { get; set; }

    /// <summary>
    /// The size of the view at which the numbers are drawn at their own size, where the scene's view takes in more
    /// than the road's own does: the raid's, with six fighters and a boss, draws its figures smaller, and the numbers
    /// shrink with them, as over a panel. None where the road's view says.
    /// </summary>
    public float? UsualViewSize { get; set; }

    /// <summary>The figures have stepped on: the next number to step measures them again.</summary>
    public void FiguresMoved() => areFiguresStale = true;

    /// <summary>
    /// The buttons that reach into the room from beside it, as canvas rectangles: numbers keep as wide a gap beside
    /// them as beside the room's own side edges. Kept up to date as the <see cref="Covers"/> are.
    /// </summary>
    public List<Bounds> Buttons { get; } = [];

    /// <summary>
    /// Where a number whose own path puts it at <paramref name="wanted"/>, with half its size in
    /// <paramref name="half"/>, is drawn: moved as little as needed to stay in the room and clear of older numbers.
    /// The move is kept, so a number that stepped aside never jumps back.
    /// </summary>
    public Vector2 Arrange(Place place, Vector2 wanted, Vector2 half)
    {
        MeasureFigures();
        var (min, max) = Room();
        var centre = Inside(wanted + place.Nudge, half, min, max);
        var older = live.IndexOf(place);
        var numberGap = Math.Max(Gap, NumberGapShare * 2 * half.Y);
        for (var pass = 0; pass < Passes; pass++)
        {
            // Newer numbers too: an older one that steps off the knight as it turns, or off its sword, would land on
            // them.
            var moved = false;
            for (var i = 0; i < live.Count; i++)
            {
                if (i != older && live[i] is { IsPlaced: true } other)
                    moved |= StepOff(ref centre, half, (other.Min, other.Max), SideGap, numberGap, min, max);
            }

            foreach (var notice in notices)
            {
                if (IsSeen(notice))
                    moved |= StepOff(ref centre, half, notice.WorldCorners, SideGap, NoticeGap, min, max);
            }

            foreach (var covers in covered)
            {
                foreach (var cover in covers)
                    moved |= StepOff(ref centre, half, (cover.Min, cover.Max), Gap, Gap, min, max);
            }

            foreach (var button in Buttons)
                moved |= StepOff(ref centre, half, (button.Min, button.Max), SideGap, Gap, min, max);

            if (!moved)
                break;
        }

        // A crowded room gives the newest number the place, and the older ones in its way go at once: the others, or
        // this one, when it is the older.
        for (var i = 0; i < live.Count; i++)
        {
            if (i == older || live[i] is not { IsPlaced: true } other ||
                !Overlaps(centre, half, (other.Min, other.Max), SideGap, numberGap))
                continue;

            if (i < older)
                (other.IsCrowdedOut, other.IsPlaced) = (true, false);
            else
                place.IsCrowdedOut = true;
        }

        // A number with no room left beside a notice, a button or the knight would peep out from behind it, or stand
        // against its edge as though it belonged to it, to the knight's bars: it goes instead. A pixel is allowed for
        // the rounding of a step that put it just at its gap.
        foreach (var notice in notices)
        {
            if (IsSeen(notice) && Overlaps(centre, half, notice.WorldCorners, SideGap - 1, NoticeGap - 1))
                place.IsCrowdedOut = true;
        }

        foreach (var covers in covered)
        {
            foreach (var cover in covers)
            {
                if (Overlaps(centre, half, (cover.Min, cover.Max), Gap - 1, Gap - 1))
                    place.IsCrowdedOut = true;
            }
        }

        foreach (var button in Buttons)
        {
            if (Overlaps(centre, half, (button.Min, button.Max), SideGap - 1, Gap - 1))
                place.IsCrowdedOut = true;
        }

        place.Nudge = centre - wanted;
        (place.Min, place.Max, place.IsPlaced) = (centre - half, centre + half, !place.IsCrowdedOut);
        return centre;
    }

    /// <summary>
    /// How much a number with half its size in <paramref name="half"/> is drawn smaller to stay whole in the room, and
    /// to pass beside whatever covers the room from its foot to its head, as the knight does in the short band over a
    /// panel: it fits beside it on the wider side. 1 for a number that fits as it is.
    /// </summary>
    public float Shrink(Vector2 half)
    {
        MeasureFigures();
        var (min, max) = Room();
        var room = Vector2.Max(Vector2.Zero, (max - min) / 2);
        var shrink = Math.Min(1, Math.Min(room.X / Math.Max(1, half.X), room.Y / Math.Max(1, half.Y)));
        foreach (var covers in covered)
        {
            foreach (var cover in covers)
            {
                var (below, above) = (cover.Min.Y - Gap - min.Y, max.Y - cover.Max.Y - Gap);
                if (cover.Max.X <= min.X || cover.Min.X >= max.X || Math.Max(below, above) >= 2 * half.Y * shrink)
                    continue;

                var beside = Math.Max(cover.Min.X - Gap - min.X, max.X - cover.Max.X - Gap);
                shrink = Math.Min(shrink, Math.Max(0, beside) / 2 / Math.Max(1, half.X));
            }
        }

        return shrink;
    }

    void MeasureFigures()
    {
        if (!areFiguresStale)
            return;

        figures.Clear();
        Figures?.Invoke(figures);
        areFiguresStale = false;
    }

    /// <summary>
    /// The area with a gap all round; a wide one at the sides, where the side columns' buttons stand: a long number
    /// that its path carries to the edge would stand against their labels.
    /// </summary>
    (Vector2 Min, Vector2 Max) Room()
    {
        var (min, max) = Area?.Invoke() ?? (-Screen.Size / 2, Screen.Size / 2);
        return (min + new Vector2(SideGap, Gap), max - new Vector2(SideGap, Gap));
    }

    static Vector2 Inside(Vector2 centre, Vector2 half, Vector2 min, Vector2 max)
    {
        var (low, high) = (min + half, max - half);
        return new(
            low.X > high.X ? (min.X + max.X) / 2 : Math.Clamp(centre.X, low.X, high.X),
            low.Y > high.Y ? (min.Y + max.Y) / 2 : Math.Clamp(centre.Y, low.Y, high.Y));
    }

    static bool IsSeen(Widget notice)
    {
        if (!notice.IsShown)
            return false;

        var alpha = 1f;
        for (Node? node = notice; node is not null; node = node.Parent)
            alpha *= node is Widget widget ? widget.Alpha : 1;

        return alpha > 0.05f;
    }

    /// <summary>Moves a number that stands too near the other aside, inside the room; says whether it moved.</summary>
    static bool StepOff(ref Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) other, float sideGap, float gap,
        Vector2 min, Vector2 max)
    {
        if (!Overlaps(centre, half, other, sideGap, gap))
            return false;

        centre = Inside(centre + Aside(centre, half, other, sideGap, gap, min, max), half, min, max);
        return true;
    }

    /// <summary>Whether the number stands nearer the other than these gaps, beside it or above and below it.</summary>
    static bool Overlaps(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) other, float sideGap, float gap) =>
        centre.X - half.X < other.Max.X + sideGap && centre.X + half.X > other.Min.X - sideGap &&
        centre.Y - half.Y < other.Max.Y + gap && centre.Y + half.Y > other.Min.Y - gap;

    /// <summary>The shortest step that clears another number or a notice and stays in the room; up if it can.</summary>
    static Vector2 Aside(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) other, float sideGap, float gap,
        Vector2 min, Vector2 max)
    {
        Span<Vector2> steps =
        [
            new(0, other.Max.Y + gap + half.Y - centre.Y),
            new(0, other.Min.Y - gap - half.Y - centre.Y),
            new(other.Max.X + sideGap + half.X - centre.X, 0),
            new(other.Min.X - sideGap - half.X - centre.X, 0),
        ];

        var best = steps[0];
        var bestCost = float.MaxValue;
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            var landed = centre + step;
            var fits = landed.X - half.X >= min.X && landed.X + half.X <= max.X && landed.Y - half.Y >= min.Y &&
                landed.Y + half.Y <= max.Y;

            // Rising is the number's own way, and a sideways step is what reads as one long value: both weigh so.
            var cost = step.Length() * (i == 0 ? 1 : i == 1 ? 1.2f : 1.5f) + (fits ? 0 : 1e6f);
            if (cost < bestCost)
                (best, bestCost) = (step, cost);
        }

        return best;
    }

    static DamageNumberRoom Make()
    {
        var room = new DamageNumberRoom();
        World.Current.Set(room);
        return room;
    }

    /// <summary>One number's standing in the room.</summary>
    public sealed class Place
    {
        internal Vector2 Nudge;

        public bool IsPlaced { get; internal set; }

        /// <summary>A newer number needed its place: it should go.</summary>
        public bool IsCrowdedOut { get; internal set; }

        public Vector2 Min { get; internal set; }

        public Vector2 Max { get; internal set; }
    }
}
