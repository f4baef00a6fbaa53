/*
 * Builds the match page: the chapter card, the skill slots, and a stack in which the join panel
 * and the waiting room take the same space. MatchPage calls Chapter and Room, and the fields they
 * fill are written later by UpdateMatch, UpdateRoom and ShowRoom. The join panel starts shown and
 * the room hidden; from then on ShowRoom switches the two together.
 */
namespace Everwick.Game;

partial class PopupRaid
{
    FigureView bossFigure = null!;
    /// <summary>
    /// Chapter makes two icons and UpdateMatch fills them by index, so a third resistance of a
    /// stage would not be shown.
    /// </summary>
    Image[] resistanceImages = null!;
    Label enemyNameText = null!, rewardTypeText = null!, battleStateText = null!;
    Label remainCaptionText = null!, remainTimeText = null!;
    CostItem ticketItem = null!;
    readonly CostItem rewardItem = new(CostItem.Form.Cell, 104);
    TabButtonParent skillTab = null!;
    readonly SkillList skillList = SkillList.Slots(128);
    /// <summary>
    /// connectingObj lies inside noJoinObj, and friendPanel inside joinedObj, so each disappears
    /// with its parent. Their own Active flags outlast that, which is why ShowRoom sets them as
    /// well.
    /// </summary>
    Widget noJoinObj = null!, joinedObj = null!, connectingObj = null!, friendPanel = null!, noFriendObj = null!;
    ButtonUtil waitingRoomButton = null!, matchButton = null!, connectButton = null!;
    Label connectingText = null!;
    readonly RaidUserList userList = new();
    /// <summary>
    /// Each row finds this popup by walking up its parents, so the list must stay inside the popup
    /// for the invite button to work.
    /// </summary>
    readonly CustomList<FriendList.Data> friendList = new(() => new RaidInviteListItem(), scrolls: true);

    Widget MatchPage() =>
        Kit.Column(
            Chapter(),
            Kit.Section("RaidKnight/Skill/Title",
                Kit.PresetTabs(out skillTab, ClickSkillSet).Named("skill_sets"),
                skillList.Named("skill_list")),
            Kit.Stack(
                noJoinObj = Kit.Well(
                    Kit.Paragraph("RaidKnight/Room/Desc").Dim(),
                    Kit.Button("RaidKnight/Room/Btn/Open", ClickWaitingRoom).Wide(480).Out(out waitingRoomButton)
                        .Named("bt_room"),
                    connectingObj = Kit.Row(
                        Kit.Caption(out connectingText).Wrapped().Left(),
                        Kit.Button("RaidKnight/Room/Btn/Connect", ClickJoinServer, Theme.Sky).Sized(240, 88)
                            .Out(out connectButton).Named("button_connect")).Hidden())
                    .Gathered(Engine.Anchor.Center).Covering().Named("no_join"),
                joinedObj = Room().Covering().Named("joined").Hidden()).Fill()).Fill().Named("match");

    /// <summary>
    /// The friend panel comes after the column in the stack, so it lies over the places, and
    /// Blocking keeps presses from reaching them while it is open.
    /// </summary>
    Widget Room() =>
        Kit.Stack(
            Kit.Column(
                userList.Named("place_list"),
                Kit.Row(
                    Kit.Button("RaidKnight/Room/Btn/Leave", ClickLeaveWaitingRoom, Theme.Danger).FillX()
                        .Named("button_leave"),
                    Kit.Button("RaidKnight/Room/Btn/Match", ClickMatch).FillX().Out(out matchButton)
                        .Named("bt_match"))).Fill(),
            friendPanel = Kit.Well(
                Kit.Row(Kit.Heading("RaidKnight/Room/Friends").Left().Inset(left: 16),
                    Kit.IconButton("friends", ClickGoFriends).Named("button_friends"),
                    Kit.CloseButton(CloseFriendList)),
                Kit.Stack(
                    friendList.Named("invite_list").Fill(),
                    noFriendObj = Kit.Paragraph("RaidKnight/Room/NoFriend").Dim().Hidden()).Fill())
                .Edged(Theme.Edge, 4).Blocking().Covering().Hidden().Named("friend_panel"));

    /// <summary>
    /// BossArt is asked only when this card is built. A later change of chapter goes through
    /// ShowBoss, which swaps the skin and leaves the figure itself as it is.
    /// </summary>
    Widget Chapter() =>
        Kit.Card(
            Kit.Stack(
                new Box(Theme.Well, Theme.Corner).Fill(),
                bossFigure = new FigureView(BossArt()).Fill(),
                Kit.Row(resistanceImages = [Kit.Icon(out _, 64), Kit.Icon(out _, 64)]).Snug().Pinned(Engine.Anchor.BottomLeft, 12, 12),
                Kit.IconButton("info", ClickMathInfo).Pinned(Engine.Anchor.TopLeft, 12, 12).Named("info_button"))
            .Sized(360, 400),
            Kit.Column(
                Kit.Heading(out enemyNameText).Left(),
                Kit.Caption(out rewardTypeText).Left(),
                Kit.Text(out battleStateText).Left(),
                Kit.Row(Kit.Symbol("clock", 40), Kit.Caption(out remainCaptionText).Left(), Kit.Text(out remainTimeText))
                    .Spaced(8),
                Kit.Row(rewardItem, Kit.IconButton("chest", ClickReward, size: 72).Named("button_reward"), Kit.Spacer(),
                    Kit.Balance(out ticketItem))).Spaced(12).Fill())
        .Spaced(24);

    /// <summary>
    /// Gives a path without its extension, which is added for the existence test alone. A boss with
    /// Res_Name "X" yields "Figures/Enemies/X" if "Figures/Enemies/X.figure" exists. An unknown
    /// enemy leaves the name blank, and as long as no file matches that, AshKnight stands in.
    /// </summary>
    static string BossArt()
    {
        var hub = DataManager.Instance;
        var boss = hub.GetEnemyInfo(hub.GetCurrentRaidStageInfo().Enemy_Id);
        var path = $"Figures/Enemies/{boss?.Res_Name}";
        return ArtFiles.Exists(path + ".figure") ? path : "Figures/Enemies/AshKnight";
    }
}
