using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>The C library's heap, which keeps freed memory for later unless it is asked to give it back.</summary>
static partial class NativeMemory
{
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = malloc_trim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
