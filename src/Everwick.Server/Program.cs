namespace Everwick.Server;

/// <summary>The service as a program of its own.</summary>
static class Program
{
    /// <summary>
    /// Read once, when the first socket waits: a socket that is ready goes on with its own reading and writing on the
    /// thread that watched it, rather than handing each readiness to a pool thread that must first wake up. Only the
    /// connection's plumbing runs there; requests and the hub's calls still go to the pool.
    /// </summary>
    const string InlineSocketCompletions = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    static int Main(string[] arguments)
    {
        // The operator may still say otherwise.
        if (Environment.GetEnvironmentVariable(InlineSocketCompletions) is null)
            Environment.SetEnvironmentVariable(InlineSocketCompletions, "1");
        return CommandLine.Run(arguments);
    }
}
