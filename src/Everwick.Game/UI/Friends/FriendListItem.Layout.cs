/*
 * Builds a player's row: a pressable profile line on the left and, on the right, four groups of
 * buttons stacked in one place. ShowCategory in the other half of the class activates the group
 * that fits the row's category, so the groups can share the space.
 */
namespace Everwick.Game;

partial class FriendListItem
{
    FigureView character = null!;
    Label rankText = null!;
    Label nicknameText = null!;
    Label recentAccess = null!;
    /// <summary>
    /// Shown for friends only; its gift button is disabled once a point has been sent to that
    /// friend.
    /// </summary>
    Widget friendObj = null!;
    ButtonUtil pointSendButton = null!;
    Widget receivedObj = null!;
    Widget sendObj = null!;
    /// <summary>
    /// Serves both recommended players and those found by a search.
    /// </summary>
    Widget recommendObj = null!;

    /// <summary>
    /// The button area has a fixed width of 272, so the profile line keeps its size whichever group
    /// is active.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Card(
            Kit.Pressable(ClickProfile, Kit.PlayerLine(out character, out nicknameText, out rankText, out recentAccess))
                .FillX().Named("button_profile"),
            Kit.Stack(
                friendObj = Kit.Row(
                    Kit.IconButton("gift", ClickSendPoint, Theme.Confirm).Out(out pointSendButton)
                        .Named("button_send_point"),
                    Kit.IconButton("trash", ClickDeleteFriend, Theme.Danger).Named("button_delete")),
                receivedObj = Kit.Row(
                    Kit.Button("Friend/Btn/Accept", ClickAcceptFriend, Theme.Confirm).Wide(176).Named("button_accept"),
                    Kit.IconButton("close", ClickRejectFriend, Theme.Danger).Named("button_reject")),
                sendObj = Kit.Button("Friend/Btn/Cancel", ClickCancelRequestFriend, Theme.Edge).Wide(200)
                    .Named("button_cancel"),
                recommendObj = Kit.Button("Friend/Btn/Request", ClickRequestFriend).Wide(200)
                    .Named("button_request"))
                .Gathered(Engine.Anchor.Right).Wide(272))
            .Padded(16).Spaced(16).FillX();
}
