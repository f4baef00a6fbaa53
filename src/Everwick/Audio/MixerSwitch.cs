using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Stops the sound device's mixer while nothing sounds, and starts it again before anything does: even mixing
/// silence, it wakes a hundred times a second.
/// </summary>
sealed partial class MixerSwitch
{
    const string Library = "openal";

    readonly nint device;

    MixerSwitch(nint device) => this.device = device;

    public bool IsPaused { get; private set; }

    /// <summary>The switch of the device that sound plays on, if it can be paused.</summary>
    public static MixerSwitch? OfCurrentDevice()
    {
        try
        {
            var device = alcGetContextsDevice(alcGetCurrentContext());
            return device != 0 && alcIsExtensionPresent(device, "ALC_SOFT_pause_device") ? new(device) : null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Set(bool paused)
    {
        if (paused == IsPaused)
            return;

        if (paused)
            alcDevicePauseSOFT(device);
        else
            alcDeviceResumeSOFT(device);

        IsPaused = paused;
    }

    [LibraryImport(Library)]
    private static partial nint alcGetCurrentContext();

    [LibraryImport(Library)]
    private static partial nint alcGetContextsDevice(nint context);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool alcIsExtensionPresent(nint device, string name);

    [LibraryImport(Library)]
    private static partial void alcDevicePauseSOFT(nint device);

    [LibraryImport(Library)]
    private static partial void alcDeviceResumeSOFT(nint device);
}
