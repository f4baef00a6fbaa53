using System.Runtime.InteropServices;

namespace Everwick.Engine;

// A widget that keeps its picture is always shown through one, fresh or kept, so that the two look alike to the
// level. The picture lies on the target's pixels, shifted by whole pixels, and is copied without sampling.
partial class Painter
{
    /// <summary>The most pixels that a kept widget's picture may have.</summary>
    const int MostKeptPixels = 2048 * 2048;

    /// <summary>Frames that a picture outlives its widget's last paint, for one that is hidden for a moment.</summary>
    const int KeptFrames = 120;

    readonly Dictionary<Widget, KeptPicture> kept = [];
    readonly List<Widget> goneKept = [];
    int frameNumber;
    bool paintingKept;

    /// <summary>That a picture being kept holds a sprite that will look a little different from its page.</summary>
    bool keptIsProvisional;
    Vector2 keptShift;

    /// <summary>Bands of a picture beyond which it is copied as one rectangle, to keep the draw calls few.</summary>
    const int MostBands = 24;

    /// <summary>How far a row's ink may reach beyond the band's, or fall short of it, and still join it.</summary>
    const int BandSlack = 8;

    readonly List<Widget.LivePart> liveNow = [];
    KeptPicture? beingKept;

    // A picture is painted a layer at a time on these pixels, and each layer keeps only copies of its bands: most of a
    // panel's picture is clear. They are given back when the pictures painted for a while need less of them.
    nint scratch;
    int scratchBytes;
    int scratchNeeded;
    SKSurface? scratchLayer;
    // A surface on the scratch pixels for each size of picture, so that painting one again makes no new objects.
    readonly Dictionary<SKSizeI, SKSurface> scratchLayers = [];
    readonly SKPixmap scratchPixels = new();

    /// <summary>
    /// Shows a widget that keeps its picture from it, painted again first if anything in its branch changed, with
    /// its live widgets painted afresh between the layers of the picture that lie under and over each.
    /// Returns false when the widget must be painted as usual: faded, turned, too large, or holding a widget that
    /// doesn't tell of its changes.
    /// </summary>
    internal bool PaintsKept(Widget widget, in Matrix3x2 widgetToDevice, float alpha)
    {
        if (paintingKept || alpha < 1 || widgetToDevice.M12 != 0 || widgetToDevice.M21 != 0)
            return Forget(widget);

        // A child may lie far outside its parent, as a row that opens beside a button does.
        var reach = SKRect.Empty;
        liveNow.Clear();
        if (!widget.NoteChanges(widgetToDevice, 1, ref reach, liveNow))
            return Forget(widget);

        var drawn = SKRect.Intersect(reach, DeviceClip);
        var pixels = SKRectI.Intersect(OutTo(drawn), OutTo(DeviceClip));
        if (pixels.IsEmpty || (long)pixels.Width * pixels.Height > MostKeptPixels)
            return Forget(widget);

        if (!kept.TryGetValue(widget, out var picture))
            kept[widget] = picture = new();

        // A live widget may paint kept pictures of its own, so this frame's places are kept with the picture.
        picture.LiveNow.Clear();
        picture.LiveNow.AddRange(liveNow);
        var clip = DeviceClip;
        clip.Offset(-pixels.Left, -pixels.Top);
        var shift = Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);
        var state = new KeptState(widgetToDevice * shift, clip, pixels.Size, widget.Looks, viewScale);
        // Texts are noted only as they are painted.
        if (picture.LayerCount == 0 || picture.State != state || picture.IsProvisional || DrawnTexts is not null ||
            !picture.KnowsEveryLivePlace())
            PaintAnew(widget, picture, state, new(pixels.Left, pixels.Top));

        picture.LastFrame = frameNumber;
        for (var i = 0; i < picture.LayerCount; i++)
        {
            Show(picture.Layers[i], pixels.Left, pixels.Top);
            if (i < picture.Live.Count && picture.PlaceOf(picture.Live[i]) is { } part)
                part.Widget.PaintAt(this, part.Matrix, part.Alpha);
        }

        covers.AddRange(picture.Covers);
        return true;
    }

    /// <summary>
    /// Ends the layer of the picture being kept at a live widget, which is painted apart, and begins the next.
    /// Returns false outside a picture being kept.
    /// </summary>
    internal bool PartsAround(Widget live)
    {
        if (!paintingKept)
            return false;

        var picture = beingKept!;
        picture.Live.Add(live);
        BeginLayer(picture, picture.LayerCount++);
        return true;
    }

    /// <summary>Copies the bands of a layer that have ink, each whole, which copies its rows without sampling.</summary>
    void Show(KeptLayer layer, int left, int top)
    {
        Use(Matrix3x2.Identity);
        foreach (var (area, image) in layer.Bands)
        {
            DrawCalls++;
            canvas.DrawImage(image, left + area.Left, top + area.Top, SKSamplingOptions.Default);
        }
    }

    void PaintAnew(Widget widget, KeptPicture picture, in KeptState state, Vector2 corner)
    {
        picture.State = state;
        picture.Live.Clear();
        var saved = (canvas, DeviceClip, Transform, Alpha, canvasMatrix, covers.Count);
        DeviceClip = state.Clip;
        (paintingKept, keptShift, keptIsProvisional, beingKept) = (true, corner, false, picture);
        BeginLayer(picture, 0);
        picture.LayerCount = 1;
        try
        {
            widget.PaintHere(this, state.Matrix, 1);
        }
        finally
        {
            EndLayer(picture.Layers[picture.LayerCount - 1]);
            for (var i = picture.LayerCount; i < picture.Layers.Count; i++)
                picture.Layers[i].ForgetBands();

            (paintingKept, keptShift, beingKept) = (false, default, null);
            picture.Covers.Clear();
            for (var i = saved.Count; i < covers.Count; i++)
                picture.Covers.Add(covers[i]);

            covers.RemoveRange(saved.Count, covers.Count - saved.Count);
            (canvas, DeviceClip, Transform, Alpha, canvasMatrix, _) = saved;
        }

        picture.IsProvisional = keptIsProvisional;
    }

    /// <summary>
    /// Aims the painter at a clear layer of the picture, made the first time that it is needed, having kept the bands
    /// of the layer before it.
    /// </summary>
    void BeginLayer(KeptPicture picture, int index)
    {
        if (index > 0)
            EndLayer(picture.Layers[index - 1]);

        if (index == picture.Layers.Count)
            picture.Layers.Add(new());

        picture.Layers[index].ForgetBands();
        scratchLayer = ScratchLayer(picture.State.Size);
        (canvas, canvasMatrix) = (scratchLayer.Canvas, Matrix3x2.Identity);
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Keeps copies of the bands of a layer just painted.</summary>
    void EndLayer(KeptLayer layer)
    {
        if (scratchLayer is null)
            return;

        if (!scratchLayer.PeekPixels(scratchPixels))
            throw new InvalidOperationException("Skia can't read a kept picture's layer.");

        FindBands(layer, scratchPixels);
        scratchLayer = null;
    }

    /// <summary>A surface of just the picture's size on the scratch pixels, made larger if they are too few.</summary>
    SKSurface ScratchLayer(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        scratchNeeded = Math.Max(scratchNeeded, info.BytesSize);
        if (info.BytesSize > scratchBytes)
        {
            FreeScratch();
            scratch = Marshal.AllocHGlobal(info.BytesSize);
            scratchBytes = info.BytesSize;
        }

        if (!scratchLayers.TryGetValue(size, out var surface))
        {
            scratchLayers[size] = surface = SKSurface.Create(info, scratch, info.RowBytes)
                ?? throw new InvalidOperationException("Skia can't paint a kept picture's layer.");
        }

        return surface;
    }

    void FreeScratch()
    {
        foreach (var surface in scratchLayers.Values)
            surface.Dispose();

        scratchLayers.Clear();
        Marshal.FreeHGlobal(scratch);
        (scratch, scratchBytes) = (0, 0);
    }

    /// <summary>
    /// Parts the pixels that aren't clear into bands of rows with about the same ink, so that little of what is copied
    /// is empty. A band whose every pixel is opaque is marked so, which copies it without blending.
    /// </summary>
    static void FindBands(KeptLayer layer, SKPixmap pixmap)
    {
        layer.ForgetBands();
        var bands = layer.Bands;
        var pixels = pixmap.GetPixelSpan<uint>();
        var (width, height) = (pixmap.Width, pixmap.Height);
        var (inked, area, isOpaque) = (SKRectI.Empty, SKRectI.Empty, false);
        for (var y = 0; y <= height; y++)
        {
            var row = y < height ? pixels.Slice(y * pixmap.RowBytes / 4, width) : default;
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
            {
                if (!area.IsEmpty)
                    bands.Add(Band.Of(pixmap, area, isOpaque));

                area = SKRectI.Empty;
                continue;
            }

            var ink = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            // Alpha is the high byte of a pixel in either byte order.
            var rowIsOpaque = row[ink.Left..ink.Right].IndexOfAnyExceptInRange(0xff000000u, 0xffffffffu) < 0;
            inked = inked.IsEmpty ? ink : SKRectI.Union(inked, ink);
            if (!area.IsEmpty && Joins(area, isOpaque, ink, rowIsOpaque))
            {
                area = SKRectI.Union(area, ink);
                continue;
            }

            if (!area.IsEmpty)
                bands.Add(Band.Of(pixmap, area, isOpaque));

            (area, isOpaque) = (ink, rowIsOpaque);
        }

        if (bands.Count > MostBands)
        {
            layer.ForgetBands();
            bands.Add(Band.Of(pixmap, inked, isOpaque: false));
        }
    }

    /// <summary>
    /// Whether a row joins a band: an opaque row only an opaque band with the same ink, since any clear pixel would
    /// spoil its copy; another one whose ink lies near the band's.
    /// </summary>
    static bool Joins(SKRectI band, bool isOpaque, SKRectI row, bool rowIsOpaque)
    {
        if (isOpaque || rowIsOpaque)
            return isOpaque == rowIsOpaque && band.Left == row.Left && band.Right == row.Right;

        return Math.Abs(band.Left - row.Left) <= BandSlack && Math.Abs(band.Right - row.Right) <= BandSlack;
    }

    /// <summary>Lets go of the pictures of widgets that were not painted for a while.</summary>
    void TidyKept()
    {
        frameNumber++;
        if (frameNumber % KeptFrames == 0)
        {
            if (scratchNeeded < scratchBytes)
                FreeScratch();

            scratchNeeded = 0;
        }

        foreach (var (widget, picture) in kept)
        {
            if (frameNumber - picture.LastFrame > KeptFrames)
                goneKept.Add(widget);
        }

        foreach (var widget in goneKept)
            Forget(widget);

        goneKept.Clear();
    }

    static SKRectI OutTo(SKRect area) => new(
        (int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Right),
        (int)MathF.Ceiling(area.Bottom));

    bool Forget(Widget widget)
    {
        if (kept.Remove(widget, out var picture))
            picture.Dispose();

        return false;
    }

    void ForgetKept()
    {
        foreach (var picture in kept.Values)
            picture.Dispose();

        kept.Clear();
        FreeScratch();
    }

    /// <summary>What a kept picture was painted for; any difference paints it again.</summary>
    readonly record struct KeptState(Matrix3x2 Matrix, SKRect Clip, SKSizeI Size, int Looks, float ViewScale);

    /// <summary>
    /// Rows of a layer with ink, copied as one rectangle, from a copy of their own; one marked opaque is copied without
    /// blending.
    /// </summary>
    readonly record struct Band(SKRectI Area, SKImage Image)
    {
        public static Band Of(SKPixmap layer, SKRectI area, bool isOpaque)
        {
            var info = new SKImageInfo(area.Width, area.Height, layer.ColorType,
                isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            var corner = layer.GetPixels() + area.Top * layer.RowBytes + area.Left * layer.BytesPerPixel;
            return new(area, SKImage.FromPixelCopy(info, corner, layer.RowBytes));
        }
    }

    /// <summary>What a picture holds between two live widgets, or before the first or after the last.</summary>
    sealed class KeptLayer : IDisposable
    {
        public readonly List<Band> Bands = [];

        public void ForgetBands()
        {
            foreach (var band in Bands)
                band.Image.Dispose();

            Bands.Clear();
        }

        public void Dispose() => ForgetBands();
    }

    sealed class KeptPicture : IDisposable
    {
        public KeptState State;
        public int LastFrame;

        /// <summary>The layers in use, one more than the live widgets between them.</summary>
        public readonly List<KeptLayer> Layers = [];
        public int LayerCount;

        /// <summary>The live widgets that parted the picture, in the order of painting.</summary>
        public readonly List<Widget> Live = [];

        /// <summary>Where the live widgets in the branch are in this frame.</summary>
        public readonly List<Widget.LivePart> LiveNow = [];

        /// <summary>Painted again in the next frame, once the sprites that it holds have their places in the atlas.</summary>
        public bool IsProvisional;

        /// <summary>The opaque widgets in the picture, which hide what lies under them in the next frame.</summary>
        public readonly List<Widget> Covers = [];

        /// <summary>Whether every live widget that parted the picture is still in its branch.</summary>
        public bool KnowsEveryLivePlace()
        {
            foreach (var live in Live)
            {
                if (PlaceOf(live) is null)
                    return false;
            }

            return true;
        }

        public Widget.LivePart? PlaceOf(Widget live)
        {
            foreach (var part in LiveNow)
            {
                if (part.Widget == live)
                    return part;
            }

            return null;
        }

        public void Dispose()
        {
            foreach (var layer in Layers)
                layer.Dispose();

            Layers.Clear();
            LayerCount = 0;
        }
    }
}
