using System.Net;
using System.Net.Sockets;
using Everwick.Backend;
using Everwick.Server;
using Microsoft.Extensions.Logging;

namespace Everwick;

/// <summary>
/// The way to the service: to the one that the command line names, or to one started here. The one started here
/// listens at once and starts beside the window and the title; what the game asks of it meanwhile waits until it
/// answers.
/// </summary>
sealed class Connection : IDisposable
{
    readonly LaunchOptions options;
    readonly Uri? embeddedAddress;
    readonly Task<Service>? embedded;

    public Connection(LaunchOptions options, ILogger logger)
    {
        this.options = options;
        if (options.Server is not null)
            return;

        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(512);
        embeddedAddress = new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}/");
        embedded = Task.Run(() => Service.StartEmbedded(
            new(ServiceOptions.FolderIn(options.DataFolder)) { HasDevRealms = options.Dev }, logger, listener));
        Rehearse(Link);
    }

    /// <summary>
    /// Makes the boot's first call once, from a client of its own, and forgets the answer: the code that every
    /// request runs, on both sides of the socket, is then ready for the boot, which waits for its first answer on the
    /// game's thread. The call only asks whether the service answers.
    /// </summary>
    static void Rehearse(ServiceLink link) => ThreadPool.UnsafeQueueUserWorkItem(static link =>
    {
        using var client = new BackendClient(link);
        _ = client.Call(new Api.Hello());
    }, link, preferLocal: false);

    public ServiceLink Link => embeddedAddress is null
        ? ServiceLink.Remote(options.Server!, options.DataFolder)
        : ServiceLink.Embedded(embeddedAddress, options.DataFolder);

    /// <summary>Passes on why the service could not start, once it is known.</summary>
    /// <exception cref="DamagedDatabaseException" />
    public void ThrowIfFailed()
    {
        if (embedded is { IsFaulted: true })
            embedded.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (embedded is null)
            return;

        // Whatever the game saved on its way out goes to a service that has finished starting.
        if (!embedded.IsCompleted)
            ((IAsyncResult)embedded).AsyncWaitHandle.WaitOne();
        if (embedded.IsCompletedSuccessfully)
            embedded.Result.Dispose();
    }
}
