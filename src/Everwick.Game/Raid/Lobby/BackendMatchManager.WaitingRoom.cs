namespace Everwick.Game;

// The waiting room: three places that its owner fills with friends before the search for a match.
public sealed partial class BackendMatchManager
{
    public const int WaitingRoomSize = 3;

    RaidUserList.Data[] waitingRoomUsers = InitializeRoomUserDatas();

    /// <summary>This player opened the waiting room it is in, or the last one it was in.</summary>
    public bool isWaitingRoomHost { get; private set; }

    /// <summary>The nickname of the last invitation sent.</summary>
    public string inviteNickname { get; private set; } = "";

    public bool isJoinWaitingRoom { get; private set; }

    public bool isAcceptInvite { get; private set; }

    public IReadOnlyList<RaidUserList.Data> GetWaitingRoomUsers() => waitingRoomUsers;

    public static RaidUserList.Data[] InitializeRoomUserDatas() =>
        [.. Enumerable.Range(0, WaitingRoomSize).Select(idx => new RaidUserList.Data { idx = idx })];

    /// <summary>
    /// Puts a member into the place that the service gave it, so that every member sees the room alike; without one,
    /// into the place that waits for it, or else into the lowest free one. A member that finds every place held takes
    /// the place of an invitation that is still pending; false when there is none.
    /// </summary>
    public bool AddWaitRoomUser(RaidUserList.Data user)
    {
        var isMine = user.nickName == OwnNickname;
        if (user.idx is >= 0 and < WaitingRoomSize)
            Seat(user, isMine);
        else if (Array.Find(waitingRoomUsers, place => place.nickName == user.nickName) is { } held)
        {
            (held.nickName, held.inDate, held.sessionId) = (user.nickName, user.inDate, user.sessionId);
            (held.isMine, held.isWaiting) = (isMine, false);
        }
        else if ((Array.Find(waitingRoomUsers, place => place.IsFree)
                  ?? Array.Find(waitingRoomUsers, place => place.isWaiting)) is { } free)
        {
            (user.idx, user.isMine, user.isWaiting) = (free.idx, isMine, false);
            waitingRoomUsers[free.idx] = user;
        }
        else
        {
            return false;
        }

        if (!PopupManager.Instance.IsOpenOrPending<PopupRaid>())
            PopupManager.Instance.Open<PopupRaid>();
        else
            RefreshLobby();
        return true;
    }

    /// <summary>
    /// Seats a member at its own index. Its invitation elsewhere is over, and an invitation for another friend that
    /// held this place moves to a free one, if any is left.
    /// </summary>
    void Seat(RaidUserList.Data user, bool isMine)
    {
        foreach (var place in waitingRoomUsers)
        {
            if (place.idx != user.idx && place.nickName == user.nickName)
                waitingRoomUsers[place.idx] = new() { idx = place.idx };
        }

        var displaced = waitingRoomUsers[user.idx];
        (user.isMine, user.isWaiting) = (isMine, false);
        waitingRoomUsers[user.idx] = user;
        if (displaced is { isWaiting: true } && displaced.nickName != user.nickName
            && Array.Find(waitingRoomUsers, place => place.IsFree) is { } free)
        {
            displaced.idx = free.idx;
            waitingRoomUsers[free.idx] = displaced;
        }
    }

    /// <summary>Holds the place that an invitation names for the friend invited.</summary>
    public void AddWaitRoomInvited(RaidUserList.Data user) => waitingRoomUsers[user.idx] = user;

    /// <summary>Frees the place of a nickname, if one holds it.</summary>
    public void RemoveWaitRoomUser(string nickname)
    {
        var place = Array.Find(waitingRoomUsers, each => !each.IsFree && each.nickName == nickname);
        Log.Debug($"RemoveWaitRoomUser  : {nickname} | {place is not null}");
        if (place is null)
            return;

        (place.sessionId, place.nickName, place.inDate, place.isWaiting) = ("", "", "", false);
        RefreshLobby();
    }

    void ResetPlaces() => waitingRoomUsers = InitializeRoomUserDatas();

    static void RefreshLobby() => PopupManager.Instance.UpdatePopup<PopupRaid>();
}
