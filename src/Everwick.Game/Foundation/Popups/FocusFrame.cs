namespace Everwick.Game;

/// <summary>
/// Four shades that cover the screen except for one widget, and follow it when it moves. A press on a shade makes the
/// widget swell for a moment, so that one who tapped elsewhere sees what the guide wants first.
/// </summary>
public sealed class FocusFrame : Widget
{
    /// <summary>How much the surrounded widget swells, and for how long, when the player presses beside it.</summary>
    const float eyeSwell = 0.15f;
    const float eyeDuration = 0.3f;

    readonly Shade blockRaycastTop;
    readonly Shade blockRaycastBottom;
    readonly Shade blockRaycastLeft;
    readonly Shade blockRaycastRight;
    Widget? target;

    public FocusFrame()
    {
        (blockRaycastTop, blockRaycastBottom) = (new(this, Engine.Anchor.Top), new(this, Engine.Anchor.Bottom));
        (blockRaycastLeft, blockRaycastRight) =
            (new(this, Engine.Anchor.BottomLeft), new(this, Engine.Anchor.BottomRight));
        this.Fill().With(blockRaycastTop, blockRaycastBottom, blockRaycastLeft, blockRaycastRight);
    }

    public void Surround(Widget? widget)
    {
        if (target is not null && target != widget)
            target.Scale = Vector2.One;
        target = widget;
        OnLateStep();
    }

    protected override void OnLateStep()
    {
        // A frame around something that is gone would lock the player out.
        Active = target is { IsShown: true };
        if (!Active)
            return;

        var (min, max) = target!.WorldCorners;
        min = Vector2.Clamp(min + Screen.Size / 2, Vector2.Zero, Screen.Size);
        max = Vector2.Clamp(max + Screen.Size / 2, Vector2.Zero, Screen.Size);
        blockRaycastTop.Sized(Screen.Width, Screen.Height - max.Y);
        blockRaycastBottom.Sized(Screen.Width, min.Y);
        blockRaycastLeft.Sized(min.X, max.Y - min.Y).Inset(bottom: min.Y);
        blockRaycastRight.Sized(Screen.Width - max.X, max.Y - min.Y).Inset(bottom: min.Y);
    }

    /// <summary>
    /// The tap went nowhere: the widget in the clearing swells, and the guide's hand with it, and a word says why, as
    /// a newcomer who only sees the screen ignore a tap doesn't take the swelling for an answer.
    /// </summary>
    void PointOut()
    {
        if (target is not { } widget)
            return;

        Tween.Value(widget, 0, 1, eyeDuration,
            t => widget.Scale = new(1 + eyeSwell * MathF.Sin(t * MathF.PI)), Ease.Linear).Unscaled();
        PopupManager.Instance.Toast("Guide/Focus/Beside");
    }

    sealed class Shade : Box
    {
        readonly FocusFrame frame;

        public Shade(FocusFrame frame, Anchor anchor)
            : base(Theme.Ink.Faded(0.45f))
        {
            this.frame = frame;
            this.At(anchor).Blocking();
        }

        protected override void OnPointerDown(Vector2 point) => frame.PointOut();
    }
}
