using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Everwick.Server;

/// <summary>
/// The hub's side that outlives each call: the store of rooms and presence, the way to every group, and a look each
/// second at what the operator or a plain request left in the database for live players.
/// </summary>
sealed class RealtimeService : INotifier, IDisposable
{
    static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(1);

    readonly IHubContext<RealtimeHub> hub;
    readonly Sequencer notifications = new();
    readonly ConcurrentDictionary<Realm, Watched> watches = [];
    readonly ITimer timer;
    readonly Lock looking = new();
    readonly Lock sending = new();
    int unwaited;
    TaskCompletionSource? quiet;

    public RealtimeService(IHubContext<RealtimeHub> hub, Realms realms, ServiceOptions options, ILogger logger)
    {
        (this.hub, Realms, Options, Logger) = (hub, realms, options, logger);
        Store = new(options.Clock);
        Words = new(options.Content);
        timer = options.Clock.CreateTimer(_ => LookAtDatabases(), null, LookInterval, LookInterval);
    }

    public RealtimeStore Store { get; }

    public Realms Realms { get; }

    public ServiceOptions Options { get; }

    public ChatWords Words { get; }

    public ILogger Logger { get; }

    public IHubClients Clients => hub.Clients;

    public IGroupManager Groups => hub.Groups;

    public static string AccountGroup(Realm realm, long account) => $"a/{realm}/{account}";

    public static string NotificationGroup(Realm realm, long account) => $"n/{realm}/{account}";

    public static string ChannelGroup(Realm realm, string channel) => $"c/{realm}/{channel}";

    public static string RoomGroup(string room) => $"w/{room}";

    public static string GameGroup(string token) => $"g/{token}";

    public void Notify(Realm realm, long account, string kind, params object?[] arguments)
    {
        if (kind == Realtime.Kinds.FriendRequestAccepted && arguments is [string friend, ..])
            Store.Befriend(realm, account, friend);
        Send(Clients.Group(NotificationGroup(realm, account)), kind, arguments);
    }

    public void Renamed(Realm realm, long account, string nickname) => Store.Rename(realm, account, nickname);

    /// <summary>Sends a notification to everybody in that realm who listens.</summary>
    public void NotifyAll(Realm realm, string kind, params object?[] arguments)
    {
        foreach (var group in Store.Listeners(realm))
            Send(Clients.Group(group), kind, arguments);
    }

    /// <summary>Notifications leave in the order they were made, for each listener and across them.</summary>
    public void Send(IClientProxy to, string kind, object?[] arguments) =>
        Forget(notifications.Then(() => to.SendAsync(Realtime.Events.Notify, kind, arguments)), kind);

    /// <summary>
    /// Starts looking for news in a realm from now on, when its first player connects: what came before is what that
    /// player's plain requests will bring.
    /// </summary>
    public void Watch(RealmStore store) =>
        watches.TryAdd(store.Realm, new(store.Chat.LastNotice(), store.Chat.LastPost(), StatusOf(store)));

    /// <summary>
    /// Logs the first bad input of each kind on a connection, in one line whatever the level of the log: a flood of
    /// them costs that line. A connection that is no longer let in is only hanging up, and costs none.
    /// </summary>
    public void LogBadInput(Peer? peer, string what)
    {
        if (peer is null || !peer.IsFirstBadInput(what))
            return;

        Logger.LogWarning("Bad input on the live channel from account {Account}: {What}", peer.Account, what);
    }

    /// <summary>For a send whose caller doesn't wait: a failure is logged rather than lost.</summary>
    public void Forget(Task send, string what)
    {
        lock (sending)
            unwaited++;
        send.ContinueWith(
            done =>
            {
                if (done.IsFaulted)
                    Logger.LogWarning(done.Exception, "Sending {What} failed", what);

                TaskCompletionSource? waiting = null;
                lock (sending)
                {
                    if (--unwaited == 0)
                        (waiting, quiet) = (quiet, null);
                }

                waiting?.SetResult();
            },
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Completes once no send that nobody waits for is under way.</summary>
    public Task Unwaited()
    {
        lock (sending)
        {
            return unwaited == 0
                ? Task.CompletedTask
                : (quiet ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        }
    }

    public void Dispose() => timer.Dispose();

    void LookAtDatabases()
    {
        // A slow disk must not stack looks on top of each other.
        if (!looking.TryEnter())
            return;

        try
        {
            LookAtEachRealm();
        }
        finally
        {
            looking.Exit();
        }
    }

    void LookAtEachRealm()
    {
        foreach (var realm in watches.Keys)
        {
            try
            {
                LookAt(realm);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Logger.LogError(error, "Looking for news in {Realm} failed", realm);
            }
        }
    }

    void LookAt(Realm realm)
    {
        var store = Realms[realm];
        var last = watches[realm];
        var (notices, posts, status) = store.Transact(s =>
            (s.Chat.NoticesAfter(last.Notice), s.Chat.PostsAfter(last.Post), StatusOf(s)));

        foreach (var (id, subject, message) in notices)
        {
            PostNotice(realm, subject, message);
            last = last with { Notice = id };
        }

        foreach (var (id, account, title, content) in posts)
        {
            object?[] arguments = ["", title, content, ""];
            if (account is { } one)
                Notify(realm, one, Realtime.Kinds.NewPostCreated, arguments);
            else
                NotifyAll(realm, Realtime.Kinds.NewPostCreated, arguments);
            last = last with { Post = id };
        }

        if (status != last.Status)
        {
            NotifyAll(realm, Realtime.Kinds.ServerStatusChanged, status);
            last = last with { Status = status };
        }

        watches[realm] = last;
    }

    /// <summary>
    /// "SkillReset" goes only to the accounts that it names, by their gamer ids; every other notice to all channels.
    /// </summary>
    void PostNotice(Realm realm, string subject, string message)
    {
        if (subject == "SkillReset")
        {
            foreach (var gamerId in message.Split(ChatText.Separator))
            {
                if (Store.AccountOfGamer(realm, gamerId) is { } account)
                    Forget(Clients.Group(AccountGroup(realm, account)).SendAsync(
                        Realtime.Events.ChatNotice, subject, gamerId), subject);
            }

            return;
        }

        foreach (var channel in Store.ChannelGroups(realm))
            Forget(Clients.Group(channel).SendAsync(Realtime.Events.ChatNotice, subject, message), subject);
    }

    static string StatusOf(RealmStore store) =>
        $"{store.Settings.Maintenance is not null}|{store.Settings.Version}|{store.Settings.IsUpdateForced}";

    sealed record Watched(long Notice, long Post, string Status);
}
