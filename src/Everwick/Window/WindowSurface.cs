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
    SKSurface? surface;
    nint shownPixels;

    public void Draw(World world, bool show)
    {
        // The window's pixels are made again after a resize, or when it was shown again.
        var shown = Sdl.SDL_GetWindowSurface(window);
        if (shown == null)
            throw new InvalidOperationException($"The window has no pixels to draw in: {Sdl.LastError}");

        if (surface is null || shown->Pixels != shownPixels)
        {
            surface?.Dispose();
            var info = new SKImageInfo(shown->Width, shown->Height, ColorTypeOf(shown->Format->Code), SKAlphaType.Premul);
            surface = SKSurface.Create(info, shown->Pixels, shown->Pitch)
                ?? throw new InvalidOperationException("Skia can't draw into the window's pixels.");
            shownPixels = shown->Pixels;
        }

        painter.Paint(world, surface.Canvas, shown->Width, shown->Height);
        surface.Flush();
        if (show && Sdl.SDL_UpdateWindowSurface(window) != 0)
            throw new InvalidOperationException($"The frame could not be shown: {Sdl.LastError}");
    }

    /// <summary>Lets go of every raster and effect that drawing keeps, and of the window's pixels.</summary>
    public void ReleaseCaches()
    {
        surface?.Dispose();
        (surface, shownPixels) = (null, 0);
        painter.ReleaseCaches();
        SKGraphics.PurgeAllCaches();
    }

    public void Dispose()
    {
        painter.Dispose();
        surface?.Dispose();
    }

    static SKColorType ColorTypeOf(uint format) => format switch
    {
        Sdl.PixelFormatXrgb8888 or Sdl.PixelFormatArgb8888 => SKColorType.Bgra8888,
        Sdl.PixelFormatXbgr8888 or Sdl.PixelFormatAbgr8888 => SKColorType.Rgba8888,
        _ => throw new PlatformNotSupportedException($"The window's pixel format {format:x8} is not one of 32 bits."),
    };
}
