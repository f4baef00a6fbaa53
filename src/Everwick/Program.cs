/*
 * Turns the command line into LaunchOptions and hands them to Launcher.Run, whose result becomes
 * the exit code. The options are declared first, added to the root command, and read back in its
 * action, which runs only when parsing found no error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Everwick;

static class Program
{
    static int Main(string[] args)
    {
        var dataDir = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "The folder for progress, settings and logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new(Path.Combine(UserFolder, "Everwick")),
        };
        var verbose = new Option<bool>("--verbose") { Description = "Write debug lines to the log file too." };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on a shared server instead of the one inside the game.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var dev = new Option<bool>("--dev") { Description = "Choose among the Dev, Test and Live servers." };

        var command = new RootCommand("Everwick: a little knight fights on while you make it grow.")
        {
            dataDir, server, dev, verbose,
        };
        command.SetAction(parsed => Launcher.Run(new(
            parsed.GetRequiredValue(dataDir).FullName, parsed.GetValue(verbose), parsed.GetValue(server),
            parsed.GetValue(dev))));
        return command.Parse(args).Invoke();
    }

    static Uri? ParseServer(ArgumentResult argument)
    {
        // Passwords and tokens go over this line, so it may be plain only while it stays inside the computer.
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address)
            && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            return address;

        argument.AddError("--server needs an https:// address, or an http:// one on this computer.");
        return null;
    }

    /// <summary>
    /// DoNotVerify gives the path even when the folder doesn't exist yet; the launcher creates the
    /// data folder before it takes the lock.
    /// </summary>
    static string UserFolder =>
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
