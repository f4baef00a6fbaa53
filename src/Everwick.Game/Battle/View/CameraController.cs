namespace Everwick.Game;

/// <summary>Moves the battle's camera: after a node or towards a point, never past the map's boundary.</summary>
public sealed class CameraController : Node
{
    const float followSpeed = 4;
    const float shakeDuration = 0.28f;
    const float shakeStrength = 0.22f;
    const float shakeVibrato = 11;

    /// <summary>
    /// Over an open panel, how far above the middle of the view the fight is held, in half heights: the knight's feet
    /// and bars then stand clear of the guide bar that sits on the panel.
    /// </summary>
    const float RaisedShare = 0.33f;

    /// <summary>Over an open panel the view also draws back this much, so that the whole knight fits under the plate.</summary>
    const float RaisedPullBack = 0.16f;
    const float RaiseSeconds = 0.25f;

    Node? currentTarget;
    Vector2 currentOffset;
    Vector2 currentTargetPosition;
    Bounds? boundarySprite;
    Tween? zoomTweener;
    Tween? shakeTweener;
    float raised;
    float size = 5;

    public CameraController() => cam = Add(new Camera());

    /// <summary>A child, so that it can shake round wherever the controller is.</summary>
    public Camera cam { get; }

    /// <summary>Leaves the camera alone, for an intro that moves it.</summary>
    public bool isPause { get; set; }

    /// <summary>Set while a menu panel covers the lower half of the screen, to keep the fight above it.</summary>
    public bool IsRaised { get; set; }

    Vector2 Goal
    {
        get
        {
            var subject = currentTarget is null ? currentTargetPosition : currentTarget.WorldPosition + currentOffset;
            var goal = boundarySprite?.Grown(-cam.Extents).Clamp(subject) ?? subject;
            goal.Y = float.Lerp(goal.Y, subject.Y - cam.Size * RaisedShare, Ease.InOutSine.Apply(raised));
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
        raised = Math.Clamp(raised + (IsRaised ? 1 : -1) * Time.RealDelta / RaiseSeconds, 0, 1);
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

    void ApplySize() => cam.Size = size * (1 + RaisedPullBack * Ease.InOutSine.Apply(raised));
}
