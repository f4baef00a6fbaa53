using System.ComponentModel;
using System.Diagnostics;
using Everwick.Game;

namespace Everwick;

/// <summary>Hands an address to the desktop's own opener, as one argument and through no shell.</summary>
sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{opener} could not be started", exception);
        }
    }
}
