using System.Runtime.InteropServices;

namespace Everwick.Engine;

partial class Painter
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly Matrix3x2 PictureToField =
        Matrix3x2.CreateScale(1 / Visual.PixelsPerUnit, -1 / Visual.PixelsPerUnit);

    readonly List<FieldEntry> field = [];
    readonly List<Widget> covers = [];
    float viewScale = 1;

    /// <summary>Fills what the game doesn't cover.</summary>
    public Color Backdrop { get; init; } = Color.Black;

    /// <summary>
    /// Draws a world, centred and fitted into the target: the field through its camera, then the canvases.
    /// </summary>
    public void Paint(World world, SKCanvas target, int width, int height) =>
        PaintCovering(world, target, width, height);

    void PaintFrame(World world, SKCanvas target, int width, int height)
    {
        world.Bind();
        Begin(target);
        frameTarget = target;
        coveredNow.SetEmpty();
        foreach (var layer in world.Canvases)
            layer.EnsureLayout();

        var viewport = new Viewport(width, height);
        GatherHiders(world, viewport.CanvasToDevice);
        ClearUncovered();

        (viewScale, Transform) = (viewport.Scale, FlipY * viewport.CanvasToDevice);
        using var frame = Clip(SKRect.Create(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height));
        if (Camera.Main is { } camera)
        {
            using var open = Clip(SKRect.Create(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, UncoveredHeight()));
            // The field moves by whole pixels, so that what is copied onto them, the kept ground and the figures,
            // keeps its place on the ground as the camera glides.
            var fieldToDevice = camera.FieldToCanvas * viewport.CanvasToDevice;
            (fieldToDevice.M31, fieldToDevice.M32) = (MathF.Round(fieldToDevice.M31), MathF.Round(fieldToDevice.M32));
            PaintField(world.Root, fieldToDevice);
        }

        covers.Clear();
        foreach (var layer in world.Canvases)
            layer.Paint(this, viewport.CanvasToDevice, 1);
    }

    /// <summary>An opaque widget drawn in this frame, which may hide the field in the next.</summary>
    internal void NoteCover(Widget widget) => covers.Add(widget);

    /// <summary>
    /// How much of the screen, from the top, the field shows through: down to the opaque widgets that span the
    /// screen's width and stack up from its bottom edge, such as the menu and its panel.
    /// </summary>
    float UncoveredHeight()
    {
        const float Slack = 1;
        var (left, right, line) = (-Screen.Width / 2 + Slack, Screen.Width / 2 - Slack, -Screen.Height / 2 + Slack);
        for (var rose = true; rose;)
        {
            rose = false;
            foreach (var cover in covers)
            {
                if (!IsStillSolid(cover))
                    continue;

                var (min, max) = cover.WorldCorners;
                var top = max.Y - cover.CornerRadius;
                if (min.X <= left && max.X >= right && min.Y <= line && top > line)
                    (line, rose) = (top, true);
            }
        }

        return Math.Clamp(Screen.Height / 2 - line + Slack, 0, Screen.Height);
    }

    /// <summary>Whether a widget that was opaque in the last frame is still there, unfaded.</summary>
    static bool IsStillSolid(Widget widget)
    {
        if (!widget.IsShown || !widget.IsOpaque)
            return false;

        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node.Alpha < 1)
                return false;
        }

        return true;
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
