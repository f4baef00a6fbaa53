namespace Everwick.Game;

/// <summary>A friend online who may be invited into the waiting room, with its knight once its profile is in.</summary>
public sealed class RaidInviteListItem : ListItem<FriendList.Data>
{
    FigureView character = null!;
    Label nicknameText = null!, rankText = null!, onlineText = null!;

    public override void SetData(FriendList.Data data)
    {
        base.SetData(data);
        character.Active = false;
        rankText.Text = "";
        (onlineText.Text, onlineText.Color) = (TextManager.Get("Friend/FriendList/Desc/Online"), Theme.Confirm);
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(data.nickname.S ?? "");
        BackendManager.Instance.GetUserData(data.Id, profile =>
        {
            // A late profile for a row that shows another friend by now is not drawn.
            if (!ReferenceEquals(this.data, data) || profile is null)
                return;

            character.Active = true;
            character.SetSkin(profile);
            rankText.Text = FriendListItem.RankLine(profile.BattleScoreRank);
            nicknameText.Text = PeerText.Literal(FriendListItem.NameOf(data, profile));
        });
    }

    public void ClickInvite() => FindInParents<PopupRaid>()?.InviteFriend(data);

    protected override Widget Layout() =>
        Kit.Card(
            Kit.PlayerLine(out character, out nicknameText, out rankText, out onlineText).FillX(),
            Kit.Button("RaidKnight/Room/Btn/Invite", ClickInvite, Theme.Accent).Sized(220, 88).Named("button_invite"))
        .Padded(16).Spaced(16);
}
