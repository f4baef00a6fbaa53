namespace Everwick.Engine;

/// <summary>
/// Rasterises sprites at about the size at which they are shown, and packs the small ones into shared pages so that
/// a frame takes few draw calls.
/// </summary>
sealed class SpriteAtlas : IDisposable
{
    const int PageSize = 1024;
    const int LargestPacked = 320;
    const int LargestSide = 4096;
    const int Border = 1;
    const long ByteBudget = 72 << 20;

    readonly Dictionary<Sprite, List<Raster>> rasters = [];
    readonly List<Raster> unpacked = [];
    readonly List<Raster> onOpenPage = [];
    readonly HashSet<SKImage> images = [];
    readonly SKBitmap openPage = new(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
    SKImage? openImage;
    SKPointI cursor;
    int shelfHeight;
    long bytes;

    /// <summary>A raster that is sharp at <paramref name="scale"/> device pixels to one of the sprite's own.</summary>
    public Raster Get(Sprite sprite, float scale)
    {
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];

        foreach (var known in sizes)
        {
            if (scale <= known.Step * 1.1f && scale >= known.Step * 0.55f)
                return known;
        }

        // Sizes come in steps of the square root of two, so that an animated scale needs only a few.
        var step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2);
        var raster = Rasterise(sprite, step);
        sizes.Add(raster);
        return raster;
    }

    /// <summary>Between frames: packs what the last one added, or starts afresh once the budget is spent.</summary>
    public void Tidy()
    {
        if (bytes > ByteBudget)
            Clear();

        if (unpacked.Count == 0)
            return;

        using var canvas = new SKCanvas(openPage);
        foreach (var raster in unpacked)
        {
            var (width, height) = (raster.Image.Width, raster.Image.Height);
            MakeRoom(width, height);
            if (onOpenPage.Count == 0)
                canvas.Clear();

            canvas.DrawImage(raster.Image, cursor.X, cursor.Y, SKSamplingOptions.Default);
            Release(raster.Image);
            raster.Source = SKRect.Create(cursor.X, cursor.Y, width, height);
            onOpenPage.Add(raster);
            cursor.X += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }

        unpacked.Clear();
        PublishOpenPage();
    }

    public void Dispose()
    {
        Clear();
        openPage.Dispose();
    }

    Raster Rasterise(Sprite sprite, float step)
    {
        var bounds = sprite.Bounds;
        var scale = Math.Min(step, LargestSide / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var width = (int)MathF.Ceiling(bounds.Width * scale) + 2 * Border;
        var height = (int)MathF.Ceiling(bounds.Height * scale) + 2 * Border;
        var area = SKRect.Create(bounds.Left - Border / scale, bounds.Top - Border / scale, width / scale, height / scale);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.ClipRect(bounds);
        surface.Canvas.DrawPicture(sprite.Picture);

        var raster = new Raster(step, area) { Image = Keep(surface.Snapshot()), Source = SKRect.Create(width, height) };
        if (width <= LargestPacked && height <= LargestPacked)
            unpacked.Add(raster);

        return raster;
    }

    void MakeRoom(int width, int height)
    {
        if (cursor.X + width > PageSize)
            (cursor, shelfHeight) = (new(0, cursor.Y + shelfHeight), 0);

        if (cursor.Y + height <= PageSize)
            return;

        PublishOpenPage();
        OpenNewPage();
    }

    void OpenNewPage()
    {
        onOpenPage.Clear();
        (openImage, cursor, shelfHeight) = (null, default, 0);
    }

    void PublishOpenPage()
    {
        if (openImage is not null)
            Release(openImage);

        openImage = Keep(SKImage.FromPixelCopy(openPage.Info, openPage.GetPixels()));
        foreach (var raster in onOpenPage)
            raster.Image = openImage;
    }

    SKImage Keep(SKImage image)
    {
        images.Add(image);
        bytes += image.Info.BytesSize;
        return image;
    }

    void Release(SKImage image)
    {
        images.Remove(image);
        bytes -= image.Info.BytesSize;
        image.Dispose();
    }

    void Clear()
    {
        foreach (var image in images.ToArray())
            Release(image);

        rasters.Clear();
        unpacked.Clear();
        OpenNewPage();
    }

    /// <summary>One size of one sprite: <see cref="Source"/> of the image covers <see cref="Area"/> of the sprite.</summary>
    public sealed class Raster(float step, SKRect area)
    {
        public float Step { get; } = step;

        public SKRect Area { get; } = area;

        public required SKImage Image { get; set; }

        public SKRect Source { get; set; }
    }
}
