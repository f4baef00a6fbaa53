using System.Runtime.InteropServices;

namespace Everwick.Engine;

partial class Painter
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly Matrix3x2 PictureToField =
        Matrix3x2.CreateScale(1 / Visual.PixelsPerUnit, -1 / Visual.PixelsPerUnit);

    readonly List<FieldEntry> field = [];
    float viewScale = 1;

    /// <summary>Fills what the game doesn't cover.</summary>
    public Color Backdrop { get; init; } = Color.Black;

    /// <summary>
    /// Draws a world, centred and fitted into the target: the field through its camera, then the canvases.
    /// </summary>
    public void Paint(World world, SKCanvas target, int width, int height)
    {
        world.Bind();
        Begin(target);
        target.Clear(Backdrop);

        var viewport = new Viewport(width, height);
        (viewScale, Transform) = (viewport.Scale, FlipY * viewport.CanvasToDevice);
        using var frame = Clip(SKRect.Create(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height));

        if (Camera.Main is { } camera)
            PaintField(world.Root, camera.FieldToCanvas * viewport.CanvasToDevice);

        foreach (var layer in world.Canvases)
        {
            layer.EnsureLayout();
            layer.Paint(this, viewport.CanvasToDevice, 1);
        }
    }

    /// <summary>Aims the painter at a widget, whose own axes point up while its picture's point down.</summary>
    internal void Place(in Matrix3x2 widgetToDevice, float alpha) =>
        (Transform, Alpha) = (FlipY * widgetToDevice, alpha);

    void PaintField(Node root, in Matrix3x2 fieldToDevice)
    {
        Collect(root, fieldToDevice, 1);
        var entries = CollectionsMarshal.AsSpan(field);
        entries.Sort();
        foreach (ref readonly var entry in entries)
        {
            (Transform, Alpha) = (PictureToField * entry.Matrix, entry.Alpha);
            entry.Visual.Draw(this);
        }

        field.Clear();
    }

    void Collect(Node parent, in Matrix3x2 parentMatrix, float parentAlpha)
    {
        foreach (var node in parent.Children)
        {
            if (!node.Active || node.Alpha <= 0 || node is Widget)
                continue;

            var (matrix, alpha) = (node.LocalMatrix * parentMatrix, node.Alpha * parentAlpha);
            if (node is Visual visual)
                field.Add(new(visual, matrix, alpha, ((long)visual.SortOrder << 32) + field.Count));

            Collect(node, matrix, alpha);
        }
    }

    readonly record struct FieldEntry(Visual Visual, Matrix3x2 Matrix, float Alpha, long Order)
        : IComparable<FieldEntry>
    {
        public int CompareTo(FieldEntry other) => Order.CompareTo(other.Order);
    }
}
