using System.Runtime.Intrinsics;

namespace Everwick.Engine;

// A shade over the map, as the land darkens behind the fighters, is laid into a copy of the kept pictures' opaque rows
// once, and on all else as it is drawn, rather than drawn over the map in every frame, so that each pixel is painted
// once.
partial class Painter
{
    SKColorFilter? shadeFilter;
    Color shadeFilterColor;
    SKColorFilter? laidShade;
    readonly SKPaint laidOn = new();

    /// <summary>
    /// Lays <paramref name="color"/> over what is drawn until the result is disposed, as a rectangle of it drawn over
    /// it would, in the same strokes. A picture kept meanwhile is painted without it, lest it keep the shade.
    /// </summary>
    internal ShadeScope Shaded(Color color)
    {
        Shade(ShadeFilter(color));
        return new(this);
    }

    SKColorFilter ShadeFilter(Color color)
    {
        if (shadeFilter is null || shadeFilterColor != color)
        {
            shadeFilter?.Dispose();
            // What is drawn stays as clear as it was, and its colour is mixed with the shade as far as the shade is
            // opaque: the same sum as the shade drawn over it, where it lies over what is opaque. Drawing over rounds
            // each level down, so the mix is pulled half a level down before it is rounded to the nearest.
            var (keep, share) = (1 - color.A / 255f, color.A / 255f);
            const float Down = 0.5f / 255;
            (shadeFilter, shadeFilterColor) = (SKColorFilter.CreateColorMatrix(
            [
                keep, 0, 0, 0, color.R / 255f * share - Down,
                0, keep, 0, 0, color.G / 255f * share - Down,
                0, 0, keep, 0, color.B / 255f * share - Down,
                0, 0, 0, 1, 0,
            ]), color);
        }

        return shadeFilter;
    }

    /// <summary>A paint that lays the shade on a kept picture as it is copied.</summary>
    SKPaint LaidOn(Color color)
    {
        laidOn.ColorFilter = ShadeFilter(color);
        return laidOn;
    }

    void Shade(SKColorFilter? filter)
    {
        laidShade = filter;
        foreach (var paint in (ReadOnlySpan<SKPaint>)[fill, stroke, shaded, pictured])
            paint.ColorFilter = filter;
    }

    /// <summary>
    /// The rows of a still picture that hide all behind them, with <paramref name="color"/> laid over them as a
    /// rectangle of it drawn over them would leave them, from the piece of it that holds them, which begins at its
    /// row <paramref name="pieceRow"/>. Made again only when the shade changes.
    /// </summary>
    SKImage ShadedRows(StillPicture still, SKImage piece, int pieceRow, Color color)
    {
        if (still.Shaded is { } made && still.ShadedBy == color)
            return made;

        still.Shaded?.Dispose();
        using var from = piece.PeekPixels();
        var solid = still.Solid;
        var info = new SKImageInfo(solid.Width, solid.Height, from.ColorType, SKAlphaType.Opaque);
        if (still.ShadedPixels?.Info != info)
        {
            still.ShadedPixels?.Dispose();
            still.ShadedPixels = new SKBitmap(info);
        }

        // A channel becomes the shade's share of its colour, premultiplied, and what the shade leaves of its own, in
        // whole levels, as the drawing of a rectangle over it blends them. Alpha stays whole.
        var bgra = from.ColorType == SKColorType.Bgra8888;
        var (first, third) = bgra ? (color.B, color.R) : (color.R, color.B);
        var keep = (ushort)(255 - color.A);
        var (laidFirst, laidSecond, laidThird) = (Laid(first, color.A), Laid(color.G, color.A), Laid(third, color.A));
        Span<ushort> keeps = stackalloc ushort[16];
        Span<ushort> lays = stackalloc ushort[16];
        for (var i = 0; i < 16; i += 4)
        {
            (keeps[i], keeps[i + 1], keeps[i + 2], keeps[i + 3]) = (keep, keep, keep, 255);
            (lays[i], lays[i + 1], lays[i + 2], lays[i + 3]) = (laidFirst, laidSecond, laidThird, 0);
        }

        var (kept, laid) = (Vector256.Create<ushort>(keeps), Vector256.Create<ushort>(lays));

        var to = still.ShadedPixels!;
        var source = from.GetPixelSpan<byte>();
        var target = to.GetPixelSpan();
        var width = solid.Width * 4;
        for (var row = 0; row < solid.Height; row++)
        {
            var inRow = source.Slice((solid.Top - pieceRow + row) * from.RowBytes + solid.Left * 4, width);
            var outRow = target.Slice(row * to.RowBytes, width);
            var at = 0;
            for (; at + 32 <= width; at += 32)
            {
                var (low, high) = Vector256.Widen(Vector256.Create(inRow.Slice(at, 32)));
                Vector256.Narrow(Blend(low, kept, laid), Blend(high, kept, laid)).CopyTo(outRow.Slice(at, 32));
            }

            for (; at < width; at += 4)
            {
                outRow[at] = (byte)(laidFirst + inRow[at] * keep / 255);
                outRow[at + 1] = (byte)(laidSecond + inRow[at + 1] * keep / 255);
                outRow[at + 2] = (byte)(laidThird + inRow[at + 2] * keep / 255);
                outRow[at + 3] = 255;
            }
        }

        using var pixels = to.PeekPixels();
        (still.Shaded, still.ShadedBy) = (SKImage.FromPixels(pixels), color);
        return still.Shaded;
    }

    static ushort Laid(byte channel, byte alpha) => (ushort)((channel * alpha + 127) / 255);

    /// <summary>What the shade leaves of each channel, in whole levels rounded down, with the shade's own.</summary>
    static Vector256<ushort> Blend(Vector256<ushort> channels, Vector256<ushort> kept, Vector256<ushort> laid)
    {
        var product = channels * kept + Vector256<ushort>.One;
        return ((product + (product >> 8)) >> 8) + laid;
    }

    /// <summary>Ends a <see cref="Shaded"/>.</summary>
    internal readonly ref struct ShadeScope(Painter painter)
    {
        public void Dispose() => painter.Shade(null);
    }
}
