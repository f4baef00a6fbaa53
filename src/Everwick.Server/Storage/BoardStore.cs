namespace Everwick.Server;

/// <summary>Leaderboards, their periods and their rewards.</summary>
sealed class BoardStore(Database db, TimeProvider clock)
{
    static readonly TimeSpan RankingZone = TimeSpan.FromHours(9);
    static readonly TimeSpan RewardsKeep = TimeSpan.FromDays(7);

    static readonly Band[] FirstBands =
    [
        new(1, 1, 3000), new(2, 3, 2000), new(4, 10, 1500), new(11, 30, 1000), new(31, 100, 500), new(0, 0, 300),
    ];

    public enum Period
    {
        Endless,
        Daily,
        Weekly,
    }

    public void Seed(Realm realm)
    {
        for (var server = 0; server < Boards.ServerCount; server++)
        {
            Define(Boards.BattleScore(server), "BattleScore", Period.Endless);
            Define(Boards.IdleRank(server), "IdleRank", realm == Realm.Live ? Period.Weekly : Period.Daily);
            SetBands(Boards.IdleRank(server), FirstBands);
        }
    }

    /// <summary>
    /// Adds a board or changes its period, and returns when the period ends. Its scores are also kept in that column
    /// of "RankData".
    /// </summary>
    public DateTimeOffset? Define(string board, string column, Period period)
    {
        var ends = EndOf(period);
        db.Run($"""
            INSERT INTO boards VALUES ({board}, {column}, {period}, {ends})
            ON CONFLICT DO UPDATE SET score_column = excluded.score_column, period = excluded.period, ends = excluded.ends
            """);
        return ends;
    }

    /// <summary>Null when there is no such board.</summary>
    public string? ScoreColumn(string board) => db.Text($"SELECT score_column FROM boards WHERE id = {board}");

    public void SetBands(string board, IEnumerable<Band> bands)
    {
        db.Run($"DELETE FROM bands WHERE board = {board}");
        foreach (var (first, last, gems) in bands)
            db.Run($"INSERT INTO bands VALUES ({board}, {first}, {last}, {gems})");
    }

    public List<Band> Bands(string board) => db.All(
        $"SELECT first, last, gems FROM bands WHERE board = {board} ORDER BY rowid",
        row => new Band(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));

    /// <summary>
    /// Puts the account on the board, and off the other boards of that score: a player plays on one server at a time,
    /// and is paid by one board of a kind.
    /// </summary>
    public void SetScore(string board, Account account, double score, string guestName)
    {
        db.Run($"""
            DELETE FROM scores WHERE account = {account.Id} AND board <> {board}
                AND board IN (SELECT others.id FROM boards AS others JOIN boards AS this
                    ON others.score_column = this.score_column WHERE this.id = {board})
            """);
        db.Run($"""
            INSERT INTO scores VALUES ({board}, {account.Id}, {score}, {guestName}, {clock.GetUtcNow()})
            ON CONFLICT DO UPDATE SET score = excluded.score, guest_name = excluded.guest_name,
                reached = iif(score = excluded.score, reached, excluded.reached)
            """);
    }

    /// <summary>The board from the top, or one account's place on it. Of equal scores, the earlier leads.</summary>
    public List<Place> Places(string board, int limit = int.MaxValue, Account? only = null) => db.All($"""
        SELECT rank, account, in_date, nickname, guest_name, score
        FROM (SELECT *, row_number() OVER (ORDER BY score DESC, reached, account) AS rank
            FROM scores WHERE board = {board})
        JOIN accounts ON accounts.id = account
        WHERE account = coalesce({only?.Id}, account) ORDER BY rank LIMIT {limit}
        """, row => new Place(
        row.GetInt32(0), row.GetInt64(1), row.GetString(2), row[3] as string, row.GetString(4), row.GetDouble(5)));

    /// <summary>
    /// The account's place today on the board of that score that it is on, in the order of <see cref="Places"/>; 0
    /// when it is on none.
    /// </summary>
    public int PlaceOf(Account account, string column) => (int)db.Number($"""
        SELECT count(*) FROM scores AS own
        JOIN boards ON boards.id = own.board AND boards.score_column = {column}
        JOIN scores AS other ON other.board = own.board
            AND (other.score > own.score OR other.score = own.score AND (other.reached < own.reached
                OR other.reached = own.reached AND other.account <= own.account))
        WHERE own.account = {account.Id}
        """);

    public long Count(string board) => db.Number($"SELECT count(*) FROM scores WHERE board = {board}");

    /// <summary>Mails the rewards of every period that is over, and starts its board afresh.</summary>
    /// <remarks>
    /// This runs before each look at boards or mail, so it also catches up on time spent switched off.
    /// </remarks>
    public void CloseEndedPeriods(MailStore mail)
    {
        var ended = db.All(
            $"SELECT id, score_column, period FROM boards WHERE ends <= {clock.GetUtcNow()}",
            row => (row.GetString(0), row.GetString(1), (Period)row.GetInt32(2)));
        foreach (var (board, column, period) in ended)
        {
            // Each place is paid by the band for everyone and by the first band of ranks that covers it, once.
            var places = Places(board);
            var paid = new HashSet<(long, bool)>();
            foreach (var band in Bands(board))
            {
                var title = band.IsForEveryone ? $"{column} Total" : $"{column} ({band.First}-{band.Last})";
                PostItem[] reward = [PostItem.Currency("Gem", band.Gems)];
                foreach (var place in places.Where(place => band.Covers(place.Rank)))
                {
                    if (paid.Add((place.Account, band.IsForEveryone)))
                        mail.Send(Api.PostKind.Rank, place.Account, title, "", reward, RewardsKeep);
                }
            }

            db.Run($"DELETE FROM scores WHERE board = {board}");
            Define(board, column, period);
        }
    }

    DateTimeOffset? EndOf(Period period)
    {
        var today = new DateTimeOffset(clock.GetUtcNow().ToOffset(RankingZone).Date, RankingZone);
        return period switch
        {
            Period.Daily => today.AddDays(1),
            Period.Weekly => today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7),
            _ => null,
        };
    }

    /// <summary>The gems for each rank from first to last. The band 0-0 pays everyone on the board.</summary>
    public sealed record Band(int First, int Last, int Gems)
    {
        public bool IsForEveryone => Last == 0;

        public bool Covers(int rank) => IsForEveryone || (rank >= First && rank <= Last);
    }

    public sealed record Place(int Rank, long Account, string InDate, string? Nickname, string GuestName, double Score);
}
