using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The column of buttons on the right: some always out, the rest behind an expander.
partial class UIManager
{
    const float SideButtonSize = 112;

    /// <summary>Between the buttons of a row that opens beside an expander: room for a long word under each.</summary>
    const float RowGap = 36;

    /// <summary>
    /// A caption of a button in a row has the tile and some of the gaps beside it, and shrinks to that: what is left
    /// keeps its neighbours' outlined captions visibly apart.
    /// </summary>
    const float RowCaptionWidth = SideButtonSize + RowGap - 20;

    /// <summary>
    /// Between the buttons of the drawer beside the expander, across and down: two long words side by side, each
    /// outlined, keep as much air between them as between the buttons of the column.
    /// </summary>
    const float DrawerGap = RowCaptionWidth - SideButtonSize + 32;

    const float topMenuButtonTweenDuration = 0.25f;

    Widget topMenuFrame = null!;
    Widget topMenuOnButton = null!;
    Widget topMenuOffButton = null!;
    Widget topMenuRow = null!;
    Widget[] topMenuSlots = null!;
    ChartContentsLock[] topMenuDefaultButtons = null!;
    ChartContentsLock[] topMenuExpendButtons = null!;

    /// <summary>The player opened the drawer and hasn't closed it.</summary>
    bool isTopMenuOpen;

    /// <summary>Lays the column out again after locks changed. It stays away during a dungeon.</summary>
    public void CheckTopMenu()
    {
        if (IsNormalBattle)
            TopMenuInit();
        else
            TopMenuHide();
    }

    public void TopMenuInit()
    {
        topMenuFrame.Active = true;
        foreach (var button in topMenuDefaultButtons)
            button.Active = button.IsActive();

        // A level or a stage won while the drawer is out checks the locks again, which mustn't shut it on the player.
        if (isTopMenuOpen)
            ShowOpenDrawer();
        else
            ClickMenuOff();

        UpdateAlertRaid();
    }

    /// <summary>A raid ticket to spend or a knight-parts box to open.</summary>
    public void UpdateAlertRaid() => raidAlert.Active = AlertManager.Instance.IsRaidAlert();

    public void ClickRaid()
    {
        LogMenu("raid");
        PopupManager.Instance.Open<PopupRaid>();
    }

    public void TopMenuHide() => topMenuFrame.Active = false;

    public void ClickMenuOn()
    {
        isTopMenuOpen = true;
        (topMenuOnButton.Active, topMenuOffButton.Active) = (false, true);
        // They slide out from the expander: those of the far column from further.
        List<ChartContentsLock> shown = [.. DrawerOrder().Where(button => button.IsActive())];
        foreach (var (i, button) in shown.Index())
        {
            var isFar = i % 2 == 0 && i + 1 < shown.Count;
            (button.Active, button.Alpha, button.Position) = (true, 0, new(SideButtonSize * (isFar ? 2 : 1), 0));
            button.MoveTo(Vector2.Zero, topMenuButtonTweenDuration, Ease.OutBack);
            button.FadeTo(1, topMenuButtonTweenDuration);
        }

        UpdateRemainingGuide();
    }

    public void ClickMenuOff()
    {
        isTopMenuOpen = false;
        (topMenuOnButton.Active, topMenuOffButton.Active) =
            (topMenuExpendButtons.Any(button => button.IsActive()), false);
        foreach (var button in topMenuExpendButtons)
            button.Active = false;
    }

    /// <summary>Puts away the side drawer and the event row, for the back key. False when neither was out.</summary>
    public bool CloseDrawers()
    {
        var wasOut = isTopMenuOpen || eventOffButton.Active;
        if (isTopMenuOpen)
            ClickMenuOff();
        if (eventOffButton.Active)
            ClickEventOff();
        return wasOut;
    }

    /// <summary>How far ahead of its feet the knight's sword reaches at the top of a swing, in heights of its frame.</summary>
    const float SwordReach = 0.9f;

    /// <summary>
    /// While a drawer is out, or the stage's missions are open over the field, the least place of the view's middle at
    /// which the knight stands left of the side drawer's buttons and their captions, and under the event row and the
    /// open missions; none while all are shut. Reckoned from where the knight is in the world, whatever the view's
    /// place now.
    /// </summary>
    public Vector2? LeastView()
    {
        var (isSide, isRow) = (topMenuOffButton.IsShown, eventOffButton.IsShown);
        var isBox = stageMission is { IsShown: true, IsOpen: true };
        if (!isSide && !isRow && !isBox || HeroCover() is not { } hero || Camera.Main is not { } camera)
            return null;

        var below = isRow ? eventObjFrame.WorldCorners.Min.Y - Theme.Gap : float.MaxValue;
        // The missions hang from the stage plate, which the knight walking beside them keeps clear of.
        var (plateMin, plateMax) = stagePlate.WorldCorners;
        if (isBox && hero.Min.X < plateMax.X && hero.Max.X > plateMin.X)
            below = Math.Min(below, plateMin.Y - Theme.Gap);

        var right = topMenuRow.WorldCorners.Min.X - (RowCaptionWidth - SideButtonSize) / 2 - Theme.Gap;
        var toWorld = camera.Size / (Screen.Height / 2);
        // The sword swings out further ahead than the knight's box, and its tip would touch the drawer's buttons. The
        // bound takes its furthest reach, whichever way the knight faces, so that it stays put as the knight turns.
        var front = hero.Max.X;
        if (isSide && BattleManager.Existing?.GetPlayerCharacter() is { } knight)
        {
            var figure = knight.skeletonAnimation;
            var feet = camera.WorldToCanvas(figure.WorldPosition);
            var head = camera.WorldToCanvas(figure.ToWorld(new(0, figure.Height)));
            front = Math.Max(front, feet.X + SwordReach * Math.Abs(head.Y - feet.Y));
        }

        return new(isSide ? camera.WorldPosition.X + (front - right) * toWorld : float.MinValue,
            below < float.MaxValue ? camera.WorldPosition.Y + (hero.Max.Y - below) * toWorld : float.MinValue);
    }

    /// <summary>The open drawer as the locks now stand, without sliding out again what is already out.</summary>
    void ShowOpenDrawer()
    {
        (topMenuOnButton.Active, topMenuOffButton.Active) = (false, true);
        foreach (var button in topMenuExpendButtons)
            button.Active = button.IsActive();
    }

    public void ClickOption()
    {
        LogMenu("setting");
        PopupManager.Instance.Open<PopupOption>();
    }

    public void ClickOfflineReward()
    {
        LogMenu("offline");
        PopupManager.Instance.Open<PopupOfflineReward>();
    }

    public void ClickFriend()
    {
        LogMenu("friend");
        PopupManager.Instance.Open<PopupFriend>();
    }

    public void ClickRanking()
    {
        LogMenu("ranking");
        PopupManager.Instance.Open<PopupRank>();
    }

    static void LogMenu(string idx) => AnalyticsManager.Instance.Log("log_menu_pop", ("idx", idx));

    Widget TopMenu()
    {
        topMenuDefaultButtons =
        [
            SideButton("raid", "raid", Category.Raid, ClickRaid, raidAlert),
            SideButton("gear", "option", Category.Option, ClickOption),
            SideButton(
                "offline", "offline", Category.OfflineReward, ClickOfflineReward, Kit.Badge(out offlineRewardAlert)),
            SideButton("friends", "friend", Category.Friend, ClickFriend, friendAlert),
            SideButton("ranking", "ranking", Category.Ranking, ClickRanking),
        ];
        topMenuExpendButtons =
        [
            RowButton("sleep", "sleep", Category.Saving_Mode, ClickSleepMode),
            RowButton("attendance", "attendance", Category.Attendance, ClickAttendance, attendanceAlert,
                attendanceAdvertiseAlert),
            RowButton("mission", "mission", Category.Mission, ClickMission, missionAlert, missionAdvertiseAlert),
            RowButton("pass", "pass", Category.Pass, ClickPass, passAlert, passAdvertiseAlert),
        ];
        topMenuOnButton = Kit.IconButton("chevron_down", ClickMenuOn).Named("button_expand")
            .With(Kit.Badge(out menuAlert), Kit.Badge(out menuAdvertiseAlert, Theme.Confirm));
        topMenuOffButton = Kit.IconButton("chevron_up", ClickMenuOff).Named("button_collapse");
        // The hidden buttons come out two abreast beside the expander, since the column is full, and rise from it: up
        // the edge of the field, where a row across it would lie over the knight and its health bar, and clear of the
        // prompts and the guide bar below. The first stands nearest.
        var expander = Kit.Stack(
            Kit.Stack(topMenuOnButton, topMenuOffButton).Sized(88).At(Anchor.Right),
            topMenuRow = new Widget { Flow = Flow.Grid, Columns = 2, Gap = DrawerGap, Gravity = Anchor.Right }
                .With([.. DrawerOrder()]).Snug().Pinned(Anchor.BottomRight, SideButtonSize + DrawerGap))
            .Sized(SideButtonSize, SideButtonSize + 24);
        topMenuSlots = Slots([.. topMenuDefaultButtons, expander]);
        return Kit.Stack(topMenuFrame = Kit.Column(topMenuSlots)).Wide(SideButtonSize).Kept().Named("top_menu");
    }

    static ChartContentsLock SideButton(
        string symbol, string name, Category category, Action onClick, params ReadOnlySpan<Node> badges) =>
        Button(Kit.Caption, symbol, name, category, onClick, badges);

    /// <summary>A button of the row that opens beside the expander.</summary>
    static ChartContentsLock RowButton(
        string symbol, string name, Category category, Action onClick, params ReadOnlySpan<Node> badges) =>
        Button(RowCaption, symbol, name, category, onClick, badges);

    static ChartContentsLock Button(Func<string, Label> caption, string symbol, string name, Category category,
        Action onClick, ReadOnlySpan<Node> badges)
    {
        var key = $"Main/Menu/{name}";
        var button =
            Kit.Pressable(onClick, SideFace(Kit.Symbol(symbol, 76), caption(key), badges)).Named($"button_{name}");
        return new(category, Chart.ContentsSubCategory.Main, button, SideFace(Kit.Symbol("lock", 76), caption(key)));
    }

    /// <summary>
    /// The drawer's buttons in reading order: the calendar and rest come last, on the row beside the expander, rest
    /// nearest it.
    /// </summary>
    IEnumerable<ChartContentsLock> DrawerOrder() =>
        [topMenuExpendButtons[3], topMenuExpendButtons[2], topMenuExpendButtons[1], topMenuExpendButtons[0]];

    static Label RowCaption(string key) => Kit.Caption(key).Wide(RowCaptionWidth);

    static Widget SideFace(Image icon, Label caption, params ReadOnlySpan<Node> badges) =>
        Kit.Stack(
            Kit.Tile(icon, SideButtonSize).Tinted(Theme.Panel.Faded(0.9f)).Edged(Theme.Ink, 5).At(Anchor.Top)
                .With(badges).Named("plate"),
            caption.Colored(Theme.Text).Outlined().Pinned(Anchor.Bottom)).Sized(SideButtonSize, SideButtonSize + 24);
}
