namespace Everwick;

/// <summary>
/// Gives memory back to the system. Loading tables and rendering music leave tens of megabytes behind, and a fight
/// allocates too little for the collector ever to come for them by itself.
/// </summary>
sealed class Housekeeping
{
    /// <summary>
    /// The heap's growth that is worth a full collection. The boot, the title and the first fight's loading leave
    /// their garbage a little at a time; a larger sum would keep forty megabytes of it through the first minute of
    /// play. A collection of the game's heap takes a few milliseconds, and a fight grows it by this much about once a
    /// minute.
    /// </summary>
    const long WorthCollecting = 8 << 20;
    const int StepsBetweenLooks = 3 * World.StepsPerSecond;

    /// <summary>
    /// By then the game has started, read its tables and the player's records, and set up the title or the fight. Most
    /// of the program's pages that did it are not read again, but the system keeps them with the game until memory runs
    /// short: about twenty megabytes of the libraries' code. Play reads some back, as the service answers a save or new
    /// art is read; four minutes into a fight, eight megabytes are still out.
    /// </summary>
    const int StepsBeforeStartIsPagedOut = 20 * World.StepsPerSecond;

    long heapAfterLast;
    int steps;

    public void Step()
    {
        if (++steps == StepsBeforeStartIsPagedOut)
            PageOutTheStart();

        if (steps % StepsBetweenLooks != 0 || GC.GetTotalMemory(false) - heapAfterLast < WorthCollecting)
            return;

        var started = Environment.TickCount64;
        var before = GC.GetTotalMemory(false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heapAfterLast = GC.GetTotalMemory(false);
        NativeMemory.Trim();

        Log.Debug($"The heap was collected from {before >> 20} to {heapAfterLast >> 20} MiB in " +
            $"{Environment.TickCount64 - started} ms");
    }

    /// <summary>
    /// Pages out all the program's pages at once; those that play reads come back in its next frames, from the
    /// system's file cache or the disk, and the others stay out.
    /// </summary>
    static void PageOutTheStart()
    {
        var started = Environment.TickCount64;
        var before = Environment.WorkingSet;
        NativeMemory.PageOutProgramFiles();
        Log.Debug($"The start's program pages were let go in {Environment.TickCount64 - started} ms: the process " +
            $"went from {before >> 20} to {Environment.WorkingSet >> 20} MiB");
    }
}
