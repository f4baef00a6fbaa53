/*
 * Shows reminders by starting the desktop's own notification program, one process for each notice.
 * The constructor looks for that program on PATH once; if it is absent, MissingTool keeps its name
 * and Show returns without starting anything. ToolFor picks the program for both the search and
 * the launch, so the two agree.
 */
using System.ComponentModel;
using System.Diagnostics;
using Everwick.Engine;
using Everwick.Game;
using Microsoft.Extensions.Logging;

namespace Everwick;

/// <summary>Notifies through the desktop's own tool. The texts travel as data, never inside a script.</summary>
sealed class DesktopNotifier : INotifier
{
    const string MacScript = """
        on run texts
        display notification (item 2 of texts) with title (item 1 of texts)
        end run
        """;

    /// <summary>
    /// The icon belongs to the PowerShell process, so the script sleeps for 8 seconds, matching the
    /// balloon's 8000 ms, before it disposes the icon and ends.
    /// </summary>
    const string WindowsScript =
        "Add-Type -AssemblyName System.Windows.Forms, System.Drawing; $icon = New-Object Windows.Forms.NotifyIcon; " +
        "$icon.Icon = [Drawing.SystemIcons]::Information; $icon.Visible = $true; " +
        "$icon.ShowBalloonTip(8000, $env:NOTICE_TITLE, $env:NOTICE_TEXT, 'None'); Start-Sleep 8; $icon.Dispose()";

    public DesktopNotifier(ILogger logger)
    {
        var program = ToolFor("", "").FileName;
        if (ProgramPath.Find(program, Environment.GetEnvironmentVariable("PATH")) is null)
        {
            MissingTool = program;
            logger.LogWarning("Reminders are off: {Program} isn't installed", program);
        }
    }

    public string? MissingTool { get; }

    public void Show(string title, string text)
    {
        // Said once, at the start, and in the settings.
        if (MissingTool is not null)
            return;

        var tool = ToolFor(title, text);
        try
        {
            // Dispose only lets go of the process handle: the tool runs on, and its exit code goes
            // unseen.
            Process.Start(tool)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{tool.FileName} could not be started", exception);
        }
    }

    static ProcessStartInfo ToolFor(string title, string text)
    {
        if (OperatingSystem.IsWindows())
        {
            return new("powershell.exe", ["-NoProfile", "-Command", WindowsScript])
            {
                CreateNoWindow = true,
                Environment = { ["NOTICE_TITLE"] = title, ["NOTICE_TEXT"] = text },
            };
        }

        // The "--" ends the options, so a title such as "-5 health" is taken as text.
        return OperatingSystem.IsMacOS()
            ? new("osascript", ["-e", MacScript, "--", title, text])
            : new("notify-send", ["--app-name=Everwick", "--", title, text]);
    }
}
