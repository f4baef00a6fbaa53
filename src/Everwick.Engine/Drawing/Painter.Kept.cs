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

    /// <summary>
    /// Shows a widget that keeps its picture from it, painted again first if anything in its branch changed.
    /// Returns false when the widget must be painted as usual: faded, turned, too large, or holding a widget that
    /// doesn't tell of its changes.
    /// </summary>
    internal bool PaintsKept(Widget widget, in Matrix3x2 widgetToDevice, float alpha)
    {
        if (paintingKept || alpha < 1 || widgetToDevice.M12 != 0 || widgetToDevice.M21 != 0)
            return Forget(widget);

        // A child may lie far outside its parent, as a row that opens beside a button does.
        var reach = SKRect.Empty;
        if (!widget.NoteChanges(widgetToDevice, ref reach))
            return Forget(widget);

        var drawn = SKRect.Intersect(reach, DeviceClip);
        var pixels = SKRectI.Intersect(OutTo(drawn), OutTo(DeviceClip));
        if (pixels.IsEmpty || (long)pixels.Width * pixels.Height > MostKeptPixels)
            return Forget(widget);

        if (!kept.TryGetValue(widget, out var picture))
            kept[widget] = picture = new();

        var clip = DeviceClip;
        clip.Offset(-pixels.Left, -pixels.Top);
        var shift = Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);
        var state = new KeptState(widgetToDevice * shift, clip, pixels.Size, widget.Looks, viewScale);
        // Texts are noted only as they are painted.
        if (picture.Image is null || picture.State != state || picture.IsProvisional || DrawnTexts is not null)
            PaintAnew(widget, picture, state, new(pixels.Left, pixels.Top));

        picture.LastFrame = frameNumber;
        Use(Matrix3x2.Identity);
        DrawCalls++;
        // Only the part with ink is copied, which leaves the pixels under its empty margin painted once less.
        var inked = picture.Inked;
        if (!inked.IsEmpty)
        {
            var target = inked;
            target.Offset(pixels.Left, pixels.Top);
            canvas.DrawImage(picture.Image, inked, target, SKSamplingOptions.Default);
        }

        covers.AddRange(picture.Covers);
        return true;
    }

    void PaintAnew(Widget widget, KeptPicture picture, in KeptState state, Vector2 corner)
    {
        picture.Image?.Dispose();
        picture.Image = null;
        if (picture.Surface is null || picture.State.Size != state.Size)
        {
            picture.Surface?.Dispose();
            picture.Surface = SKSurface.Create(new SKImageInfo(state.Size.Width, state.Size.Height));
        }

        var saved = (canvas, DeviceClip, Transform, Alpha, canvasMatrix, covers.Count);
        (canvas, canvasMatrix) = (picture.Surface.Canvas, Matrix3x2.Identity);
        DeviceClip = state.Clip;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        (paintingKept, keptShift, keptIsProvisional) = (true, corner, false);
        try
        {
            widget.PaintHere(this, state.Matrix, 1);
        }
        finally
        {
            (paintingKept, keptShift) = (false, default);
            picture.Covers.Clear();
            for (var i = saved.Count; i < covers.Count; i++)
                picture.Covers.Add(covers[i]);

            covers.RemoveRange(saved.Count, covers.Count - saved.Count);
            (canvas, DeviceClip, Transform, Alpha, canvasMatrix, _) = saved;
        }

        (picture.Image, picture.State, picture.IsProvisional) = (picture.Surface.Snapshot(), state, keptIsProvisional);
        picture.Inked = InkedPart(picture.Surface);
    }

    /// <summary>The smallest rectangle that holds every pixel that isn't clear.</summary>
    static SKRectI InkedPart(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var (width, height) = (pixmap.Width, pixmap.Height);
        int top = height, bottom = -1, left = width, right = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * pixmap.RowBytes / 4, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;

            (top, bottom) = (Math.Min(top, y), y);
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }

        return bottom < 0 ? SKRectI.Empty : new(left, top, right + 1, bottom + 1);
    }

    /// <summary>Lets go of the pictures of widgets that were not painted for a while.</summary>
    void TidyKept()
    {
        frameNumber++;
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
    }

    /// <summary>What a kept picture was painted for; any difference paints it again.</summary>
    readonly record struct KeptState(Matrix3x2 Matrix, SKRect Clip, SKSizeI Size, int Looks, float ViewScale);

    sealed class KeptPicture : IDisposable
    {
        public KeptState State;
        public SKSurface? Surface;
        public SKImage? Image;
        public int LastFrame;
        public SKRectI Inked;

        /// <summary>Painted again in the next frame, once the sprites that it holds have their places in the atlas.</summary>
        public bool IsProvisional;

        /// <summary>The opaque widgets in the picture, which hide what lies under them in the next frame.</summary>
        public readonly List<Widget> Covers = [];

        public void Dispose()
        {
            Image?.Dispose();
            Surface?.Dispose();
            (Image, Surface) = (null, null);
        }
    }
}
