namespace Everwick.Server;

/// <summary>
/// The room a match opened. Only the matched accounts may enter it, by its token, also after a reconnect. Everything
/// said in it goes out through <see cref="Order"/>, in one order for all.
/// </summary>
sealed class GameRoom(Realm realm, string token, IReadOnlySet<long> accounts)
{
    public Realm Realm => realm;

    public string Token => token;

    public IReadOnlySet<long> Accounts => accounts;

    /// <summary>Who is in, in the order they entered.</summary>
    public List<Peer> Members { get; } = [];

    public Peer? Host { get; set; }

    /// <summary>The accounts that have paid their ticket for this raid, each once however often it enters.</summary>
    public HashSet<long> Paid { get; } = [];

    public bool IsStarted { get; set; }

    public bool IsOver { get; set; }

    public long Sequence { get; set; }

    public int Seats { get; set; }

    /// <summary>Whether a session id names one of the seats that members have taken in this room.</summary>
    public bool IsSeat(string session) =>
        int.TryParse(session, System.Globalization.NumberStyles.None, null, out var seat) && seat >= 1 && seat <= Seats;

    /// <summary>Dealt at the start, for the members' fights to draw from.</summary>
    public int Seed { get; set; }

    public ITimer? StartTimer { get; set; }

    public Sequencer Order { get; } = new();

    public string Group => RealtimeService.GameGroup(token);
}
