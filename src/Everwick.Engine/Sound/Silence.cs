namespace Everwick.Engine;

/// <summary>Why the loudspeaker stays silent whatever the settings say.</summary>
public enum Silence
{
    /// <summary>It plays.</summary>
    None,

    /// <summary>The computer has no sound device.</summary>
    NoDevice,

    /// <summary>There is a device, but it wouldn't open.</summary>
    DeviceFailed,
}
