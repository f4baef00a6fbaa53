using Category = Everwick.Game.FriendList.Category;

namespace Everwick.Game;

/// <summary>
/// Another player: figure, rank, nickname and when they were last seen, with the buttons of their category. The
/// profile arrives later; one that arrives after the row was given another player is ignored.
/// </summary>
public sealed partial class FriendListItem : ListItem<FriendList.Data>
{
    const string rankFormat = "<color={0}>{1}</color>";

    /// <summary>How often a row that stays open says again how long ago its time was.</summary>
    const float LastSeenRefreshSeconds = 15;

    User.PlayerData? playerData;
    bool preConnectVal;
    float sinceLastSeenShown;

    static BackendManager Backend => BackendManager.Instance;

    string Id => data.Id;

    public override void SetData(FriendList.Data row)
    {
        base.SetData(row);
        character.Active = false;
        rankText.Text = recentAccess.Text = "";
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(row.nickname.S);
        playerData = null;
        ShowCategory();
        // Only friends are told of as they come and go, and only while the link holds: the row asks again.
        if (ShowsPresence(row.category))
            BackendNotificationManager.Existing?.CheckConnectUser(row.Id);
        Backend.GetUserData(row.Id, profile =>
        {
            if (!ReferenceEquals(data, row) || profile is null)
                return;

            playerData = profile;
            character.Active = true;
            character.SetSkin(profile);
            rankText.Text = RankLine(profile.BattleScoreRank);
            nicknameText.IsPeerText = true;
            nicknameText.Text = PeerText.Literal(NameOf(row, profile));
            ShowCategory();
        });
    }

    /// <summary>
    /// The service's word for the player's nickname. A profile row is written by its owner's game, so its own
    /// nickname counts only where the service named nobody.
    /// </summary>
    public static string NameOf(FriendList.Data row, User.PlayerData profile) =>
        row.nickname.S is { Length: > 0 } nickname ? nickname : profile.nickname;

    /// <summary>"Rank 1,234", coloured by the band of the rank as the chat colours it.</summary>
    public static string RankLine(int rank) => TextManager.Format("Ranking/Desc/User_Rank",
        string.Format(rankFormat, BackendChatManager.Existing?.GetRankColor(rank) ?? $"{Theme.Gold}", $"{rank:n0}"));

    public void ClickRequestFriend() =>
        Backend.RequestFriend(Id, data.category == Category.Search ? "2" : "3");

    public void ClickSendPoint()
    {
        if (!FriendsRecord.IsSent(Id))
            Backend.SendPointFriend(Id);
    }

    public void ClickCancelRequestFriend() => Backend.RevokeSendRequest(Id);

    public void ClickDeleteFriend()
    {
        if (playerData is not null)
            Backend.BreakFriend(Id);
    }

    public void ClickAcceptFriend()
    {
        if (playerData is not null)
            Backend.AcceptFriend(Id);
    }

    public void ClickRejectFriend()
    {
        if (playerData is not null)
            Backend.RejectFriend(Id);
    }

    public void ClickProfile()
    {
        if (playerData is { } profile)
            PopupManager.Instance.Open<PopupChatProfile>(popup => popup.SetData(profile, NameOf(data, profile)));
    }


    protected override void OnStep()
    {
        if (data is not { } row)
            return;

        sinceLastSeenShown += Time.RealDelta;
        if ((ShowsPresence(row.category) && row.isConnect != preConnectVal)
            || sinceLastSeenShown >= LastSeenRefreshSeconds)
            ShowLastSeen();
    }

    /// <summary>Rows that say when their player was last seen, and so say it when the player is here now.</summary>
    static bool ShowsPresence(Category category) =>
        category is Category.FriendList or Category.Recommend or Category.Search;

    static User.FriendsData FriendsRecord => DataManager.Instance.Record<User.FriendsData>(User.TableName.FriendsData);

    void ShowCategory()
    {
        var category = data.category;
        ShowLastSeen();
        friendObj.Active = category == Category.FriendList;
        receivedObj.Active = category == Category.Received;
        sendObj.Active = category == Category.Sent;
        recommendObj.Active = category is Category.Recommend or Category.Search;
        pointSendButton.SetEnable(!FriendsRecord.IsSent(Id));
    }

    void ShowLastSeen()
    {
        (preConnectVal, sinceLastSeenShown) = (data.isConnect, 0);
        var (category, seen) = data.category switch
        {
            Category.Received or Category.Sent => (data.category, Backend.GetFriendRequestTime(Id)),
            Category.Recommend or Category.Search => (Category.Recommend, Backend.GetFriendRecentAccess(Id)),
            Category.FriendList => (Category.FriendList, Backend.GetFriendRecentAccess(Id)),
            _ => (Category.None, ""),
        };
        if (ShowsPresence(data.category) && data.isConnect)
        {
            (recentAccess.Text, recentAccess.Color) = (TextManager.Get("Friend/FriendList/Desc/Online"), Theme.Confirm);
            return;
        }

        (recentAccess.Text, recentAccess.Color) = (seen == "" ? "" : seen.RecentAccessTime(category), Theme.DimText);
    }
}
