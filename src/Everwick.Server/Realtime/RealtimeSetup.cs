using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Everwick.Server;

/// <summary>Puts the live channel into a service: its hub, its limits and its notifier.</summary>
static class RealtimeSetup
{
    public static void AddTo(IServiceCollection services, ServiceOptions options, Realms realms)
    {
        services.AddLogging().AddSingleton(options).AddSingleton(realms).AddSingleton<RealtimeService>();
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = Realtime.MaxMessageBytes;
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.EnableDetailedErrors = false;
            hub.KeepAliveInterval = TimeSpan.FromSeconds(5);
            hub.ClientTimeoutInterval = TimeSpan.FromSeconds(15);
            hub.AddFilter<CallLimit>();
        });
    }

    public static void Map(WebApplication app, ServiceOptions options)
    {
        app.UseWebSockets();
        app.MapHub<RealtimeHub>(Realtime.Path, connection => connection.ApplicationMaxBufferSize = Realtime.MaxMessageBytes);
        var service = app.Services.GetRequiredService<RealtimeService>();
        service.Store.Service = service;
        options.Notifier = service;
    }

    /// <summary>
    /// Refuses calls beyond a connection's allowance, before they do anything. Raid messages have an allowance of
    /// their own, since a raid sends hundreds a second; a flush changes nothing and answers only its caller.
    /// </summary>
    sealed class CallLimit(RealtimeService service) : IHubFilter
    {
        public ValueTask<object?> InvokeMethodAsync(
            HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
        {
            if (invocation.HubMethodName is not (Realtime.Calls.Relay or Realtime.Calls.Flush)
                && service.Store.Find(invocation.Context.ConnectionId) is { } peer && !peer.Calls.Take())
            {
                service.LogBadInput(peer, "calls too fast");
                throw new HubException("Too many calls; wait a moment.");
            }

            return next(invocation);
        }
    }
}
