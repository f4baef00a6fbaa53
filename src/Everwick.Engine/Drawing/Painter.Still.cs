namespace Everwick.Engine;

partial class Painter
{
    /// <summary>The most pixels that a kept picture may have.</summary>
    const int MostStillPixels = 2048 * 2048;

    readonly Dictionary<object, StillPicture> stills = [];
    bool paintingStill;

    /// <summary>
    /// Draws what <paramref name="paint"/> would paint in view from a picture kept from earlier frames, and paints
    /// afresh only when the scale changes or the view moves out of what was kept. What it paints over an area must
    /// be the same in every frame; it gets the part of picture space to cover.
    /// </summary>
    /// <param name="key">Tells the kept pictures apart.</param>
    /// <param name="within">The part of picture space that it paints, if not all: it is kept no larger.</param>
    /// <param name="shade">
    /// Laid over all of it as it is drawn, as a rectangle of it drawn over it would: into a copy of the rows that hide
    /// all behind them, made once a shade, and through a filter on the rest, which comes to the same over what lies
    /// behind only where that has the shade laid on too.
    /// </param>
    public void Still(object key, Action<Painter, SKRect> paint, SKRect? within = null, Color shade = default)
    {
        var matrix = Transform;
        var scale = matrix.M11;
        var view = VisibleArea;
        if (within is { } bound && (view = SKRect.Intersect(view, bound)).IsEmpty)
            return;

        if (matrix.M12 != 0 || matrix.M21 != 0 || scale <= 0 || scale != matrix.M22 || Alpha < 1 || view.IsEmpty)
        {
            PaintExactly(paint, view, shade);
            return;
        }

        if (!stills.TryGetValue(key, out var still))
            stills[key] = still = new();

        // While a zoom runs, every frame has a scale of its own.
        if (scale != still.Scale)
        {
            still.Forget();
            still.Scale = scale;
            PaintExactly(paint, view, shade);
            return;
        }

        if ((still.Pieces is [] || !still.Area.Contains(view)) && !Keep(still, paint, within))
        {
            PaintExactly(paint, view, shade);
            return;
        }

        // Placed on the nearest whole pixel, it is copied row by row; between pixels, every one of the screen's would
        // be sampled from four. The ground is wide and plain, so half a pixel of it is not to be seen.
        var corner = Vector2.Round(Vector2.Transform(new(still.Area.Left, still.Area.Top), matrix));
        Use(Matrix3x2.Identity);
        var solid = still.Solid;
        var laid = shade.A == 0 ? null : LaidOn(shade);
        foreach (var (piece, (column, row)) in still.Pieces)
        {
            // The piece that holds the opaque rows takes the shade on them, laid in once rather than drawn over.
            var takesShade = laid is not null && !solid.IsEmpty && row <= solid.Top && row + piece.Height >= solid.Bottom;
            DrawCalls++;
            if (!takesShade)
            {
                canvas.DrawImage(piece, corner.X + column, corner.Y + row, SKSamplingOptions.Default, laid);
                continue;
            }

            CopyRows(piece, 0, solid.Top - row, new(corner.X, corner.Y + row), laid);
            canvas.DrawImage(ShadedRows(still, piece, row, shade), corner.X, corner.Y + solid.Top,
                SKSamplingOptions.Default);
            CopyRows(piece, solid.Bottom - row, piece.Height, new(corner.X, corner.Y + row), laid);
        }

        solid.Offset((int)corner.X, (int)corner.Y);
        NoteCovered(solid);
    }

    void CopyRows(SKImage image, int top, int bottom, Vector2 corner, SKPaint? laid)
    {
        if (bottom <= top)
            return;

        var rows = SKRect.Create(0, top, image.Width, bottom - top);
        DrawCalls++;
        canvas.DrawImage(image, rows, SKRect.Create(corner.X, corner.Y + top, image.Width, bottom - top),
            SKSamplingOptions.Default, laid);
    }

    /// <summary>Paints a picture of the view with room around it to move in, and keeps it.</summary>
    bool Keep(StillPicture still, Action<Painter, SKRect> paint, SKRect? within)
    {
        // The picture's pixels fall on the target's, so that a still camera sees just what it would without it. The
        // room is reckoned from all that is seen, so that a sliver of sky at the top of the view has some too.
        var seen = VisibleArea;
        var area = SKRect.Inflate(seen, seen.Width / 2, seen.Height / 4);
        if (within is { } bound)
            area = SKRect.Intersect(area, bound);

        // Its corner goes back to a pixel's, and its far edges stay, so that it still holds all that it must.
        var corner = Vector2.Transform(new(area.Left, area.Top), Transform);
        area.Left += (MathF.Floor(corner.X) - corner.X) / still.Scale;
        area.Top += (MathF.Floor(corner.Y) - corner.Y) / still.Scale;
        // A thousandth of a pixel more, lest rounding leave the far edge a hair short of what is in view.
        var (width, height) = (area.Width * still.Scale + 1e-3f, area.Height * still.Scale + 1e-3f);
        var info = new SKImageInfo((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        if ((long)info.Width * info.Height > MostStillPixels)
            return false;

        // What is painted reaches to the picture's last pixels, so that a picture that covers all is opaque.
        area = SKRect.Create(area.Left, area.Top, info.Width / still.Scale, info.Height / still.Scale);

        still.Forget();
        using var surface = SKSurface.Create(info);
        // A shade laid on what is drawn must stay out of what is kept.
        var saved = (canvas, DeviceClip, Transform, Alpha, canvasMatrix, laidShade);
        Shade(null);
        (canvas, DeviceClip, Alpha) = (surface.Canvas, SKRect.Create(info.Width, info.Height), 1);
        Transform = Matrix3x2.CreateTranslation(-area.Left, -area.Top) * Matrix3x2.CreateScale(still.Scale);
        canvasMatrix = Matrix3x2.Identity;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        try
        {
            PaintExactly(paint, area);
        }
        finally
        {
            (canvas, DeviceClip, Transform, Alpha, canvasMatrix, _) = saved;
            Shade(saved.laidShade);
        }

        var (image, solid) = Snapshot(surface);
        (still.Pieces, still.Solid, still.Area) = (Pieces(surface, image, solid), solid, area);
        return true;
    }

    /// <summary>
    /// The picture in bands of rows, with those opaque all across in one marked so: it is copied row by row, where
    /// one that may show what is behind it is blended pixel by pixel. The ground is mostly opaque, with the sky
    /// showing only between the tops of its trees, so the bands above and below it are cut into columns, each kept
    /// only as far as something shows in it.
    /// </summary>
    static (SKImage Image, (int Column, int Row) At)[] Pieces(SKSurface surface, SKImage image, SKRectI solid)
    {
        if (solid.IsEmpty || image.AlphaType == SKAlphaType.Opaque)
            return [(image, default)];

        image.Dispose();
        using var pixels = surface.PeekPixels();
        var opaque = pixels.Info.WithAlphaType(SKAlphaType.Opaque).WithSize(pixels.Width, solid.Height);
        var from = pixels.GetPixels() + solid.Top * pixels.RowBytes;
        List<(SKImage, (int, int))> pieces = [(SKImage.FromPixelCopy(opaque, from, pixels.RowBytes), (0, solid.Top))];
        AddShown(pieces, surface, pixels, 0, solid.Top);
        AddShown(pieces, surface, pixels, solid.Bottom, pixels.Height);
        return [.. pieces];
    }

    /// <summary>
    /// Adds the columns of the rows from <paramref name="top"/> to <paramref name="bottom"/>, each cut down to the
    /// rows in which it has a pixel that isn't clear: a clear pixel drawn changes nothing, yet costs as any other.
    /// </summary>
    static void AddShown(List<(SKImage, (int, int))> pieces, SKSurface surface, SKPixmap pixels, int top, int bottom)
    {
        const int ColumnWidth = 64;
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / 4;
        for (var left = 0; left < pixels.Width; left += ColumnWidth)
        {
            var width = Math.Min(ColumnWidth, pixels.Width - left);
            var (first, last) = (bottom, top - 1);
            for (var row = top; row < bottom; row++)
            {
                if (all.Slice(row * stride + left, width).ContainsAnyExcept(0u))
                    (first, last) = (Math.Min(first, row), row);
            }

            if (last >= first)
                pieces.Add((surface.Snapshot(new SKRectI(left, first, left + width, last + 1)), (left, first)));
        }
    }

    /// <summary>
    /// The picture, marked opaque where it covers everything behind it: drawn between pixels, an opaque picture
    /// takes a quicker way, which needn't blend. With it, the longest run of its rows that are opaque all across.
    /// </summary>
    static (SKImage Image, SKRectI Solid) Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        var (width, height) = (pixels.Width, pixels.Height);
        var all = pixels.GetPixelSpan<uint>();
        var (from, longest, run) = (0, 0, 0);
        for (var row = 0; row < height; row++)
        {
            run = IsOpaque(all.Slice(row * (pixels.RowBytes / 4), width)) ? run + 1 : 0;
            if (run > longest)
                (from, longest) = (row - run + 1, run);
        }

        var solid = longest == 0 ? SKRectI.Empty : new SKRectI(0, from, width, from + longest);
        if (longest < height)
            return (surface.Snapshot(), solid);

        var opaque = pixels.Info.WithAlphaType(SKAlphaType.Opaque);
        return (SKImage.FromPixelCopy(opaque, pixels.GetPixels(), pixels.RowBytes), solid);
    }

    static bool IsOpaque(ReadOnlySpan<uint> row)
    {
        foreach (var pixel in row)
        {
            if (pixel >> 24 != 0xff)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Paints what may be kept, whether it is kept or not, with sprites placed exactly, so that a kept picture
    /// and a fresh paint agree.
    /// </summary>
    void PaintExactly(Action<Painter, SKRect> paint, SKRect area, Color shade)
    {
        var outer = laidShade;
        if (shade.A != 0)
            Shade(ShadeFilter(shade));

        PaintExactly(paint, area);
        Shade(outer);
    }

    void PaintExactly(Action<Painter, SKRect> paint, SKRect area)
    {
        var outer = paintingStill;
        paintingStill = true;
        try
        {
            paint(this, area);
        }
        finally
        {
            paintingStill = outer;
        }
    }

    void ForgetStills()
    {
        foreach (var still in stills.Values)
            still.Forget();
        stills.Clear();
    }

    sealed class StillPicture
    {
        public float Scale;
        public SKRect Area;

        /// <summary>The picture in pieces, by the pixel of it at which each begins; none while nothing is kept.</summary>
        public (SKImage Image, (int Column, int Row) At)[] Pieces = [];

        /// <summary>The rows of the picture that hide all behind them.</summary>
        public SKRectI Solid;

        /// <summary>The solid rows with a shade laid on, and the shade.</summary>
        public SKImage? Shaded;
        public Color ShadedBy;
        public SKBitmap? ShadedPixels;

        public void Forget()
        {
            foreach (var (piece, _) in Pieces)
                piece.Dispose();
            Pieces = [];
            Shaded?.Dispose();
            Shaded = null;
            ShadedPixels?.Dispose();
            ShadedPixels = null;
        }
    }
}
