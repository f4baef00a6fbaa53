using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Gives memory back to the system. Loading tables and rendering music leave tens of megabytes behind, and a fight
/// allocates too little for the collector ever to come for them by itself.
/// </summary>
sealed partial class Housekeeping
{
    /// <summary>
    /// The heap's growth that is worth a full collection. The boot, the title and the first fight's loading leave
    /// their garbage a little at a time; a larger sum would keep forty megabytes of it through the first minute of
    /// play. A collection of the game's heap takes a few milliseconds, and a fight grows it by this much about once a
    /// minute.
    /// </summary>
    const long WorthCollecting = 8 << 20;
    const int StepsBetweenLooks = 3 * World.StepsPerSecond;

    long heapAfterLast;
    int steps;

    public void Step()
    {
        if (++steps % StepsBetweenLooks != 0 || GC.GetTotalMemory(false) - heapAfterLast < WorthCollecting)
            return;

        var started = Environment.TickCount64;
        var before = GC.GetTotalMemory(false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heapAfterLast = GC.GetTotalMemory(false);
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            _ = malloc_trim(0);

        Log.Debug($"The heap was collected from {before >> 20} to {heapAfterLast >> 20} MiB in " +
            $"{Environment.TickCount64 - started} ms");
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
