using System.Net;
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

    /// <summary>Whether the Dev and Test realms are there, with their developer console. Else only Live is.</summary>
    public bool HasDevRealms { get; init; }

    /// <summary>Columns that every player table keeps besides the game's, for tools that mark their writes.</summary>
    public IReadOnlyDictionary<string, ColumnKind> ExtraColumns { get; init; } = new Dictionary<string, ColumnKind>();

    /// <summary>The proxies whose word on a caller's address is taken. Without any, the connection's is.</summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    /// <summary>Reaches players' live connections. The hub puts itself here when the service starts.</summary>
    public INotifier Notifier { get; set; } = INotifier.None;

    /// <summary>Where a game or an operator with this data folder keeps the service's databases.</summary>
    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "service");
}
