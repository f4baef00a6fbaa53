namespace Everwick.Game;

/// <summary>A counter at the edge of the screen with an arrow towards an enemy.</summary>
public sealed class EnemyIndicator : Widget
{
    const float Diameter = 56;
    const float ArrowSize = 44;
    const float ArrowOut = Diameter * 0.7f;

    /// <summary>Kept between a pointer and a button of the HUD that it steps in beside.</summary>
    const float CoverGap = 8;

    /// <summary>Where its middle may go: out to the sides, below the HUD's columns and above its lower bars.</summary>
    static readonly Bounds Room = new(new(66 - Screen.Width / 2, -380), new(Screen.Width / 2 - 66, 60));

    readonly Widget rotateObj;
    readonly Label numText;

    public EnemyIndicator()
    {
        var arrow = new Image(Sprite.Load("Graphic/UI/caret_right"))
        {
            Color = Theme.Danger,
            Position = new(ArrowOut, 0),
        };
        rotateObj = new Widget().Covering().With(arrow.Sized(ArrowSize).Pinned());
        var disc = new Box(Theme.Glass, Diameter / 2).Edged(Theme.Danger).Covering();
        this.Sized(Diameter).Pinned().With(rotateObj, disc, Kit.Caption(out numText).Colored(Theme.Text).Covering());
    }

    public int Count { get; private set; }

    public void SetTarget(Camera cam, Node target, int num) => SetTarget(cam, target, num, [], float.MinValue);

    /// <param name="covers">The HUD's buttons over the field, as canvas rectangles: the pointer keeps off them.</param>
    /// <param name="floor">The canvas height of the top of the bars over the lower edge of the field.</param>
    /// <param name="knightFrom">Where the knight's parts begin among <paramref name="covers"/>.</param>
    public void SetTarget(
        Camera cam, Node target, int num, ReadOnlySpan<Bounds> covers, float floor, int knightFrom = int.MaxValue)
    {
        if (num != Count)
            numText.Text = (Count = num).ToInvariant();

        rotateObj.Rotation = Util.GetAngle(cam.WorldPosition, target.Position);
        Position = Place(cam.WorldToCanvas(target.Position), rotateObj.Rotation, covers, floor, knightFrom);
    }

    /// <summary>What its disc and arrow take on the canvas.</summary>
    public Bounds Footprint => FootprintAt(Position, rotateObj.Rotation);

    /// <summary>
    /// Where the middle of a pointer at <paramref name="wanted"/>, its arrow turned to <paramref name="angle"/>
    /// degrees, goes: into the room along the edges, up above <paramref name="floor"/> if it reaches below it, then
    /// off each button that its disc or arrow would lie on, by the shorter way: in towards the middle of the screen at
    /// the same height, or over or under the buttons at the same edge. The covers from <paramref name="knightFrom"/>
    /// on are the knight's: stepped in off the buttons onto it, the pointer goes over or under it where that is
    /// shorter than on past it, and never on across the middle to the far side.
    /// </summary>
    public static Vector2 Place(
        Vector2 wanted, float angle, ReadOnlySpan<Bounds> covers, float floor = float.MinValue,
        int knightFrom = int.MaxValue)
    {
        var centre = Room.Clamp(wanted);

        // The guide and the skill bar are drawn over the field's lower edge, and would hide a pointer there.
        var lowest = FootprintAt(centre, angle).Min.Y;
        if (lowest < floor + CoverGap)
            centre.Y = Math.Min(centre.Y + floor + CoverGap - lowest, Room.Max.Y);

        // Beside a column of buttons the way in is short; beside a row of them, as the side menu opens, it would
        // cross the whole field, and the way round the row is the short one.
        var best = StepIn(centre, angle, covers);
        var isAcross = IsAcross(best);
        var offButtons = StepIn(centre, angle, covers[..Math.Min(knightFrom, covers.Length)]);
        foreach (var way in (ReadOnlySpan<int>)[1, -1])
        {
            foreach (var from in (ReadOnlySpan<Vector2>)[centre, offButtons])
            {
                if (StepRound(from, angle, covers, way, floor) is not { } round || IsAcross(round))
                    continue;

                if (isAcross || Vector2.DistanceSquared(round, centre) < Vector2.DistanceSquared(best, centre))
                    (best, isAcross) = (round, false);
            }
        }

        return best;

        // A pointer at a side points out of that side, not from beyond the middle.
        bool IsAcross(Vector2 placed) => Math.Abs(centre.X) > 1 && Math.Sign(placed.X) != Math.Sign(centre.X);
    }

    /// <summary>
    /// Steps along the edge past each button met. The first one sets the way, away from its side: a step past one may
    /// land on the one beside it, in a column that has two or in the open row of the right one.
    /// </summary>
    static Vector2 StepIn(Vector2 centre, float angle, ReadOnlySpan<Bounds> covers)
    {
        var way = 0;
        for (var pass = 0; pass <= covers.Length; pass++)
        {
            var moved = false;
            foreach (var cover in covers)
            {
                var footprint = FootprintAt(centre, angle);
                if (!Meets(footprint, cover))
                    continue;

                if (way == 0)
                    way = cover.Min.X + cover.Max.X < 0 ? 1 : -1;
                centre.X += way > 0
                    ? cover.Max.X + CoverGap - footprint.Min.X
                    : cover.Min.X - CoverGap - footprint.Max.X;
                moved = true;
            }

            if (!moved)
                break;
        }

        return centre;
    }

    /// <summary>
    /// Steps up (<paramref name="way"/> 1) or down past each button met, at the same edge; none where that leaves the
    /// room, reaches below <paramref name="floor"/> or still lies on a button.
    /// </summary>
    static Vector2? StepRound(Vector2 centre, float angle, ReadOnlySpan<Bounds> covers, int way, float floor)
    {
        for (var pass = 0; pass <= covers.Length; pass++)
        {
            var moved = false;
            foreach (var cover in covers)
            {
                var footprint = FootprintAt(centre, angle);
                if (!Meets(footprint, cover))
                    continue;

                centre.Y += way > 0
                    ? cover.Max.Y + CoverGap - footprint.Min.Y
                    : cover.Min.Y - CoverGap - footprint.Max.Y;
                moved = true;
            }

            if (!moved)
                break;
        }

        var placed = FootprintAt(centre, angle);
        if (centre.Y > Room.Max.Y || centre.Y < Room.Min.Y || placed.Min.Y < floor + CoverGap)
            return null;

        foreach (var cover in covers)
        {
            if (Meets(placed, cover))
                return null;
        }

        return centre;
    }

    static bool Meets(Bounds footprint, Bounds cover) =>
        footprint.Min.X < cover.Max.X + CoverGap && footprint.Max.X > cover.Min.X - CoverGap &&
        footprint.Min.Y < cover.Max.Y && footprint.Max.Y > cover.Min.Y;

    /// <summary>What the disc and its arrow, turned so, take around a middle.</summary>
    public static Bounds FootprintAt(Vector2 centre, float angle)
    {
        var turn = angle * MathF.PI / 180;
        var tip = centre + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * ArrowOut;
        var (disc, arrow) = (new Vector2(Diameter / 2), new Vector2(ArrowSize / 2));
        return new(Vector2.Min(centre - disc, tip - arrow), Vector2.Max(centre + disc, tip + arrow));
    }
}
