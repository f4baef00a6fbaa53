using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Everwick.Server;

/// <summary>A running service, inside a game or on its own.</summary>
public sealed class Service : IDisposable
{
    readonly Realms realms;
    readonly WebApplication app;
    readonly MemoryKeeper? memory;
    readonly BoardSchedule boardSchedule;
    Socket? listener;
    bool isStopped;

    Service(WebApplicationBuilder builder, ServiceOptions options, ILogger? logger, bool isEmbedded)
    {
        // The stores open beside the putting together of the host, which needs them only once it serves.
        var opening = Task.Run(() => new Realms(options));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes;
            // What waits to be read stays in the network's buffers rather than ours.
            kestrel.Limits.MaxRequestBufferSize = 64 << 10;
        });
        RateLimits.AddTo(builder.Services);
        RealtimeSetup.AddTo(builder.Services, options, opening, logger);
        app = builder.Build();
        var hub = RealtimeSetup.Prepare(app);
        realms = Opened(opening, app);
        RateLimits.TrustProxies(app, options.Proxies);
        if (!isEmbedded)
            app.Use((memory = new()).Track);
        app.Use(new RequestGate(isEmbedded).Admit);
        app.UseRateLimiter();
        new Endpoints(options, realms, logger ?? app.Logger).Map(app);
        RealtimeSetup.Map(app, options, hub);
        boardSchedule = new(realms, options.Clock, logger ?? app.Logger);
        Operator = new(realm => realms[realm], options.Content);
        Notifier = options.Notifier;
    }

    public Uri Address => new(app.Urls.First());

    /// <exception cref="DamagedDatabaseException" />
    static Realms Opened(Task<Realms> opening, WebApplication app)
    {
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }
    }

    /// <summary>
    /// The operator's side. It is reached in-process or through the database files, never over the wire.
    /// </summary>
    public Operator Operator { get; }

    /// <summary>The logging that the framework under the service writes to.</summary>
    internal ILoggerFactory HostLogging => app.Services.GetRequiredService<ILoggerFactory>();

    /// <summary>Reaches the players who are online, as plain requests do.</summary>
    public INotifier Notifier { get; }

    /// <summary>Starts a service for this process alone, on a free loopback port, deaf to all configuration.</summary>
    /// <exception cref="DamagedDatabaseException" />
    /// <param name="port">0 for any free one; a tool that restarts its service names the port to come back on.</param>
    public static Service StartEmbedded(ServiceOptions options, ILogger? logger = null, int port = 0) =>
        StartEmbedded(options, logger, kestrel => kestrel.Listen(IPAddress.Loopback, port));

    /// <summary>
    /// Starts a service for this process alone on a loopback socket that already listens, so that the game can
    /// connect while the service is still starting: its requests wait in the socket's backlog until it answers.
    /// The service owns the socket from then on, and closes it when it stops or fails to start.
    /// </summary>
    /// <exception cref="DamagedDatabaseException" />
    public static Service StartEmbedded(ServiceOptions options, ILogger? logger, Socket listener)
    {
        try
        {
            var handle = (ulong)listener.Handle;
            var service = StartEmbedded(options, logger, kestrel => kestrel.ListenHandle(handle));
            service.listener = listener;
            return service;
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    }

    static Service StartEmbedded(
        ServiceOptions options, ILogger? logger, Action<KestrelServerOptions> listen)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(listen);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        var service = new Service(builder, options, logger, isEmbedded: true);
        service.app.Start();
        return service;
    }

    /// <summary>Serves until the process is told to stop, configured as any ASP.NET program is.</summary>
    /// <exception cref="DamagedDatabaseException" />
    internal static void Run(ServiceOptions options, string[] hostArguments)
    {
        // Content that can't be published should stop the operator now, and not the players later.
        _ = options.Content.Refresh().Cards;

        // The settings files are read once. Watching them for changes watches the whole working folder, and a data
        // folder inside it would wake the watcher at every write of a save, several times a save. The operator's own
        // arguments come after, and may still ask for it.
        var builder = WebApplication.CreateBuilder(["--hostBuilder:reloadConfigOnChange=false", .. hostArguments]);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        using var service = new Service(builder, options, null, isEmbedded: false);
        service.app.Start();
        service.app.WaitForShutdown();
    }

    public void Dispose()
    {
        if (isStopped)
            return;

        isStopped = true;
        boardSchedule.Dispose();
        // Off this thread, whose synchronization context the host's shutdown must not wait for.
        Task.Run(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }).GetAwaiter().GetResult();
        // Kestrel only borrows a socket that it was handed.
        listener?.Dispose();
        realms.Dispose();
        memory?.Dispose();
    }

    /// <summary>Leaves Ctrl+C and SIGTERM to the game, which has to save before its service may stop.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
