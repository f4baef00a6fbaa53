namespace Everwick.Game;

/// <summary>A friend online who may be invited into the waiting room.</summary>
public sealed class RaidInviteListItem : ListItem<FriendList.Data>
{
    Label nicknameText = null!;

    public override void SetData(FriendList.Data data)
    {
        base.SetData(data);
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(data.nickname.S ?? "");
    }

    public void ClickInvite() => FindInParents<PopupRaid>()?.InviteFriend(data);

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Symbol("friends", 56),
            Kit.Text(out nicknameText).Left(),
            Kit.Button("RaidKnight/Room/Btn/Invite", ClickInvite, Theme.Accent).Sized(220, 88).Named("button_invite"))
        .High(112);
}
