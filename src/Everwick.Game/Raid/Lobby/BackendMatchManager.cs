using Everwick.Backend;

namespace Everwick.Game;

// The link to the matchmaking server, which the waiting room and the search for a match need.
public sealed partial class BackendMatchManager
{
    /// <summary>A refused or lost connection is tried again no sooner than this.</summary>
    static readonly TimeSpan JoinRetry = TimeSpan.FromSeconds(10);

    DateTime nextJoin;

    public bool isInit { get; private set; }

    /// <summary>Connected to the matchmaking server.</summary>
    public bool isConnect { get; private set; }

    static RealtimeClient Realtime => World.Current.Get<BackendClient>().Realtime;

    public void Initialize()
    {
        if (isInit)
            return;

        isInit = true;
        Realtime.Match += OnMatch;
        Realtime.Connected += () =>
        {
            // The link came up, or back after a drop: join again what it carried.
            nextJoin = default;
            JoinMatchServer();
        };
        ResetPlaces();
        JoinMatchServer();
    }

    public void JoinMatchServer()
    {
        // The lobby asks at every redraw; a refusal must not turn into a loop of attempts.
        var now = ACManager.Instance.dateTime;
        if (!BackendManager.Instance.isNickName || isConnect || now < nextJoin)
            return;

        Realtime.Start();
        if (!Realtime.IsConnected)
            return;

        nextJoin = now + JoinRetry;
        PopupManager.Instance.Loading2("", false, 2, null);
        Realtime.JoinMatchServer(code =>
        {
            Log.Debug($"JoinMatchMakingServer : {code} | {(code == MatchCodes.Success ? "" : "refused")}");
            PopupManager.Instance.CloseLoading();
        });
    }

    public void LeaveMatchServer() => Realtime.LeaveMatchServer();

    /// <summary>A real suspend gives up the matchmaking server; the lobby joins it again when next drawn.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused && isConnect)
            LeaveMatchServer();
    }

    public void CreateRoom()
    {
        PopupManager.Instance.Loading2("Joining Waiting Room", false, 0, null);
        ShowOwnProfile();
        Realtime.CreateRoom(code =>
        {
            if (code != MatchCodes.Success)
                Refused("Exception CreateRoom : ", code);
        });
    }

    /// <summary>
    /// Publishes the player's build as it stands, so that the room shows today's battle score and the raid dresses
    /// today's knight; the profile is otherwise refreshed only when the game loads or chat connects.
    /// </summary>
    static void ShowOwnProfile() => DataManager.Instance.UpdatePlayerData(saveData: true);

    public void InviteUser(string nickname)
    {
        if (!isJoinWaitingRoom)
            return;

        inviteNickname = nickname;
        var place = Array.Find(waitingRoomUsers, each => each.isWaiting && each.nickName == nickname)?.idx ?? -1;
        Realtime.InviteUser(nickname, place: place);
    }

    public void KickUser(string nickname)
    {
        if (isJoinWaitingRoom)
            Realtime.KickUser(nickname);
    }

    /// <summary>
    /// The player is out of the room as soon as it says so, so that the lobby lets it go to another tab; the places
    /// are emptied when the service confirms.
    /// </summary>
    public void LeaveMatchRoom()
    {
        if (!isJoinWaitingRoom)
            return;

        isJoinWaitingRoom = false;
        Realtime.LeaveRoom();
    }

    /// <summary>The friends online who hold no place yet.</summary>
    public List<FriendList.Data> GetInviteList() =>
    [
        .. BackendManager.Instance.GetOnlineFriends()
            .Where(friend => !Array.Exists(waitingRoomUsers, place => place.nickName == friend.nickname.S)),
    ];

    void OnMatch(MatchEvent match)
    {
        switch (match.Kind)
        {
            case MatchKinds.ServerJoined:
                OnJoinMatchMakingServer(match);
                break;
            case MatchKinds.ServerLeft:
                (isConnect, isJoinWaitingRoom) = (false, false);
                RefreshLobby();
                break;
            case MatchKinds.RoomCreated:
                OnMatchMakingRoomCreate(match);
                break;
            case MatchKinds.RoomUserList:
                OnMatchMakingRoomUserList(match);
                break;
            case MatchKinds.RoomJoined:
                OnMatchMakingRoomJoin(match);
                break;
            case MatchKinds.InviteResult:
                OnMatchMakingRoomInvite(match);
                break;
            case MatchKinds.Invited:
                OnMatchMakingRoomSomeoneInvited(match);
                break;
            case MatchKinds.InviteAnswered:
                OnMatchMakingRoomInviteResponse(match);
                break;
            case MatchKinds.RoomLeft:
                OnMatchMakingRoomLeave(match);
                break;
            case MatchKinds.RoomDestroyed:
                OnMatchMakingRoomDestroy();
                break;
        }
    }

    void OnJoinMatchMakingServer(MatchEvent match)
    {
        Log.Debug($"OnJoinMatchMakingServer : {match.Code} | {match.Reason}");
        isConnect = match.Code == MatchCodes.Success;
        if (isConnect)
            nextJoin = default;
        ResetPlaces();
        RefreshLobby();
    }

    void Refused(string what, int code)
    {
        Log.Debug($"{what}{code}");
        PopupManager.Instance.CloseLoading();
        PopupManager.Instance.Toast("Popup/RaidKnight/Room/Fail");
        RefreshLobby();
    }
}
