using Microsoft.AspNetCore.Identity;

namespace Everwick.Server;

/// <summary>What a service is made of. <see cref="Folder"/> holds its databases, one for each realm.</summary>
public sealed record ServiceOptions(string Folder)
{
    public Publisher Content { get; init; } = Publisher.Shipped;

    /// <summary>The time of the service, and so of every game that plays on it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Rolls the summons. Nothing secret comes from it.</summary>
    public Random Random { get; init; } = new();

    public PasswordHasherOptions PasswordHashing { get; init; } = new();

    /// <summary>Reaches players' live connections. The hub puts itself here when the service starts.</summary>
    public INotifier Notifier { get; set; } = INotifier.None;

    /// <summary>Where a game or an operator with this data folder keeps the service's databases.</summary>
    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "service");
}
