namespace Everwick.Server;

/// <summary>
/// The raid ticket of each raid a player is in. The ticket leaves the player's wallet as the raid starts, whatever
/// the game does next; it is spent for good when the player leaves the raid or the raid ends, and comes back by post
/// when the service itself stopped in the middle of the raid.
/// </summary>
sealed class RaidEntryStore(Database db, MailStore mail, TimeProvider clock)
{
    const string Wallet = "CoinData";
    const string Ticket = "RaidKnightStageTicket";

    public const string ReturnTitle = "Mail/Raid/TicketBack/Title";
    public const string ReturnText = "Mail/Raid/TicketBack/Desc";
    static readonly TimeSpan ReturnKept = TimeSpan.FromDays(30);

    /// <summary>
    /// Takes one ticket from the wallet as the service keeps it, once for each raid entered. The game takes the same
    /// ticket from its own copy, so what it writes later agrees; and a game that dies before it writes has paid all
    /// the same. A wallet that the service holds no ticket in is left as it is.
    /// </summary>
    public void Enter(long account, string game)
    {
        if (db.Run($"INSERT OR IGNORE INTO raid_entries VALUES ({account}, {game}, {clock.GetUtcNow()})") == 0)
            return;

        var row = db.Number($"SELECT id FROM player_rows WHERE account = {account} AND table_name = {Wallet}");
        var taken = db.Run($"""
            UPDATE cells SET value = json_object('N', CAST(CAST(value ->> 'N' AS INTEGER) - 1 AS TEXT))
            WHERE row = {row} AND name = {Ticket} AND CAST(value ->> 'N' AS REAL) >= 1
            """);
        if (taken > 0)
            db.Run($"UPDATE player_rows SET size = {Schema.SizeOfCells("player_rows.id")} WHERE id = {row}");
    }

    /// <summary>The player is out of the raid: its ticket is spent.</summary>
    public void Leave(long account, string game) =>
        db.Run($"DELETE FROM raid_entries WHERE account = {account} AND game = {game}");

    /// <summary>The raid is over for all who were still in it: their tickets are spent.</summary>
    public void End(string game) => db.Run($"DELETE FROM raid_entries WHERE game = {game}");

    /// <summary>
    /// Posts a ticket back to everybody who was still in a raid when the service last stopped, and returns how many
    /// went out. Only a service that starts calls this: a raid it runs itself is never in the middle of a stop.
    /// </summary>
    public int ReturnLost()
    {
        var lost = db.All($"SELECT account FROM raid_entries", entry => entry.GetInt64(0));
        foreach (var account in lost)
            mail.Send(Api.PostKind.Admin, account, ReturnTitle, ReturnText, [PostItem.Currency(Ticket, 1)], ReturnKept);

        db.Run($"DELETE FROM raid_entries");
        return lost.Count;
    }
}
