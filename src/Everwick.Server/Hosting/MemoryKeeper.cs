using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Http;

namespace Everwick.Server;

/// <summary>
/// Gives memory back to the system once the requests are over, which the collector on its own would keep for the next
/// burst of large rows. Only for a service on its own: inside a game, the game's frames come first.
/// </summary>
sealed partial class MemoryKeeper : IDisposable
{
    /// <summary>How much the process may have grown since it last gave memory back, before it does again.</summary>
    const long Slack = 32 << 20;

    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(2);

    readonly Timer timer;
    int underWay;
    long lastEnded = Environment.TickCount64;
    long settled = Environment.WorkingSet;

    public MemoryKeeper() => timer = new(_ => Settle(), null, Quiet, Quiet);

    public async Task Track(HttpContext context, RequestDelegate next)
    {
        Interlocked.Increment(ref underWay);
        try
        {
            await next(context);
        }
        finally
        {
            Interlocked.Decrement(ref underWay);
            Interlocked.Exchange(ref lastEnded, Environment.TickCount64);
        }
    }

    public void Dispose() => timer.Dispose();

    void Settle()
    {
        var isQuiet = Environment.TickCount64 - Interlocked.Read(ref lastEnded) >= Quiet.TotalMilliseconds;
        if (Volatile.Read(ref underWay) > 0 || !isQuiet || Environment.WorkingSet < settled + Slack)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // What SQLite and the sockets freed stays with the C library too, unless it is asked to let go.
        if (OperatingSystem.IsLinux())
            _ = TrimNativeHeap(0);
        settled = Environment.WorkingSet;
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimNativeHeap(nuint keep);
}
