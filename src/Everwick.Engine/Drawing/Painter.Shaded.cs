namespace Everwick.Engine;

// A shade over the map, as the land darkens behind the fighters, is laid into a copy of the kept ground's opaque rows
// once, rather than drawn over them in every frame, so that each of those pixels is painted once.
partial class Painter
{
    readonly byte[] shadeTable = new byte[3 * 256];
    SKColorFilter? shadeFilter;
    Color shadeFilterColor;

    /// <summary>
    /// Lays <paramref name="color"/> over what is drawn until the result is disposed, as a rectangle of it drawn over
    /// it would, in the same strokes. Not for what is kept, which would keep the shade.
    /// </summary>
    internal ShadeScope Shaded(Color color)
    {
        if (shadeFilter is null || shadeFilterColor != color)
        {
            shadeFilter?.Dispose();
            // Atop keeps what is drawn as clear as it was and mixes its colour with the shade as far as the shade is
            // opaque: the same sum as the shade drawn over it, where it lies over what is opaque.
            (shadeFilter, shadeFilterColor) = (SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcATop), color);
        }

        Shade(shadeFilter);
        return new(this);
    }

    void Shade(SKColorFilter? filter)
    {
        foreach (var paint in (ReadOnlySpan<SKPaint>)[fill, stroke, shaded, pictured])
            paint.ColorFilter = filter;
    }

    /// <summary>
    /// The rows of a still picture that hide all behind them, with <paramref name="color"/> laid over them as a
    /// rectangle of it drawn over them would leave them. Made again only when the shade changes.
    /// </summary>
    SKImage ShadedRows(StillPicture still, Color color)
    {
        if (still.Shaded is { } made && still.ShadedBy == color)
            return made;

        still.Shaded?.Dispose();
        using var from = still.Image!.PeekPixels();
        var solid = still.Solid;
        var info = new SKImageInfo(solid.Width, solid.Height, from.ColorType, SKAlphaType.Opaque);
        if (still.ShadedPixels?.Info != info)
        {
            still.ShadedPixels?.Dispose();
            still.ShadedPixels = new SKBitmap(info);
        }

        // What a pixel's channel becomes is the same for every pixel, so it is worked out once for each value. The
        // shade is premultiplied and blended as the drawing of a rectangle does.
        var bgra = from.ColorType == SKColorType.Bgra8888;
        ReadOnlySpan<byte> channels = bgra ? [color.B, color.G, color.R] : [color.R, color.G, color.B];
        var (alpha, keep) = (color.A, 255 - color.A);
        for (var channel = 0; channel < 3; channel++)
        {
            var laid = (channels[channel] * alpha + 127) / 255;
            for (var value = 0; value < 256; value++)
                shadeTable[channel * 256 + value] = (byte)Math.Min(255, laid + value * keep / 255);
        }

        var to = still.ShadedPixels!;
        var source = from.GetPixelSpan<byte>();
        var target = to.GetPixelSpan();
        var width = solid.Width * 4;
        for (var row = 0; row < solid.Height; row++)
        {
            var inRow = source.Slice((solid.Top + row) * from.RowBytes + solid.Left * 4, width);
            var outRow = target.Slice(row * to.RowBytes, width);
            for (var at = 0; at < width; at += 4)
            {
                outRow[at] = shadeTable[inRow[at]];
                outRow[at + 1] = shadeTable[256 + inRow[at + 1]];
                outRow[at + 2] = shadeTable[512 + inRow[at + 2]];
                outRow[at + 3] = 255;
            }
        }

        using var pixels = to.PeekPixels();
        (still.Shaded, still.ShadedBy) = (SKImage.FromPixels(pixels), color);
        return still.Shaded;
    }

    /// <summary>Ends a <see cref="Shaded"/>.</summary>
    internal readonly ref struct ShadeScope(Painter painter)
    {
        public void Dispose() => painter.Shade(null);
    }
}
