using Everwick.Game;
using SkiaSharp;

namespace Everwick;

/// <summary>
/// Draws each frame in main memory, straight into the pixels that SDL shows in the window, with no graphics card or
/// software rasteriser between them.
/// </summary>
sealed unsafe class WindowSurface(nint window) : IDisposable
{
    readonly Painter painter = new() { Backdrop = Theme.Ink };
    readonly ChangedRows changes = new();
    SKSurface? surface;
    Sdl.Surface wrapped;

    /// <summary>Draws a frame, and tells whether it differs from the frame shown before it.</summary>
    /// <param name="show">False to draw without showing, which readies the rasters and glyphs of a frame.</param>
    public bool Draw(World world, bool show)
    {
        // SDL makes the window's pixels again after a resize, and after they were let go.
        var pixels = Sdl.SDL_GetWindowSurface(window);
        if (pixels == null)
            throw new InvalidOperationException($"The window has no pixels to draw in: {Sdl.LastError}");

        if (surface is null || !Same(*pixels, wrapped))
        {
            surface?.Dispose();
            var colorType = ColorTypeOf(pixels->Format->Code);
            var info = new SKImageInfo(pixels->Width, pixels->Height, colorType, SKAlphaType.Premul);
            surface = SKSurface.Create(info, pixels->Pixels, pixels->Pitch)
                ?? throw new InvalidOperationException("Skia can't draw into the window's pixels.");
            wrapped = *pixels;
        }

        painter.Paint(world, surface.Canvas, wrapped.Width, wrapped.Height);
        surface.Flush();
        if (!show)
        {
            changes.ShowWholeNext();
            return true;
        }

        var frame = new ReadOnlySpan<byte>((void*)wrapped.Pixels, wrapped.Pitch * wrapped.Height);
        var bands = changes.Compare(frame, wrapped.Pitch);
        if (bands.Count == 0)
            return false;

        // Only the rows that changed go to the display, which copies every pixel that it is sent.
        var rects = stackalloc Sdl.Rect[bands.Count];
        for (var i = 0; i < bands.Count; i++)
            rects[i] = new(0, bands[i].Top, wrapped.Width, bands[i].Bottom - bands[i].Top);

        if (Sdl.SDL_UpdateWindowSurfaceRects(window, rects, bands.Count) != 0)
            throw new InvalidOperationException($"The frame could not be shown: {Sdl.LastError}");

        return true;
    }

    /// <summary>
    /// Sends the next frame whole: the display has lost what the window showed, or never had it.
    /// </summary>
    public void ShowWholeNext() => changes.ShowWholeNext();

    /// <summary>Lets go of the window's pixels and of every raster and effect that drawing keeps.</summary>
    public void ReleaseCaches()
    {
        surface?.Dispose();
        surface = null;
        changes.Release();
        _ = Sdl.SDL_DestroyWindowSurface(window);
        painter.ReleaseCaches();
        SKGraphics.PurgeAllCaches();
    }

    public void Dispose()
    {
        painter.Dispose();
        surface?.Dispose();
    }

    static bool Same(in Sdl.Surface a, in Sdl.Surface b) =>
        a.Pixels == b.Pixels && a.Width == b.Width && a.Height == b.Height && a.Pitch == b.Pitch;

    static SKColorType ColorTypeOf(uint format) => format switch
    {
        Sdl.PixelFormatXrgb8888 or Sdl.PixelFormatArgb8888 => SKColorType.Bgra8888,
        Sdl.PixelFormatXbgr8888 or Sdl.PixelFormatAbgr8888 => SKColorType.Rgba8888,
        _ => throw new PlatformNotSupportedException($"The window's pixel format {format:x8} has no 32-bit layout."),
    };
}
