namespace Everwick.Engine;

/// <summary>
/// What nodes draw with. Coordinates are picture space, as in an SVG: design pixels from the node's origin, +y down.
/// </summary>
public sealed partial class Painter : IDisposable
{
    const int MostCachedEffects = 512;
    const float SmallestScale = 1 / 64f;

    /// <summary>What a sprite must cover on the screen, in pixels, to count as a layer of scenery.</summary>
    const float LayerPixels = 256 * 256;

    /// <summary>Device pixels below which a sprite costs more for its draw call than for sampling along a slant.</summary>
    const float SmallestTurned = 2048;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SpriteAtlas atlas = new(SKImageInfo.PlatformColorType);

    /// <summary>For what is kept as a still picture, which must match a fresh paint to the level.</summary>
    readonly SpriteAtlas exactAtlas = new(SKColorType.Rgba8888);

    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    readonly SKPaint shaded = new();
    readonly SKPaint pictured = new();
    readonly SKRoundRect roundClip = new();
    readonly TurnedSampler turned = new();
    readonly Dictionary<Tint, SKColorFilter?> filters = [];
    readonly Dictionary<(Color, Color), SKShader> gradients = [];
    SKCanvas canvas = null!;
    Matrix3x2 canvasMatrix;

    /// <summary>Off, turned sprites are sampled by the canvas, for comparing.</summary>
    internal bool SamplesTurnsItself { get; set; } = true;

    /// <summary>Off, sprites that may be put on whole pixels are sampled between them too, for comparing.</summary>
    internal bool CopiesOnWholePixels { get; set; } = true;

    /// <summary>Picture space to device pixels. A node may change it while it draws.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the opacity of all that is drawn. A node may change it while it draws.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The part of picture space that can be seen, for leaving out the rest.</summary>
    public SKRect VisibleArea =>
        Matrix3x2.Invert(Transform, out var inverse) ? ToSkia(inverse).MapRect(DeviceClip) : SKRect.Empty;

    internal SKRect DeviceClip { get; private set; }

    /// <summary>When set, every text drawn is noted here, for checking the screen.</summary>
    public List<DrawnText>? DrawnTexts { get; set; }

    /// <summary>How many things were drawn since the frame began, for measuring.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// How many pixels of sprites were sampled between the raster's pixels since the frame began, rather than copied:
    /// the dearer way, for measuring.
    /// </summary>
    public long SampledPixels { get; private set; }

    /// <summary>Starts a frame on <paramref name="target"/>, for drawing that isn't a whole world.</summary>
    public void Begin(SKCanvas target)
    {
        atlas.Tidy();
        exactAtlas.Tidy();
        poses.Tidy();
        TidyKept();
        (canvas, DeviceClip, Transform, Alpha) = (target, target.DeviceClipBounds, Matrix3x2.Identity, 1);
        (DrawCalls, SampledPixels) = (0, 0);
        canvas.ResetMatrix();
        canvasMatrix = Matrix3x2.Identity;
    }

    /// <summary>Draws a sprite whose own coordinates <paramref name="placement"/> maps into picture space.</summary>
    /// <param name="keepsItsAngle">
    /// That the sprite stands at the same angle from frame to frame, as a part that its figure never turns, so that a
    /// raster already turned serves many frames.
    /// </param>
    /// <param name="onWholePixels">
    /// That half a pixel of its place can't be seen, as of scenery that slides behind the fight or a soft glow: where
    /// its raster is at the size drawn, it is put on the nearest pixel and copied instead of sampled between pixels.
    /// </param>
    public void Sprite(
        Sprite sprite, in Matrix3x2 placement, Tint tint = default, bool keepsItsAngle = false,
        bool onWholePixels = false)
    {
        var matrix = placement * Transform;
        var scale = ScaleOf(matrix);
        if (scale < SmallestScale || Alpha <= 0 || !ToSkia(matrix).MapRect(sprite.Bounds).IntersectsWith(DeviceClip))
            return;

        var filter = tint == default ? null : FilterFor(tint.FilterKey);
        var key = filter is null ? default : tint.FilterKey;
        var rasters = paintingStill ? exactAtlas : atlas;
        // A node that turns, such as a shot aimed anew each time, would need a raster for every angle.
        var isUpright = Transform.M12 == 0 && Transform.M21 == 0;
        var turn = keepsItsAngle && isUpright && IsWorthTurning(sprite, scale)
            ? Turn.Of(matrix, scale) ?? default
            : default;
        if (turn != default && rasters.Turns(sprite, key, turn))
            matrix = Matrix3x2.CreateScale(scale) with { Translation = matrix.Translation };
        else
            turn = default;

        pictured.Color = (tint.Multiply ?? Color.White).Faded(Alpha);
        DrawCalls++;
        if (onWholePixels && CopiesOnWholePixels && !paintingStill && turn == default && IsUpright(matrix)
            && atlas.GetExact(sprite, matrix.M11, key, filter) is { } exact && AtDrawnSize(exact, matrix) is { } copied)
        {
            Use(Matrix3x2.Identity);
            canvas.DrawImage(exact.Image, exact.Source, copied, SKSamplingOptions.Default, pictured);
            return;
        }

        var raster = rasters.Get(sprite, scale, key, filter, turn);
        keptIsProvisional |= paintingKept && raster.IsPacked && !raster.IsOnPage;
        if ((matrix.M12 != 0 || matrix.M21 != 0) && SamplesTurnsItself && !paintingStill && !paintingKept
            && DrawTurned(raster, matrix))
            return;

        Use(matrix);
        var covered = ToSkia(matrix).MapRect(raster.Area);
        SampledPixels += (long)(covered.Width * covered.Height);
        canvas.DrawImage(raster.Image, raster.Source, raster.Area, Smooth, pictured);
    }

    /// <summary>Whether a sprite placed so covers as much of the screen as a layer of scenery does.</summary>
    public bool IsLayer(Sprite sprite, in Matrix3x2 placement)
    {
        var area = ToSkia(placement * Transform).MapRect(sprite.Bounds);
        return area.Width * area.Height >= LayerPixels;
    }

    /// <summary>Draws a raster turned by sampling it onto whole pixels first; false where that can't be done.</summary>
    bool DrawTurned(SpriteAtlas.Raster raster, in Matrix3x2 matrix)
    {
        var (source, area) = (raster.Source, raster.Area);
        var (x, y) = (area.Width / source.Width, area.Height / source.Height);
        var toDevice = new Matrix3x2(x, 0, 0, y, area.Left - source.Left * x, area.Top - source.Top * y) * matrix;
        var pixels = SKRectI.Round(source);
        if (!turned.Sample(raster.Image, pixels, toDevice, DeviceClip, out var sampled, out var part, out var corner))
            return false;

        if (part.IsEmpty)
            return true;

        Use(Matrix3x2.Identity);
        canvas.DrawImage(
            sampled, SKRect.Create(part.Width, part.Height),
            SKRect.Create(corner.X, corner.Y, part.Width, part.Height), SKSamplingOptions.Default, pictured);
        return true;
    }

    /// <summary>Whether a matrix only moves and scales, alike both ways and unmirrored.</summary>
    static bool IsUpright(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M11 == m.M22;

    /// <summary>
    /// Where on whole pixels a raster drawn upright by <paramref name="matrix"/> falls, if it comes out within half a
    /// pixel of the raster's own size, which it may not for a sprite too large to raster at that size; else null.
    /// </summary>
    static SKRect? AtDrawnSize(SpriteAtlas.Raster raster, in Matrix3x2 matrix)
    {
        var (area, size) = (ToSkia(matrix).MapRect(raster.Area), raster.Source.Size);
        if (MathF.Abs(area.Width - size.Width) >= 0.5f || MathF.Abs(area.Height - size.Height) >= 0.5f)
            return null;

        return SKRect.Create(MathF.Round(area.Left), MathF.Round(area.Top), size.Width, size.Height);
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void Sprite(Sprite sprite, SKRect area, Tint tint = default)
    {
        var from = sprite.Bounds;
        var (x, y) = (area.Width / from.Width, area.Height / from.Height);
        Sprite(sprite, new Matrix3x2(x, 0, 0, y, area.Left - from.Left * x, area.Top - from.Top * y), tint);
    }

    public void Rect(SKRect area, Color color, float radius = 0)
    {
        if (Prepare(fill, color))
            canvas.DrawRoundRect(area, radius, radius, fill);
    }

    /// <summary>A line along the inside of a rectangle's edge.</summary>
    public void Outline(SKRect area, Color color, float width, float radius = 0)
    {
        area.Inflate(-width / 2, -width / 2);
        radius = Math.Max(0, radius - width / 2);
        if (PrepareStroke(color, width))
            canvas.DrawRoundRect(area, radius, radius, stroke);
    }

    public void Oval(SKRect area, Color color)
    {
        if (Prepare(fill, color))
            canvas.DrawOval(area, fill);
    }

    /// <summary>A slice of an oval. Degrees run clockwise from three o'clock.</summary>
    public void Sector(SKRect area, float startDegrees, float sweepDegrees, Color color)
    {
        if (Prepare(fill, color))
            canvas.DrawArc(area, startDegrees, sweepDegrees, useCenter: true, fill);
    }

    public void Arc(SKRect area, float startDegrees, float sweepDegrees, Color color, float width)
    {
        if (PrepareStroke(color, width))
            canvas.DrawArc(area, startDegrees, sweepDegrees, useCenter: false, stroke);
    }

    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        if (PrepareStroke(color, width))
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, stroke);
    }

    public void Path(SKPath path, Color color)
    {
        if (Prepare(fill, color))
            canvas.DrawPath(path, fill);
    }

    public void PathOutline(SKPath path, Color color, float width)
    {
        if (PrepareStroke(color, width))
            canvas.DrawPath(path, stroke);
    }

    public void VerticalGradient(SKRect area, Color top, Color bottom)
    {
        if (!gradients.TryGetValue((top, bottom), out var shader))
        {
            Trim(gradients);
            gradients[(top, bottom)] = shader =
                SKShader.CreateLinearGradient(default, new(0, 1), [top, bottom], SKShaderTileMode.Clamp);
        }

        (shaded.Shader, shaded.Color) = (shader, Color.White.Faded(Alpha));
        Use(new Matrix3x2(area.Width, 0, 0, area.Height, area.Left, area.Top) * Transform);
        DrawCalls++;
        canvas.DrawRect(0, 0, 1, 1, shaded);
    }

    /// <summary>Keeps drawing inside a rectangle until the result is disposed.</summary>
    public ClipScope Clip(SKRect area, float radius = 0)
    {
        Use(Transform);
        var scope = new ClipScope(this, DeviceClip, canvasMatrix);
        canvas.Save();
        canvas.ClipRect(area);
        if (radius > 0)
        {
            roundClip.SetRect(area, radius, radius);
            canvas.ClipRoundRect(roundClip, antialias: true);
        }

        DeviceClip = SKRect.Intersect(DeviceClip, ToSkia(Transform).MapRect(area));
        return scope;
    }

    /// <summary>Lets go of the rasters and effects that make drawing quick, for a window that nobody sees.</summary>
    public void ReleaseCaches()
    {
        atlas.Clear();
        exactAtlas.Clear();
        poses.Clear();
        turned.Release();
        ForgetStills();
        ForgetKept();
        filters.Clear();
        gradients.Clear();
    }

    public void Dispose()
    {
        atlas.Dispose();
        exactAtlas.Dispose();
        poses.Dispose();
        turned.Dispose();
        ForgetStills();
        ForgetKept();
        foreach (var resource in (IDisposable[])[fill, stroke, shaded, pictured, laidOn, roundClip, uncovered, coveredBefore, coveredNow, scratchPixels])
            resource.Dispose();

        shadeFilter?.Dispose();
    }

    /// <summary>Draws glyphs, or with a width the line around them.</summary>
    internal void Glyphs(SKTextBlob glyphs, Vector2 origin, Color color, float outlineWidth)
    {
        // Each size of a glyph is rasterised and kept, so an animated scale moves in steps.
        var scale = ScaleOf(Transform) / viewScale;
        var stepped = MathF.Round(scale * 8) / 8;
        if (stepped == 0)
            return;

        var paint = outlineWidth > 0 ? stroke : fill;
        stroke.StrokeWidth = outlineWidth * 2;
        paint.Color = color.Faded(Alpha);
        Use(Matrix3x2.CreateScale(stepped / scale) * Transform);
        DrawCalls++;
        canvas.DrawText(glyphs, origin.X, origin.Y, paint);
    }

    /// <summary>Notes a text drawn over <paramref name="area"/> of picture space, with its letters at that size.</summary>
    internal void NoteText(object owner, string text, SKRect area, float size, int unshipped)
    {
        // Inside a kept picture, the device is shifted by the picture's corner.
        var (device, clip) = (ToSkia(Transform).MapRect(area), DeviceClip);
        device.Offset(keptShift.X, keptShift.Y);
        clip.Offset(keptShift.X, keptShift.Y);
        DrawnTexts!.Add(new(owner, text, device, clip, size * ScaleOf(Transform) / viewScale, unshipped));
    }

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Whether a sprite is large enough on the screen for a raster turned ahead to pay for the room it takes in the
    /// atlas: every angle of it is another set of sizes.
    /// </summary>
    static bool IsWorthTurning(Sprite sprite, float scale) =>
        sprite.Bounds.Width * sprite.Bounds.Height * scale * scale >= SmallestTurned;

    static float ScaleOf(in Matrix3x2 m) =>
        MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    static void Trim<TKey, TEffect>(Dictionary<TKey, TEffect> cache) where TKey : notnull
    {
        // Left to the collector, since a paint may still point at one.
        if (cache.Count >= MostCachedEffects)
            cache.Clear();
    }

    SKColorFilter? FilterFor(Tint key)
    {
        if (filters.TryGetValue(key, out var filter))
            return filter;

        Trim(filters);
        return filters[key] = key.CreateFilter();
    }

    bool PrepareStroke(Color color, float width)
    {
        stroke.StrokeWidth = width;
        return width > 0 && Prepare(stroke, color);
    }

    bool Prepare(SKPaint paint, Color color)
    {
        color = color.Faded(Alpha);
        if (color.A == 0)
            return false;

        paint.Color = color;
        Use(Transform);
        DrawCalls++;
        return true;
    }

    void Use(in Matrix3x2 matrix)
    {
        if (matrix != canvasMatrix)
            canvas.SetMatrix(ToSkia(canvasMatrix = matrix));
    }

    /// <summary>Ends a <see cref="Clip"/>.</summary>
    public readonly ref struct ClipScope(Painter painter, SKRect outerClip, Matrix3x2 savedMatrix)
    {
        public void Dispose()
        {
            painter.canvas.Restore();
            (painter.DeviceClip, painter.canvasMatrix) = (outerClip, savedMatrix);
        }
    }
}
