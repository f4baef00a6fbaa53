using Everwick.Game;
using SkiaSharp;

namespace Everwick;

/// <summary>Lets Skia draw straight into the window's OpenGL framebuffer.</summary>
sealed class GlSurface : IDisposable
{
    const uint Rgba8 = 0x8058;
    const int StencilBits = 8;

    /// <summary>Skia keeps textures that nothing uses any more up to this; its own default is 256 MB.</summary>
    const long CacheBytes = 40 << 20;

    readonly GRGlInterface gl;
    readonly GRContext context;
    readonly Painter painter;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    public GlSurface()
    {
        // GLX hands out a pointer for any name at all, and calling the EGL ones crashes.
        gl = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Sdl.SDL_GL_GetProcAddress(name));
        context = GRContext.CreateGl(gl) ?? throw new PlatformNotSupportedException("OpenGL could not be started.");
        context.SetResourceCacheLimit(CacheBytes);
        painter = new() { Backdrop = Theme.Ink, Gpu = context };
    }

    public void Draw(World world, int width, int height)
    {
        context.ResetContext();
        if (surface is null || target!.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        painter.Paint(world, surface.Canvas, width, height);
        context.Flush();
    }

    /// <summary>Gives back the memory of every picture on the graphics card; drawing makes them again.</summary>
    public void ReleaseCaches()
    {
        painter.ReleaseCaches();
        context.PurgeResources();
        SKGraphics.PurgeAllCaches();
    }

    public void Dispose()
    {
        context.AbandonContext();
        painter.Dispose();
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
