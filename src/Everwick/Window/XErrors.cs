using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Errors that the X server reports. Xlib's own handler ends the process at the first one, before the game could save;
/// this one writes it down instead, and a window that the server no longer has ends the game as its close button does.
/// </summary>
static unsafe partial class XErrors
{
    const string Library = "libX11.so.6";
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static int lost;
    static int count;
    static ErrorEvent last;

    /// <summary>Takes over from Xlib's handler, on a display of X alone: Wayland and other systems report no such errors.</summary>
    public static void Watch(string? videoDriver)
    {
        if (videoDriver != "x11" || !NativeLibrary.TryLoad(Library, out _))
            return;

        XSetErrorHandler(&OnError);
    }

    /// <summary>Whether the window is gone from the server; once true, true for good.</summary>
    public static bool IsWindowLost => Volatile.Read(ref lost) != 0;

    /// <summary>The errors since the last call, with the last of them, for the log.</summary>
    public static (int Count, string Last) Take()
    {
        var taken = Interlocked.Exchange(ref count, 0);
        var error = last;
        return (taken, $"error {error.ErrorCode} of request {error.RequestCode}.{error.MinorCode} on 0x{error.ResourceId:x}");
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        last = *error;
        Interlocked.Increment(ref count);
        if (error->ErrorCode is BadWindow or BadDrawable)
            Volatile.Write(ref lost, 1);
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
