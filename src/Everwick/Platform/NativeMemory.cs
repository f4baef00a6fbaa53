using System.Globalization;
using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Memory that stays with the game until it hands it back: the C library's heap, which keeps what was freed for later,
/// and the pages of the program's files that were once read.
/// </summary>
static partial class NativeMemory
{
    /// <summary>Lets the system reclaim the pages at once, as if memory ran short; their contents are kept.</summary>
    const int PageOut = 21;

    /// <summary>The C library's setting for the size from which a block gets pages of its own.</summary>
    const int MapThreshold = -3;

    /// <summary>
    /// Rasters, atlas pages and kept pictures are this large or more, and come and go while the game is drawn.
    /// </summary>
    const int LargeBlock = 128 << 10;

    static bool HasGnuHeap => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Gives every large block pages of its own, handed back as soon as it is freed. Left to itself, the C library
    /// raises that size to the largest block freed so far, after which rasters are carved from the heap among small
    /// blocks, and the holes that they leave are kept: five to eight megabytes in a fight. Mapping a block costs a
    /// system call and its first touch of each page, which a few large blocks a second don't notice.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (HasGnuHeap)
            _ = mallopt(MapThreshold, LargeBlock);
    }

    public static void Trim()
    {
        if (HasGnuHeap)
            _ = malloc_trim(0);
    }

    /// <summary>
    /// Hands back to the system the pages of the game's program files that it holds: most of them are drawing code
    /// and tables that a hidden window doesn't read. The system reads each page again from the file when it is next
    /// used, and leaves alone what other programs share, what the game has written and what is not a file.
    /// </summary>
    public static unsafe void PageOutProgramFiles()
    {
        if (!OperatingSystem.IsLinux())
            return;

        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset device inode path"; the path of memory that is not a file starts otherwise.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[5].StartsWith('/') || fields[5].StartsWith("/memfd:")
                || fields[1][0] != 'r' || fields[4] == "0")
                continue;

            var range = fields[0].Split('-');
            var start = nuint.Parse(range[0], NumberStyles.HexNumber);
            var end = nuint.Parse(range[1], NumberStyles.HexNumber);
            _ = madvise((void*)start, end - start, PageOut);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static unsafe partial int madvise(void* start, nuint length, int advice);
}
