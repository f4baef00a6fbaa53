namespace Everwick.Game;

/// <summary>
/// A surprise box that drifts across the field for a while. A tap opens it; with automatic boxes, one that is
/// left alone opens by itself at the end of its flight.
/// </summary>
public sealed class Fly : Widget
{
    const float flyDuration = 2.5f;
    const float waitDuration = 0.5f;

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
                new Image(Sprite.Load("Graphic/UI/glow")) { Color = Theme.Gold.Faded(0.6f) }.Sized(200),
                boxImage.With(ObjectTweener.Pulse(1.1f))).Sized(200))
            .Named("button_fly");
        Add(new Widget().Sized(200).Pinned(Engine.Anchor.BottomLeft).Named("fly_box").With(verticalMoveObj));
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
        Mover.MoveXTo(area.RandomX(), flyDuration, Ease.InOutSine);
        verticalMoveObj.MoveTo(new(0, area.RandomY()), flyDuration, Ease.InOutSine);
    }

    readonly record struct FlightArea(float XMin, float YMin, float Width, float Height)
    {
        public float RandomX() => XMin + Rand.Range(0f, Width);

        public float RandomY() => YMin + Rand.Range(0f, Height);
    }
}
