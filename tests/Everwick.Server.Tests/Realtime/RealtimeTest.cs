using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Server.Tests;

/// <summary>Players on the live channel of a real service, whose events the test polls for as a game would.</summary>
public abstract class RealtimeTest : ServiceTest, IAsyncLifetime
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly List<Listener> listeners = [];
    readonly List<RawLink> links = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var link in links)
            await link.Connection.DisposeAsync();
    }

    /// <summary>
    /// A link made by hand, as a client that isn't the game could make it: with any realm in the address, and as
    /// many for one login as it likes.
    /// </summary>
    protected async Task<RawLink> Link(BackendClient who, string realm = nameof(Realm.Live))
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(Service.Address, $"realtime?realm={realm}"), options =>
            {
                options.SkipNegotiation = true;
                options.Transports = HttpTransportType.WebSockets;
                options.AccessTokenProvider = () => Task.FromResult(who.Session?.AccessToken);
                options.Headers[Wire.ClientHeader] = "1";
            })
            .Build();
        var link = new RawLink(connection);
        links.Add(link);
        await connection.StartAsync();
        return link;
    }

    /// <summary>A guest on the live channel, once its link is up.</summary>
    protected Listener Online(string name)
    {
        var listener = new Listener(Guest(name));
        listeners.Add(listener);
        listener.Live.Start();
        Until(() => listener.IsUp, $"{name} connects");
        return listener;
    }

    protected Listener InMatchServer(string name)
    {
        var player = Online(name);
        player.Live.JoinMatchServer();
        Until(() => player.Of(MatchKinds.ServerJoined).Any(), $"{name} reaches the match server");
        return player;
    }

    /// <summary>Ann and Bob, in one waiting room that a search has matched, and the token of their game room.</summary>
    protected (Listener Ann, Listener Bob, string Token) Matched()
    {
        var (ann, bob) = (InMatchServer("Ann"), InMatchServer("Bob"));
        ann.Live.CreateRoom();
        ann.Live.InviteUser("Bob");
        Until(() => bob.Of(MatchKinds.Invited).Any(), "Bob is invited");
        var invitation = bob.Of(MatchKinds.Invited).Single();
        bob.Live.AnswerInvite(invitation.RoomId, invitation.Token, accept: true);
        Until(() => ann.Of(MatchKinds.RoomJoined).Any(), "Bob joins");
        var requested = false;
        ann.Live.RequestMatch("card", _ => requested = true);
        Until(() => requested, "the search begins");
        Clock.Advance(RealtimeStore.MatchWait);
        // Each hears of the match on a link of its own, so one may hear of it well before the other.
        Until(() => MatchFound(ann) is not null && MatchFound(bob) is not null, "both hear of the match");
        return (ann, bob, MatchFound(ann)!.Token);
    }

    protected static MatchEvent? MatchFound(Listener player) =>
        player.Of(MatchKinds.MatchResponse).SingleOrDefault(response => response.Code == MatchCodes.Success);

    /// <summary>Polls every listener, as each frame of a game does, until the condition holds.</summary>
    protected void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, $"Waited in vain until {what}.");
            Thread.Sleep(5);
            listeners.ForEach(listener => listener.Live.Poll());
        }
    }

    /// <summary>Polls a while longer, for what should not happen.</summary>
    protected void Settle()
    {
        for (var i = 0; i < 40; i++)
        {
            Thread.Sleep(5);
            listeners.ForEach(listener => listener.Live.Poll());
        }
    }

    /// <summary>A guest on the live channel, in the first channel of the chat, once the history is in.</summary>
    protected Listener InChannel(string name)
    {
        var player = Online(name);
        List<ChatChannel>? channels = null;
        player.Live.ChatChannels("chat-0", list => channels = list);
        Until(() => channels is not null, $"{name} sees the channels");
        player.Live.JoinChannel("chat-0", channels![0].InDate);
        Until(() => player.History.Count == 1, $"{name} joins");
        return player;
    }

    /// <summary>One player's live channel, and everything it has heard, in the order heard.</summary>
    protected sealed class Listener
    {
        public Listener(BackendClient client)
        {
            Client = client;
            Live = client.Realtime;
            Live.Connected += () => IsUp = true;
            Live.Disconnected += _ => IsUp = false;
            Live.Notified += (kind, arguments) => Heard.Add($"{kind}({string.Join(",", arguments)})");
            Live.ChatJoined += presence => Heard.Add($"joined {presence.IsOther} {presence.Error.Category}");
            Live.ChatLeft += presence => Heard.Add($"left {presence.IsOther}");
            Live.ChatHistory += history => History.Add([.. history]);
            Live.ChatLineReceived += Lines.Add;
            Live.ChatNotice += (subject, message) => Heard.Add($"notice {subject} {message}");
            Live.Match += Match.Add;
            Live.Relayed += Relayed.Add;
            Live.Match += match => Stream.Add(match.Kind);
            Live.Relayed += _ => Stream.Add("relay");
        }

        public BackendClient Client { get; }

        public RealtimeClient Live { get; }

        public bool IsUp { get; private set; }

        public string InDate => Client.Session!.InDate;

        public List<string> Heard { get; } = [];

        public List<List<ChatLine>> History { get; } = [];

        public List<ChatLine> Lines { get; } = [];

        public List<MatchEvent> Match { get; } = [];

        public List<RelayMessage> Relayed { get; } = [];

        /// <summary>Match events by kind and relayed messages as "relay", in the one order they came.</summary>
        public List<string> Stream { get; } = [];

        public IEnumerable<MatchEvent> Of(string kind) => Match.Where(match => match.Kind == kind);
    }

    /// <summary>A hand-made link, and the notifications that it heard, in the order heard.</summary>
    protected sealed class RawLink
    {
        readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public RawLink(HubConnection connection)
        {
            Connection = connection;
            connection.On<string, JsonElement[]>(Realtime.Events.Notify, (kind, arguments) =>
                Heard.Enqueue($"{kind}({string.Join(",", arguments)})"));
            connection.Closed += _ =>
            {
                closed.TrySetResult();
                return Task.CompletedTask;
            };
        }

        public HubConnection Connection { get; }

        public ConcurrentQueue<string> Heard { get; } = new();

        /// <summary>Completes when the service has hung up.</summary>
        public Task Closed => closed.Task.WaitAsync(Patience);
    }
}
