/*
 * Runs the friends window: which tab is open, what it lists and the actions on whole lists.
 * SelectTab stores the tab, shows its page and calls UpdatePopup, which asks the backend for that
 * tab's rows. Answers come through callbacks wrapped in WhileShown, which drops those for a tab no
 * longer shown. The fields currentTab and found decide what a refresh draws, so they must be set
 * before UpdatePopup is called.
 */
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// Friends, the requests both ways, players to recommend with a search by nickname, and the gifts that friends sent.
/// </summary>
public sealed partial class PopupFriend : Popup
{
    /// <summary>
    /// These ids are also positions in tabObjs, so they must match the order of the pages in
    /// Layout.
    /// </summary>
    public const int FriendTab = 0, ReceivedTab = 1, SentTab = 2, RecommendTab = 3, MessageTab = 4;
    const string countFormat = "{0}/{1}";

    /// <summary>
    /// Set by SelectTab alone; WhileShown compares it with the tab that made a request.
    /// </summary>
    public int currentTab { get; private set; }

    /// <summary>
    /// The player found by name, who stays the only row through the refreshes that other progress brings (a level-up
    /// refreshes every open window) and after being asked, until the tab is chosen again or the list is drawn anew.
    /// </summary>
    FriendList.Data? found;

    static BackendManager Backend => BackendManager.Instance;

    static User.FriendsData FriendsRecord => DataManager.Instance.Record<User.FriendsData>(User.TableName.FriendsData);

    public override void Init()
    {
        base.Init();
        costItem.Set(Chart.CostType.FriendPoint);
        Backend.SetRandomUserData();
        tab.Click(FriendTab);
    }

    public override void Open()
    {
        base.Open();
        // Opening again fetches the current tab anew, since its rows may have changed while the
        // window was closed.
        UpdatePopup();
    }

    public void ClickTab(int id) => tab.Click(id);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // The callbacks need the tab that asked, not the one open when the answer comes. A request
        // made on tab 0 and answered on tab 2 is dropped.
        var shown = currentTab;
        switch (shown)
        {
            case FriendTab:
                // Disabled until the new list tells whether anyone is still waiting for a point.
                sendPointAllButton.SetEnable(false);
                Backend.GetFriendList(friends => WhileShown(shown, () =>
                {
                    friendList.UpdateList(friends);
                    noFriend.Active = friends.Length == 0;
                    friendCountText.Text = Count(friends.Length);
                    // One friend without a point is enough to enable the button; an empty list
                    // leaves it disabled.
                    sendPointAllButton.SetEnable(friends.Any(friend => !FriendsRecord.IsSent(friend.Id)));
                    UpdateAlert();
                }));
                break;
            case ReceivedTab:
                Backend.GetFriendReceiveRequestList(requests => WhileShown(shown, () =>
                {
                    friendListReceived.UpdateList(requests);
                    noFriendReceived.Active = requests.Length == 0;
                    friendReceivedCountText.Text = Count(requests.Length);
                    UpdateAlert();
                }));
                break;
            case SentTab:
                Backend.GetFriendSendRequestList(requests => WhileShown(shown, () =>
                {
                    friendListSend.UpdateList(requests);
                    noFriendSend.Active = requests.Length == 0;
                    friendSendCountText.Text = Count(requests.Length);
                }));
                break;
            case RecommendTab:
                // A found player is drawn at once, without asking for recommendations. The
                // backend's entry replaces the stored one only when its category is neither
                // Recommend nor None; a missing entry also keeps the stored one.
                if (found is { } player)
                {
                    // The row shows what has become of the player since: asked, or a friend by now.
                    friendListRecommend.UpdateList([Backend.GetFriendData(player.Id)
                        is { category: not (FriendList.Category.Recommend or FriendList.Category.None) } known
                        ? known
                        : player]);
                    break;
                }

                Backend.GetRandomFriendList(players => WhileShown(shown, () => ShowRecommended(players)));
                break;
            // The message tab, along with any id that has no case of its own.
            default:
                receiveAllButton.SetEnable(false);
                Backend.GetFriendMessageList(messages => WhileShown(shown, () =>
                {
                    messageList.UpdateList(messages);
                    messageCountText.Text = Count(messages.Count);
                    noMessage.Active = messages.Count == 0;
                    receiveAllButton.SetEnable(messages.Count > 0);
                    UpdateAlert();
                }));
                break;
        }

        // The badges are set at once from what is known now; the friend, received and message
        // answers set them again.
        UpdateAlert();
    }

    public void UpdateAlert()
    {
        UIManager.Existing?.UpdateAlertFriend();
        var rules = AlertManager.Instance;
        friendAlert.Active = rules.IsFriendListAlert();
        receivedAlert.Active = rules.IsFriendReceivedRequestAlert();
        messageAlert.Active = rules.IsFriendReceivedMessageAlert();
    }

    public void ClickSendPointAll()
    {
        // The item list is cut to currentCount so that rows beyond the current data are not
        // counted, and friends who already got a point are left out.
        var waiting = friendList.listItems.Take(friendList.currentCount)
            .Select(row => row.data.Id).Where(id => !FriendsRecord.IsSent(id)).ToArray();
        if (waiting.Length > 0)
            Backend.SendPointAllFriends(waiting);
    }

    public void ClickRecommendRefresh()
    {
        // A refused refresh leaves the rows and the found player as they are.
        if (!Backend.IsRandomRefreshAvailable())
        {
            PopupManager.Instance.Toast("Popup/Notice/Decs/Friend_Recommended/Not_Refresh");
            return;
        }

        // Cleared before the request, because a refresh in the meantime would otherwise draw the
        // found player again.
        found = null;
        Backend.DrawRandomFriends(players => WhileShown(RecommendTab, () => ShowRecommended(players)));
    }

    public void ClickSearchNickname()
    {
        // Surrounding spaces are dropped, so a name of spaces alone counts as empty and only
        // brings up the hint.
        var nickname = searchNicknameInput.Text.Trim();
        if (nickname == "")
        {
            PopupManager.Instance.Toast("Friend/Recommended/Desc/Nickname_Enter");
            return;
        }

        Backend.GetUserInfoByNickname(nickname, player => WhileShown(RecommendTab, () =>
        {
            // Set inside WhileShown, so an answer that arrives after the player has left the tab
            // does not pin anyone.
            found = player;
            friendListRecommend.UpdateList([player]);
        }));
    }

    public void ClickDeleteMessageAll()
    {
        // Messages are identified by inDate, as when a single one is claimed, and a missing value
        // is sent as an empty string.
        var ids = messageList.listItems.Take(messageList.currentCount).Select(row => row.data.inDate.S ?? "").ToArray();
        if (ids.Length > 0)
            Backend.DeleteAllFriendMessageList(ids);
    }

    static string Count(int count) => string.Format(countFormat, count, BackendManager.MaxFriendCount);

    /// <summary>
    /// Choosing a tab also forgets the found player, which brings the recommendations back. The tab
    /// must be stored before UpdatePopup, which reads it to pick its request.
    /// </summary>
    void SelectTab(int id)
    {
        (currentTab, found) = (id, null);
        for (var i = 0; i < tabObjs.Length; i++)
            tabObjs[i].Active = i == id;
        UpdatePopup();
    }

    void ShowRecommended(List<FriendList.Data>? players)
    {
        // Null means that there is no new list, so the rows on screen stay.
        if (players is not null)
            friendListRecommend.UpdateList(players);
    }

    /// <summary>An answer for a tab that the player has left since, or for a closed window, is dropped.</summary>
    void WhileShown(int shown, Action show)
    {
        // Only the tab's id is compared, so an answer still counts if the player left the tab and
        // came back before it arrived.
        if (currentTab == shown && Active)
            show();
    }
}
