namespace Everwick.Engine;

/// <summary>A sprite of a figure, placed in the figure's picture space and faded on its own.</summary>
/// <param name="KeepsItsAngle">As for <see cref="Painter.Sprite(Sprite, in Matrix3x2, Tint, bool, bool)"/>.</param>
/// <param name="HoldsStill">That its figure's clip holds it in one pose, so that its raster serves every frame.</param>
public readonly record struct Part(
    Sprite Sprite, Matrix3x2 Placement, Tint Tint, float Alpha, bool KeepsItsAngle, bool HoldsStill = false)
{
    /// <summary>The opacity that it is drawn with, as the painter reckons it.</summary>
    internal byte Opacity => (Tint.Multiply ?? Color.White).Faded(Alpha).A;
}

partial class Painter : PoseRasters.ILaysParts
{
    readonly PoseRasters poses = new();
    readonly Part[] lone = new Part[1];
    Part[] unflashed = [];

    /// <summary>Off, figures are always drawn part by part; for comparing the two.</summary>
    internal bool DrawsPosesWhole { get; set; } = true;

    /// <summary>
    /// Draws the parts of a figure, in order, as one raster of the whole pose. Returns false, having drawn nothing,
    /// where that would not look the same as drawing them one by one: a figure faded as a whole, where parts that
    /// overlap would show through each other, or turned, or with parts flashing unlike each other, or in a picture
    /// that is kept, or with one part only unless on whole pixels. It leaves out of <paramref name="parts"/> those
    /// that would not be seen.
    /// </summary>
    /// <param name="onWholePixels">As for <see cref="Skeleton.OnWholePixels"/>.</param>
    public bool DrawWhole(ref Span<Part> parts, bool onWholePixels = false)
    {
        var matrix = Transform;
        if (!DrawsPosesWhole || paintingStill || Alpha != 1 || matrix.M12 != 0 || matrix.M21 != 0)
            return false;

        // Each way that a figure faces has rasters of its own, as one mirrored where it is drawn takes a slower way.
        var linear = matrix with { M31 = 0, M32 = 0 };
        var seen = 0;
        foreach (var part in parts)
        {
            if (part.Opacity > 0 && ScaleOf(part.Placement * linear) >= SmallestScale)
                parts[seen++] = part;
        }

        parts = parts[..seen];
        if (seen == 0)
            return true;

        // One sprite alone is drawn as quickly from the atlas, which keeps far fewer rasters of it; but on whole
        // pixels, its raster at just the size drawn is copied, and faded as it is, so that a glow that pulses needs
        // only the one.
        if (seen == 1 && !onWholePixels)
            return false;

        // A flash fades in eighths within a few frames, too soon to pay for poses of its own. Whitening is the same
        // whether done to each part or to all of them laid together, so the pose's raster serves, whitened as drawn.
        var flash = parts[0].Tint.FilterKey.Flash;
        foreach (var part in parts)
        {
            if (part.Tint.FilterKey.Flash != flash)
                return false;
        }

        var opacity = seen == 1 ? parts[0].Opacity : (byte)255;
        ReadOnlySpan<Part> posed = flash > 0 ? Unflashed(parts) : parts;
        if (poses.Find(seen == 1 ? Unfaded(posed[0]) : posed, linear, onWholePixels, this) is not { } pose)
            return false;

        var area = pose.Area;
        var (x, y) = onWholePixels ? (MathF.Round(matrix.M31), MathF.Round(matrix.M32)) : (matrix.M31, matrix.M32);
        area.Offset(x, y);
        if (!area.IntersectsWith(DeviceClip))
            return true;

        pictured.Color = SKColors.White.WithAlpha(opacity);
        pictured.ColorFilter = flash > 0 ? Whitening(flash) : null;
        Use(Matrix3x2.Identity);
        DrawCalls++;
        canvas.DrawImage(pose.Image, area, Smooth, pictured);
        pictured.ColorFilter = null;
        return true;
    }

    /// <summary>Lays the parts of a pose onto its raster from the atlas, just as they are drawn one by one.</summary>
    void PoseRasters.ILaysParts.Lay(SKCanvas target, ReadOnlySpan<Part> parts, in Matrix3x2 placing)
    {
        // A shade laid on what is drawn now must not be kept in the pose.
        var saved = (canvas, canvasMatrix, DeviceClip, Transform, Alpha, DrawCalls, pictured.ColorFilter);
        (canvas, canvasMatrix, DeviceClip, Transform) = (target, Matrix3x2.Identity, target.DeviceClipBounds, placing);
        pictured.ColorFilter = null;
        foreach (ref readonly var part in parts)
        {
            Alpha = part.Alpha;
            Sprite(part.Sprite, part.Placement, part.Tint, part.KeepsItsAngle);
        }

        (canvas, canvasMatrix, DeviceClip, Transform, Alpha, DrawCalls, pictured.ColorFilter) = saved;
    }

    SKColorFilter? PoseRasters.ILaysParts.FilterFor(Tint key) => FilterFor(key);

    SKColorFilter? Whitening(float flash) => FilterFor(new Tint(Flash: flash).FilterKey);

    Span<Part> Unflashed(ReadOnlySpan<Part> parts)
    {
        if (unflashed.Length < parts.Length)
            unflashed = new Part[parts.Length];

        for (var i = 0; i < parts.Length; i++)
            unflashed[i] = parts[i] with { Tint = parts[i].Tint with { Flash = 0 } };
        return unflashed.AsSpan(0, parts.Length);
    }

    Span<Part> Unfaded(in Part part)
    {
        var colour = (part.Tint.Multiply ?? Color.White) with { A = 255 };
        lone[0] = part with { Alpha = 1, Tint = part.Tint with { Multiply = colour } };
        return lone;
    }
}
