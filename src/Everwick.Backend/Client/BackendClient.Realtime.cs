namespace Everwick.Backend;

public sealed partial class BackendClient
{
    RealtimeClient? realtime;

    /// <summary>
    /// The live channel of the current realm, made at the first ask. It goes out with whatever login is current.
    /// </summary>
    public RealtimeClient Realtime
    {
        get
        {
            if (realtime is { } live && realtimeRealm == Realm)
                return live;

            realtime?.Dispose();
            realtimeRealm = Realm;
            return realtime = new(link.Address, Realm, () => Session?.AccessToken);
        }
    }

    Realm realtimeRealm;

    /// <summary>Hands out what the live channel has brought, if there is one.</summary>
    public void PollRealtime() => realtime?.Poll();
}
