using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>
/// Whole poses of figures, each made once, so that a figure costs one quick draw instead of a draw for every part and
/// a slanted sampling for every part that turns.
/// </summary>
/// <remarks>
/// A pose is told apart by where its parts stand, so finely that two poses that share a raster put no corner of any
/// part more than a thirty-second of a device pixel apart: half the sixteenth to which a moved raster is placed, so
/// they can't be told apart on the screen. Figures that loop the same clips meet the same poses again and again.
/// </remarks>
sealed class PoseRasters : IDisposable
{
    const float Placing = 1 / 64f;
    const int Border = 1;

    /// <summary>A pose larger on the screen than this is drawn part by part: a boss up close, a wide glow.</summary>
    const int MostPixels = 320 * 320;

    /// <summary>What all the kept poses may hold together before they are let go and made anew.</summary>
    const long MostKeptPixels = 4L * 1024 * 1024;

    /// <summary>A zoom meets new poses in every frame; past so many, the rest of the frame is drawn by parts.</summary>
    const int MostMadeInAFrame = 6;

    /// <summary>
    /// How often a pose must be met in a quarter of <see cref="IdleFrames"/> to be given a raster from its vectors,
    /// which costs as much as drawing the figure part by part three times.
    /// </summary>
    const int MeetingsWorthVectors = 4;

    /// <summary>
    /// As <see cref="MeetingsWorthVectors"/>, for a raster laid together from the parts' rasters in the atlas: that
    /// costs about as much as drawing the figure part by part once, so a pose met a second time has paid for it.
    /// </summary>
    const int MeetingsWorthLaying = 2;

    /// <summary>
    /// A pose not drawn for so many frames is let go: a figure gone, a clip no longer played. Making one costs as
    /// much as drawing it a few dozen times, so one that comes back now and then is kept a while.
    /// </summary>
    const int IdleFrames = 800;

    /// <summary>While too many are kept, those not drawn for so many frames are let go.</summary>
    const int CrowdedFrames = 40;

    readonly Dictionary<Sprite, int> spriteIds = [];
    readonly Dictionary<PoseKey, Pose> poses = new(new PoseKeyComparer());

    /// <summary>How often each pose without a raster was met lately, by its hash.</summary>
    readonly Dictionary<int, int> meetings = [];
    int[] scratch = new int[64];

    /// <summary>Where poses are made, in its top left corner, kept as large as the largest one so far.</summary>
    SKSurface? easel;
    long frame;
    int madeInFrame;
    long keptPixels;

    /// <summary>Between frames: lets go of the poses no longer seen, and of more while too many are kept.</summary>
    public void Tidy()
    {
        madeInFrame = 0;
        ++frame;
        if (keptPixels > MostKeptPixels)
            Forget(drawnBefore: frame - CrowdedFrames);
        else if (frame % (IdleFrames / 4) == 0)
            Forget(drawnBefore: frame - IdleFrames);

        if (frame % (IdleFrames / 4) == 0)
            meetings.Clear();
    }

    void Forget(long drawnBefore)
    {
        List<PoseKey>? idle = null;
        foreach (var (key, pose) in poses)
        {
            if (pose.LastDrawn < drawnBefore)
                (idle ??= []).Add(key);
        }

        foreach (var key in idle ?? [])
        {
            keptPixels -= poses[key].Pixels;
            poses[key].Image.Dispose();
            poses.Remove(key);
        }
    }

    /// <summary>
    /// The raster of the parts placed by <paramref name="linear"/>, a device matrix that neither turns nor moves and
    /// scales by positive factors; null while the pose has not been met often enough to be worth one, or when it is
    /// too large or too many were made in this frame.
    /// </summary>
    /// <param name="onWholePixels">
    /// That the raster is copied onto whole pixels. Then several parts are laid together from their rasters in the
    /// atlas, as they would be drawn one by one; else, or for a lone part, which must be sharp at just the size
    /// drawn, it is rastered from the vectors, as a raster of rasters sampled again between pixels would blur.
    /// </param>
    public Pose? Find(ReadOnlySpan<Part> parts, in Matrix3x2 linear, bool onWholePixels, ILaysParts layer)
    {
        var count = KeyOf(parts, linear);
        var probe = new PoseKey(scratch, count, Hash(scratch.AsSpan(0, count)));
        if (poses.TryGetValue(probe, out var pose))
        {
            pose.LastDrawn = frame;
            return pose;
        }

        // A pose that only one figure takes now and then, such as the hero's, costs more to raster than it saves.
        var laid = onWholePixels && parts.Length > 1;
        ref var met = ref CollectionsMarshal.GetValueRefOrAddDefault(meetings, probe.Hash, out _);
        if (++met < (laid ? MeetingsWorthLaying : MeetingsWorthVectors) || madeInFrame >= MostMadeInAFrame
            || keptPixels > MostKeptPixels || Rasterise(parts, linear, laid, layer) is not { } made)
            return null;

        madeInFrame++;
        keptPixels += made.Pixels;
        made.LastDrawn = frame;
        meetings.Remove(probe.Hash);
        poses[probe with { Values = scratch[..count] }] = made;
        return made;
    }

    public void Clear()
    {
        foreach (var pose in poses.Values)
            pose.Image.Dispose();
        poses.Clear();
        meetings.Clear();
        spriteIds.Clear();
        keptPixels = 0;
        easel?.Dispose();
        easel = null;
    }

    public void Dispose() => Clear();

    /// <summary>Writes what tells the pose apart into the scratch buffer, and returns how much it wrote.</summary>
    int KeyOf(ReadOnlySpan<Part> parts, in Matrix3x2 linear)
    {
        const int PerPart = 10;
        if (scratch.Length < 2 + parts.Length * PerPart)
            scratch = new int[2 + parts.Length * PerPart];

        var count = 0;
        scratch[count++] = BitConverter.SingleToInt32Bits(linear.M11);
        scratch[count++] = BitConverter.SingleToInt32Bits(linear.M22);
        foreach (ref readonly var part in parts)
        {
            if (!spriteIds.TryGetValue(part.Sprite, out var id))
                spriteIds[part.Sprite] = id = spriteIds.Count;

            // A corner at (x, y) moves by the turning factors' changes times |x| + |y|, and by the move's.
            var bounds = part.Sprite.Bounds;
            var reach = Math.Max(Math.Abs(bounds.Left), Math.Abs(bounds.Right))
                + Math.Max(Math.Abs(bounds.Top), Math.Abs(bounds.Bottom));
            var (turning, moving) = (Math.Max(reach, 1) / Placing, 1 / Placing);
            var filter = part.Tint.FilterKey;
            var placed = part.Placement * linear;
            scratch[count++] = id;
            scratch[count++] = part.Opacity;
            var colour = filter.Multiply!.Value;
            scratch[count++] = colour.R << 16 | colour.G << 8 | colour.B;
            scratch[count++] = (int)(filter.Flash * 8) * 2 + (filter.Grey ? 1 : 0);
            scratch[count++] = (int)MathF.Round(placed.M11 * turning);
            scratch[count++] = (int)MathF.Round(placed.M12 * turning);
            scratch[count++] = (int)MathF.Round(placed.M21 * turning);
            scratch[count++] = (int)MathF.Round(placed.M22 * turning);
            scratch[count++] = (int)MathF.Round(placed.M31 * moving);
            scratch[count++] = (int)MathF.Round(placed.M32 * moving);
        }

        return count;
    }

    static int Hash(ReadOnlySpan<int> values)
    {
        var hash = new HashCode();
        foreach (var value in values)
            hash.Add(value);
        return hash.ToHashCode();
    }

    Pose? Rasterise(ReadOnlySpan<Part> parts, in Matrix3x2 linear, bool laid, ILaysParts layer)
    {
        var covered = SKRect.Empty;
        foreach (ref readonly var part in parts)
        {
            var area = Painter.ToSkia(part.Placement * linear).MapRect(part.Sprite.Bounds);
            covered = covered.IsEmpty ? area : SKRect.Union(covered, area);
        }

        var (left, top) = (MathF.Floor(covered.Left) - Border, MathF.Floor(covered.Top) - Border);
        var width = (int)MathF.Ceiling(covered.Right - left) + Border;
        var height = (int)MathF.Ceiling(covered.Bottom - top) + Border;
        if (covered.IsEmpty || (long)width * height > MostPixels)
            return null;

        // Made again in every frame or two, a pose would cost as much in fresh memory as in drawing on its own surface.
        var size = easel?.Canvas.DeviceClipBounds.Size ?? default;
        if (easel is null || size.Width < width || size.Height < height)
        {
            easel?.Dispose();
            easel = SKSurface.Create(new SKImageInfo(
                Math.Max(width, size.Width), Math.Max(height, size.Height), SKImageInfo.PlatformColorType));
        }

        var canvas = easel.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear();
        var shift = Matrix3x2.CreateTranslation(-left, -top);
        if (laid)
            layer.Lay(canvas, parts, linear * shift);
        else
            DrawVectors(canvas, parts, linear * shift, layer);

        canvas.Restore();
        using var pixels = easel.PeekPixels();
        var inked = SpriteAtlas.Inked(pixels, width, height);
        return new Pose
        {
            Image = easel.Snapshot(inked),
            Area = SKRect.Create(left + inked.Left, top + inked.Top, inked.Width, inked.Height),
        };
    }

    static void DrawVectors(SKCanvas canvas, ReadOnlySpan<Part> parts, in Matrix3x2 placing, ILaysParts layer)
    {
        using var paint = new SKPaint();
        foreach (ref readonly var part in parts)
        {
            // Each part is coloured and faded on its own, as it would be if drawn by itself.
            canvas.SetMatrix(Painter.ToSkia(part.Placement * placing));
            canvas.Save();
            canvas.ClipRect(part.Sprite.Bounds, antialias: true);
            var filter = layer.FilterFor(part.Tint.FilterKey);
            if (filter is null && part.Opacity == 255)
                canvas.DrawPicture(part.Sprite.Picture);
            else
            {
                (paint.ColorFilter, paint.Color) = (filter, SKColors.White.WithAlpha(part.Opacity));
                canvas.SaveLayer(part.Sprite.Bounds, paint);
                canvas.DrawPicture(part.Sprite.Picture);
                canvas.Restore();
            }

            canvas.Restore();
        }
    }

    /// <summary>A pose's raster; <see cref="Area"/> is where it lies from the figure's origin, in pixels.</summary>
    public sealed class Pose
    {
        public required SKImage Image { get; init; }

        public required SKRect Area { get; init; }

        public long LastDrawn { get; set; }

        public long Pixels => (long)Image.Width * Image.Height;
    }

    /// <summary>What makes a pose's raster look as its parts drawn one by one.</summary>
    public interface ILaysParts
    {
        /// <summary>Draws the parts onto another canvas from their rasters, as they are drawn onto the screen.</summary>
        /// <param name="placing">Picture space to the canvas's pixels: it scales, perhaps mirrored, and never turns.</param>
        void Lay(SKCanvas canvas, ReadOnlySpan<Part> parts, in Matrix3x2 placing);

        /// <summary>The colour change for a tint's filter key.</summary>
        SKColorFilter? FilterFor(Tint key);
    }

    readonly record struct PoseKey(int[] Values, int Count, int Hash);

    sealed class PoseKeyComparer : IEqualityComparer<PoseKey>
    {
        public bool Equals(PoseKey one, PoseKey other) =>
            one.Hash == other.Hash
            && one.Values.AsSpan(0, one.Count).SequenceEqual(other.Values.AsSpan(0, other.Count));

        public int GetHashCode(PoseKey key) => key.Hash;
    }
}
