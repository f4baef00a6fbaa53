/*
 * Builds the friends window: a balance, five tabs and one page for each tab, stacked so that a
 * single page shows at a time. The widgets are handed to fields through out parameters, and
 * UpdatePopup in the other half of the class fills them when the backend answers. SelectTab shows
 * pages by their position, which ties the order here to the tab constants.
 */
namespace Everwick.Game;

partial class PopupFriend
{
    /// <summary>
    /// The page is 160 taller than its list. After the spacing of 16, that leaves 144 for the
    /// footer or the search row.
    /// </summary>
    const float PageHeight = 1120;
    const float ListHeight = 960;

    readonly FriendList friendList = new();
    readonly FriendList friendListReceived = new();
    readonly FriendList friendListSend = new();
    /// <summary>
    /// This list carries its own text for being empty; the other four have a separate widget that
    /// UpdatePopup turns on and off.
    /// </summary>
    readonly FriendList friendListRecommend = new(emptyKey: "Friend/Recommended/Desc/None");
    readonly FriendMessageList messageList = new();
    CostItem costItem = null!;
    TabButtonParent tab = null!;
    /// <summary>
    /// The index is the tab's id, so tabObjs[ReceivedTab] is the page of received requests.
    /// </summary>
    Widget[] tabObjs = null!;
    Label friendCountText = null!;
    Label friendReceivedCountText = null!;
    Label friendSendCountText = null!;
    Label messageCountText = null!;
    /// <summary>
    /// Each of these starts hidden and appears only when an answer turns out to be empty.
    /// </summary>
    Widget noFriend = null!;
    Widget noFriendReceived = null!;
    Widget noFriendSend = null!;
    Widget noMessage = null!;
    /// <summary>
    /// Both buttons for acting on a whole list are disabled while their list is being fetched.
    /// </summary>
    ButtonUtil sendPointAllButton = null!;
    ButtonUtil receiveAllButton = null!;
    TextField searchNicknameInput = null!;
    /// <summary>
    /// Only the friend, received and message tabs have a badge; UpdateAlert sets all three
    /// together.
    /// </summary>
    Badge friendAlert = null!;
    Badge receivedAlert = null!;
    Badge messageAlert = null!;

    /// <summary>
    /// The pages must stand in the order of FriendTab to MessageTab, 0 to 4. Moving one without
    /// changing its constant would open the wrong page for a tab.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Dialog("Friend/Title", Close,
            Kit.Row(Kit.Spacer(), Kit.Pill(Kit.Balance(out costItem))),
            Kit.Tabs(out tab, SelectTab,
                Kit.Tab(FriendTab, "Friend/Tab/FriendList").With(Kit.Badge(out friendAlert)),
                Kit.Tab(ReceivedTab, "Friend/Tab/Received").With(Kit.Badge(out receivedAlert)),
                Kit.Tab(SentTab, "Friend/Tab/Sent"),
                Kit.Tab(RecommendTab, "Friend/Tab/Recommend"),
                Kit.Tab(MessageTab, "Friend/Tab/Message").With(Kit.Badge(out messageAlert))),
            Kit.Stack(tabObjs =
            [
                Page(friendList, out noFriend, "Friend/FriendList/Desc/None",
                    Kit.Row(Kit.Caption(out friendCountText).Left().FillX(),
                        Kit.Button("Friend/Btn/Send_All", ClickSendPointAll, Theme.Confirm).Out(out sendPointAllButton)
                            .Wide(360).Named("button_send_all"))),
                Page(friendListReceived, out noFriendReceived, "Friend/Received/Desc/None",
                    Kit.Caption(out friendReceivedCountText).Left()),
                Page(friendListSend, out noFriendSend, "Friend/Sent/Desc/None",
                    Kit.Caption(out friendSendCountText).Left()),
                Kit.Column(
                    Kit.Row(
                        Kit.TextInput(out searchNicknameInput, "Friend/Recommended/Desc/Nickname_Enter", 20).FillX()
                            .Named("search_nickname"),
                        Kit.IconButton("search", ClickSearchNickname).Named("button_search"),
                        Kit.IconButton("refresh", ClickRecommendRefresh).Named("button_refresh")),
                    Kit.Well(friendListRecommend.High(ListHeight)).Padded(0)).Spaced(16).Fill(),
                Page(messageList, out noMessage, "Friend/Message/Desc/None",
                    Kit.Row(Kit.Caption(out messageCountText).Left().FillX(),
                        Kit.Button("Friend/Btn/Receive_All", ClickDeleteMessageAll, Theme.Confirm)
                            .Out(out receiveAllButton).Wide(360).Named("button_receive_all"))),
            ]).Sized(Length.Fill, PageHeight));

    /// <summary>
    /// Stacks the empty text over the list and returns it through the out parameter, so the caller
    /// can show it later. The recommend page is built by hand because its search row goes above the
    /// list and it needs no footer.
    /// </summary>
    static Widget Page(Widget list, out Widget empty, string emptyKey, Widget footer) =>
        Kit.Column(
            Kit.Well(Kit.Stack(list.High(ListHeight), empty = Kit.Paragraph(emptyKey).Dim().Padded(40).Hidden())
                .FillX()).Padded(0),
            footer).Spaced(16).Fill();
}
