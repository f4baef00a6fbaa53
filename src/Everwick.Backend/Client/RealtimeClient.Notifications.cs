/*
 * Tracks whether the service has authorised this client for notifications, and passes each one on
 * through `Notified`. The flag changes only in actions that `Poll` runs, so it turns in step with
 * the events. A dropped link ends up in `NotifiedLost`, just as a requested disconnect does.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Backend;

public sealed partial class RealtimeClient
{
    bool isNotified;

    /// <summary>A notification: its kind (<see cref="Realtime.Kinds"/>) and its arguments.</summary>
    public event Action<string, IReadOnlyList<JsonElement>>? Notified;

    public bool IsNotificationConnected => IsConnected && isNotified;

    /// <summary>The answer arrives as the authorisation notification.</summary>
    public void ConnectNotification()
    {
        if (IsConnected)
            Send(Realtime.Calls.ConnectNotification);
        else
            Deliver(() => Notified?.Invoke(Realtime.Kinds.Authorize, [Json(false), Json("No connection.")]));
    }

    public void DisconnectNotification()
    {
        if (!isNotified)
            return;

        Send(Realtime.Calls.DisconnectNotification);
        Deliver(() => NotifiedLost("disconnected"));
    }

    /// <summary>The answer arrives as the is-connected notification.</summary>
    public void IsConnectUser(string inDate) => Send(Realtime.Calls.IsConnectUser, inDate);

    void HookNotifications() =>
        connection.On<string, JsonElement[]>(Realtime.Events.Notify, (kind, arguments) => Deliver(() =>
        {
            // Only a first argument of JSON true authorises; false, an empty list or null clears
            // the flag.
            if (kind == Realtime.Kinds.Authorize)
                isNotified = arguments is [{ ValueKind: JsonValueKind.True }, ..];
            Notified?.Invoke(kind, arguments ?? []);
        }));

    void NotifiedLost(string reason)
    {
        // Two disconnects before one poll queue this twice; the second stops here, so the game
        // hears a single event.
        if (!isNotified)
            return;

        // Cleared first, so that a handler already sees `IsNotificationConnected` as false.
        isNotified = false;
        Notified?.Invoke(Realtime.Kinds.Disconnect, [Json(reason)]);
    }

    static JsonElement Json<T>(T value) => JsonSerializer.SerializeToElement(value);
}
