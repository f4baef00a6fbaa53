/*
 * Takes the calls for the match server, waiting rooms and match requests, each answered with a
 * number code. Texts are checked first, so bad input throws before the store changes; the change
 * then goes through Change.
 */
using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

sealed partial class RealtimeHub
{
    /// <summary>
    /// Also bounds the game room token and the session ids of a match result.
    /// </summary>
    const int MaxToken = 64;
    const int MaxCard = 64;

    public Task<int> JoinMatchServer() => Change(Store.JoinMatchServer);

    public Task<int> LeaveMatchServer() => Change((peer, outcome) =>
    {
        Store.LeaveMatchServer(peer, outcome);
        return MatchCodes.Success;
    });

    public Task<int> CreateRoom() => Change(Store.CreateRoom);

    public Task<int> InviteUser(string nickname, int place)
    {
        var name = Text(nickname, 20, "The nickname");
        return Change((peer, outcome) => Store.Invite(peer, name, place, outcome));
    }

    public Task<int> AnswerInvite(string roomId, string token, bool accept)
    {
        var (room, key) = (Text(roomId, MaxToken, "The room"), Text(token, MaxToken, "The token"));
        return Change((peer, outcome) => Store.AnswerInvite(peer, room, key, accept, outcome));
    }

    public Task<int> LeaveRoom() => Change(Store.LeaveRoom);

    public Task<int> KickUser(string nickname)
    {
        var name = Text(nickname, 20, "The nickname");
        return Change((peer, outcome) => Store.Kick(peer, name, outcome));
    }

    /// <summary>The game server is this service, at the address the caller reached it by.</summary>
    public Task<int> RequestMatch(string card)
    {
        var key = Text(card, MaxCard, "The match card");
        var host = Context.GetHttpContext()?.Request.Host;
        // A Host header without a port gives port 0.
        return Change((peer, outcome) => Store.RequestMatch(peer, key, host?.Host ?? "", host?.Port ?? 0, outcome));
    }

    public Task<int> CancelMatch() => Change(Store.CancelMatch);

    /// <summary>
    /// The store fills the outcome while making the change, and the sends run only afterwards. The
    /// code is returned once each step has been awaited, so a failing step throws instead of
    /// answering.
    /// </summary>
    async Task<int> Change(Func<Peer, Outcome, int> change)
    {
        var outcome = new Outcome(service);
        var code = change(Caller, outcome);
        return await After(outcome, code);
    }
}
