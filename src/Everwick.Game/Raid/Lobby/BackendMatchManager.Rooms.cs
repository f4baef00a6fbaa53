/*
 * Turns the match service's room events into the waiting room's places, flags and popups. A player
 * enters a room by creating one, which makes it the host, or by accepting an invitation, which
 * makes it a guest. For a guest the accepting popup sets isAcceptInvite, the service's response
 * then joins the room and empties the places, and the member events fill them. Leaving or the
 * room's destruction empties them again and refreshes the lobby.
 */
using Everwick.Backend;

namespace Everwick.Game;

// What the match service says of the waiting room: who is in it, who is invited, who left.
partial class BackendMatchManager
{
    /// <summary>
    /// The room and token of the last invitation shown; both go back to the service with the
    /// answer, whether it is yes or no.
    /// </summary>
    string invitedRoomId = "", invitedToken = "";

    void OnMatchMakingRoomCreate(MatchEvent match)
    {
        Log.Debug($"OnMatchMakingRoomCreate : {match.Code}");
        if (match.Code != MatchCodes.Success)
        {
            Refused("OnMatchMakingRoomCreate : ", match.Code);
            return;
        }

        (isJoinWaitingRoom, isWaitingRoomHost) = (true, true);
        // Emptied first, so that places from an earlier room do not mix with this one; the creator
        // then takes place 0.
        ResetPlaces();
        AddWaitRoomUser(new() { idx = 0, nickName = OwnNickname, sessionId = match.Member?.Session ?? "", isMine = true });
        PopupManager.Instance.CloseLoading();
        UIManager.Existing?.UpdateGuideMission();
    }

    void OnMatchMakingRoomUserList(MatchEvent match)
    {
        var members = match.Members ?? [];
        Log.Debug($"OnMatchMakingRoomUserList : {members.Count}");
        if (match.Code != MatchCodes.Success)
            return;

        // Whoever is told the members is in the room, also an owner who has just left its own for this one.
        isJoinWaitingRoom = true;
        // Nothing is emptied here: members are added to the places as they stand, each at the
        // index the service gave it.
        foreach (var member in members)
        {
            Log.Debug($"{member.Session} | {member.Nickname}");
            AddWaitRoomUser(Place(member));
        }
    }

    void OnMatchMakingRoomJoin(MatchEvent match)
    {
        Log.Debug($"OnMatchMakingRoomJoin ErrInfo : {match.Code} | Reason : {match.Reason} | UserInfo : {match.Member?.Nickname}");
        if (match.Code == MatchCodes.Success && match.Member is { } member)
            AddWaitRoomUser(Place(member));
    }

    /// <summary>The answer names whom it is about, so quick invitations free only their own places.</summary>
    void OnMatchMakingRoomInvite(MatchEvent match)
    {
        // An answer that names nobody is taken to be about the nickname invited last.
        var (nickname, code) = (match.Member?.Nickname ?? inviteNickname, match.Code);
        // Only these three codes free the invited player's place. Any other, success included,
        // leaves it as it is, and NotInRoom frees it without a message.
        if (code is not (MatchCodes.NotInRoom or MatchCodes.NotFound or MatchCodes.AlreadyInRoom))
            return;

        RemoveWaitRoomUser(nickname);
        if (code == MatchCodes.NotFound)
            PopupManager.Instance.SimpleMessage(TextManager.Format("RaidKnight/Invite/NotFoundGamer", PeerText.Literal(nickname)));
        else if (code == MatchCodes.AlreadyInRoom)
            PopupManager.Instance.SimpleMessage(
                TextManager.Format("RaidKnight/Invite/AlreadyJoinedRoom", PeerText.Literal(nickname)));
    }

    void OnMatchMakingRoomSomeoneInvited(MatchEvent match)
    {
        // With invitations switched off, a failed code or the raid still locked, the event ends
        // here: no popup opens, no answer is sent and the stored invitation stays unchanged.
        if (!OptionManager.Instance.Get(OptionManager.Type.RAID_INVITE) || match.Code != MatchCodes.Success
            || !DataManager.Instance.IsUnlockContents(Chart.ContentsCategory.Raid, Chart.ContentsSubCategory.Main))
            return;

        (invitedRoomId, invitedToken) = (match.RoomId, match.Token);
        PopupManager.Instance.GetCurrentPopup<PopupSleepmode>()?.Close();
        var inviter = PeerText.Literal(match.Member?.Nickname ?? "");
        PopupManager.Instance.Message(TextManager.Format("Popup/RaidKnight/InviteMessage", inviter), true, yes =>
        {
            if (yes && DataManager.Instance.HasCost(Chart.CostType.RaidKnightStageTicket, 1))
            {
                // Set before the answer goes out, because OnMatchMakingRoomInviteResponse ignores
                // a response that arrives while this is false.
                isAcceptInvite = true;
                ShowOwnProfile();
                Realtime.AnswerInvite(invitedRoomId, invitedToken, accept: true);
                return;
            }

            // A yes without a ticket offers the ticket popup, and then falls through to the same
            // decline as a no.
            if (yes)
                PopupManager.Instance.Open<PopupCostClaim>(popup =>
                    popup.SetData(Chart.CostType.RaidKnightStageTicket, 1));
            isAcceptInvite = false;
            Realtime.AnswerInvite(invitedRoomId, invitedToken, accept: false);
        });
    }

    void OnMatchMakingRoomInviteResponse(MatchEvent match)
    {
        // Only a room that was really joined changes anything; a decline leaves an owner its own room.
        if (!isAcceptInvite)
            return;

        // Cleared before the code is checked, so a refusal uses up the acceptance too and a
        // repeated response does nothing.
        isAcceptInvite = false;
        if (match.Code != MatchCodes.Success)
        {
            Refused("OnMatchMakingRoomInviteResponse : ", match.Code);
            return;
        }

        (isJoinWaitingRoom, isWaitingRoomHost) = (true, false);
        // Drops the places of a room the player may have owned until now, ready for the members of
        // the new one.
        ResetPlaces();
    }

    void OnMatchMakingRoomLeave(MatchEvent match)
    {
        var nickname = match.Member?.Nickname ?? "";
        // The player's own departure ends the whole room on this client; anyone else's frees just
        // that one place.
        if (nickname == OwnNickname)
        {
            isJoinWaitingRoom = false;
            PopupManager.Instance.SimpleMessage(TextManager.Get("Popup/RaidKnight/LeaveWaitRoom/Mine"));
            ResetPlaces();
            RefreshLobby();
            return;
        }

        RemoveWaitRoomUser(nickname);
        PopupManager.Instance.SimpleMessage(TextManager.Format("Popup/RaidKnight/LeaveWaitRoom", PeerText.Literal(nickname)));
    }

    /// <summary>
    /// Does the same as the player's own departure, but without a message.
    /// </summary>
    void OnMatchMakingRoomDestroy()
    {
        isJoinWaitingRoom = false;
        ResetPlaces();
        RefreshLobby();
    }

    /// <summary>A member where the service put it, which is where every other member sees it too.</summary>
    static RaidUserList.Data Place(MatchMember member) =>
        new() { idx = member.Place, nickName = member.Nickname, sessionId = member.Session, inDate = member.InDate };
}
