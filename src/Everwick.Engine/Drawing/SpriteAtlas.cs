namespace Everwick.Engine;

/// <summary>
/// Rasterises sprites at about the size at which they are shown, and packs the small ones into shared pages so that
/// a frame takes few draw calls.
/// </summary>
/// <param name="colorType">
/// The pixel order of the rasters. In the target's own order, sprites that are only moved and scaled take a quick
/// path that places them to a sixteenth of a pixel; in another order, a slower one that places them exactly.
/// </param>
sealed class SpriteAtlas(SKColorType colorType) : IDisposable
{
    const int PageSize = 1024;
    const int LargestPacked = 320;
    const int LargestSide = 4096;
    const int Border = 1;
    const int MostPages = 6;

    /// <summary>
    /// A large picture that has not been drawn for so many frames is let go: a map left, a screen closed.
    /// </summary>
    const int IdleFrames = 200;

    /// <summary>
    /// So many rasters at just the size drawn are made in a frame at most: an effect that grows meets a size again
    /// whenever it is set off, and the rest of the frame samples the rasters kept in steps instead.
    /// </summary>
    const int MostExactInAFrame = 4;

    /// <summary>
    /// So many angles of one sprite are rastered turned at most; past them it is something that turns as it goes,
    /// such as a shot aimed anew each time, and is sampled from its upright raster instead.
    /// </summary>
    const int MostTurns = 32;

    readonly Dictionary<(Sprite, Tint, Turn), List<Raster>> rasters = [];

    /// <summary>
    /// Rasters at just the size drawn, by the scale's bits, and when each size not yet made was first asked for.
    /// </summary>
    readonly Dictionary<(Sprite, Tint, int), Raster> exact = [];
    readonly Dictionary<(Sprite, Tint, int), long> askedSince = [];
    readonly Dictionary<(Sprite, Tint), int> turnsKept = [];
    readonly List<Raster> unpacked = [];
    readonly List<Raster> onOpenPage = [];
    readonly List<SKImage> fullPages = [];
    /// <summary>
    /// Where the open page is put together, and drawn from while sprites are still being packed onto it. Made when
    /// first needed, it is let go for a copy of its shelves in use once nothing has been packed for a while, as a
    /// screen soon has all its sprites, and made again from that copy.
    /// </summary>
    SKBitmap? openPage;
    SKImage? openImage;
    SKPointI cursor;
    int shelfHeight;
    long frame;
    long lastPacked;
    int madeExact;

    /// <summary>A raster that is sharp at <paramref name="scale"/> device pixels to one of the sprite's own.</summary>
    /// <param name="tint">Tells apart the rasters that <paramref name="filter"/> has already coloured.</param>
    /// <param name="turn">The angle at which the raster is made, when it is one that the sprite keeps.</param>
    public Raster Get(Sprite sprite, float scale, Tint tint = default, SKColorFilter? filter = null, Turn turn = default)
    {
        if (!rasters.TryGetValue((sprite, tint, turn), out var sizes))
            rasters[(sprite, tint, turn)] = sizes = [];

        foreach (var known in sizes)
        {
            if (scale <= known.Step * 1.1f && scale >= known.Step * 0.55f)
            {
                known.LastDrawn = frame;
                return known;
            }
        }

        // Sizes come in steps of the square root of two, so that an animated scale needs only a few.
        var step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2);
        var raster = Rasterise(sprite, step, filter, turn);
        sizes.Add(raster);
        return raster;
    }

    /// <summary>
    /// A raster at just <paramref name="scale"/>, to be copied on whole pixels; null while that scale is new. A zoom
    /// asks for another in every frame, so one is made only for a scale that was asked for in an earlier frame too.
    /// </summary>
    public Raster? GetExact(Sprite sprite, float scale, Tint tint = default, SKColorFilter? filter = null)
    {
        var key = (sprite, tint, BitConverter.SingleToInt32Bits(scale));
        if (exact.TryGetValue(key, out var known))
        {
            known.LastDrawn = frame;
            return known;
        }

        if (askedSince.TryAdd(key, frame) || askedSince[key] == frame || madeExact >= MostExactInAFrame)
            return null;

        askedSince.Remove(key);
        madeExact++;
        return exact[key] = Rasterise(sprite, scale, filter, default);
    }

    /// <summary>Whether the sprite may have a raster of its own at <paramref name="turn"/>.</summary>
    public bool Turns(Sprite sprite, Tint tint, Turn turn)
    {
        if (rasters.ContainsKey((sprite, tint, turn)))
            return true;

        var kept = turnsKept.GetValueOrDefault((sprite, tint));
        if (kept >= MostTurns)
            return false;

        turnsKept[(sprite, tint)] = kept + 1;
        return true;
    }

    /// <summary>Between frames: packs what the last one added, and lets go of what is no longer seen.</summary>
    public void Tidy()
    {
        if (fullPages.Count >= MostPages)
            Clear();

        madeExact = 0;
        if (++frame % (IdleFrames / 4) == 0)
        {
            Forget(drawnBefore: frame - IdleFrames);
            askedSince.Clear();
        }

        if (unpacked.Count == 0)
        {
            if (openPage is not null && frame - lastPacked > IdleFrames)
            {
                if (onOpenPage.Count > 0)
                    PublishOpenPage(copied: true);

                openPage.Dispose();
                openPage = null;
            }

            return;
        }

        lastPacked = frame;
        if (openPage is null)
        {
            openPage = new(PageSize, PageSize, colorType, SKAlphaType.Premul);
            if (onOpenPage.Count > 0)
            {
                openPage.Erase(SKColor.Empty);
                openImage!.ReadPixels(openImage.Info, openPage.GetPixels(), openPage.RowBytes, 0, 0);
            }
        }

        using var canvas = new SKCanvas(openPage);
        foreach (var raster in unpacked)
        {
            var (width, height) = (raster.Image.Width, raster.Image.Height);
            MakeRoom(width, height);
            if (onOpenPage.Count == 0)
                canvas.Clear();

            canvas.DrawImage(raster.Image, cursor.X, cursor.Y, SKSamplingOptions.Default);
            raster.Image.Dispose();
            raster.Source = SKRect.Create(cursor.X, cursor.Y, width, height);
            raster.IsOnPage = true;
            onOpenPage.Add(raster);
            cursor.X += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }

        unpacked.Clear();
        PublishOpenPage();
    }

    public void Dispose() => Clear();

    Raster Rasterise(Sprite sprite, float step, SKColorFilter? filter, Turn turn)
    {
        var turned = turn == default ? SKMatrix.Identity : Painter.ToSkia(turn.Matrix);
        var bounds = turned.MapRect(sprite.Bounds);
        var scale = Math.Min(step, LargestSide / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var width = (int)MathF.Ceiling(bounds.Width * scale) + 2 * Border;
        var height = (int)MathF.Ceiling(bounds.Height * scale) + 2 * Border;
        var area =
            SKRect.Create(bounds.Left - Border / scale, bounds.Top - Border / scale, width / scale, height / scale);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, colorType, SKAlphaType.Premul));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        if (turn == default)
            surface.Canvas.ClipRect(bounds);
        else
        {
            surface.Canvas.Concat(turned);
            surface.Canvas.ClipRect(sprite.Bounds, antialias: true);
        }

        // Colouring each pixel once here is the same as colouring it where it is drawn, as the colour changes are
        // linear, and spares every frame the slow path that a colour filter takes.
        using var coloured = filter is null ? null : new SKPaint { ColorFilter = filter };
        if (coloured is not null)
            surface.Canvas.SaveLayer(coloured);

        surface.Canvas.DrawPicture(sprite.Picture);
        if (coloured is not null)
            surface.Canvas.Restore();

        // Glows and sparks leave much of their box clear, and a clear pixel costs as much to draw as any other.
        var inked = Inked(surface);
        area = SKRect.Create(
            area.Left + inked.Left / scale, area.Top + inked.Top / scale, inked.Width / scale, inked.Height / scale);
        (width, height) = (inked.Width, inked.Height);

        var isPacked = width <= LargestPacked && height <= LargestPacked;
        var image = surface.Snapshot(inked);
        var raster = new Raster(step, area, isPacked)
        {
            Image = image,
            Source = SKRect.Create(width, height),
            LastDrawn = frame,
        };
        if (isPacked)
            unpacked.Add(raster);

        return raster;
    }

    /// <summary>
    /// The smallest part of a raster that holds all its ink, with a clear pixel left on every side so that smooth
    /// drawing fades out at its edge just as over the whole raster.
    /// </summary>
    internal static SKRectI Inked(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return Inked(pixels, pixels.Width, pixels.Height);
    }

    /// <summary>As <see cref="Inked(SKSurface)"/>, of the pixels' top left corner of that size.</summary>
    internal static SKRectI Inked(SKPixmap pixels, int width, int height)
    {
        var rows = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = rows.Slice(y * stride, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            (top, bottom) = (Math.Min(top, y), y);
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }

        if (right < 0)
            return SKRectI.Create(0, 0, Math.Min(width, 2 * Border), Math.Min(height, 2 * Border));

        return new SKRectI(
            Math.Max(0, left - Border), Math.Max(0, top - Border),
            Math.Min(width, right + 1 + Border), Math.Min(height, bottom + 1 + Border));
    }

    void MakeRoom(int width, int height)
    {
        if (cursor.X + width > PageSize)
            (cursor, shelfHeight) = (new(0, cursor.Y + shelfHeight), 0);

        if (cursor.Y + height <= PageSize)
            return;

        // The open page's pixels go on to hold the next page, so a full one keeps a copy.
        PublishOpenPage(copied: true);
        fullPages.Add(openImage!);
        OpenNewPage();
    }

    void OpenNewPage()
    {
        onOpenPage.Clear();
        (openImage, cursor, shelfHeight) = (null, default, 0);
    }

    /// <summary>
    /// Gives the rasters on the open page an image of its shelves in use. While the page is open, that image lies on
    /// its pixels: packing only writes where no raster lies yet, and each packing makes a new image, so nothing drawn
    /// or cached from an earlier one changes. A copy is made only for a page that is let go or filled.
    /// </summary>
    void PublishOpenPage(bool copied = false)
    {
        openImage?.Dispose();
        var rows = Math.Min(PageSize, cursor.Y + shelfHeight);
        var shelves = openPage!.Info.WithSize(PageSize, rows);
        openImage = copied
            ? SKImage.FromPixelCopy(shelves, openPage.GetPixels(), openPage.RowBytes)
            : SKImage.FromPixels(shelves, openPage.GetPixels(), openPage.RowBytes);
        foreach (var raster in onOpenPage)
            raster.Image = openImage;
    }

    void Forget(long drawnBefore)
    {
        foreach (var sizes in rasters.Values)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].IsPacked || sizes[i].LastDrawn >= drawnBefore)
                    continue;

                sizes[i].Image.Dispose();
                sizes.RemoveAt(i);
            }
        }

        List<(Sprite, Tint, int)>? idle = null;
        foreach (var (key, raster) in exact)
        {
            if (!raster.IsPacked && raster.LastDrawn < drawnBefore)
                (idle ??= []).Add(key);
        }

        foreach (var key in idle ?? [])
        {
            exact[key].Image.Dispose();
            exact.Remove(key);
        }
    }

    /// <summary>Lets go of every raster; they are made again when next drawn.</summary>
    public void Clear()
    {
        Forget(drawnBefore: long.MaxValue);
        unpacked.ForEach(raster => raster.Image.Dispose());
        fullPages.ForEach(page => page.Dispose());
        fullPages.Clear();
        openImage?.Dispose();
        openPage?.Dispose();
        openPage = null;
        rasters.Clear();
        exact.Clear();
        askedSince.Clear();
        turnsKept.Clear();
        unpacked.Clear();
        OpenNewPage();
    }

    /// <summary>
    /// One size of one sprite: <see cref="Source"/> of the image covers <see cref="Area"/> of the sprite.
    /// </summary>
    public sealed class Raster(float step, SKRect area, bool isPacked)
    {
        public float Step { get; } = step;

        public SKRect Area { get; } = area;

        public bool IsPacked { get; } = isPacked;

        /// <summary>
        /// Whether it is drawn from its page yet. Before, in the frame that made it, it is drawn from its own image,
        /// which places it a little differently.
        /// </summary>
        public bool IsOnPage { get; set; }

        public long LastDrawn { get; set; }

        public required SKImage Image { get; set; }

        public SKRect Source { get; set; }
    }
}
