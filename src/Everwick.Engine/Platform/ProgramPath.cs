namespace Everwick.Engine;

/// <summary>Finds a program the way a shell would, before the game counts on it.</summary>
public static class ProgramPath
{
    /// <summary>The program's file in a folder of the search path, or null when none holds it.</summary>
    public static string? Find(string program, string? searchPath)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var file = Path.Combine(folder, program);
            if (File.Exists(file) && IsExecutable(file))
                return file;
        }

        return null;
    }

    static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows()
        || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute))
            != 0;
}
