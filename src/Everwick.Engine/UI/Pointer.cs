namespace Everwick.Engine;

/// <summary>The mouse as a finger: which widget it is over, which it pressed, and whether it drags a list.</summary>
sealed class Pointer
{
    const float DragThreshold = 20;

    Widget? hovered;
    Widget? pressed;
    int pressedHideCount;
    ScrollView? scrolled;
    Vector2 pressedAt;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>A widget that was hidden since the press is done with it, even if it is back.</summary>
    Widget? Held => pressed?.HideCount == pressedHideCount ? pressed : null;

    public static Widget? HitTest(Vector2 point)
    {
        var canvases = World.Current.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].EnsureLayout();
            if (canvases[i].HitTest(point) is { } hit)
                return hit;
        }

        return null;
    }

    public void Move(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        if (scrolled is null && Held is { KeepsDrag: false } held && Vector2.Distance(point, pressedAt) > DragThreshold)
            scrolled = ScrollerOf(held, point - pressedAt);

        if (scrolled is not null)
        {
            pressed = null;
            Hover(null);
            scrolled.Drag(delta);
            return;
        }

        // A pressed button shrinks, which mustn't pull its edge from under a pointer that hasn't moved.
        if (IsDown && delta == Vector2.Zero)
            return;

        Hover(HitTest(point));
        Held?.OnPointerDrag(point);
    }

    public void Press(Vector2 point)
    {
        if (IsDown)
            Release(Position);

        Move(point);
        (IsDown, pressedAt, pressed, pressedHideCount) = (true, point, hovered, hovered?.HideCount ?? 0);
        pressed?.OnPointerDown(point);
    }

    public void Release(Vector2 point)
    {
        Move(point);
        var released = Held;
        scrolled?.Release();
        (IsDown, pressed, scrolled) = (false, null, null);
        released?.OnPointerUp(point);
        if (released is { IsShown: true } && released == hovered)
            released.OnClick();
    }

    public void Wheel(float notches)
    {
        for (Node? node = HitTest(Position); node is not null; node = node.Parent)
        {
            if (node is ScrollView view && view.Wheel(notches))
                return;
        }
    }

    static ScrollView? ScrollerOf(Node? node, Vector2 drag) =>
        node is null ? null : node is ScrollView view && view.Follows(drag) ? view : ScrollerOf(node.Parent, drag);

    void Hover(Widget? widget)
    {
        if (widget == hovered)
            return;

        var left = hovered;
        hovered = widget;
        if (left is { IsShown: true })
            left.OnPointerExit();

        widget?.OnPointerEnter();
    }
}
