using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Gives memory back to the system. Loading tables and rendering music leave tens of megabytes behind, and a fight
/// allocates too little for the collector ever to come for them by itself.
/// </summary>
sealed partial class Housekeeping
{
    const long WorthCollecting = 24 << 20;
    const int StepsBetweenLooks = 3 * World.StepsPerSecond;

    long heapAfterLast;
    int steps;

    public void Step()
    {
        if (++steps % StepsBetweenLooks != 0 || GC.GetTotalMemory(false) - heapAfterLast < WorthCollecting)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heapAfterLast = GC.GetTotalMemory(false);
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            _ = malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
