namespace Everwick.Game;

/// <summary>Moves the battle's camera: after a node or towards a point, never past the map's boundary.</summary>
public sealed class CameraController : Node
{
    const float followSpeed = 4;
    const float shakeDuration = 0.28f;
    const float shakeStrength = 0.22f;
    const float shakeVibrato = 11;

    /// <summary>
    /// How much of the field, in world units, must show above an open panel: the knight from its bars to the tip of its
    /// plume, which the stage plate would otherwise cut off as the knight walks high.
    /// </summary>
    const float KnightHeight = 2.3f;

    /// <summary>How far under its feet the knight's bars reach, in world units.</summary>
    const float BarsDepth = 0.3f;

    /// <summary>Over an open panel the view draws back at least this much, as the band left for the fight is short.</summary>
    const float RaisedPullBack = 0.16f;

    const float RaiseSeconds = 0.25f;

    Node? currentTarget;
    Vector2 currentOffset;
    Vector2 currentTargetPosition;
    Bounds? boundarySprite;
    Tween? zoomTweener;
    Tween? shakeTweener;
    float raised;
    float cleared;
    Vector2 least;
    float size = 5;
    (float Floor, float Ceiling) band;

    public CameraController() => cam = Add(new Camera());

    /// <summary>A child, so that it can shake round wherever the controller is.</summary>
    public Camera cam { get; }

    /// <summary>Leaves the camera alone, for an intro that moves it.</summary>
    public bool isPause { get; set; }

    /// <summary>
    /// Set while a menu panel covers the lower part of the screen: the band of canvas heights above it in which the
    /// knight is held whole, the view drawing back as far as that takes.
    /// </summary>
    public (float Floor, float Ceiling)? RaisedBand
    {
        get;
        set
        {
            field = value;
            if (value is { } shown && shown.Ceiling - shown.Floor > 1)
                band = shown;
        }
    }

    /// <summary>
    /// Set while a drawer of buttons is open over the field: the least place of the view's middle at which the knight
    /// stands clear of it, left of a drawer on the right or under a row along the top (an axis with no such bound holds
    /// <see cref="float.MinValue"/>). The view slides over as the knight walks in under it.
    /// </summary>
    public Vector2? Least
    {
        get;
        set
        {
            field = value;
            if (value is { } least)
                this.least = least;
        }
    }

    /// <summary>
    /// The most that the view's middle may rise to, where the knight walks along the field's near edge: its bars stay
    /// above the guide bar and the skill bar. None outside the road.
    /// </summary>
    public float? MostY { get; set; }

    /// <summary>Half the size of the view at its own zoom, not drawn back over a panel.</summary>
    public Vector2 UsualExtents => new(size * Screen.Width / Screen.Height, size);

    /// <summary>The size of the view over the open panel.</summary>
    float RaisedSize =>
        Math.Max(size * (1 + RaisedPullBack), Screen.Height / 2 * KnightHeight / Math.Max(1, band.Ceiling - band.Floor));

    Vector2 Goal
    {
        get
        {
            var subject = currentTarget is null ? currentTargetPosition : currentTarget.WorldPosition + currentOffset;
            // The boundary is for the view at its own zoom: the one drawn back over a panel would be held nearer the
            // map's middle, and the knight walking at either end would be left behind the side buttons.
            var goal = boundarySprite?.Grown(-UsualExtents).Clamp(subject) ?? subject;
            if (MostY is { } most)
                goal.Y = Math.Min(goal.Y, most);
            // The feet stand so far above the band's floor that the bars clear it.
            var feet = band.Floor / (Screen.Height / 2) * cam.Size + BarsDepth;
            goal.Y = float.Lerp(goal.Y, subject.Y - feet, Ease.InOutSine.Apply(raised));
            // Past the map's end if need be: the pictures go on, and the knight at the end stays in sight.
            goal = Vector2.Lerp(goal, Vector2.Max(goal, least), Ease.InOutSine.Apply(cleared));
            return goal;
        }
    }

    public void Target(Node target, Vector2 offset) => (currentTarget, currentOffset) = (target, offset);

    /// <summary>The view stays inside this; with none it goes anywhere.</summary>
    public void SetBoundarySprite(Bounds? boundary) => boundarySprite = boundary;

    public void Snap() => Position = Goal;

    /// <summary>Calls off a running zoom.</summary>
    public void SetSize(float size)
    {
        zoomTweener?.Kill();
        this.size = size;
        ApplySize();
    }

    public void Zoom(float size, float duration, Vector2 point, Action? callback)
    {
        ZoomTo(size, duration).OnComplete(callback);
        (currentTarget, currentTargetPosition) = (null, point);
    }

    public void Zoom(float size, float duration, Node target)
    {
        ZoomTo(size, duration);
        currentTarget = target;
    }

    public void Shake(float duration, float strength)
    {
        if (CustomSceneManager.Existing is { isLoadingScene: true })
            return;

        shakeTweener?.Complete();
        shakeTweener = cam.Shake(shakeDuration * duration, shakeStrength * strength, shakeVibrato);
    }

    protected override void OnLateStep()
    {
        raised = Math.Clamp(raised + (RaisedBand is not null ? 1 : -1) * Time.RealDelta / RaiseSeconds, 0, 1);
        cleared = Math.Clamp(cleared + (Least is not null ? 1 : -1) * Time.RealDelta / RaiseSeconds, 0, 1);
        ApplySize();
        if (!isPause)
            Position = currentTarget is null ? Vector2.Lerp(Position, Goal, Time.Delta * followSpeed) : Goal;
    }

    Tween ZoomTo(float size, float duration)
    {
        zoomTweener?.Complete();
        return zoomTweener = Tween.Value(this, this.size, size, duration, value =>
        {
            this.size = value;
            ApplySize();
        }, Ease.InOutSine);
    }

    void ApplySize() => cam.Size = float.Lerp(size, RaisedSize, Ease.InOutSine.Apply(raised));
}
