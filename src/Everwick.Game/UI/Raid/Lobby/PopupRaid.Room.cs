/*
 * Runs the waiting room: connecting to the match server, opening and leaving a room, inviting
 * friends and asking for a match. Membership, host and places are read from BackendMatchManager,
 * and UpdateRoom turns them into the panel shown and the buttons enabled. An invitation goes from
 * ClickPlace through ClickFriendList to InviteFriend, with inviteIdx carrying the chosen place
 * between them. ReadRanks fetches board ranks on the side and redraws the places when they arrive.
 */
namespace Everwick.Game;

// The waiting room of three places on the match tab, and the friends who may be invited into it.
partial class PopupRaid
{
    /// <summary>
    /// Index into GetWaitingRoomUsers, or -1 for no choice. It outlives a closed friend panel, so
    /// it is checked again before use.
    /// </summary>
    int inviteIdx = -1;

    static BackendMatchManager Match => BackendMatchManager.Instance;

    /// <summary>
    /// Ranks by nickname from the last board read that succeeded. For a name not in it, RankOf
    /// gives 0 if the board was read whole, and otherwise the rank in the profile.
    /// </summary>
    Dictionary<string, int> boardRanks = [];
    bool isBoardWhole, isReadingRanks;

    static bool HasTicket => Hub.HasCost(Chart.CostType.RaidKnightStageTicket, 1);

    bool IsInWaitingRoom => Match.isJoinWaitingRoom;

    public void ClickJoinServer() => Match.JoinMatchServer();

    public void ClickWaitingRoom()
    {
        if (!HasTicket)
            Popups.Open<PopupCostClaim>(popup => popup.SetData(Chart.CostType.RaidKnightStageTicket, 1));
        else if (!IsRaidOpen)
            Popups.Toast("Popup/RaidKnight/WaitTime");
        else
            Match.CreateRoom();
    }

    public void ClickLeaveWaitingRoom() => Match.LeaveMatchRoom();

    /// <summary>
    /// Repeats the conditions UpdateRoom used for the button, since the clock, the host or the
    /// tickets may have changed after the last draw. Outside a room it opens one first instead of
    /// asking for a match.
    /// </summary>
    public void ClickMatch()
    {
        if (!IsRaidOpen)
            Popups.Toast("Popup/RaidKnight/WaitTime");
        else if (!IsInWaitingRoom)
            ClickWaitingRoom();
        else if (!Match.isWaitingRoomHost)
            Popups.Toast("Popup/RaidKnight/Match/OnlyHost");
        else if (!HasTicket)
            Popups.Open<PopupCostClaim>(popup => popup.SetData(Chart.CostType.RaidKnightStageTicket, 1));
        else
            Match.RequestMatchMaking();
    }

    /// <summary>A press on a place: only a free one can take an invitation.</summary>
    public void ClickPlace(RaidUserList.Data place)
    {
        if (!place.IsFree)
            return;

        inviteIdx = place.idx;
        ClickFriendList();
    }

    public void ClickFriendList()
    {
        if (!Match.isWaitingRoomHost)
        {
            Popups.Toast("Popup/RaidKnight/Invite/OnlyHost");
            return;
        }

        if (!HasTicket)
        {
            Popups.Open<PopupCostClaim>(popup => popup.SetData(Chart.CostType.RaidKnightStageTicket, 1));
            return;
        }

        // A choice that is missing or no longer free moves to the first free place. With places
        // taken, taken, free, both -1 and 1 become 2. In a full room FindIndex gives -1 and the
        // panel stays closed.
        if (inviteIdx < 0 || !Match.GetWaitingRoomUsers()[inviteIdx].IsFree)
            inviteIdx = Array.FindIndex([.. Match.GetWaitingRoomUsers()], place => place.IsFree);
        if (inviteIdx < 0)
            return;

        // The panel opens before the answer is in, so until then the list holds what it showed
        // last.
        friendPanel.Active = true;
        BackendManager.Instance.GetFriendList(_ =>
        {
            var friends = Match.GetInviteList();
            (friendList.Active, noFriendObj.Active) = (friends.Count > 0, friends.Count == 0);
            friendList.UpdateList(friends);
        });
    }

    /// <summary>Holds the chosen place for a friend and sends the invitation.</summary>
    public void InviteFriend(FriendList.Data friend)
    {
        // The place may have been filled while the panel was open; then nothing is sent and the
        // panel stays.
        if (inviteIdx < 0 || !Match.GetWaitingRoomUsers()[inviteIdx].IsFree)
            return;

        var nickname = friend.nickname.S ?? "";
        // The place is held under the nickname, and FinishWaitInviteFriend later releases it by
        // that same nickname.
        Match.AddWaitRoomInvited(new() { idx = inviteIdx, inDate = friend.Id, nickName = nickname, isWaiting = true });
        Match.InviteUser(nickname);
        inviteIdx = -1;
        userList.UpdateList(Match.GetWaitingRoomUsers());
        friendPanel.Active = false;
    }

    /// <summary>
    /// Reached from a place's row, either when its wait runs out or when the invitation is
    /// cancelled.
    /// </summary>
    public void FinishWaitInviteFriend(RaidUserList.Data place)
    {
        Match.RemoveWaitRoomUser(place.nickName);
        userList.UpdateList(Match.GetWaitingRoomUsers());
    }

    public void CloseFriendList() => friendPanel.Active = false;

    public void ClickGoFriends()
    {
        if (currentTab != MatchTab || !IsInWaitingRoom)
            return;

        Popups.Message(TextManager.Get("Popup/Message/AskLeaveWaitRoom"), true, yes =>
        {
            if (!yes)
                return;

            friendPanel.Active = false;
            // Goes past this class's own Close, which would ask the same question again while the
            // room is still joined.
            base.Close();
            LeaveWaitingRoom();
            Popups.Open<PopupFriend>();
        });
    }

    bool IsRaidOpen => Hub.RaidTimeTable.IsActivateRaid(ACManager.Instance.dateTime);

    void LeaveWaitingRoom() => Match.LeaveMatchRoom();

    /// <summary>
    /// Tells four cases apart, in this order: raid closed, server not connected, in a room, and
    /// connected without a room. A closed raid or a missing ticket ends membership of a room.
    /// </summary>
    void UpdateRoom(bool isOpen)
    {
        if (!isOpen)
        {
            if (IsInWaitingRoom)
                LeaveWaitingRoom();
            ShowRoom(joined: false);
            waitingRoomButton.SetEnable(false);
            matchButton.SetEnable(false);
        }
        else if (!Match.isConnect)
        {
            // Each redraw without a connection asks for one again, while ShowRoom displays the
            // connecting row.
            Match.JoinMatchServer();
            ShowRoom(joined: false);
            waitingRoomButton.SetEnable(false);
        }
        else if (IsInWaitingRoom)
        {
            ShowRoom(joined: true);
            if (!HasTicket)
                LeaveWaitingRoom();
        }
        else
        {
            ShowRoom(joined: false);
            waitingRoomButton.SetEnable(HasTicket);
        }

        // Has the last word on the match button in all four cases. Membership is read again here
        // because a branch above may have left the room.
        matchButton.SetEnable(isOpen && IsInWaitingRoom && Match.isWaitingRoomHost && HasTicket);
        userList.UpdateList(Match.GetWaitingRoomUsers());
        if (IsInWaitingRoom)
            ReadRanks();
    }

    /// <summary>
    /// A member's place on the battle-score board as this draw of the room read it. The rank in a profile is the one
    /// its player saw last, so two of those can both be first; a member off a board read whole has none.
    /// </summary>
    public int RankOf(User.PlayerData record) =>
        boardRanks.TryGetValue(record.nickname, out var rank) ? rank : isBoardWhole ? 0 : record.BattleScoreRank;

    void ReadRanks()
    {
        if (isReadingRanks)
            return;

        isReadingRanks = true;
        BackendManager.Instance.GetBoardRanks(board =>
        {
            // Cleared before the result is looked at, so that a failed read can be tried again at
            // the next redraw. A failure keeps the earlier ranks.
            isReadingRanks = false;
            if (board is not var (ranks, isWhole))
                return;

            (boardRanks, isBoardWhole) = (ranks, isWhole);
            // Only the places are redrawn. UpdatePopup would come back through UpdateRoom to
            // ReadRanks and start another read after each answer.
            if (IsShown && IsInWaitingRoom)
                userList.UpdateList(Match.GetWaitingRoomUsers());
        });
    }

    void ShowRoom(bool joined)
    {
        (noJoinObj.Active, joinedObj.Active) = (!joined, joined);
        connectingObj.Active = !joined && !Match.isConnect;
        var isNamed = BackendManager.Instance.isNickName;
        connectingText.Text = TextManager.Get(isNamed ? "RaidKnight/Room/Connecting" : "RaidKnight/Room/NeedNickname");
        // Without a nickname the text asks for one, and the connect button is hidden.
        connectButton.Active = isNamed;
        // Closes the friend panel with the room, so that it is not still open when the next room
        // is joined.
        if (!joined)
            friendPanel.Active = false;
    }
}
