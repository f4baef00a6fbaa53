using System.Net.NetworkInformation;

namespace Everwick.Game;

/// <summary>What the sleep screen tells of the computer: its power and its network.</summary>
public readonly record struct DeviceState(DeviceState.Power Supply, float BatteryLevel, DeviceState.Network Reach)
{
    const string PowerSupplies = "/sys/class/power_supply";

    public enum Power
    {
        /// <summary>On mains, or charging: no level worth showing.</summary>
        Charging,
        Discharging,
    }

    public enum Network
    {
        NotReachable,
        ViaCarrierDataNetwork,
        ViaLocalAreaNetwork,
    }

    /// <summary>Read anew. A computer that reports no battery counts as plugged in.</summary>
    public static DeviceState Read() => ReadBattery() is { } battery
        ? new(battery.Charging ? Power.Charging : Power.Discharging, battery.Level, ReadNetwork())
        : new(Power.Charging, 1, ReadNetwork());

    /// <summary>The battery as a whole percentage; an exact half goes to the even neighbour.</summary>
    public static string Percent(float level) => $"{MathF.Round(level * 100, MidpointRounding.ToEven):0}%";

    static Network ReadNetwork()
    {
        if (!NetworkInterface.GetIsNetworkAvailable())
            return Network.NotReachable;

        var isMobile = NetworkInterface.GetAllNetworkInterfaces().Any(static adapter =>
            adapter.OperationalStatus == OperationalStatus.Up
            && adapter.NetworkInterfaceType is NetworkInterfaceType.Wman or NetworkInterfaceType.Wwanpp
                or NetworkInterfaceType.Wwanpp2);
        return isMobile ? Network.ViaCarrierDataNetwork : Network.ViaLocalAreaNetwork;
    }

    static (bool Charging, float Level)? ReadBattery()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(PowerSupplies))
            return null;

        foreach (var supply in Directory.EnumerateDirectories(PowerSupplies, "BAT*"))
        {
            if (!int.TryParse(ReadLine(supply, "capacity"), out var percent))
                continue;

            var status = ReadLine(supply, "status");
            return (status is "Charging" or "Full", Math.Clamp(percent, 0, 100) / 100f);
        }

        return null;
    }

    static string ReadLine(string folder, string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, name)).Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
