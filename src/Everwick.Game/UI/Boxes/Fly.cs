namespace Everwick.Game;

/// <summary>
/// A surprise box that drifts across the field for a while. A tap opens it; with automatic boxes, one that is
/// left alone opens by itself at the end of its flight.
/// </summary>
public sealed partial class Fly : Widget
{
    // Each leg glides, then the box holds still long enough to be caught where the eye found it.
    const float flyDuration = 2f;
    const float waitDuration = 1.5f;
    const float BoxSize = 200;

    /// <summary>How long the box takes to glide back into the field when the field shrinks under it.</summary>
    const float RefitDuration = 0.5f;

    /// <summary>How long the box takes to step aside from the knight who walks up to it.</summary>
    const float DodgeDuration = 0.2f;

    /// <summary>How often a box about to leave blinks, a second.</summary>
    const float WarnBlinks = 3;

    /// <summary>
    /// How long a click where the box was drawn still catches it, in seconds: about the time that a player takes to
    /// move the pointer onto what they have just seen, and click.
    /// </summary>
    const float CatchTrail = 0.4f;

    /// <summary>The size of <see cref="wake"/> as laid out; it is scaled to the room that it takes.</summary>
    const float WakeSize = 100;

    readonly Widget verticalMoveObj;
    readonly Image boxImage;

    /// <summary>
    /// Takes a click behind the box, over where it was drawn in the last <see cref="CatchTrail"/>: what the player saw
    /// and aimed at.
    /// </summary>
    readonly ButtonUtil wake;

    /// <summary>The box's middle as drawn in the last steps, the oldest overwritten first.</summary>
    readonly Vector2[] trail = new Vector2[(int)(CatchTrail * World.StepsPerSecond)];

    int trailed;
    FrameTask? flight;

    /// <summary>The tweens of the glide under way, sideways and up and down.</summary>
    (Tween? X, Tween? Y) glide;

    /// <summary>Where the current leg ends, as the box's middle on the canvas, and when its glide ends.</summary>
    (Vector2 Goal, double EndsAt) leg;

    /// <summary>The flight's last leg is under way: the box blinks, and leaves after it unless it is automatic.</summary>
    bool isLastLeg;

    public Fly()
    {
        this.Fill();
        boxImage = new Image().Sized(128).Named("box_image");
        verticalMoveObj = Kit.Pressable(Click, Kit.Stack(
                new Image(Sprite.Load("Graphic/UI/glow")) { Color = Theme.Gold.Faded(0.6f) }.Sized(BoxSize),
                boxImage.With(ObjectTweener.Pulse(1.1f))).Sized(BoxSize))
            .Named("button_fly");
        Add(wake = new ButtonUtil(Click).Sized(WakeSize).Pinned().Named("fly_wake").Hidden());
        // The carrier of the sideways motion stands the screen's full height, so that the box above its foot is never
        // left unpainted for lying over what covers the foot, such as an open panel.
        Add(new Widget().Wide(BoxSize).FillY().Pinned(Engine.Anchor.BottomLeft).Named("fly_box")
            .With(verticalMoveObj.Pinned(Engine.Anchor.Bottom)));
        Active = false;
    }

    /// <summary>A flight is under way and the box can be tapped.</summary>
    public bool isFly { get; private set; }

    /// <summary>The box of the current or last flight.</summary>
    public Chart.SurpriseBoxInfo? info { get; private set; }

    Widget Mover => (Widget)verticalMoveObj.Parent!;

    /// <summary>The box's middle on the canvas where both its motions stand at nought: the screen's lower left.</summary>
    static Vector2 Origin => new Vector2(BoxSize - Screen.Width, BoxSize - Screen.Height) / 2;

    /// <summary>The box's middle on the canvas, as drawn.</summary>
    public Vector2 Middle => Origin + new Vector2(Mover.Position.X, verticalMoveObj.Position.Y);

    /// <summary>
    /// The box that a draw picks among the candidates, each by its chance in percent; none when the draw falls
    /// where no chance reaches.
    /// </summary>
    public static Chart.SurpriseBoxInfo? Pick(IReadOnlyList<Chart.SurpriseBoxInfo> infos)
    {
        if (infos.Count <= 1)
            return infos.FirstOrDefault();

        var chances = new float[infos.Count];
        for (var i = 0; i < chances.Length; i++)
            chances[i] = infos[i].Condition_Rarity;
        return Rand.Weighted(chances) is >= 0 and var picked ? infos[picked] : null;
    }

    /// <summary>Sends one of the candidates flying. A draw that picks none sends nothing.</summary>
    public void StartFly(Chart.SurpriseBoxInfo[] infos)
    {
        if (Pick(infos) is not { } picked)
            return;

        info = picked;
        Active = true;
        boxImage.Show($"Graphic/Cost/{picked.Res_Name}");
        Mover.KillTweens();
        verticalMoveObj.KillTweens();
        (Mover.Alpha, boxImage.Alpha, isLastLeg) = (1, 1, false);
        var start = Offstage(AwayFromKnight());
        Place(new(start.RandomX(), start.RandomY()));
        (isFly, trailed, wake.Active) = (true, 0, false);
        flight?.Stop();
        flight = StartTask(Flight(picked));
    }

    /// <summary>
    /// The box as drawn, its glow and all, while it is on its way: the damage numbers keep off it, as a box flying
    /// over a number would hide its digits.
    /// </summary>
    public void AddShown(List<Bounds> covers)
    {
        if (verticalMoveObj.IsShown)
            covers.Add(new(verticalMoveObj.WorldCorners.Min, verticalMoveObj.WorldCorners.Max));
    }

    public void Click()
    {
        if (!isFly || info is not { } box)
            return;

        (isFly, wake.Active) = (false, false);
        Active = false;
        PopupManager.Instance.Open<PopupFly>(popup => popup.SetData(box));
    }

    public void Dofly() => MoveTowards(FlyArea());

    /// <summary>The last leg, out past the side away from the knight: the box fades as it goes, and takes no tap.</summary>
    public void FinishFly()
    {
        (isFly, wake.Active) = (false, false);
        isLastLeg = false;
        boxImage.Alpha = 1;
        MoveTowards(Offstage(AwayFromKnight()));
        Mover.FadeTo(0, flyDuration, Ease.InQuad);
    }

    IEnumerator<Wait> Flight(Chart.SurpriseBoxInfo box)
    {
        for (float remaining = box.Condition_Time; remaining > 0 && isFly; remaining -= flyDuration + waitDuration)
        {
            // A box that will fly off blinks through its last leg, so that its going comes as no surprise.
            isLastLeg = remaining <= flyDuration + waitDuration && !DataManager.Instance.PeriodRecord.IsAutoSurpriseBox;
            Dofly();
            yield return Wait.Seconds(flyDuration + waitDuration);
        }

        var hub = DataManager.Instance;
        if (isFly && hub.PeriodRecord.IsAutoSurpriseBox)
        {
            (isFly, wake.Active) = (false, false);
            Active = false;
            hub.ChargeCost(box.GetRewardData());
            hub.MissionRecord.AddSurpriseBox(box.SurpriseBoxTable_Id, 1);
            MissionManager.Instance.SurpriseBox(box);
            yield break;
        }

        if (isFly)
            FinishFly();
        yield return Wait.Seconds(flyDuration);
        Active = false;
    }

    // The field changes under the box as a panel opens or a notice folds the stage plate: the box follows it, so that
    // it is never caught under what now covers its place.
    protected override void OnStep()
    {
        if (isLastLeg)
            boxImage.Alpha = 0.7f + (0.3f * MathF.Cos((float)(Time.Now * WarnBlinks * 2 * Math.PI)));
        if (!isFly)
            return;

        FollowWithWake();

        // So does it as the knight walks into its way or up to where it rests, or the guide's hand comes.
        var room = FlyArea();
        var goal = OffKnight(room.Nearest(leg.Goal), room);
        var left = (float)(leg.EndsAt - Time.Now);
        // One that the knight walks up to steps out of its way quickly.
        if (LiesOnAny(Middle, obstacles) && (left > DodgeDuration || Vector2.DistanceSquared(goal, leg.Goal) > 1))
            Glide(goal, DodgeDuration, Ease.OutQuad);
        else if (Vector2.DistanceSquared(goal, leg.Goal) > 1)
            Glide(goal, Math.Max(RefitDuration, left), Ease.OutQuad);
    }

    /// <summary>
    /// Stretches the wake over the box's middles as drawn in the last steps, with the box's size round them: a click
    /// there was aimed at the box where the player saw it, a glide or a step aside ago.
    /// </summary>
    void FollowWithWake()
    {
        trail[trailed++ % trail.Length] = Middle;
        var (min, max) = (trail[0], trail[0]);
        for (var i = 1; i < Math.Min(trailed, trail.Length); i++)
            (min, max) = (Vector2.Min(min, trail[i]), Vector2.Max(max, trail[i]));

        var size = max - min + new Vector2(BoxSize);
        (wake.Position, wake.Scale, wake.Active) = ((min + max) / 2, size / WakeSize, true);
    }

    /// <summary>The side of the screen away from the knight, left (-1) or right (1): the box comes and goes there.</summary>
    static int AwayFromKnight() =>
        UIManager.Existing?.HeroBody is { } knight && knight.Min.X + knight.Max.X > 0 ? -1 : 1;

    /// <summary>
    /// Where the box may rest: wholly inside the open field between the columns of buttons, under the stage plate and
    /// above the guide bar or an open panel, where nothing is drawn over it, so that a tap where it is seen takes it.
    /// </summary>
    static FlightArea FlyArea()
    {
        if (UIManager.Existing?.BoxField() is not { } field)
            return new(0, 0, 0, 0);

        var room = field.Grown(new(-BoxSize / 2));
        var (min, max) = (Vector2.Min(room.Min, room.Max), Vector2.Max(room.Min, room.Max));
        // A field too small for the box keeps it at its middle.
        var middle = (room.Min + room.Max) / 2;
        min = new(room.Size.X < 0 ? middle.X : min.X, room.Size.Y < 0 ? middle.Y : min.Y);
        max = new(room.Size.X < 0 ? middle.X : max.X, room.Size.Y < 0 ? middle.Y : max.Y);
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A line just off the screen's left (-1) or right (1) edge, as high as the field where the box rests.</summary>
    static FlightArea Offstage(int side)
    {
        var room = FlyArea();
        return new(side * (Screen.Width + BoxSize) / 2, room.YMin, 0, room.Height);
    }

    void MoveTowards(FlightArea area) =>
        Glide(OffKnight(new(area.RandomX(), area.RandomY()), area), flyDuration, Ease.InOutSine);

    void Glide(Vector2 goal, float seconds, Ease ease)
    {
        // A new glide takes over from the one under way: left running, that one would pull the box back onto its old
        // way, over the knight that it stepped aside from, as soon as a short new one ends.
        glide.X?.Kill();
        glide.Y?.Kill();
        leg = (goal, Time.Now + seconds);
        var place = goal - Origin;
        glide = (Mover.MoveXTo(place.X, seconds, ease), verticalMoveObj.MoveTo(new(0, place.Y), seconds, ease));
    }

    void Place(Vector2 middle)
    {
        var place = middle - Origin;
        Mover.Position = new(place.X, 0);
        verticalMoveObj.Position = new(0, place.Y);
        leg = (middle, Time.Now);
    }

    /// <summary>A rectangle of the canvas: its lower left corner and its size.</summary>
    readonly record struct FlightArea(float XMin, float YMin, float Width, float Height)
    {
        public float RandomX() => XMin + Rand.Range(0f, Width);

        public float RandomY() => YMin + Rand.Range(0f, Height);

        public bool Holds(Vector2 point) =>
            point.X >= XMin && point.X <= XMin + Width && point.Y >= YMin && point.Y <= YMin + Height;

        public Vector2 Nearest(Vector2 point) =>
            new(Math.Clamp(point.X, XMin, XMin + Width), Math.Clamp(point.Y, YMin, YMin + Height));
    }
}
