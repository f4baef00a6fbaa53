namespace Everwick.Game;

/// <summary>Another player as the chat knows them: their figure and name, to block, report or befriend.</summary>
public sealed partial class PopupChatUser : Popup
{
    User.PlayerData? playerData;
    string nickname = "";

    /// <summary>A sender whose profile has arrived.</summary>
    public void SetData(User.PlayerData profile)
    {
        Log.Debug($"PopupChatUser.SetData playerData : {profile}");
        playerData = profile;
        nickname = profile.nickname;
        characterSkeleton.SetSkin(profile);
        userNameText.Text = RichText.Literal(nickname);
        UpdateBlockButtons();
        var backend = BackendManager.Instance;
        requestFriendButton.SetEnable(!backend.IsFriend(profile.inDate) && !backend.IsWaitingFriend(profile.inDate));
    }

    /// <summary>A sender known by name alone: nothing can be done that needs their profile.</summary>
    public void SetData(string nickname)
    {
        playerData = null;
        this.nickname = nickname;
        characterSkeleton.SetSkin(0, 0, 0, 0, 0, 0);
        userNameText.Text = RichText.Literal(nickname);
        UpdateBlockButtons();
        requestFriendButton.SetEnable(false);
    }

    public void ClickOpenProfile()
    {
        if (playerData is null)
        {
            PopupManager.Instance.Toast("Popup/Notice/Chat/User_Info/Account/Not_Exist");
            return;
        }

        // The chat keeps a sender's profile from its first line for the whole session, so the build is read again
        // unless a read of the last minute has it; should that fail, the line's profile is still worth showing.
        var kept = playerData;
        BackendManager.Instance.GetUserData(
            kept.inDate, fresh => PopupManager.Instance.Open<PopupChatProfile>(popup => popup.SetData(fresh ?? kept)));
    }

    public void ClickBlock() => BackendChatManager.Instance.Block(nickname, done => ShowBlocked(done));

    public void Unblock() => BackendChatManager.Instance.UnBlock(nickname, done => ShowBlocked(!done));

    public void ClickReport() => PopupManager.Instance.Open<PopupChatReport>(popup => popup.SetData(nickname));

    public void ClickRequestFriend()
    {
        // Without a profile there is no id to send the request to; the button is disabled then.
        if (playerData is null || !requestFriendButton.enable)
            return;

        BackendManager.Instance.RequestFriend(playerData.inDate, "1");
        requestFriendButton.SetEnable(false);
    }

    void UpdateBlockButtons() => ShowBlocked(BackendChatManager.Instance.isBlock(nickname));

    void ShowBlocked(bool blocked) => (blockButton.Active, unblockButton.Active) = (!blocked, blocked);
}
