namespace Everwick.Game;

/// <summary>
/// A surprise box that drifts across the field for a while. A tap opens it; with automatic boxes, one that is
/// left alone opens by itself at the end of its flight.
/// </summary>
public sealed class Fly : Widget
{
    const float flyDuration = 2.5f;
    const float waitDuration = 0.5f;
    const float BoxSize = 200;

    // Where flights start, wander and end, from the lower left corner of the field above the bottom menu. The box
    // comes in and goes out under the columns of buttons, and wanders only between them, where it hides none.
    static readonly FlightArea startArea = new(-180, 820, 0, 520);
    static readonly FlightArea flyArea = new(160, 720, 608, 680);
    static readonly FlightArea finishArea = new(1260, 820, 0, 520);

    readonly Widget verticalMoveObj;
    readonly Image boxImage;
    FrameTask? flight;

    public Fly()
    {
        this.Fill();
        boxImage = new Image().Sized(128);
        verticalMoveObj = Kit.Pressable(Click, Kit.Stack(
                new Image(Sprite.Load("Graphic/UI/glow")) { Color = Theme.Gold.Faded(0.6f) }.Sized(BoxSize),
                boxImage.With(ObjectTweener.Pulse(1.1f))).Sized(BoxSize))
            .Named("button_fly");
        Add(new Widget().Sized(BoxSize).Pinned(Engine.Anchor.BottomLeft).Named("fly_box").With(verticalMoveObj));
        Active = false;
    }

    /// <summary>A flight is under way and the box can be tapped.</summary>
    public bool isFly { get; private set; }

    /// <summary>The box of the current or last flight.</summary>
    public Chart.SurpriseBoxInfo? info { get; private set; }

    Widget Mover => (Widget)verticalMoveObj.Parent!;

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
        Mover.Position = new(startArea.RandomX(), 0);
        verticalMoveObj.Position = new(0, startArea.RandomY());
        isFly = true;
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

        isFly = false;
        Active = false;
        PopupManager.Instance.Open<PopupFly>(popup => popup.SetData(box));
    }

    public void Dofly() => MoveTowards(flyArea);

    public void FinishFly()
    {
        isFly = false;
        MoveTowards(finishArea);
    }

    IEnumerator<Wait> Flight(Chart.SurpriseBoxInfo box)
    {
        for (float remaining = box.Condition_Time; remaining > 0 && isFly; remaining -= flyDuration + waitDuration)
        {
            Dofly();
            yield return Wait.Seconds(flyDuration + waitDuration);
        }

        var hub = DataManager.Instance;
        if (isFly && hub.PeriodRecord.IsAutoSurpriseBox)
        {
            isFly = false;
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

    void MoveTowards(FlightArea area)
    {
        var goal = OffKnight(new(area.RandomX(), area.RandomY()), area);
        Mover.MoveXTo(goal.X, flyDuration, Ease.InOutSine);
        verticalMoveObj.MoveTo(new(0, goal.Y), flyDuration, Ease.InOutSine);
    }

    /// <summary>
    /// Where the box may settle near <paramref name="goal"/> without lying on the knight as it is drawn: a box on its
    /// shoulder hides it, and a tap there is taken for the box. It moves aside, up or down as little as clears it,
    /// within <paramref name="area"/>; with no such room it keeps the goal. No further draw, so the fight's luck is kept.
    /// </summary>
    Vector2 OffKnight(Vector2 goal, FlightArea area)
    {
        if (UIManager.Existing?.HeroBody is not { } knight)
            return goal;

        // The box's middle on the canvas for each place in the area's frame.
        var frame = verticalMoveObj.WorldPosition - new Vector2(Mover.Position.X, verticalMoveObj.Position.Y);
        var half = new Vector2(BoxSize / 2 + Theme.Gap);
        var (low, high) = (knight.Min - half - frame, knight.Max + half - frame);
        if (goal.X <= low.X || goal.X >= high.X || goal.Y <= low.Y || goal.Y >= high.Y)
            return goal;

        Span<Vector2> ways = [new(low.X, goal.Y), new(high.X, goal.Y), new(goal.X, low.Y), new(goal.X, high.Y)];
        var best = goal;
        var nearest = float.MaxValue;
        foreach (var way in ways)
        {
            var distance = Vector2.DistanceSquared(way, goal);
            if (area.Holds(way) && distance < nearest)
                (best, nearest) = (way, distance);
        }

        return best;
    }

    readonly record struct FlightArea(float XMin, float YMin, float Width, float Height)
    {
        public float RandomX() => XMin + Rand.Range(0f, Width);

        public float RandomY() => YMin + Rand.Range(0f, Height);

        public bool Holds(Vector2 point) =>
            point.X >= XMin && point.X <= XMin + Width && point.Y >= YMin && point.Y <= YMin + Height;
    }
}
