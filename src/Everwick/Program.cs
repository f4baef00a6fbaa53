using System.CommandLine;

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

        var command = new RootCommand("Everwick: a little knight fights on while you make it grow.") { dataDir, verbose };
        command.SetAction(parsed => Launcher.Run(new(parsed.GetRequiredValue(dataDir).FullName, parsed.GetValue(verbose))));
        return command.Parse(args).Invoke();
    }

    static string UserFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
