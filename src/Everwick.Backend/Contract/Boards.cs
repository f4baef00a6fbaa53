namespace Everwick.Backend;

/// <summary>
/// The ids of the leaderboards that every realm starts with, two for each numbered game server, and of its tables of
/// players to recommend.
/// </summary>
public static class Boards
{
    public const int ServerCount = 7;

    public static string BattleScore(int server) => $"battle-score-{server}";

    public static string IdleRank(int server) => $"idle-rank-{server}";

    /// <summary>The table of players that the friend screen recommends on that server.</summary>
    public static string RandomPlayers(int server) => $"random-players-{server}";
}
