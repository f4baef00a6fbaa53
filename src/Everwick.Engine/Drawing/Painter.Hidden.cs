namespace Everwick.Engine;

partial class Painter
{
    readonly List<Hider> hiders = [];
    readonly SKRegion uncovered = new();
    List<Canvas>? canvases;

    /// <summary>
    /// Gathers the opaque widgets of the last frame that are still solid, with the part of the target that each
    /// hides for certain: its rectangle without its rounded corners, inside whatever clips it.
    /// </summary>
    void GatherHiders(World world, in Matrix3x2 canvasToDevice)
    {
        hiders.Clear();
        canvases = world.Canvases;
        foreach (var cover in covers)
        {
            if (!IsStillSolid(cover) || CanvasOf(cover) is not { } canvas || !world.Canvases.Contains(canvas))
                continue;

            var matrix = Matrix3x2.Identity;
            for (Widget? widget = cover; widget is not null; widget = widget.Parent as Widget)
            {
                matrix *= widget.PlacedMatrix;
                if (widget == canvas)
                    break;
            }

            matrix *= canvasToDevice;
            if (matrix.M12 != 0 || matrix.M21 != 0)
                continue;

            var clip = SKRect.Create(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue);
            for (var clipper = cover.Parent as Widget; clipper is not null; clipper = clipper.Parent as Widget)
            {
                if (clipper.ClipsChildren)
                    clip.Intersect(DeviceRectOf(clipper, canvas, canvasToDevice));
            }

            // Rounded corners leave a cross of two rectangles covered: the one narrowed, the other lowered by the
            // radius.
            var (area, inset) = (cover.PaintedArea, cover.CornerRadius);
            AddHider(cover, canvas, ToSkia(FlipY * matrix).MapRect(SKRect.Inflate(area, -inset, 0)), clip);
            if (inset > 0)
                AddHider(cover, canvas, ToSkia(FlipY * matrix).MapRect(SKRect.Inflate(area, 0, -inset)), clip);
        }
    }

    void AddHider(Widget cover, Canvas canvas, SKRect rect, SKRect clip)
    {
        rect.Intersect(clip);
        if (!rect.IsEmpty)
            hiders.Add(new(cover, canvas, rect));
    }

    /// <summary>Fills the target with the backdrop but for the whole pixels that an opaque widget will paint.</summary>
    void ClearUncovered()
    {
        canvas.Save();
        foreach (var hider in hiders)
        {
            // Its edge may fall inside a pixel that it leaves partly uncovered.
            var solid = SKRect.Inflate(hider.Rect, -1, -1);
            var (left, top) = (MathF.Ceiling(solid.Left), MathF.Ceiling(solid.Top));
            var (right, bottom) = (MathF.Floor(solid.Right), MathF.Floor(solid.Bottom));
            if (right > left && bottom > top)
                canvas.ClipRect(new SKRect(left, top, right, bottom), SKClipOperation.Difference);
        }

        if (!coveredBefore.IsEmpty)
            canvas.ClipRegion(coveredBefore, SKClipOperation.Difference);

        canvas.Clear(Backdrop);
        canvas.Restore();
    }

    /// <summary>
    /// Whether all that a widget and its children draw, with <paramref name="reach"/> around it for what sticks
    /// out, lies under an opaque widget painted after it.
    /// </summary>
    internal bool IsHidden(Widget widget, in Matrix3x2 widgetToDevice, SKRect reach)
    {
        // A kept picture must not depend on what lies over it, which may move away while the picture stays.
        if (hiders.Count == 0 || paintingKept)
            return false;

        // What falls outside the target is never painted.
        var drawn = SKRect.Intersect(ToSkia(FlipY * widgetToDevice).MapRect(reach), DeviceClip);
        var overlapping = 0;
        foreach (var hider in hiders)
        {
            if (!hider.Rect.IntersectsWith(drawn))
                continue;

            if (hider.Rect.Contains(drawn) && PaintsBefore(widget, hider))
                return true;

            overlapping++;
        }

        return overlapping > 1 && IsHiddenByMany(widget, drawn);
    }

    /// <summary>
    /// Whether the opaque widgets painted after <paramref name="widget"/> hide <paramref name="drawn"/> together,
    /// as a panel and the menu under it hide a bar that lies across their seam.
    /// </summary>
    bool IsHiddenByMany(Widget widget, SKRect drawn)
    {
        uncovered.SetRect(OutTo(drawn));
        foreach (var hider in hiders)
        {
            if (hider.Rect.IntersectsWith(drawn) && PaintsBefore(widget, hider))
                uncovered.Op(InTo(hider.Rect), SKRegionOperation.Difference);
        }

        return uncovered.IsEmpty;
    }

    /// <summary>The whole pixels inside an area.</summary>
    static SKRectI InTo(SKRect area) => new(
        (int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right),
        (int)MathF.Floor(area.Bottom));

    /// <summary>Whether <paramref name="widget"/> is painted wholly before the hider, not as a part of it.</summary>
    bool PaintsBefore(Widget widget, Hider hider)
    {
        var canvas = CanvasOf(widget);
        if (canvas is null)
            return false;

        if (canvas != hider.Canvas)
            return canvases!.IndexOf(canvas) < canvases.IndexOf(hider.Canvas);

        // Under their common ancestor, the branch that holds the widget comes before the one that holds the hider.
        for (Node node = widget; node != canvas; node = node.Parent!)
        {
            if (node == hider.Cover)
                return false;

            for (Node other = hider.Cover; other != canvas; other = other.Parent!)
            {
                if (other == node)
                    return false;

                if (other.Parent == node.Parent)
                    return node.SiblingIndex < other.SiblingIndex;
            }
        }

        return false;
    }

    static Canvas? CanvasOf(Widget widget)
    {
        Widget? top = widget;
        while (top is not null && top is not Canvas)
            top = top.Parent as Widget;

        return top as Canvas;
    }

    static SKRect DeviceRectOf(Widget widget, Canvas canvas, in Matrix3x2 canvasToDevice)
    {
        var matrix = Matrix3x2.Identity;
        for (Widget? node = widget; node is not null; node = node.Parent as Widget)
        {
            matrix *= node.PlacedMatrix;
            if (node == canvas)
                break;
        }

        return ToSkia(FlipY * matrix * canvasToDevice).MapRect(widget.PaintedArea);
    }

    readonly record struct Hider(Widget Cover, Canvas Canvas, SKRect Rect);
}
