namespace Everwick.Backend;

/// <summary>Where a service is, and where this installation keeps its logins and charts for that service.</summary>
public sealed record ServiceLink(Uri Address, string Folder)
{
    /// <summary>Replaces the network, for tests that lose requests or answers on purpose.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>Makes queued requests independent of timing; see <see cref="RequestQueue"/>.</summary>
    public bool Lockstep { get; init; }

    /// <summary>The service inside the game. Its port changes with every start; its folder doesn't.</summary>
    public static ServiceLink Embedded(Uri address, string dataFolder) =>
        new(address, Path.Combine(dataFolder, "online", "local"));

    /// <summary>A service elsewhere. Each has a folder of its own, so none is ever shown another's secrets.</summary>
    public static ServiceLink Remote(Uri address, string dataFolder) => new(
        new Uri(address.AbsoluteUri.TrimEnd('/') + "/"),
        Path.Combine(dataFolder, "online", Uri.EscapeDataString($"{address.IdnHost}_{address.Port}")));
}
