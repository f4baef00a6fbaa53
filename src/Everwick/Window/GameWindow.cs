using System.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Everwick;

/// <summary>The native window: it steps a world forty times a second, and draws it unless it is minimised.</summary>
sealed class GameWindow : Microsoft.Xna.Framework.Game
{
    const float ShareOfDisplay = 0.89f;
    const int IconSize = 64;

    /// <summary>Unseen, the steps are run a few at a time, which wakes the processor less often.</summary>
    const int StepsPerWakeWhileHidden = 4;

    /// <summary>Hidden this long, the window gives back the memory that only drawing needs.</summary>
    const int StepsHiddenBeforeRelease = 10 * World.StepsPerSecond;

    /// <summary>
    /// The fight goes on unseen and its garbage grows the heap again, by a quarter in two minutes, so while hidden the
    /// window gives memory back this often; a collection of that heap takes a few milliseconds.
    /// </summary>
    const int StepsBetweenReleases = 30 * World.StepsPerSecond;

    /// <summary>In the background the fight goes on at full rate, but is drawn half as often.</summary>
    const int StepsPerFrameInBackground = 2;

    /// <summary>
    /// So many frames alike in a row, and the screen is taken to be still, as the sleep screen is between the ticks
    /// of its clock: it is then drawn only every few steps, until a frame differs or the player does something.
    /// </summary>
    const int AlikeFramesBeforeStill = 8;

    /// <summary>A change on a still screen shows at most this many steps late.</summary>
    const int StepsPerFrameWhileStill = 4;

    /// <summary>How long the drawing area keeps its size before a frame is shown in it.</summary>
    const int SettleMilliseconds = 250;

    readonly World world;
    readonly Action onOpened;
    readonly Action check;
    readonly StepPacer pacer = new(TimeProvider.System);
    readonly Housekeeping housekeeping = new();
    readonly int openingHeight;
    WindowSurface? surface;
    SdlInput? input;
    SpeakerOutput? audio;
    volatile bool closeRequested;
    int stepsUndrawn;
    int alikeFrames;
    int stepsHidden;
    int nextRelease = StepsHiddenBeforeRelease;
    bool hasDrawn;
    bool hasReleased;
    bool hasRehearsed;
    (int Width, int Height) drawableSize;
    long sizeSince;

    /// <param name="onOpened">Starts the game, once the world has the window's services.</param>
    /// <param name="check">Throws, before every step, what the game can't go on without.</param>
    public GameWindow(World world, Action onOpened, Action check)
    {
        (this.world, this.onOpened, this.check) = (world, onOpened, check);
        Services.AddService<IGraphicsDeviceService>(new NoGraphicsDevice());
        openingHeight = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * ShareOfDisplay) / 16 * 16;

        // The built-in pacing spins, which nearly doubles the processor time.
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
    }

    bool IsHidden => (Sdl.SDL_GetWindowFlags(Window.Handle) & (Sdl.WindowMinimized | Sdl.WindowHidden)) != 0;

    bool IsFocused => (Sdl.SDL_GetWindowFlags(Window.Handle) & Sdl.WindowInputFocus) != 0;

    /// <summary>Ends the loop, as the close button does. Thread-safe.</summary>
    public void RequestClose() => closeRequested = true;

    protected override void Initialize()
    {
        // Not the framework's own start, which would only set up the graphics device that the window goes without.
        // SDL would otherwise show the pixels through a texture, on the very rasteriser that the window avoids.
        Sdl.SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
        Window.Title = "Everwick";
        XErrors.Watch(Sdl.VideoDriver);
        Open(Window.Handle, openingHeight * 9 / 16, openingHeight);
        (surface, input, audio) = (new(Window.Handle), new(world, Window.Handle), new(world.Logger));
        world.Set<IAudioOutput>(audio);
        world.Set<IClipboard>(new SdlClipboard());

        // The size asked for starts to settle now, while the game starts.
        _ = HasSettledSize();
        onOpened();
    }

    protected override void Update(GameTime gameTime)
    {
        check();

        // Before the steps, which may wait for the boot's answers, so that the size settles meanwhile (and it is asked
        // again after them); and also while hidden, so that a window resized unseen shows its first frame at once.
        var hasSettled = HasSettledSize();
        var (steps, skipped, wasSuspended) = pacer.TakeDueSteps();
        if (wasSuspended)
        {
            world.SetPaused(true);
            world.SetPaused(false);
        }
        else
        {
            world.Skip(skipped);
        }

        // Before the first step, so that the title's rasters are made while the service finishes starting, and not
        // after the boot has waited for it.
        if (!hasDrawn && steps > 0 && !IsHidden)
            RehearseFirstFrame();

        for (var i = 0; i < steps && !world.QuitRequested; i++)
        {
            world.Step();
            housekeeping.Step();
        }

        input!.Update();
        audio!.Update();
        stepsUndrawn += steps;
        var isHidden = IsHidden;
        stepsHidden = isHidden ? stepsHidden + steps : 0;
        if (isHidden || input.WasUncovered)
        {
            // An unmapped window keeps no pixels on the display, so the frame that shows it again is sent whole.
            surface!.ShowWholeNext();
            input.WasUncovered = false;
        }

        if (!isHidden)
        {
            nextRelease = StepsHiddenBeforeRelease;
        }
        else if (stepsHidden >= nextRelease)
        {
            ReleaseMemory();
            nextRelease = stepsHidden + StepsBetweenReleases;
        }

        // The frame is drawn and shown here, as the framework has nothing to draw.
        SuppressDraw();
        NoteDisplayErrors();
        if (closeRequested || world.QuitRequested)
        {
            Exit();
        }
        else if (steps == 0 || isHidden || stepsUndrawn < StepsPerFrame() || !(hasSettled || HasSettledSize()))
        {
            pacer.Sleep(isHidden ? StepsPerWakeWhileHidden : 1);
        }
        else
        {
            stepsUndrawn = 0;
            DrawFrame();
        }
    }

    /// <summary>Logs what the display refused, and ends the game, saved, when its window is gone.</summary>
    void NoteDisplayErrors()
    {
        var (count, last) = XErrors.Take();
        if (count == 0)
            return;

        if (XErrors.IsWindowLost && !closeRequested)
        {
            // Saved now, while the display is still there to take the window down: closing it would end the process.
            Log.Warning($"The display has lost the window ({last}); the game saves and quits");
            world.Shutdown();
            closeRequested = true;
        }
        else
        {
            Log.Warning($"The display refused {count} request(s), the last with {last}");
        }
    }

    int StepsPerFrame()
    {
        if (input!.HadInput)
            alikeFrames = 0;

        return alikeFrames >= AlikeFramesBeforeStill ? Math.Max(StepsPerFrameWhileStill, world.StepsPerFrame)
            : Math.Max(IsFocused ? 1 : StepsPerFrameInBackground, world.StepsPerFrame);
    }

    void DrawFrame()
    {
        input!.HadInput = false;
        var started = Environment.TickCount64;
        try
        {
            // A lone change on a still screen, such as the tick of a clock, leaves it still unless the next frame
            // changes too.
            var changed = surface!.Draw(world, show: true);
            alikeFrames = !changed ? alikeFrames + 1
                : alikeFrames >= AlikeFramesBeforeStill ? AlikeFramesBeforeStill - 1 : 0;
        }
        catch (Exception exception)
        {
            Log.Error(exception, "Drawing failed");
        }

        if (hasReleased)
        {
            // Everything that drawing keeps is made again here, and the code it runs is read back in.
            hasReleased = false;
            Log.Debug($"Shown again, the window drew its first frame in {Environment.TickCount64 - started} ms");
        }

        if (!hasDrawn)
        {
            hasDrawn = true;
            Log.Info($"The first frame was drawn {ProcessClock.SecondsSinceStart:0.00} s after the start");

            // Not before: drawing the icon would only keep the first frame waiting.
            SetIcon();
        }
    }

    /// <summary>
    /// Draws the title once while the window waits for its size to settle, into the window's pixels without showing
    /// them: the first frame that is shown then finds its rasters, glyphs and drawing code ready, and comes sooner.
    /// </summary>
    void RehearseFirstFrame()
    {
        if (hasRehearsed || drawableSize.Width <= 0 || drawableSize.Height <= 0)
            return;

        hasRehearsed = true;
        try
        {
            surface!.Draw(world, show: false);
        }
        catch (Exception exception)
        {
            Log.Error(exception, "Drawing failed");
        }
    }

    /// <summary>
    /// Whether the window's drawing area has kept one size for a moment. The size that the window reports is the one
    /// asked for, which the display server may not have given it yet: a frame drawn for it into the old, smaller
    /// surface stays on screen shifted and cut (the lower half of the picture in the top half of the window) until
    /// the next frame, and the first frame is followed by the loading of the title. So a frame waits until the size
    /// has held for a while, at the start and after every resize.
    /// </summary>
    bool HasSettledSize()
    {
        Sdl.SDL_GetWindowSize(Window.Handle, out var width, out var height);
        var now = Environment.TickCount64;
        if ((width, height) != drawableSize || sizeSince == 0)
            (drawableSize, sizeSince) = ((width, height), now);

        return width > 0 && height > 0 && now - sizeSince >= SettleMilliseconds;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            world.Set<IAudioOutput>(null);
            audio?.Dispose();
            input?.Dispose();
            surface?.Dispose();
        }

        base.Dispose(disposing);
    }

    void ReleaseMemory()
    {
        var started = Environment.TickCount64;
        hasReleased = true;
        surface!.ReleaseCaches();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeMemory.Trim();
        NativeMemory.PageOutProgramFiles();
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        Log.Debug($"Hidden, the window gave back what drawing holds in {Environment.TickCount64 - started} ms: the " +
            $"managed heap is {heap.HeapSizeBytes >> 20} MiB ({heap.TotalCommittedBytes >> 20} MiB committed), the " +
            $"process {Environment.WorkingSet >> 20} MiB");
    }

    /// <summary>
    /// Shows the window at its opening size in the middle of the display, resizable. The framework makes it unseen
    /// and as large as the display, and only a graphics device of its own would have shown it.
    /// </summary>
    static void Open(nint window, int width, int height)
    {
        Sdl.SDL_SetWindowFullscreen(window, 0);

        // Before the size, which would otherwise be the only one allowed.
        Sdl.SDL_SetWindowResizable(window, 1);
        Sdl.SDL_SetWindowMinimumSize(window, 270, 480);
        Sdl.SDL_SetWindowSize(window, width, height);
        Sdl.SDL_SetWindowPosition(window, Sdl.WindowPosCentred, Sdl.WindowPosCentred);
        Sdl.SDL_ShowWindow(window);
    }

    void SetIcon()
    {
        var lantern = Sprite.Load("Graphic/UI/lantern")!;
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / lantern.Size.X);
        canvas.DrawPicture(lantern.Picture);

        var icon = Sdl.SDL_CreateRGBSurfaceFrom(
            bitmap.GetPixels(), IconSize, IconSize, 32, bitmap.RowBytes, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        Sdl.SDL_SetWindowIcon(Window.Handle, icon);
        Sdl.SDL_FreeSurface(icon);
    }
}
