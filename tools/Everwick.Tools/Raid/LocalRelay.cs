namespace Everwick.Tools;

/// <summary>
/// A game room inside one process, for the raid's own tests: it keeps the service's promises. Everything reaches
/// every member in one order, in the member's own step; the relay stamps each message with its sender and the host
/// flag of that moment; the game starts once all have entered; the host's result is taken once.
/// </summary>
public sealed partial class LocalRelay
{
    readonly List<Member> expected = [];
    readonly List<Member> entered = [];
    bool isStarted;
    bool isClosed;

    public string Host { get; private set; } = "";

    /// <summary>The room's name, which its members enter by.</summary>
    public string Token { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Dealt to the members when the game starts, as the service deals one.</summary>
    public int Seed { get; init; }

    /// <summary>Every payload relayed so far, in the one order.</summary>
    public int Relayed { get; private set; }

    /// <summary>
    /// Puts these worlds on the game server together; the first is the host. A member without a world is a stand-in
    /// that hears nothing and says only what a test makes it say.
    /// </summary>
    public void Match(params (World? World, string Nickname)[] members)
    {
        foreach (var (world, nickname) in members)
            expected.Add(new(this, world, new(nickname, $"session-{nickname}", expected.Count == 0)));

        Host = expected[0].Record.nickname;
        foreach (var member in expected)
        {
            if (member.HasWorld)
            {
                member.Post(match =>
                {
                    // As the service's match answer names the room, so that each match is a raid of its own.
                    match.currentRoomToken = Token;
                    match.OnSessionJoinInServer(member, 0, "");
                });
            }
            else
                Enter(member);
        }
    }

    /// <summary>Takes a member out without a word from it, as a lost connection does.</summary>
    public void Drop(string nickname)
    {
        if (entered.Find(member => member.Record.nickname == nickname) is { } member)
            Leave(member);
    }

    void Enter(Member member)
    {
        if (isClosed || entered.Contains(member))
            return;

        entered.Add(member);
        var records = entered.Select(RecordOf).ToList();
        member.Post(match => match.OnSessionListInServer(records));
        foreach (var other in entered.Where(other => other != member))
            other.Post(match => match.OnMatchUserEntered(RecordOf(member)));

        if (!isStarted && entered.Count == expected.Count)
        {
            isStarted = true;
            Broadcast(match => match.OnMatchInGameStart(Seed));
        }
    }

    void Relay(Member sender, byte[] payload)
    {
        if (isClosed || !entered.Contains(sender))
            return;

        Relayed++;
        var stamp = RecordOf(sender);
        Broadcast(match => match.OnMatchRelay(stamp, payload));
    }

    void Chat(Member sender, string message)
    {
        if (!isClosed && entered.Contains(sender))
            Broadcast(match => match.OnMatchChat(sender.Record.nickname, message));
    }

    void Result(Member sender, IReadOnlyList<string> winners, IReadOnlyList<string> losers)
    {
        if (isClosed || sender.Record.nickname != Host)
            return;

        isClosed = true;
        Broadcast(match => match.OnMatchResult(winners, losers));
    }

    void Leave(Member member)
    {
        if (!entered.Remove(member))
            return;

        member.Post(match => match.OnLeaveInGameServer());
        Broadcast(match => match.OnMatchUserOffline(member.Record.nickname));
        if (member.Record.nickname != Host || entered.Count == 0)
            return;

        var former = Host;
        Host = entered[0].Record.nickname;
        Broadcast(match => match.OnChangeSuperGamer(Host, former));
    }

    GameRecord RecordOf(Member member) => member.Record with { isSuperGamer = member.Record.nickname == Host };

    void Broadcast(Action<BackendMatchManager> action)
    {
        foreach (var member in entered)
            member.Post(action);
    }

    sealed class Member(LocalRelay relay, World? world, GameRecord record) : IGameRoom
    {
        public GameRecord Record => record;

        public void Enter(string token) => relay.Enter(this);

        public void Send(byte[] payload) => relay.Relay(this, payload);

        public void SendChat(string message) => relay.Chat(this, message);

        public void ReportResult(IReadOnlyList<string> winners, IReadOnlyList<string> losers) =>
            relay.Result(this, winners, losers);

        public void Leave() => relay.Leave(this);

        public bool HasWorld => world is not null;

        public void Post(Action<BackendMatchManager> action) => world?.Post(() => action(BackendMatchManager.Instance));
    }
}
