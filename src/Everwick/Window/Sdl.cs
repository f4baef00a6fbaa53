/*
 * Binds the native SDL functions and mirrors the few native structures that the window code reads.
 * The static constructor ties the library's short name to the platform's file before the first
 * call goes out. WindowSurface then asks for a window's Surface, draws into its pixels and sends
 * back Rects, while SdlInput registers a watch and reads each Event by its Type. Handles, surfaces
 * and strings cross as plain pointers, so the caller has to know which of them to free.
 */
using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// What the game needs of SDL and MonoGame doesn't pass on. It is the very library that MonoGame loads.
/// </summary>
static unsafe partial class Sdl
{
    public const uint InitVideo = 0x20;
    public const uint WindowHidden = 0x08;
    public const uint WindowMinimized = 0x40;
    public const uint WindowInputFocus = 0x200;

    /// <summary>
    /// Stands in for a coordinate: given as x or y, it has SDL centre the window on that axis.
    /// </summary>
    public const int WindowPosCentred = 0x2FFF0000;
    /// <summary>
    /// The names list the channels from the highest byte to the lowest. On a little-endian machine
    /// 0xAARRGGBB lies in memory as B, G, R, A, which is why WindowSurface maps the two RGB formats
    /// to Bgra8888 and the two BGR ones to Rgba8888.
    /// </summary>
    public const uint PixelFormatXrgb8888 = 0x16161804;
    public const uint PixelFormatArgb8888 = 0x16362004;
    public const uint PixelFormatXbgr8888 = 0x16561804;
    public const uint PixelFormatAbgr8888 = 0x16762004;

    const string Library = "SDL2";

    /// <summary>
    /// An assembly can have just one resolver, and a second registration throws. For any other
    /// name, such as the X11 library of XErrors, it returns 0, which leaves the search to the
    /// runtime's usual rules.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    static string FileName =>
        OperatingSystem.IsWindows()
            ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Without a display SDL falls back to a driver that runs on, unseen.</summary>
    public static bool HasDisplay() =>
        SDL_Init(InitVideo) == 0 && VideoDriver is not (null or "offscreen" or "dummy");

    /// <summary>
    /// Null until the video system is up, so HasDisplay reads it only after SDL_Init has succeeded.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    public static partial int SDL_SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowResizable(nint window, int resizable);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial uint SDL_GetWindowFlags(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// SDL draws on the given pixels without copying them, so they must stay in place, pinned if
    /// managed, until the surface is freed.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint SDL_CreateRGBSurfaceFrom(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library)]
    public static partial void SDL_FreeSurface(nint surface);

    /// <summary>
    /// SDL calls the watch as an event is added, possibly on another thread, and hands it userData
    /// unchanged.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_AddEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint userData);

    /// <summary>
    /// Removes a watch only if both the function and userData equal those it was added with.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_DelEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint userData);

    [LibraryImport(Library)]
    public static partial void SDL_StartTextInput();

    [LibraryImport(Library)]
    public static partial void SDL_StopTextInput();

    /// <summary>
    /// Returned as a pointer because the caller owns the copy and must give it to SDL_free; a
    /// string return would have the marshaller free it with the wrong allocator.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    public static partial void SDL_free(nint memory);

    /// <summary>
    /// The surface belongs to SDL and is not for the caller to free. A resize makes it invalid, so
    /// ask again for each frame.
    /// </summary>
    [LibraryImport(Library)]
    public static partial Surface* SDL_GetWindowSurface(nint window);

    [LibraryImport(Library)]
    public static partial int SDL_UpdateWindowSurface(nint window);

    [LibraryImport(Library)]
    public static partial int SDL_UpdateWindowSurfaceRects(nint window, Rect* rects, int count);

    [LibraryImport(Library)]
    public static partial int SDL_DestroyWindowSurface(nint window);

    /// <summary>
    /// Returns 1 when the hint was set, unlike the calls here that return 0 for success.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetHint(string name, string value);

    /// <summary>
    /// SDL keeps the last message even after later calls succeed, so read it only right after a
    /// call has failed.
    /// </summary>
    public static string LastError => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    [LibraryImport(Library)]
    private static partial nint SDL_GetError();

    [LibraryImport(Library)]
    private static partial int SDL_Init(uint flags);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    /// <summary>
    /// Four bytes wide, as SDL's type field is. Events not named here still arrive, with a value
    /// that matches no member.
    /// </summary>
    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        TextEditing = 0x302,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowEvent : byte
    {
        Shown = 1,
        Exposed = 3,
        Resized = 5,
        SizeChanged = 6,
        Maximized = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>
    /// Passed to SDL by pointer, so the order and size of the four ints must stay those of
    /// SDL_Rect.
    /// </summary>
    public readonly record struct Rect(int X, int Y, int Width, int Height);

    /// <summary>The members of an SDL surface that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Surface
    {
        /// <summary>
        /// The offsets hold for 8-byte pointers: four bytes of flags and four of padding come
        /// first, and Pitch is padded up to 32.
        /// </summary>
        [FieldOffset(8)] public PixelFormat* Format;
        [FieldOffset(16)] public int Width;
        [FieldOffset(20)] public int Height;
        [FieldOffset(24)] public int Pitch;
        [FieldOffset(32)] public nint Pixels;
    }

    [StructLayout(LayoutKind.Explicit)]
    public struct PixelFormat
    {
        [FieldOffset(0)] public uint Code;
    }

    /// <summary>The members of SDL's event union that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        /// <summary>
        /// Says which of the overlapping fields below have a meaning; offset 20, for one, is X for
        /// a mouse button, WheelY for the wheel and KeyCode for a key.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowEvent WindowEvent;
        /// <summary>
        /// The first byte of zero-terminated UTF-8 text held inside the event; take its address to
        /// read the rest.
        /// </summary>
        [FieldOffset(12)] public byte Text;
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(24)] public ushort Modifiers;
    }
}
