using System.Runtime.InteropServices;

namespace Everwick.Game;

/// <summary>How this computer describes itself to the service and to support.</summary>
public static class Device
{
    public static string Model => RuntimeInformation.RuntimeIdentifier;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Description => $"{Model}_{Environment.MachineName}";
}
