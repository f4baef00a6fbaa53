using System.Net.NetworkInformation;

namespace Everwick.Backend;

/// <summary>
/// One installation's connection to the service. Use it from one thread; callbacks run in the queue's poll.
/// </summary>
public sealed partial class BackendClient(ServiceLink link) : IDisposable
{
    readonly Transport transport = new(link);

    public RequestQueue Queue { get; } = new(link.Lockstep);

    public Realm Realm { get; private set; } = Realm.Live;

    public ChartCache Charts => new(Path.Combine(RealmFolder, "charts"));

    /// <summary>Whether there is any network that could lead to the service. Loopback always does.</summary>
    public bool IsReachable => link.Address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Where this installation keeps what belongs to the current realm of this service.</summary>
    public string RealmFolder => Path.Combine(link.Folder, Realm.ToString().ToLowerInvariant());

    /// <summary>Chooses the realm, logged out, and checks that the service answers.</summary>
    public BackendResult Initialize(Realm realm)
    {
        Realm = realm;
        Session = null;
        Directory.CreateDirectory(RealmFolder);
        return Call(new Api.Hello());
    }

    /// <summary>Sends at once, past the queue, and blocks until the answer or the time-out.</summary>
    public BackendResult Call(Request request) => Send(Realm, Session, request);

    public RequestQueue.Ticket Enqueue(Request request, Action<BackendResult> answered)
    {
        // Taken now, so that a request made for one account can never go out under the next one.
        var (realm, session) = (Realm, Session);
        return Queue.Add(() => Send(realm, session, request), answered);
    }

    /// <summary>Asks for the service's time, or null without an answer. Needs neither a realm nor a login.</summary>
    public void AskTime(Action<DateTimeOffset?> answered) =>
        Queue.Add(transport.AskTime, result => answered(result.IsSuccess ? Wire.ParseStamp(result.Body) : null));

    public void Dispose()
    {
        realtime?.Dispose();
        transport.Dispose();
    }

    BackendResult Send(Realm realm, Session? session, Request request)
    {
        var result = transport.Post(realm, request, session?.AccessToken);
        if (session is null || !result.IsSessionExpired)
            return result;

        // The renewal keeps the access token, but replaces the refresh token: the latest is the one to renew with.
        var renewal = Renew(
            realm, Session is { } current && current.AccessToken == session.AccessToken ? current : session);
        return renewal.IsSuccess ? transport.Post(realm, request, session.AccessToken) : renewal;
    }
}
