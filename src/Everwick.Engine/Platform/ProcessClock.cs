using System.Diagnostics;

namespace Everwick.Engine;

/// <summary>How long the program has been running, by the wall clock, for the log's timings of start-up.</summary>
public static class ProcessClock
{
    public static double SecondsSinceStart
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (DateTime.Now - process.StartTime).TotalSeconds;
        }
    }
}
