namespace Everwick.Game;

/// <summary>
/// The game room of a raid on the match service, as the match client speaks to it. Whatever it reports reaches the
/// client in one order for all members, inside the game's own step.
/// </summary>
public interface IGameRoom
{
    /// <summary>Enters the room that the match named, by its token.</summary>
    void Enter(string token);

    /// <summary>Relays bytes to every member, the sender included.</summary>
    void Send(byte[] payload);

    void SendChat(string message);

    /// <summary>
    /// Ends the game for everybody, naming who won and who lost by session id. The service takes it only from the
    /// host, and only once.
    /// </summary>
    void ReportResult(IReadOnlyList<string> winners, IReadOnlyList<string> losers);

    void Leave();
}

/// <summary>A member of a game room as the service names it: never as the member says of itself.</summary>
public sealed record GameRecord(string nickname, string sessionId, bool isSuperGamer);
