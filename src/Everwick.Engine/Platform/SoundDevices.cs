namespace Everwick.Engine;

/// <summary>
/// Whether this computer may have a sound device, found without opening one: on Linux the sound library tries every
/// kind of device in turn, and prints a screen of errors for each that isn't there.
/// </summary>
public static class SoundDevices
{
    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="root">The file system's root, "/" but in tests.</param>
    public static bool MayExist(Func<string, string?> variable, string root = "/")
    {
        // A driver named by the user is tried as asked, the silent one too.
        if (!OperatingSystem.IsLinux() || variable("ALSOFT_DRIVERS") is { Length: > 0 })
            return true;

        if (variable("PULSE_SERVER") is { Length: > 0 })
            return true;

        string[] servers = ["pulse/native", "pipewire-0"];
        foreach (var server in servers)
        {
            if (variable("XDG_RUNTIME_DIR") is { Length: > 0 } own && File.Exists(Path.Combine(own, server)))
                return true;
            if (File.Exists(Path.Combine(root, "run", server)))
                return true;
        }

        var cards = Path.Combine(root, "dev", "snd");
        return Directory.Exists(cards) && Directory.EnumerateFiles(cards, "pcmC*").Any()
            || File.Exists(Path.Combine(root, "dev", "dsp"));
    }
}
