using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Backend;

/// <summary>
/// The raid's side: the matchmaking server, the waiting room, matchmaking and the game room. Each call's code comes
/// back through its callback; what it changes arrives as <see cref="Match"/> events, to every member concerned.
/// </summary>
public sealed partial class RealtimeClient
{
    bool isInMatchServer;
    bool isInGame;

    /// <summary>A match-service event; see <see cref="MatchKinds"/>.</summary>
    public event Action<MatchEvent>? Match;

    long relaysArrived;
    long lastFlush;
    readonly ConcurrentDictionary<long, TaskCompletionSource> flushes = new();

    /// <summary>A relayed raid message, in the one order that every member of the game room sees.</summary>
    public event Action<RelayMessage>? Relayed;

    /// <summary>Relayed messages that have come in so far, handed out or not; any thread may read it.</summary>
    public long RelaysArrived => Interlocked.Read(ref relaysArrived);

    public void JoinMatchServer(Action<int>? answered = null) => Coded(Realtime.Calls.JoinMatchServer, [], answered);

    public void LeaveMatchServer(Action<int>? answered = null) => Coded(Realtime.Calls.LeaveMatchServer, [], answered);

    public void CreateRoom(Action<int>? answered = null) => Coded(Realtime.Calls.CreateRoom, [], answered);

    /// <summary>Invites a player into a place of the waiting room, or into the lowest free one.</summary>
    public void InviteUser(string nickname, Action<int>? answered = null, int place = -1) =>
        Coded(Realtime.Calls.InviteUser, [nickname, place], answered);

    /// <summary>Accepts or declines an invitation, with the room id and token of its event.</summary>
    public void AnswerInvite(string roomId, string token, bool accept, Action<int>? answered = null) =>
        Coded(Realtime.Calls.AnswerInvite, [roomId, token, accept], answered);

    public void LeaveRoom(Action<int>? answered = null) => Coded(Realtime.Calls.LeaveRoom, [], answered);

    /// <summary>The owner's alone; the kicked member hears it as a member-left event, as everyone does.</summary>
    public void KickUser(string nickname, Action<int>? answered = null) =>
        Coded(Realtime.Calls.KickUser, [nickname], answered);

    /// <summary>The owner sends the whole waiting room into matchmaking with the server's match card.</summary>
    public void RequestMatch(string card, Action<int>? answered = null) =>
        Coded(Realtime.Calls.RequestMatch, [card], answered);

    public void CancelMatch(Action<int>? answered = null) => Coded(Realtime.Calls.CancelMatch, [], answered);

    public void JoinGameServer(string address, int port, Action<int>? answered = null) =>
        Coded(Realtime.Calls.JoinGameServer, [address, port], answered);

    /// <summary>Enters the game room of a match's token; it stays valid across a scene load and a reconnect.</summary>
    public void EnterGameRoom(string token, Action<int>? answered = null) =>
        Coded(Realtime.Calls.EnterGameRoom, [token], answered);

    public void LeaveGameServer(Action<int>? answered = null) => Coded(Realtime.Calls.LeaveGameServer, [], answered);

    /// <summary>
    /// Relays a raid message to every member, this player included; it acts only when it comes back as
    /// <see cref="Relayed"/>. Messages go out in the order they are given.
    /// </summary>
    public void Relay(byte[] data)
    {
        if (IsConnected)
            _ = connection.SendCoreAsync(Realtime.Calls.Relay, [data]);
    }

    /// <summary>A chat line to the game room; it comes back to the sender too.</summary>
    public void RoomChat(string text) => Send(Realtime.Calls.RoomChat, text);

    /// <summary>Whether the text passes the word filter unchanged.</summary>
    public void IsCleanText(string text, Action<bool> answered) =>
        Call<bool>(Realtime.Calls.IsCleanText, [text], clean => answered(clean));

    /// <summary>
    /// Completes when the service has handled everything this client sent before, and all that the service had sent
    /// it by then has come in; what came in is handed out at the next <see cref="Poll"/>. A client that steps in
    /// lockstep with others waits on it, so that every step sees the same messages.
    /// </summary>
    public Task Flush()
    {
        var pending = new List<Task>(answers.Count + 1);
        foreach (var (call, _) in answers)
            pending.Add(call);
        if (IsConnected)
        {
            // The answer comes as an event, for events are handed to the game in order, apart from call answers.
            var flushed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var number = Interlocked.Increment(ref lastFlush);
            flushes[number] = flushed;
            pending.Add(flushed.Task);
            _ = connection.SendCoreAsync(Realtime.Calls.Flush, [number]).ContinueWith(
                sent => Flushed(number, sent.Exception), TaskContinuationOptions.NotOnRanToCompletion);
        }

        return Task.WhenAll(pending);
    }

    /// <summary>
    /// The host's account of how the raid ended, by the session ids of its winners and losers; every member hears it
    /// once, and the room closes.
    /// </summary>
    public void SendResult(IReadOnlyList<string> winners, IReadOnlyList<string> losers) =>
        Send(Realtime.Calls.MatchResult, winners, losers);

    void HookMatch()
    {
        connection.On<MatchEvent>(Realtime.Events.Match, match => Deliver(() =>
        {
            isInMatchServer = match.Kind switch
            {
                MatchKinds.ServerJoined => match.Code == MatchCodes.Success,
                MatchKinds.ServerLeft => false,
                _ => isInMatchServer,
            };
            isInGame = match.Kind switch
            {
                MatchKinds.GameRoomUserList => true,
                MatchKinds.GameServerLeft or MatchKinds.Result => false,
                _ => isInGame,
            };
            Match?.Invoke(match);
        }));
        connection.On<long>(Realtime.Events.Flushed, number => Flushed(number));
        // Read by hand: the protocol's binding of a record with bytes in it fails without a word.
        connection.On<JsonElement>(Realtime.Events.Relayed, message =>
        {
            var relayed = new RelayMessage(message.GetProperty("sequence").GetInt64(),
                message.GetProperty("sender").GetString() ?? "", message.GetProperty("data").GetBytesFromBase64());
            Interlocked.Increment(ref relaysArrived);
            Deliver(() => Relayed?.Invoke(relayed));
        });
    }

    void Flushed(long number, Exception? failure = null)
    {
        if (!flushes.TryRemove(number, out var flushed))
            return;

        if (failure is null)
            flushed.SetResult();
        else
            flushed.SetException(failure);
    }

    void Coded(string method, object?[] arguments, Action<int>? answered) =>
        Call<int?>(method, arguments, code => answered?.Invoke(code ?? MatchCodes.InvalidOperation));

    void MatchLost()
    {
        if (isInGame)
        {
            isInGame = false;
            Match?.Invoke(new(MatchKinds.GameServerLeft) { Reason = "The connection dropped." });
        }

        if (isInMatchServer)
        {
            isInMatchServer = false;
            Match?.Invoke(new(MatchKinds.ServerLeft) { Reason = "The connection dropped." });
        }
    }
}
