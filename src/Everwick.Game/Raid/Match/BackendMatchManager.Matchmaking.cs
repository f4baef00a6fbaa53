using Everwick.Backend;

namespace Everwick.Game;

// Random matchmaking for the waiting room, and the way from a match to the game server.
public sealed partial class BackendMatchManager
{
    const float MatchingSeconds = 15;

    /// <summary>
    /// The owner sends its waiting room into random matchmaking. The lobby's match button calls this, and nothing
    /// else needs to be done: the match leads by itself to the Raid scene.
    /// </summary>
    public void RequestMatchMaking()
    {
        var card = BackendManager.Instance.GetServerInfo(DataManager.Instance.CurrentServer())?.matchCardIndate ?? "";
        Live?.RequestMatch(card);
        ShowMatching();
    }

    public void CancelMatchMaking() => Live?.CancelMatch();

    /// <summary>How the search goes, for every member of the waiting room.</summary>
    public void OnMatchMakingResponse(int code, string reason, string address, int port, string token)
    {
        Log.Debug($"OnMatchMakingResponse : {code} | {reason}");
        switch (code)
        {
            case MatchCodes.Success:
                currentRoomToken = token;
                JoinGameServer(address, port, isReconnect: false);
                break;
            case MatchCodes.InvalidOperation or MatchCodes.InvalidRoom:
                PopupManager.Instance.SimpleMessage(TextManager.Format("RaidKnight/Loading/InvalidOperation", reason));
                break;
            case MatchCodes.Searching when DataManager.Instance.HasCost(Ticket, 1):
                ShowMatching();
                break;
            case MatchCodes.Searching:
                PopupManager.Instance.GetCurrentPopup<PopupRaidResult>()?.Close();
                Live?.LeaveMatchServer();
                break;
            case MatchCodes.Cancelled:
                PopupManager.Instance.SimpleMessage(reason.Length == 0
                    ? TextManager.Get("RaidKnight/Loading/CancelMatching")
                    : TextManager.Format("RaidKnight/Loading/InvalidOperation", reason));
                PopupManager.Instance.CloseLoading();
                break;
        }
    }

    /// <summary>Connects to the game server that the match named. Its room's token is never logged.</summary>
    public void JoinGameServer(string serverAddress, int serverPort, bool isReconnect)
    {
        Log.Debug($"JoinGameServer address : {serverAddress} | port : {serverPort} | {isReconnect}");
        Live?.JoinGameServer(serverAddress, serverPort, code =>
        {
            if (code != MatchCodes.Success)
                Log.Debug($"JoinGameServer : {code}");
        });
    }

    /// <summary>Gives up a search that takes too long, or that the player calls off.</summary>
    static void ShowMatching() => PopupManager.Instance.Loading2(
        TextManager.Get("RaidKnight/Loading/Matching"), showCancel: true, MatchingSeconds,
        () => Instance.CancelMatchMaking());
}
