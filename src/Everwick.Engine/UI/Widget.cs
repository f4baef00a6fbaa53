namespace Everwick.Engine;

/// <summary>
/// A rectangle of the interface. Layout gives it a size and a place; its origin is its centre, and
/// <see cref="Node.Position"/>, scale and rotation move it from there without disturbing its neighbours.
/// </summary>
public partial class Widget : Node
{
    /// <summary>How far a badge or a glow may reach out of a widget that is judged to be out of sight.</summary>
    internal const float Overhang = 96;

    public Length Width { get; set => Change(ref field, value); }

    public Length Height { get; set => Change(ref field, value); }

    public Edges Margin { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>
    /// Where this widget sits in the room that it is given. Unset, its parent's <see cref="Gravity"/> says.
    /// </summary>
    public Anchor? Anchor { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Anchor Gravity { get; set => Change(ref field, value); }

    public Flow Flow { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    public int Columns { get; set => Change(ref field, value); } = 1;

    /// <summary>
    /// Lies over its parent's whole rectangle, outside the flow and the padding, and adds nothing to its size.
    /// </summary>
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>Cuts off, for the eye and the pointer, whatever reaches out of this widget.</summary>
    public bool ClipsChildren { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Its drawing hides whatever lies under it but for its rounded corners, so the field need not be painted there.
    /// </summary>
    public bool IsOpaque { get; set => Restyle(ref field, value); }

    /// <summary>The radius of the corners that its drawing rounds, in design pixels.</summary>
    internal float CornerRadius => ClipRadius;

    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>The lower left and upper right corners, as canvas points.</summary>
    public (Vector2 Min, Vector2 Max) WorldCorners
    {
        get
        {
            var (a, b) = (ToWorld(-Size / 2), ToWorld(Size / 2));
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>This widget's rectangle in picture space, for drawing.</summary>
    protected SKRect Area => SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);

    internal SKRect PaintedArea => Area;

    private protected virtual float ClipRadius => 0;

    /// <summary>Draws this widget, under its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Draws over the children.</summary>
    protected virtual void DrawOver(Painter painter)
    {
    }

    /// <summary>Sets a property that layout depends on.</summary>
    protected void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        InvalidateLayout();
        Repaint();
    }

    internal void Paint(Painter painter, in Matrix3x2 parentMatrix, float parentAlpha)
    {
        // In a picture being kept, a live widget only marks where the picture is parted around it.
        if (IsLive && painter.PartsAround(this))
            return;

        PaintAt(painter, PlacedMatrix * parentMatrix, Alpha * parentAlpha);
    }

    /// <summary>Paints this widget where <paramref name="matrix"/> places it, unless it can't be seen.</summary>
    internal void PaintAt(Painter painter, in Matrix3x2 matrix, float alpha)
    {
        if (alpha <= 0 || (size.X > 0 && size.Y > 0 && IsOutOfSight(matrix, painter.DeviceClip)))
            return;

        // A widget under the opaque panel in front of it would be painted over whole.
        if (size.X > 0 && size.Y > 0 && painter.IsHidden(this, matrix, SKRect.Inflate(Area, Overhang, Overhang)))
            return;

        if (KeepsPicture && painter.PaintsKept(this, matrix, alpha))
            return;

        PaintHere(painter, matrix, alpha);
    }

    /// <summary>Paints this widget and its children as they are, in a picture kept of them or on the target.</summary>
    internal void PaintHere(Painter painter, in Matrix3x2 matrix, float alpha)
    {
        painter.Place(matrix, alpha);
        Draw(painter);
        if (IsOpaque && alpha >= 1)
            painter.NoteCover(this);

        if (Children.IsEmpty)
        {
            DrawOver(painter);
            return;
        }

        if (ClipsChildren)
        {
            painter.Place(matrix, alpha);
            using var clip = painter.Clip(Area, ClipRadius);
            PaintChildren(painter, matrix, alpha);
        }
        else
        {
            PaintChildren(painter, matrix, alpha);
        }

        painter.Place(matrix, alpha);
        DrawOver(painter);
    }

    void PaintChildren(Painter painter, in Matrix3x2 matrix, float alpha)
    {
        foreach (var child in Children)
        {
            if (child.Active && child is Widget widget)
                widget.Paint(painter, matrix, alpha);
        }
    }

    bool IsOutOfSight(in Matrix3x2 matrix, SKRect clip) =>
        !Painter.ToSkia(matrix).MapRect(SKRect.Inflate(Area, Overhang, Overhang)).IntersectsWith(clip);
}
