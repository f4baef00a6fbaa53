using Microsoft.AspNetCore.Builder;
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
    /// <param name="realms">The stores, which may still be opening: what needs them waits for them.</param>
    /// <param name="logger">Where the live channel logs; without one, the host's logging.</param>
    public static void AddTo(IServiceCollection services, ServiceOptions options, Task<Realms> realms, ILogger? logger)
    {
        // The service, and not the container, owns the stores and closes them.
        services.AddLogging().AddSingleton(options).AddSingleton(provider => new RealtimeService(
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
    /// Puts the hub's dispatcher together on the thread pool, which takes a while and needs no store: the mapping
    /// then finds it made, or waits for it.
    /// </summary>
    public static void Prepare(WebApplication app) => Task.Run(() =>
    {
        try
        {
            _ = app.Services.GetRequiredService<HubConnectionHandler<RealtimeHub>>();
        }
        catch (Exception)
        {
            // The mapping meets the same fault, where the start reports it.
        }
    });

    public static void Map(WebApplication app, ServiceOptions options)
    {
        app.UseWebSockets();
        app.MapHub<RealtimeHub>(Realtime.Path, connection => connection.ApplicationMaxBufferSize = Realtime.MaxMessageBytes);
        var service = app.Services.GetRequiredService<RealtimeService>();
        service.Store.Service = service;
        options.Notifier = service;
    }
}
