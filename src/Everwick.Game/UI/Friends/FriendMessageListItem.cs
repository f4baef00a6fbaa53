/*
 * Shows a gift message from a friend and claims it on a tap. SetData first shows what the message
 * itself holds, then asks for the sender's profile, whose answer adds the figure and the rank.
 * ClickItem claims the gift by having the backend delete the message.
 */
namespace Everwick.Game;

/// <summary>A friend's gift; a tap claims it.</summary>
public sealed class FriendMessageListItem : ListItem<FriendMessageList.Data>
{
    FigureView character = null!;
    Label rankText = null!;
    Label nicknameText = null!;
    Label sentTimeText = null!;

    public override void SetData(FriendMessageList.Data row)
    {
        base.SetData(row);
        // Figure and rank are cleared first, so a reused row does not show the previous sender
        // while the profile is on its way.
        character.Active = false;
        rankText.Text = "";
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(row.senderNickname.S);
        sentTimeText.Text = row.inDate.S is { Length: > 0 } sent
            ? sent.RecentAccessTime(FriendList.Category.Received)
            : "";
        BackendManager.Instance.GetUserData(row.sender.S ?? "", profile =>
        {
            // The row may hold another message by the time the answer comes; comparing references
            // drops an answer that belongs to the earlier one.
            if (!ReferenceEquals(data, row) || profile is null)
                return;

            character.Active = true;
            character.SetSkin(profile);
            rankText.Text = FriendListItem.RankLine(profile.BattleScoreRank);
            nicknameText.IsPeerText = true;
            // The name in the message wins, and the profile's own is used only when that is
            // missing or empty.
            nicknameText.Text = PeerText.Literal(row.senderNickname.S is { Length: > 0 } name ? name : profile.nickname);
        });
    }

    public override void ClickItem()
    {
        base.ClickItem();
        // The message is identified by its inDate, not by its sender.
        BackendManager.Instance.DeleteFriendMessage(data.inDate.S ?? "");
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, Kit.Card(
            Kit.PlayerLine(out character, out nicknameText, out rankText, out sentTimeText),
            Kit.Pill(Kit.Symbol("gift", 56), Kit.Text("Friend/Btn/Receive")).Tinted(Theme.Confirm))
            .Padded(16).Spaced(16).FillX()).FillX().Named("button_receive");
}
