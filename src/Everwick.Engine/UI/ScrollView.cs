namespace Everwick.Engine;

/// <summary>A window onto one child that may be longer than it, moved by dragging or by the wheel.</summary>
[RepaintsOnChange]
public class ScrollView : Widget
{
    const float WheelStep = 180;
    const float Friction = 0.88f;
    const float ThumbWidth = 8;

    float offset;
    float velocity;
    float? wantedPosition;
    bool dragging;

    public ScrollView(Widget content, bool horizontal = false)
    {
        (Content, Horizontal) = (Add(content), horizontal);
        (Width, Height) = (Length.Fill, horizontal ? Length.Fit : Length.Fill);
        (ClipsChildren, TakesPointer) = (true, true);
        Gravity = horizontal ? Engine.Anchor.Left : Engine.Anchor.Top;
    }

    public Widget Content { get; }

    public bool Horizontal { get; }

    /// <summary>Ignores the player, while code may still move it.</summary>
    public bool Locked { get; set; }

    public Color ThumbColor { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Vertically 1 is the top and 0 the bottom; horizontally 0 is the left. A value set before the content is laid
    /// out takes effect then.
    /// </summary>
    public float NormalizedPosition
    {
        get
        {
            EnsureLayout();
            return wantedPosition ?? Flip(Range > 0 ? offset / Range : 0);
        }
        set
        {
            (wantedPosition, velocity) = (float.IsNaN(value) ? Flip(0) : Math.Clamp(value, 0, 1), 0);
            InvalidateLayout();
        }
    }

    private protected override bool LetsWidthOverflow => Horizontal;

    float Range => Math.Max(
        0, Along(Content.PlacedSize) + (Horizontal ? Padding.Horizontal : Padding.Vertical) - Along(PlacedSize));

    public Tween ScrollTo(float normalizedPosition, float duration, Ease ease = Ease.OutQuad) =>
        Tween.Value(this, NormalizedPosition, normalizedPosition, duration, value => NormalizedPosition = value, ease);

    /// <summary>Scrolls no further than it takes to have all of a descendant in view.</summary>
    public void Reveal(Widget target)
    {
        var (min, max) = target.WorldCorners;
        var (a, b) = (Forward(ToLocal(min)), Forward(ToLocal(max)));
        var half = Along(PlacedSize) / 2;
        velocity = 0;
        MoveTo(offset + Math.Min(0, Math.Min(a, b) + half) + Math.Max(0, Math.Max(a, b) - half));
    }

    /// <summary>
    /// Scrolls so that a descendant stands again where it stood on the screen, as far as the content allows: for a
    /// list whose room has just grown or shrunk under the pointer.
    /// </summary>
    public void Keep(Widget target, Vector2 formerWorldPosition)
    {
        EnsureLayout();
        (velocity, wantedPosition) = (0, null);
        MoveTo(offset + Forward(ToLocal(target.WorldPosition) - ToLocal(formerWorldPosition)));
    }

    internal bool Follows(Vector2 drag) => !Locked && Range > 0 && Horizontal == Math.Abs(drag.X) > Math.Abs(drag.Y);

    internal void Drag(Vector2 delta)
    {
        dragging = true;
        velocity = -Forward(delta);
        MoveTo(offset + velocity);
    }

    internal void Release() => dragging = false;

    internal bool Wheel(float notches)
    {
        if (Locked || Range <= 0)
            return false;

        velocity -= notches * WheelStep * (1 - Friction);
        return true;
    }

    protected override void OnStep()
    {
        if (velocity == 0)
            return;

        if (!dragging)
            MoveTo(offset + velocity);

        // A finger that rests before it lifts throws nothing.
        velocity = Math.Abs(velocity) < 0.5f ? 0 : velocity * (dragging ? 0.5f : Friction);
    }

    protected override void OnHidden() => (velocity, dragging) = (0, false);

    protected override void OnArranged()
    {
        // An empty list can't take a position yet, so the wish is kept for when it has rows.
        if (wantedPosition is { } wanted && Along(Content.PlacedSize) > 0)
            (offset, wantedPosition) = (Flip(wanted) * Range, null);

        MoveTo(offset);
    }

    // A thumb along the far side tells that there is more, also where a piece cut at the edge would look clipped.
    protected override void DrawOver(Painter painter)
    {
        if (Range <= 0)
            return;

        var side = Along(new(Area.Width, Area.Height));
        var track = side - 4 * ThumbWidth;
        var length = Math.Max(48, track * side / (side + Range));
        var start = 2 * ThumbWidth + (track - length) * offset / Range;
        painter.Rect(
            Horizontal
                ? SKRect.Create(Area.Left + start, Area.Bottom - ThumbWidth - 3, length, ThumbWidth)
                : SKRect.Create(Area.Right - ThumbWidth - 3, Area.Top + start, ThumbWidth, length),
            ThumbColor, ThumbWidth / 2);
    }

    void MoveTo(float distance)
    {
        offset = Math.Clamp(distance, 0, Range);
        Content.Position = Horizontal ? new(-offset, 0) : new(0, offset);
    }

    float Flip(float share) => Horizontal ? share : 1 - share;

    float Along(Vector2 extent) => Horizontal ? extent.X : extent.Y;

    /// <summary>How far a vector points towards the content's end.</summary>
    float Forward(Vector2 vector) => Horizontal ? vector.X : -vector.Y;
}
