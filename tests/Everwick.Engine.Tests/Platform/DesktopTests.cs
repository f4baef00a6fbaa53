/*
 * Checks how the engine looks for a sound device and for a program on the search path, using files
 * in a temporary folder instead of the computer's own. Each test lays out the files it needs under
 * root and passes that folder, or paths inside it, to the code under test. Dispose deletes the
 * folder after each test.
 */
using System.Runtime.Versioning;

namespace Everwick.Engine.Tests;

public sealed class DesktopTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("everwick-desktop");

    public void Dispose() => root.Delete(recursive: true);

    // Opening the sound library on a computer without a device prints its errors to the terminal, so it isn't opened.
    [Theory]
    [InlineData("", "", false)]
    [InlineData("dev/snd/controlC0,dev/snd/timer", "", false)]
    [InlineData("dev/snd/controlC0,dev/snd/pcmC0D0p", "", true)]
    [InlineData("dev/dsp", "", true)]
    [InlineData("run/pulse/native", "", true)]
    [InlineData("user/pipewire-0", "XDG_RUNTIME_DIR=user", true)]
    [InlineData("user/pulse/native", "XDG_RUNTIME_DIR=elsewhere", false)]
    [InlineData("", "PULSE_SERVER=tcp:speakers", true)]
    [InlineData("", "ALSOFT_DRIVERS=null", true)]
    public void A_sound_device_is_looked_for_without_opening_one(string files, string variables, bool found)
    {
        foreach (var file in files.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The files are plain and empty, so only their presence can count, not what kind of
            // file they are.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root.FullName, file))!);
            File.WriteAllText(Path.Combine(root.FullName, file), "");
        }

        // The runtime folder is placed under root like the files, so "user" finds user/pipewire-0,
        // while "elsewhere" leaves user/pulse/native unseen. Other variables are passed on as
        // written.
        var environment = variables.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[0] == "XDG_RUNTIME_DIR" ? Path.Combine(root.FullName, pair[1]) : pair[1]);

        // A variable that isn't in the dictionary is answered with null, as if unset.
        Assert.Equal(found, SoundDevices.MayExist(environment.GetValueOrDefault, root.FullName));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_program_is_found_on_the_search_path_only_where_it_may_run()
    {
        var (tools, empty) = (root.CreateSubdirectory("tools").FullName, root.CreateSubdirectory("empty").FullName);
        File.WriteAllText(Path.Combine(tools, "notify-send"), "");
        File.WriteAllText(Path.Combine(empty, "notify-send"), "");
        File.SetUnixFileMode(Path.Combine(tools, "notify-send"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The folder called empty does hold the program, but without the right to run it. It comes
        // first on the search path below, so the search has to pass over it and go on to tools.
        File.SetUnixFileMode(Path.Combine(empty, "notify-send"), UnixFileMode.UserRead);

        Assert.Equal(
            Path.Combine(tools, "notify-send"),
            ProgramPath.Find("notify-send", string.Join(Path.PathSeparator, empty, tools)));
        Assert.Null(ProgramPath.Find("notify-send", empty));
        Assert.Null(ProgramPath.Find("notify-send", null));
    }
}
