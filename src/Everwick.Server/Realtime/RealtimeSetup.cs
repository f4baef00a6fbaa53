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
    /// <param name="logger">Where the live channel logs; without one, the host's logging.</param>
    public static void AddTo(IServiceCollection services, ServiceOptions options, Realms realms, ILogger? logger)
    {
        services.AddLogging().AddSingleton(options).AddSingleton(realms).AddSingleton(provider => new RealtimeService(
            provider.GetRequiredService<IHubContext<RealtimeHub>>(), realms, options,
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

    public static void Map(WebApplication app, ServiceOptions options)
    {
        app.UseWebSockets();
        app.MapHub<RealtimeHub>(Realtime.Path, connection => connection.ApplicationMaxBufferSize = Realtime.MaxMessageBytes);
        var service = app.Services.GetRequiredService<RealtimeService>();
        service.Store.Service = service;
        options.Notifier = service;
    }
}
