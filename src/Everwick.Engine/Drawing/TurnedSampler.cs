using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Everwick.Engine;

/// <summary>
/// Samples a raster that is drawn turned onto whole pixels of a scratch image, which is then copied: the canvas's
/// own sampling along a slant costs several times as much a pixel as this and a copy together.
/// </summary>
/// <remarks>
/// It covers the pixels whose centres fall inside the turned rectangle and samples them between the four nearest
/// pixels of the raster, as the canvas does for a smooth draw that isn't antialiased, so that the two differ by a
/// level of rounding at most. Pixels outside the raster's rectangle count as clear; a raster has a clear border.
/// </remarks>
sealed unsafe class TurnedSampler : IDisposable
{
    /// <summary>Turned draws larger on the screen are left to the canvas, so that the scratch stays small.</summary>
    public const int MostPixels = 512 * 512;

    readonly SKPixmap peeked = new();
    readonly ReadPage[] read = new ReadPage[8];
    int nextRead;
    SKBitmap? scratch;
    SKImage? scratchImage;

    /// <summary>Off, every pixel is sampled one at a time, for comparing; the two give the same levels.</summary>
    internal bool UsesVectors { get; init; } = Avx2.IsSupported;

    /// <summary>
    /// Samples <paramref name="source"/> of <paramref name="image"/> placed by <paramref name="toDevice"/>, from the
    /// image's pixels to the device's, within <paramref name="clip"/>. Returns false, having sampled nothing, when the
    /// image's pixels can't be read or the area is too large; else the scratch image and the part of it to copy to
    /// <paramref name="corner"/>, which is empty where nothing falls within the clip.
    /// </summary>
    public bool Sample(
        SKImage image, SKRectI source, in Matrix3x2 toDevice, SKRect clip, out SKImage sampled, out SKRectI area,
        out SKPointI corner)
    {
        (sampled, area, corner) = (null!, default, default);
        if (!Matrix3x2.Invert(toDevice, out var back))
            return false;

        var bounds = Painter.ToSkia(toDevice).MapRect(source);
        bounds.Intersect(clip);
        var (left, top) = ((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var (width, height) = ((int)MathF.Ceiling(bounds.Right) - left, (int)MathF.Ceiling(bounds.Bottom) - top);
        if (bounds.IsEmpty || width <= 0 || height <= 0)
            return true;

        if ((long)width * height > MostPixels || image.ColorType != SKImageInfo.PlatformColorType
            || !Pixels(image, out var pixels, out var stride))
            return false;

        // Seven columns to spare, for a last group of eight that runs past the row.
        var target = ReadyScratch(width + 7, height);
        var from = pixels + source.Top * stride + source.Left;
        var to = (uint*)scratch!.GetPixels();
        var toStride = scratch.RowBytes / sizeof(uint);

        // The raster's pixel coordinates of a device pixel's centre, and how they move a pixel to the right.
        var (stepU, stepV) = (back.M11, back.M12);
        for (var y = 0; y < height; y++)
        {
            var row = to + y * toStride;
            new Span<uint>(row, width).Clear();
            var centre = new Vector2(left + 0.5f, top + y + 0.5f);
            var start = Vector2.Transform(centre, back) - new Vector2(source.Left, source.Top);
            if (!Span(start.X, stepU, source.Width, width, out var first, out var last)
                || !Span(start.Y, stepV, source.Height, width, out var firstV, out var lastV))
                continue;

            (first, last) = (Math.Max(first, firstV), Math.Min(last, lastV));
            if (UsesVectors)
            {
                first = SampleEights(
                    row, first, last, start, new(stepU, stepV), from, stride, source.Width, source.Height);
            }

            for (var x = first; x <= last; x++)
            {
                var (u, v) = (start.X + stepU * x, start.Y + stepV * x);
                if (u < 0 || v < 0 || u >= source.Width || v >= source.Height)
                    continue;

                row[x] = Bilinear(from, stride, source.Width, source.Height, u - 0.5f, v - 0.5f);
            }
        }

        (sampled, area, corner) = (target, SKRectI.Create(width, height), new SKPointI(left, top));
        return true;
    }

    /// <summary>
    /// The columns from which <c>start + step * x</c> lies within 0 to <paramref name="size"/>, one either side to
    /// spare for rounding; false if none of the row's do.
    /// </summary>
    static bool Span(float start, float step, int size, int width, out int first, out int last)
    {
        if (MathF.Abs(step) < 1e-6f)
        {
            (first, last) = (0, width - 1);
            return start >= 0 && start < size;
        }

        var (a, b) = (-start / step, (size - start) / step);
        if (a > b)
            (a, b) = (b, a);

        first = (int)Math.Max(0, MathF.Floor(a) - 1);
        last = (int)Math.Min(width - 1, MathF.Ceiling(b) + 1);
        return first <= last;
    }

    /// <summary>
    /// As the scalar loop, eight pixels at a time from <paramref name="first"/> to past <paramref name="last"/>, where
    /// it leaves the pixels outside the raster as they were; returns the column where the scalar loop would go on.
    /// </summary>
    static int SampleEights(
        uint* row, int first, int last, Vector2 start, Vector2 step, uint* pixels, int stride, int width, int height)
    {
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var (sizeU, sizeV) = (Vector256.Create((float)width), Vector256.Create((float)height));
        var (widths, heights, strides) = (Vector256.Create(width), Vector256.Create(height), Vector256.Create(stride));
        var (one, half, full) = (Vector256.Create(1), Vector256.Create(0.5f), Vector256.Create(256f));
        for (; first <= last; first += 8)
        {
            var columns = lanes + Vector256.Create((float)first);
            var u = Vector256.Create(start.X) + columns * step.X;
            var v = Vector256.Create(start.Y) + columns * step.Y;
            var inside = Vector256.GreaterThanOrEqual(u, Vector256<float>.Zero) & Vector256.LessThan(u, sizeU)
                & Vector256.GreaterThanOrEqual(v, Vector256<float>.Zero) & Vector256.LessThan(v, sizeV);
            if (inside == Vector256<float>.Zero)
                continue;

            var (su, sv) = (u - half, v - half);
            var (floorU, floorV) = (Vector256.Floor(su), Vector256.Floor(sv));
            var fx = Vector256.ConvertToInt32((su - floorU) * full + half).AsUInt32();
            var fy = Vector256.ConvertToInt32((sv - floorV) * full + half).AsUInt32();
            var (x0, y0) = (Vector256.ConvertToInt32(floorU), Vector256.ConvertToInt32(floorV));
            var (x1, y1) = (x0 + one, y0 + one);
            var within = inside.AsInt32();
            var top = Lerp(
                Gather(pixels, x0, y0, within, widths, heights, strides),
                Gather(pixels, x1, y0, within, widths, heights, strides), fx);
            var bottom = Lerp(
                Gather(pixels, x0, y1, within, widths, heights, strides),
                Gather(pixels, x1, y1, within, widths, heights, strides), fx);
            var sampled = Lerp(top, bottom, fy) & within.AsUInt32();
            var kept = Vector256.Load(row + first) & ~within.AsUInt32();
            (sampled | kept).Store(row + first);
        }

        return first;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Gather(
        uint* pixels, Vector256<int> x, Vector256<int> y, Vector256<int> within, Vector256<int> widths,
        Vector256<int> heights, Vector256<int> strides)
    {
        // Compared unsigned, a column left of the first is past the last.
        var seen = within & Vector256.LessThan(x.AsUInt32(), widths.AsUInt32()).AsInt32()
            & Vector256.LessThan(y.AsUInt32(), heights.AsUInt32()).AsInt32();
        var at = Avx2.MultiplyLow(y & seen, strides) + (x & seen);
        return Avx2.GatherMaskVector256(Vector256<int>.Zero, (int*)pixels, at, seen, sizeof(uint)).AsUInt32();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Lerp(Vector256<uint> one, Vector256<uint> other, Vector256<uint> weight)
    {
        var (lanes, half) = (Vector256.Create(0x00FF00FFu), Vector256.Create(0x00800080u));
        var keep = Vector256.Create(256u) - weight;
        var even = Vector256.ShiftRightLogical((one & lanes) * keep + (other & lanes) * weight + half, 8) & lanes;
        var odd = (Vector256.ShiftRightLogical(one, 8) & lanes) * keep
            + (Vector256.ShiftRightLogical(other, 8) & lanes) * weight + half;
        return even | (odd & ~lanes);
    }

    /// <summary>A premultiplied pixel between four, weighted in 256ths, two channels at a time.</summary>
    static uint Bilinear(uint* pixels, int stride, int width, int height, float u, float v)
    {
        var (x0, y0) = ((int)MathF.Floor(u), (int)MathF.Floor(v));
        var (fx, fy) = ((uint)((u - x0) * 256 + 0.5f), (uint)((v - y0) * 256 + 0.5f));
        var top = Lerp(At(pixels, stride, width, height, x0, y0), At(pixels, stride, width, height, x0 + 1, y0), fx);
        var bottom =
            Lerp(At(pixels, stride, width, height, x0, y0 + 1), At(pixels, stride, width, height, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    static uint At(uint* pixels, int stride, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? pixels[y * stride + x] : 0;

    static uint Lerp(uint one, uint other, uint weight)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00800080;
        var keep = 256 - weight;
        var even = ((one & Lanes) * keep + (other & Lanes) * weight + Half) >> 8 & Lanes;
        var odd = (((one >> 8) & Lanes) * keep + ((other >> 8) & Lanes) * weight + Half) & ~Lanes;
        return even | odd;
    }

    /// <summary>
    /// Where the pixels of a raster image lie, kept for the last few asked about: turned parts share a few pages, and
    /// a figure's parts come from several of them in turn.
    /// </summary>
    bool Pixels(SKImage image, out uint* pixels, out int stride)
    {
        foreach (ref readonly var known in read.AsSpan())
        {
            if (ReferenceEquals(known.Image, image))
            {
                pixels = (uint*)known.Pixels;
                stride = known.Stride;
                return true;
            }
        }

        pixels = null;
        stride = 0;
        if (!image.PeekPixels(peeked))
            return false;

        pixels = (uint*)peeked.GetPixels();
        stride = peeked.RowBytes / sizeof(uint);
        read[nextRead] = new(image, (nint)pixels, stride);
        nextRead = (nextRead + 1) % read.Length;
        return true;
    }

    /// <summary>The scratch image, grown to hold at least so many pixels. It is written over for every draw.</summary>
    SKImage ReadyScratch(int width, int height)
    {
        if (scratch is null || scratch.Width < width || scratch.Height < height)
        {
            var size = (Math.Max(width, scratch?.Width ?? 0), Math.Max(height, scratch?.Height ?? 0));
            scratchImage?.Dispose();
            scratch?.Dispose();
            scratch = new SKBitmap(
                new SKImageInfo(size.Item1, size.Item2, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            // Wrapped once, not copied: the canvas reads the pixels when they are drawn.
            scratchImage = SKImage.FromPixels(scratch.PeekPixels());
        }

        return scratchImage!;
    }

    /// <summary>Lets go of the scratch and of what it knows of the pages, to be made again when needed.</summary>
    public void Release()
    {
        Array.Clear(read);
        scratchImage?.Dispose();
        scratch?.Dispose();
        (scratchImage, scratch) = (null, null);
    }

    public void Dispose()
    {
        Release();
        peeked.Dispose();
    }

    readonly record struct ReadPage(SKImage? Image, nint Pixels, int Stride);
}
