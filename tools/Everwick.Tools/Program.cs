/*
 * Hands the command line to System.CommandLine, which parses it and runs the action of the verb
 * that was named; what that action returns becomes the exit code of the process.
 */
using System.CommandLine;

namespace Everwick.Tools;

static class Program
{
    static int Main(string[] args) =>
        new RootCommand("Development tools for Everwick.")
        {
            Gallery.Command(),
            CheckContent.Command(),
            Autoplay.Command(),
            Crash.Command(),
            Bench.Command(),
            BareSaveEndpoint.Command(),
            ReturningPlayer.Command(),
            GenerateTables.Command(),
            ServiceLoad.Command(),
            RaidVerb.Command(),
            RaidParty.Command(),
            ChatLoad.Command(),
        }.Parse(args).Invoke();
}
