/*
 * Lays out the window for one chat player: portrait and name on top, then buttons for the profile,
 * a friend request, blocking and reporting. The friend, block and unblock buttons are caught in
 * fields so that their state can be changed after the layout is built.
 */
namespace Everwick.Game;

partial class PopupChatUser
{
    FigureView characterSkeleton = null!;
    Label userNameText = null!;
    /// <summary>
    /// Shares one slot with unblockButton in a stack, so the two would overlap if both were shown.
    /// </summary>
    ButtonUtil blockButton = null!;
    ButtonUtil unblockButton = null!;
    ButtonUtil requestFriendButton = null!;

    protected override Widget Layout()
    {
        // Created before the dialog, since the tile inside it takes the figure as its child.
        characterSkeleton = new FigureView("Figures/hero") { IsPortrait = true, PortraitRadius = Theme.Corner };
        return Kit.Dialog("Chat/User_Info/Title", Close,
            Kit.Row(
                Kit.Tile(characterSkeleton.Fill(), 200).Tinted(Theme.Card).Padded(6),
                Kit.Heading(out userNameText).Left().Fill()).Spaced(32),
            Kit.Column(
                Kit.Button("Chat/User_Info/Btn/Profile", ClickOpenProfile).FillX().Named("button_profile"),
                Kit.Button("Chat/User_Info/Btn/Friend", ClickRequestFriend, Theme.Confirm).FillX()
                    .Named("button_friend").Out(out requestFriendButton),
                Kit.Row(
                    Kit.Stack(
                        Kit.Button("Chat/User_Info/Btn/Block", ClickBlock, Theme.Edge).FillX().Named("button_block")
                            .Out(out blockButton),
                        Kit.Button("Chat/User_Info/Btn/Unblock", Unblock, Theme.Edge).FillX().Named("button_unblock")
                            .Out(out unblockButton)).FillX(),
                    Kit.Button("Chat/User_Info/Btn/Report", ClickReport, Theme.Danger).FillX().Named("button_report"))
                    .Spaced(Theme.Gap)).Spaced(Theme.Gap));
    }
}
