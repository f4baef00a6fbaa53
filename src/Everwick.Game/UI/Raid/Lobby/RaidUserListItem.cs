/*
 * Draws one place of the waiting room as one of three faces: free, waiting for a friend, or taken
 * by a member. SetData picks the face, but a member's stays hidden until SetPlayerData receives
 * the record, directly for the player's own place and by callback for others. A waiting face runs
 * WaitInvite, which gives the place back through the lobby popup when time is up. waitTask and
 * waitingFor let a redraw recognise the invitation it already waits for.
 */
namespace Everwick.Game;

/// <summary>A place of the waiting room: a member with its knight, a friend still to answer, or room for one.</summary>
public sealed class RaidUserListItem : ListItem<RaidUserList.Data>
{
    const float InviteSeconds = 30;

    readonly FigureView characterSkeleton = new("Figures/hero");
    Widget characterObj = null!;
    Label nicknameText = null!, rankText = null!, battleScoreText = null!;
    Widget waitingObj = null!, noneObj = null!;
    ButtonUtil kickButton = null!;
    FrameTask? waitTask;
    /// <summary>
    /// Nickname the running wait belongs to, blank when there is none.
    /// </summary>
    string waitingFor = "";

    /// <summary>
    /// Null when the row is not inside the popup; presses then do nothing and the rank comes from
    /// the profile.
    /// </summary>
    PopupRaid? Lobby => FindInParents<PopupRaid>();

    public override void SetData(RaidUserList.Data data)
    {
        // Runs first, because SetPlayerData compares the record against the data stored here.
        base.SetData(data);
        (noneObj.Active, characterObj.Active, kickButton.Active) = (!data.isWaiting, false, false);
        waitingObj.Active = data.isWaiting;
        if (!data.IsFree && !data.isWaiting)
        {
            // The line above counted every place without a pending invitation as free. A member's
            // place therefore shows no face until its record arrives.
            noneObj.Active = false;
            // A member publishes its build on entering the room, so what was kept of it from before is out of date;
            // the player's own place reads the build as it is now, however long the room has been open.
            if (data.isMine)
            {
                DataManager.Instance.RefreshPublicProfile();
                SetPlayerData(DataManager.Instance.PlayerRecord);
            }
            else
                BackendManager.Instance.GetUserDataByNickname(data.nickName, SetPlayerData, force: true);
        }

        if (!data.isWaiting)
        {
            StopWait();
        }
        else if (waitTask is null || waitingFor != data.nickName)
        {
            // A redraw keeps the wait that runs; only a new invitation starts one.
            StopWait();
            // Set after StopWait, which blanks it. With a wait running for A, a redraw for A
            // leaves the time alone, while one for B starts again at 30 seconds.
            waitingFor = data.nickName;
            waitTask = StartTask(WaitInvite(data));
        }

        nicknameText.IsPeerText = true;
        // The label sits in the waiting row only; a member's name is part of rankText.
        nicknameText.Text = data.isWaiting ? PeerText.Literal(data.nickName) : "";
    }

    /// <summary>Shows a member, unless the place has changed hands since it was asked for.</summary>
    public void SetPlayerData(User.PlayerData? record)
    {
        // An answer may come after the place went to someone else, so the nickname has to match
        // the one shown now.
        if (record is null || record.nickname != data.nickName)
            return;

        (noneObj.Active, waitingObj.Active, characterObj.Active) = (false, false, true);
        characterSkeleton.SetSkin(record);
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(record.nickname);
        var (rank, chat) = (Lobby?.RankOf(record) ?? record.BattleScoreRank, BackendChatManager.Existing);
        // Rank 0 means unranked and uses the text without a number; rank 3 passes 3, the name and
        // its colour. Without a chat manager the colour is white.
        rankText.Text = rank != 0
            ? TextManager.Format("Chat/Chatting_Output/Info/User_Rank_Name",
                rank, PeerText.Literal(record.nickname), chat?.GetRankColor(rank) ?? "#ffffff")
            : TextManager.Format("Chat/Chatting_Output/Info/User_UnRank_Name",
                PeerText.Literal(record.nickname), chat?.GetRankColor(0) ?? "#ffffff");
        battleScoreText.Text = record.BattleScore.ToCurrencyString();
        // Only the host may remove a member, and not from the host's own place.
        kickButton.Active = BackendMatchManager.Instance.isWaitingRoomHost && !data.isMine;
    }

    public void ClickNone() => Lobby?.ClickPlace(data);

    public void ClickCancelInvite()
    {
        if (!data.isWaiting)
            return;

        // Ends the wait first, so that it cannot release the place a second time.
        StopWait();
        Lobby?.FinishWaitInviteFriend(data);
    }

    public void ClickKick()
    {
        // Copied, so that the confirmation removes the player it named even if the row is redrawn
        // for another meanwhile.
        var nickname = data.nickName;
        PopupManager.Instance.Confirm("", TextManager.Format("Popup/RaidKnight/AskKickUser", PeerText.Literal(nickname)),
            () => BackendMatchManager.Instance.KickUser(nickname));
    }

    /// <summary>
    /// A hidden row forgets its wait, so the same invitation gets a full 30 seconds when SetData
    /// next draws it.
    /// </summary>
    protected override void OnHidden() => StopWait();

    /// <summary>
    /// The three faces lie in one stack under a fixed height, so the row does not change size when
    /// the face changes.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Card(
            Kit.Stack(
                noneObj = Kit.Pressable(ClickNone,
                    Kit.Row(Kit.Symbol("plus", 64), Kit.Text("RaidKnight/Room/Invite").Dim()).Snug()
                        .Sized(Length.Fill, 144)).Named("button_invite"),
                waitingObj = Kit.Row(
                    Kit.Symbol("hourglass", 64),
                    Kit.Column(Kit.Text(out nicknameText).Left(), Kit.Caption("RaidKnight/Room/Waiting").Left())
                        .Spaced(4),
                    Kit.IconButton("close", ClickCancelInvite).Named("button_cancel")).Hidden(),
                characterObj = Kit.Row(
                    Kit.Tile(characterSkeleton.Fill(), 144),
                    Kit.Column(Kit.Text(out rankText).Left(), Kit.Row(Kit.Symbol("score", 40),
                        Kit.Text(out battleScoreText).Colored(Theme.Accent).Left()).Spaced(8)).Spaced(8),
                    kickButton = Kit.Button("RaidKnight/Room/Btn/Kick", ClickKick, Theme.Danger).Sized(200, 88)
                        .Named("button_kick")).Hidden()).FillX())
        .High(176);

    IEnumerator<Wait> WaitInvite(RaidUserList.Data place)
    {
        yield return Yielders.Get(InviteSeconds);

        // Cleared before the lobby is called: its list update can reach SetData and StopWait,
        // which would otherwise stop the task that is still running here.
        waitTask = null;
        // The invitation may have been answered in the meantime, so the place is released only if
        // it still waits under the same name.
        if (place.isWaiting && place.nickName == waitingFor)
            Lobby?.FinishWaitInviteFriend(place);
    }

    /// <summary>
    /// May be called with no wait running; it then only clears the two fields.
    /// </summary>
    void StopWait()
    {
        waitTask?.Stop();
        (waitTask, waitingFor) = (null, "");
    }
}
