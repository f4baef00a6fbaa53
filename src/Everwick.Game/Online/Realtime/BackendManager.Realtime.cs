namespace Everwick.Game;

public sealed partial class BackendManager
{
    bool isRealtimeStarted;

    /// <summary>Starts the live services, once a run, when the main screen is first up.</summary>
    public void InitializeRealtime()
    {
        if (isRealtimeStarted)
            return;

        isRealtimeStarted = true;
        Client.Realtime.Start();
        BackendNotificationManager.Instance.Initialize();
        // TODO: start the raid's match client here, once the game has the raid.
    }
}
