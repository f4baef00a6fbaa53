using Everwick.Backend;
using Everwick.Server;
using Microsoft.Extensions.Logging;

namespace Everwick;

/// <summary>The way to the service: to the one that the command line names, or to one started here.</summary>
sealed class Connection(LaunchOptions options, ILogger logger) : IDisposable
{
    readonly Task<Service>? embedded = options.Server is null
        ? Task.Run(() => Service.StartEmbedded(
            new(ServiceOptions.FolderIn(options.DataFolder)) { HasDevRealms = options.Dev }, logger))
        : null;

    /// <summary>Waits until there is something to talk to.</summary>
    /// <exception cref="DamagedDatabaseException" />
    public ServiceLink Await() => embedded is null
        ? ServiceLink.Remote(options.Server!, options.DataFolder)
        : ServiceLink.Embedded(embedded.GetAwaiter().GetResult().Address, options.DataFolder);

    public void Dispose()
    {
        if (embedded is { IsCompletedSuccessfully: true })
            embedded.Result.Dispose();
    }
}
