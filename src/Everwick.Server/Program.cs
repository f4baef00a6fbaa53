namespace Everwick.Server;

/// <summary>The service as a program of its own.</summary>
static class Program
{
    static int Main(string[] arguments) => CommandLine.Run(arguments);
}
