using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Backend;

/// <summary>
/// The live channel to the service: chat, notifications and the raid's rooms over one socket. Whatever arrives is
/// held until <see cref="Poll"/>, which hands it out in the order it came, on the thread that polls. The link comes
/// back by itself after a drop or a restart of the service; <see cref="Connected"/> then tells the game to join
/// again what it was part of.
/// </summary>
public sealed partial class RealtimeClient : IDisposable
{
    // Quick at first, for a service that restarts; then slower, for one that is down or refuses the login.
    static readonly TimeSpan[] Backoff =
        [TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5)];

    readonly ConcurrentQueue<Action> inbox = new();
    readonly Queue<(Task Call, Action Deliver)> answers = new();
    readonly HubConnection connection;
    readonly CancellationTokenSource stopping = new();
    Task? keeping;
    bool isDisposed;

    /// <param name="accessToken">Read at each connection, so that the link always goes out with the current login.</param>
    public RealtimeClient(Uri service, Realm realm, Func<string?> accessToken)
    {
        connection = new HubConnectionBuilder()
            .WithUrl(new Uri(service, $"{Realtime.Path.TrimStart('/')}?realm={realm}"), options =>
            {
                options.SkipNegotiation = true;
                options.Transports = HttpTransportType.WebSockets;
                options.AccessTokenProvider = () => Task.FromResult(accessToken());
                options.Headers[Wire.ClientHeader] = "1";
            })
            .Build();
        connection.KeepAliveInterval = TimeSpan.FromSeconds(5);
        connection.ServerTimeout = TimeSpan.FromSeconds(15);
        connection.Closed += error =>
        {
            Deliver(() => LinkLost(error?.Message ?? "closed"));
            return Task.CompletedTask;
        };
        HookChat();
        HookNotifications();
        HookMatch();
    }

    public bool IsConnected => connection.State == HubConnectionState.Connected;

    /// <summary>The link is up, for the first time or again after a drop.</summary>
    public event Action? Connected;

    /// <summary>The link dropped; it is being made again.</summary>
    public event Action<string>? Disconnected;

    /// <summary>Starts keeping the link up. Does nothing when it already does.</summary>
    public void Start() => keeping ??= Task.Run(() => Keep(stopping.Token));

    /// <summary>Hands out what has arrived, in order. What the handlers cause waits for the next poll.</summary>
    public void Poll()
    {
        for (var left = inbox.Count; left > 0 && inbox.TryDequeue(out var deliver); left--)
            deliver();

        // Answers keep the order of their calls, whichever came back first.
        for (var left = answers.Count; left > 0 && answers.Peek().Call.IsCompleted; left--)
            answers.Dequeue().Deliver();
    }

    /// <summary>Closes the link. A second call, as when the realm changed before the client went, does nothing.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        stopping.Cancel();
        connection.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
        stopping.Dispose();
    }

    async Task Keep(CancellationToken stop)
    {
        var attempt = 0;
        var connectedAt = long.MinValue;
        while (!stop.IsCancellationRequested)
        {
            if (connection.State == HubConnectionState.Disconnected)
            {
                // A link that the service shuts at once, as it does a refused login, counts as a failed attempt.
                attempt = connectedAt != long.MinValue && Stopwatch.GetElapsedTime(connectedAt) > Backoff[^1] * 2
                    ? 0
                    : attempt;
                try
                {
                    await connection.StartAsync(stop).ConfigureAwait(false);
                    connectedAt = Stopwatch.GetTimestamp();
                    attempt++;
                    Deliver(() => Connected?.Invoke());
                }
                catch (Exception error) when (error is HttpRequestException or IOException
                    or System.Net.WebSockets.WebSocketException or InvalidOperationException
                    or TimeoutException)
                {
                    attempt++;
                }
                catch (OperationCanceledException) when (stop.IsCancellationRequested)
                {
                    return;
                }
            }

            await Task.Delay(Backoff[Math.Min(attempt, Backoff.Length - 1)], stop)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    void LinkLost(string reason)
    {
        // What the link carried ends with it, as if each part had been told so by the service.
        if (isInChannel)
            ChatLeftOwn();
        if (isNotified)
            NotifiedLost(reason);
        MatchLost();
        Disconnected?.Invoke(reason);
    }

    void Deliver(Action action) => inbox.Enqueue(action);

    /// <summary>Calls the hub; the answer, or null on failure, arrives in a poll, in the order of the calls.</summary>
    void Call<T>(string method, object?[] arguments, Action<T?>? answered) =>
        CallEnded<T>(method, arguments, call => answered?.Invoke(call.IsCompletedSuccessfully ? call.Result : default));

    /// <summary>Hands over the ended call itself, for a caller that tells a refusal from a lost link.</summary>
    void CallEnded<T>(string method, object?[] arguments, Action<Task<T>> ended)
    {
        var call = IsConnected
            ? connection.InvokeCoreAsync<T>(method, arguments)
            : Task.FromException<T>(new InvalidOperationException("No connection."));
        answers.Enqueue((call, () => ended(call)));
    }

    /// <summary>For calls whose outcome arrives as an event.</summary>
    void Send(string method, params object?[] arguments)
    {
        if (IsConnected)
            _ = connection.SendCoreAsync(method, arguments);
    }
}
