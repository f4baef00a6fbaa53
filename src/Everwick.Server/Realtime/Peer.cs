namespace Everwick.Server;

/// <summary>
/// One live connection and who is behind it, as the login says. Nothing of it ever comes from what the game sends.
/// Changed only under the store's lock.
/// </summary>
sealed class Peer(string connectionId, Realm realm, Account account, TimeProvider clock)
{
    public string ConnectionId => connectionId;

    public Realm Realm => realm;

    public long Account => account.Id;

    public string InDate => account.InDate;

    public string GamerId => account.GamerId;

    /// <summary>Kept fresh by the chat, which reads the account again for each line.</summary>
    public string Nickname { get; set; } = account.Nickname;

    public ChatChannelState? Channel { get; set; }

    public bool HearsNotifications { get; set; }

    /// <summary>The friends who hear when this account comes and goes, as they were when it started listening.</summary>
    public HashSet<long> Friends { get; set; } = [];

    public bool IsInMatchServer { get; set; }

    public WaitingRoom? Room { get; set; }

    public GameRoom? Game { get; set; }

    /// <summary>The seat of this peer in its game room.</summary>
    public string Session { get; set; } = "";

    /// <summary>Whatever the game asks for, a few dozen times a second at most.</summary>
    public Allowance Calls { get; } = new(capacity: 60, perSecond: 30, clock);

    public Allowance ChatLines { get; } = new(capacity: 5, perSecond: 1, clock);

    /// <summary>Six fighters' attacks and the host's count of every hit.</summary>
    public Allowance Relays { get; } = new(capacity: 600, perSecond: 300, clock);

    /// <summary>
    /// The kinds of bad input of this connection that are in the log already; the rest would only repeat them.
    /// </summary>
    readonly HashSet<string> loggedBadInput = [];

    /// <summary>Whether this is the first bad input of its kind; any thread may ask.</summary>
    public bool IsFirstBadInput(string kind)
    {
        lock (loggedBadInput)
            return loggedBadInput.Add(kind);
    }

    public string Group => RealtimeService.AccountGroup(realm, account.Id);

    public MatchMember AsMember(bool isHost = false) => new(Nickname, Session, InDate, isHost);
}
