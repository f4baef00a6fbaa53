using Everwick.Backend;

namespace Everwick.Game;

// The match service's events of matchmaking and of the game room, as the live channel brings them in its order.
public sealed partial class BackendMatchManager
{
    /// <summary>Who sits in which seat of the game room, as the service tells; messages are read by seat.</summary>
    readonly Dictionary<string, GameRecord> seats = new(StringComparer.Ordinal);
    string hostSeat = "";

    /// <summary>The game room's members as the service last listed them.</summary>
    public IReadOnlyList<MatchMember> currentMatchRoomInfo { get; private set; } = [];

    static RealtimeClient? Live => World.Current.TryGet<BackendClient>()?.Realtime;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Existing != this || Live is not { } live)
            return;

        live.Match += OnGameRoomMatch;
        live.Relayed += OnRelayed;
    }

    protected override void OnDestroyed()
    {
        if (Existing == this && World.Current.TryGet<BackendClient>() is { } client)
        {
            client.Realtime.Match -= OnGameRoomMatch;
            client.Realtime.Relayed -= OnRelayed;
        }

        base.OnDestroyed();
    }

    void OnGameRoomMatch(MatchEvent match)
    {
        switch (match.Kind)
        {
            case MatchKinds.MatchResponse:
                OnMatchMakingResponse(match.Code, match.Reason, match.Address, match.Port, match.Token);
                break;
            case MatchKinds.GameServerJoined:
                OnSessionJoinInServer(match.Code == MatchCodes.Success ? new LiveGameRoom() : null, match.Code, match.Reason);
                break;
            case MatchKinds.GameRoomUserList:
                currentMatchRoomInfo = match.Members ?? [];
                seats.Clear();
                OnSessionListInServer([.. currentMatchRoomInfo.Select(Seat)]);
                break;
            case MatchKinds.MemberEntered when match.Member is { } member:
                OnMatchUserEntered(Seat(member));
                break;
            case MatchKinds.GameStart:
                OnMatchInGameStart(match.Seed);
                break;
            case MatchKinds.HostChanged when match.Member is { } host:
                hostSeat = host.Session;
                OnChangeSuperGamer(host.Nickname, match.Former?.Nickname ?? host.Nickname);
                break;
            case MatchKinds.RoomChat when match.Member is { } speaker:
                OnMatchChat(speaker.Nickname, match.Text);
                break;
            case MatchKinds.MemberOffline when match.Member is { } gone:
                seats.Remove(gone.Session);
                OnMatchUserOffline(gone.Nickname);
                break;
            case MatchKinds.Result:
                OnMatchResult(match.Winners ?? [], match.Losers ?? []);
                break;
            case MatchKinds.GameServerLeft:
                OnLeaveInGameServer();
                break;
        }
    }

    /// <summary>The seat on the message is the service's; a seat that nobody holds sends nothing.</summary>
    void OnRelayed(RelayMessage message)
    {
        if (seats.GetValueOrDefault(message.Sender) is { } sender)
            OnMatchRelay(sender with { isSuperGamer = message.Sender == hostSeat }, message.Data);
    }

    GameRecord Seat(MatchMember member)
    {
        var record = new GameRecord(member.Nickname, member.Session, member.IsHost);
        seats[member.Session] = record;
        if (member.IsHost)
            hostSeat = member.Session;
        return record;
    }

    /// <summary>The game room on the live channel.</summary>
    sealed class LiveGameRoom : IGameRoom
    {
        /// <summary>A room that has closed meanwhile can't be entered: the player is told, and goes back.</summary>
        public void Enter(string token) => Live?.EnterGameRoom(token, code =>
        {
            if (code == MatchCodes.Success)
                return;

            Log.Debug($"EnterGameRoom : {code}");
            Instance.OnLeaveInGameServer();
        });

        public void Send(byte[] payload) => Live?.Relay(payload);

        public void SendChat(string message) => Live?.RoomChat(message);

        public void ReportResult(IReadOnlyList<string> winners, IReadOnlyList<string> losers) =>
            Live?.SendResult(winners, losers);

        public void Leave() => Live?.LeaveGameServer();
    }
}
