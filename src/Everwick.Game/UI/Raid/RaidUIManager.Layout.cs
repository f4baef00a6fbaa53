/*
 * Builds the raid HUD as one canvas and keeps the widgets that change during battle in fields.
 * Layout calls a helper for each region, and the helpers assign the fields as they build, topPlate
 * and chatRow among them, so nothing may use those before Layout has run. The regions stand in one
 * column: top plate, ranking, a spacer, chat and skills. Presses go to the class's Click handlers.
 */
namespace Everwick.Game;

partial class RaidUIManager
{
    CustomList<SkillList.Data> skillList = null!;
    /// <summary>
    /// Created with the object, unlike skillList, which SkillBar creates.
    /// </summary>
    readonly CustomList<SkillList.Data> passiveSkillList = new(() => new MainPassiveSkillItem(), columns: 0);
    Label stageText = null!;
    Label stateText = null!;
    Widget stateCanvasGroup = null!;
    Widget uiCanvasGroup = null!;
    Widget warningObj = null!;
    Bar timeBar = null!;
    Bar enemyDamageBar = null!;
    Label enemyDamageText = null!;
    Label raidRemainTime = null!;
    /// <summary>
    /// One label for each raid slot, created by Nicknames and addressed by index.
    /// </summary>
    readonly Label[] nicknameTexts = new Label[BackendMatchManager.RaidSlots];
    Widget skillTab = null!;
    Label chatText = null!;
    TextField chatInput = null!;
    Box fadeImage = null!;
    Widget damageListRT = null!;
    Widget damageListShowButton = null!;
    Widget damageListHideButton = null!;
    Widget chatListRT = null!;
    Widget chatListShowButton = null!;
    Widget chatListHideButton = null!;
    readonly RaidDamageList raidDamageList = new(isCompact: true);

    /// <summary>
    /// Later children lie over earlier ones, so the order matters: names at the bottom, then the
    /// panels, the two notices, and the fade on top, where it can cover everything. The notices are
    /// outside uiCanvasGroup, so a change to that group leaves them alone.
    /// </summary>
    Canvas Layout() => new Canvas(Layers.Hud).Named("raid_hud").With(
        Nicknames(),
        uiCanvasGroup = Kit.Stack(
            Kit.Column(TopPlate(), DamagePanel(), Kit.Spacer(), ChatPanel(), SkillBar()).Spaced(16).Fill()
                .Padded(24, 24)).Fill(),
        // Placed each frame by PlaceNotices.
        stateCanvasGroup = Kit.Stack(Kit.Title(out stateText).Colored(Theme.Gold)).Pinned().Named("notice_state"),
        warningObj = Kit.Pill(Kit.Symbol("boss", 64), Kit.Heading("RaidKnight/Battle/Warning").Colored(Theme.Danger))
            .Pinned().Named("notice_warning"),
        fadeImage = new Box(Theme.Ink).Fill().Named("fade"));

    /// <summary>
    /// Three rows: the stage with the exit button, the boss's bar, and the time left. Both bars
    /// share a stack with their caption, which comes second so that the text lies over the fill.
    /// </summary>
    Widget TopPlate() => topPlate = Kit.Glass(
        Kit.Row(
            Kit.Heading(out stageText).Outlined().Left(),
            Kit.IconButton("exit", ClckExit, Theme.Danger, 88).Named("button_exit")).Spaced(16),
        Kit.Row(Kit.Symbol("boss", 48),
            Kit.Stack(Kit.Bar(out enemyDamageBar, Theme.Danger, 48),
                Kit.Caption(out enemyDamageText).Colored(Theme.Text).Outlined().Pinned().Named("boss_hp")).FillX()).Spaced(12),
        Kit.Row(Kit.Symbol("clock", 40),
            Kit.Stack(Kit.Bar(out timeBar, Theme.Sky, 32),
                Kit.Caption(out raidRemainTime).Colored(Theme.Text).Outlined().Pinned()).FillX()).Spaced(12))
        .Padded(24, 16).Named("top_plate");

    /// <summary>A name over each fighter, under the rest of the HUD.</summary>
    Widget Nicknames()
    {
        var layer = Kit.Stack().Fill().Named("nicknames");
        // The caption is stored from what Add returns, so its out parameter is dropped. Labels
        // start hidden, and a slot without a fighter shows no name until something turns its label
        // on.
        for (var i = 0; i < nicknameTexts.Length; i++)
            nicknameTexts[i] = layer.Add(Kit.Caption(out _).Colored(Theme.Text).Outlined().Pinned().Hidden());
        return layer;
    }

    /// <summary>
    /// The show and hide buttons share one place and one handler, ClickDamageShowButton, which
    /// therefore has to tell from the current state which way to switch. The hide button starts
    /// hidden.
    /// </summary>
    Widget DamagePanel() => Kit.Row(
        damageListRT = Kit.Glass(Kit.Caption("RaidKnight/Battle/Rank"), raidDamageList).Wide(460).Padded(12)
            .Named("ranking"),
        Kit.Stack(
            damageListShowButton = Kit.IconButton("chevron_right", ClickDamageShowButton, Theme.Edge, 88)
                .Named("button_rank_show"),
            damageListHideButton = Kit.IconButton("chevron_left", ClickDamageShowButton, Theme.Edge, 88)
                .Named("button_rank_hide").Hidden()).Gathered(Anchor.Top)).Spaced(8).Gathered(Anchor.TopLeft);

    /// <summary>
    /// The row with the chat buttons and the passive skills stays outside chatListRT, so it remains
    /// when the chat is hidden. The chat text is gathered at the bottom of a clipped box 300 high,
    /// so a long text loses its top and keeps its last lines in view.
    /// </summary>
    Widget ChatPanel() => Kit.Column(
        chatRow = Kit.Row(
            chatListShowButton = Kit.IconButton("chat", ClickChatShowButton, Theme.Edge, 88).Named("button_chat_show"),
            chatListHideButton = Kit.IconButton("chevron_down", ClickChatShowButton, Theme.Edge, 88)
                .Named("button_chat_hide").Hidden(),
            Kit.Spacer(), passiveSkillList.Snug()),
        chatListRT = Kit.Glass(
            Kit.Stack(Kit.Caption(out chatText).Colored(Theme.Text).Wrapped().Left()).Sized(Length.Fill, 300).Clipped()
                .Gathered(Anchor.BottomLeft),
            Kit.Row(
                Kit.TextInput(out chatInput, "RaidKnight/Chat/Placeholder").FillX().Named("chat_input"),
                Kit.IconButton("arrow_right", ClickSendChat, Theme.Confirm, 88).Named("button_send"))
                .Spaced(12)).Padded(16).Named("chat")).Spaced(8);

    Widget SkillBar()
    {
        skillList = new(() => new RaidSkillItem(), columns: 0);
        // Starts with an empty, hidden stack that only gives skillTab a widget to hold.
        return Kit.Row(
            skillTab = Kit.Stack().Hidden(),
            Kit.Pressable(ClickAuto, Kit.Pill(Kit.Caption("RaidKnight/Battle/Auto").Colored(Theme.Text)))
                .Named("button_auto"),
            skillList.Snug()).Spaced(16).Gathered(Anchor.Center);
    }
}
