using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Everwick.Server;

/// <summary>Puts the live channel into a service: its hub, its limits and its notifier.</summary>
static class RealtimeSetup
{
    /// <summary>The framework's log of hub calls, which writes a line and a stack trace for each refused one.</summary>
    public const string DispatcherLog = "Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher";

    /// <param name="realms">The stores, which may still be opening: what needs them waits for them.</param>
    /// <param name="logger">Where the live channel logs; without one, the host's logging.</param>
    public static void AddTo(IServiceCollection services, ServiceOptions options, Task<Realms> realms, ILogger? logger)
    {
        // The hub logs each kind of refused call once for each connection; the dispatcher's own line for every one,
        // with its stack trace, would let a client fill the disk. Faults of the hub are logged by the call screen.
        services.AddLogging(logging => logging.AddFilter(DispatcherLog, LogLevel.None));

        // The service, and not the container, owns the stores and closes them.
        services.AddSingleton(options).AddSingleton(provider => new RealtimeService(
            provider.GetRequiredService<IHubContext<RealtimeHub>>(), realms.GetAwaiter().GetResult(), options,
            logger ?? provider.GetRequiredService<ILoggerFactory>().CreateLogger("Everwick.Realtime")));
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = Realtime.MaxMessageBytes;
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.EnableDetailedErrors = false;
            hub.KeepAliveInterval = TimeSpan.FromSeconds(5);
            hub.ClientTimeoutInterval = TimeSpan.FromSeconds(15);
            hub.AddFilter<CallScreen>();
        });
        services.RemoveAll<IHubProtocol>();
        services.AddSingleton<IHubProtocol>(provider => new CallScreen.Protocol(
            new JsonHubProtocol(provider.GetRequiredService<IOptions<JsonHubProtocolOptions>>())));
    }

    /// <summary>
    /// Puts the hub's dispatcher together on the thread pool, which takes a while and needs no store. The service
    /// starts meanwhile, and a connection that comes before it is made waits for it.
    /// </summary>
    public static Task<HubConnectionHandler<RealtimeHub>> Prepare(WebApplication app) =>
        Task.Run(app.Services.GetRequiredService<HubConnectionHandler<RealtimeHub>>);

    /// <param name="handler">The hub's dispatcher, from <see cref="Prepare"/>.</param>
    public static void Map(WebApplication app, ServiceOptions options, Task<HubConnectionHandler<RealtimeHub>> handler)
    {
        app.UseWebSockets();
        // As a hub is mapped, but without waiting for its dispatcher.
        app.MapConnections(
                Realtime.Path,
                new() { ApplicationMaxBufferSize = Realtime.MaxMessageBytes },
                connection => connection.Run(async accepted => await (await handler).OnConnectedAsync(accepted)))
            .Add(endpoint => endpoint.Metadata.Add(new HubMetadata(typeof(RealtimeHub))));
        var service = app.Services.GetRequiredService<RealtimeService>();
        service.Store.Service = service;
        app.Lifetime.ApplicationStopping.Register(service.Store.Stop);
        options.Notifier = service;
    }
}
