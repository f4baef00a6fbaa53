namespace Everwick.Server;

/// <summary>
/// One live connection and who is behind it, as the login says. Nothing of it ever comes from what the game sends.
/// Changed only under the store's lock.
/// </summary>
sealed class Peer(string connectionId, Realm realm, Account account, AccountLimits limits, Action hangUp)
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

    /// <summary>The account's, shared with its other connections.</summary>
    public Allowance Calls => limits.Calls;

    public Allowance ChatLines => limits.ChatLines;

    public Allowance Relays => limits.Relays;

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

    /// <summary>Ends the connection, from any thread.</summary>
    public void HangUp() => hangUp();

    public string Group => RealtimeService.AccountGroup(realm, account.Id);

    public MatchMember AsMember(bool isHost = false) => new(Nickname, Session, InDate, isHost);
}
