namespace Everwick.Game;

partial class UIManager
{
    List<ChartContentsLock> contentsLockButtons = null!;
    FigureView characterSkeleton = null!;
    Label nicknameText = null!;
    Label playerLevel = null!;
    Label battleScoreText = null!;
    Bar playerExpBar = null!;
    CostItem goldItem = null!;
    CostItem gemItem = null!;
    Box fadeImage = null!;
    Box lightImage = null!;
    Widget sideColumn = null!;
    Widget[] sideSlots = null!;
    Widget stagePlate = null!;

    /// <summary>The stage plate's own glass, with the stage's name, without the boss's button under it.</summary>
    Box stageGlass = null!;
    Widget balances = null!;
    readonly List<Bounds> plateCovers = [];
    int shownLevel;
    readonly List<Bounds> toastCovers = [];

    /// <summary>The narrowest that a toast between the side columns may be and still read as a line or two.</summary>
    const float LeastToastWidth = 560;
    (MainPopup? Panel, List<ScrollView> Lists, List<TabButtonParent> Tabs) panelLists = (null, [], []);

    public MainRewardObj mainRewardObj { get; } = new();

    Canvas Layout()
    {
        var canvas = new Canvas(Layers.Hud).Named("hud").With(
            lightImage = new Box(Theme.Text.Faded(0.35f)) { Alpha = 0 }.Fill(),
            fadeImage = new Box(Theme.Ink) { Alpha = 0 }.Fill(),
            fly,
            UpperHalf().At(Anchor.Top),
            popupFadeBg = Kit.Scrim(ClickClosePopup).Hidden(),
            LowerHalf().At(Anchor.Bottom));
        contentsLockButtons = canvas.FindAll<ChartContentsLock>(includeHidden: true);
        return canvas;
    }

    Widget UpperHalf() =>
        Kit.Column(
            TopBar(),
            Kit.Row(
                // What is always there stands first, so that none of it moves as the rest comes and goes.
                sideColumn = Kit.Column(sideSlots = Slots(HotTimeButton(), MailButton(), EventColumn(), BuffButton(),
                        PromotionButton(), TimedOffers(), AutoMoveButton(), SurpriseBoxButton()))
                    .Flowing(Flow.Columns).Wide(SideButtonSize + 56).Kept().Named("side_column"),
                stagePlate = StagePlate().Named("stage_plate"), rightSide = TopMenu())
                .Gathered(Anchor.Top).Padded(24, 0));

    /// <summary>
    /// Each column of buttons reaches down to what lies under it and no further: the left one to the skill bar's first
    /// button, the right one to the guide bar, or both to an open panel. What a late player has more on the left goes
    /// on in a second column beside its foot, which over a panel would climb into the fight; there, as on the right,
    /// what doesn't fit whole waits for the room. The drops' toasts stack only as high as the stage's plate, the open
    /// row of the right column, or the knight standing over them, leaves them room. Over a panel the stage's plate
    /// keeps only its name, so that the strip left for the fight shows the knight whole at a size to follow.
    /// </summary>
    void FitAroundFight()
    {
        var panel = currentPopup is { IsShown: true } open ? TopOf(open) : float.MinValue;
        if (panel > float.MinValue != isSideCompact)
            SetSideCompact(!isSideCompact);
        stageMissionRow.Active = panel == float.MinValue;
        FoldFightBars(panel > float.MinValue);

        var room = TopOf(sideColumn) - Math.Max(TopOf(autoButton), panel) - sideColumn.Gap;
        if (room > 0 && Math.Abs(room - sideColumn.Size.Y) > 1)
            sideColumn.Height = room;

        FitSlots(sideColumn.Gap, sideSlots, panel > float.MinValue ? room : float.PositiveInfinity);
        FitSlots(topMenuFrame.Gap, topMenuSlots, TopOf(topMenuFrame) - RightFloor() - Theme.Gap);
        var ceiling = BottomOf(stagePlate);
        if (topMenuOffButton.IsShown)
            ceiling = Math.Min(ceiling, BottomOf(topMenuRow));
        // Nor over the knight, where it stands above their column: they stop at its feet.
        var (dropsMin, dropsMax) = mainRewardObj.WorldCorners;
        if (HeroBody is { } hero && hero.Min.X < dropsMax.X && hero.Max.X > dropsMin.X)
            ceiling = Math.Min(ceiling, hero.Min.Y);
        mainRewardObj.FitUnder(ceiling - TopOf(mainRewardObj) - Theme.Gap);
    }

    /// <summary>
    /// Puts each button of a column in a slot of its own, which the room shows or leaves out whole. The slot takes the
    /// button's margin, so that one that stands closer to the button above keeps doing so while it is empty.
    /// </summary>
    static Widget[] Slots(params ReadOnlySpan<Widget> buttons)
    {
        var slots = new Widget[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            slots[i] = Kit.Stack(buttons[i]).Inset(top: buttons[i].Margin.Top);
            buttons[i].Margin = 0;
        }

        return slots;
    }

    /// <summary>The plate of a left button over an open panel, and its pitch there.</summary>
    const float CompactPlate = 88;

    const float CompactGap = 8;

    /// <summary>The left column stands on smaller plates, closer together, while a panel is open.</summary>
    bool isSideCompact;

    /// <summary>
    /// Shows, from the top, the buttons that fit whole in <paramref name="room"/>, closing up over those that are away
    /// for their own reasons; the rest wait for the room to come back, each keeping its place in the column. The left
    /// column's first buttons are those that are always there, so that over a panel they take the room first.
    /// </summary>
    static void FitSlots(float gap, Widget[] slots, float room)
    {
        var (used, fits) = (-gap, true);
        foreach (var slot in slots)
        {
            var button = (Widget)slot.Children[0];
            var height = gap + slot.Margin.Top + button.Size.Y;
            fits &= used + (button.Active ? height : 0) <= room + 0.5f;
            if (button.Active && fits)
                used += height;
            slot.Active = button.Active && fits;
        }
    }

    /// <summary>
    /// Over a panel the strip above it is too short for the left column on its usual plates: they shrink there, their
    /// words as they were, so that what is always there keeps its place.
    /// </summary>
    void SetSideCompact(bool compact)
    {
        isSideCompact = compact;
        UpdateBuffList();
        sideColumn.Gap = compact ? CompactGap : Theme.Gap;
        var (from, to) = compact ? (SideButtonSize, CompactPlate) : (CompactPlate, SideButtonSize);
        foreach (var widget in sideColumn.FindAll<Widget>(includeHidden: true))
        {
            // The plate keeps its size and shrinks as drawn, its top where the frame's is, and the badges on its
            // corners go with it.
            if (widget.Name == "plate")
            {
                (widget.Scale, widget.Position) = compact
                    ? (new(CompactPlate / SideButtonSize), new(0, (SideButtonSize - CompactPlate) / 2))
                    : (Vector2.One, Vector2.Zero);
            }
            else if (widget.Height == from + 24)
                widget.Height = to + 24;
        }
    }

    /// <summary>The top of the guide bar, or of the prompt over it, where they lie under the right column.</summary>
    float RightFloor() =>
        Math.Max(lowerSide.WorldCorners.Max.Y, Math.Max(TopIfShown(promptObj), TopIfShown(guideMissionItem)));

    static float TopIfShown(Widget widget) => widget is { IsShown: true, Size.Y: > 1 } ? TopOf(widget) : float.MinValue;

    /// <summary>The least that a passing notice shrinks to, where its smallest text is still read with ease.</summary>
    public const float NoticeLeastScale = 0.75f;

    /// <summary>
    /// Puts a passing notice (the level-up banner, the score pill) of this height where <see cref="NoticePlace"/> says,
    /// at the size it says, its top where a notice of that size begins.
    /// </summary>
    public static void PlaceNotice(Widget notice, Widget plate)
    {
        var height = plate.Size.Y;
        var (top, scale, middle) = NoticePlace(height, plate.Size.X, notice);
        notice.Scale = new(scale);
        // A margin on one side moves a notice that is centred across the screen by half of it.
        notice.Inset(left: Math.Max(0, 2 * middle), top: top - (1 - scale) * height / 2, right: Math.Max(0, -2 * middle));
    }

    /// <inheritdoc cref="NoticePlace(float, float, Widget?)"/>
    public static (float Top, float Scale) NoticePlace(float height) =>
        NoticePlace(height, 0, null) is var (top, scale, _) ? (top, scale) : default;

    /// <summary>
    /// How far down from the top of the screen a passing notice of this height begins, and at what size: under the
    /// stage plate with all it shows, and under a row of buttons open across the screen that it would lie on, above the
    /// guide bar and the drops over it, and off the knight, above it or under it. Where the band between them is too
    /// short, as over an open panel, the notice shrinks in steps of an eighth to fit it, down to
    /// <see cref="NoticeLeastScale"/>; where even that leaves no room, as over an open panel, it stands in the stage
    /// plate's place beside the plate's buttons, the plate's glass and name giving way (<see cref="PlateSpot"/>), and
    /// only a notice too wide for that place goes into the open panel, off the rows that the player is using
    /// (<see cref="PanelSpot"/>). It never stands on the top bar, whose balances and lines of the player's are what a
    /// player glances at while it shows. <c>Middle</c> is how far right of the screen's middle its own middle stands.
    /// </summary>
    static (float Top, float Scale, float Middle) NoticePlace(float height, float width, Widget? notice)
    {
        if (Existing is not { } hud)
            return (Theme.NoticeTop, 1, 0);

        var top = hud.NoticeTopLine(height);
        var floor = Screen.Height / 2 - Math.Max(hud.NumberArea().Min.Y, hud.mainRewardObj.ReachTop() ?? float.MinValue)
            - Theme.Gap;
        var hero = hud.HeroBody is { } cover
            ? (Top: Screen.Height / 2 - cover.Max.Y - Theme.Gap, Bottom: Screen.Height / 2 - cover.Min.Y + Theme.Gap)
            : (Top: float.MaxValue, Bottom: float.MinValue);
        for (var fit = 1f; fit >= NoticeLeastScale; fit -= 0.125f)
        {
            var tall = fit * height;
            if (top + tall <= floor && (top >= hero.Bottom || top + tall <= hero.Top))
                return (top, fit, 0);
            if (hero.Bottom > top && hero.Bottom + tall <= floor)
                return (hero.Bottom, fit, 0);
        }

        // A row of buttons open under the plate, with the knight under it, leaves the notice no room but on the knight
        // or the drops: it passes over the row for its few seconds instead, in its own place under the plate.
        var plateLine = hud.PlateLine();
        for (var fit = 1f; plateLine < top && fit >= NoticeLeastScale; fit -= 0.125f)
        {
            if (plateLine + fit * height <= Math.Min(floor, hero.Top))
                return (plateLine, fit, 0);
        }

        if (notice is not null && hud.PlateSpot(height, width, Math.Min(floor, hero.Top)) is { } onPlate)
            return onPlate;

        // In the panel it lies over a row of the panel, so it takes no more of it than it must.
        if (hud.PanelSpot() is { } spot)
            return (spot.AtHead ? spot.Edge : spot.Edge - NoticeLeastScale * height, NoticeLeastScale, 0);

        // Without a panel the band holds the knight and a notice on one side of it at any zoom; this is a last resort.
        var lowest = Screen.Height / 2 - hud.lowerSide.WorldCorners.Max.Y - Theme.Gap - NoticeLeastScale * height;
        return (Math.Max(Theme.NoticeTop, Math.Min(top, lowest)), NoticeLeastScale, 0);
    }

    /// <summary>
    /// Where a passing notice of this size stands over an open panel that leaves it no room above: in the stage
    /// plate's place, from the left column to the plate's buttons, the plate's glass and name giving way for the
    /// notice's few seconds (<see cref="GiveWayToNotices"/>). There it covers no balance, none of the player's lines
    /// and nothing of the panel, and the map button, which the guide's hand may be pointing at, stays in sight and
    /// takes its tap. As large as the plate lets it, from its top down; where a tall knight's head, or the drops, rise
    /// into the place over <paramref name="bottom"/>, the notice stands there at its least size all the same, for its
    /// few seconds over the crest, rather than over the balances or the rows. How far down from the top of the screen
    /// it begins, at what size and how far right of the screen's middle; none where it is too wide for the place even
    /// at its least size.
    /// The banner and the pill never share the place: the pill waits while the banner is up, and gives way at once to
    /// one that comes.
    /// </summary>
    (float Top, float Scale, float Middle)? PlateSpot(float height, float width, float bottom)
    {
        if (currentPopup is not { IsShown: true } || !stageGlass.IsShown)
            return null;

        var (top, tall) = (Screen.Height / 2 - stageGlass.WorldCorners.Max.Y, stageGlass.Size.Y);
        var (left, right) = BesidePlateButtons();
        var (wide, middle) = (right - left, (left + right) / 2);
        // Sized to the plate, not to the knight under it, so that it keeps its size as the knight bobs.
        for (var fit = 1f; top + tall <= bottom && fit >= NoticeLeastScale; fit -= 0.125f)
        {
            if (fit * height <= tall && fit * width <= wide)
                return (top, fit, middle);
        }

        return NoticeLeastScale * width <= wide ? (top, NoticeLeastScale, middle) : null;
    }

    /// <summary>How wide a notice may be, at its least size, to stand in the stage plate's place over a panel.</summary>
    public float PlateRoom => (BesidePlateButtons() is var (left, right) ? right - left : 0) / NoticeLeastScale;

    /// <summary>
    /// The stretch of the stage plate's row that a notice may take, canvas x from the left: from the left column to the
    /// first of the plate's buttons that shows.
    /// </summary>
    (float Left, float Right) BesidePlateButtons()
    {
        var right = stageGlass.WorldCorners.Max.X;
        foreach (var button in (ReadOnlySpan<Widget>)[stageSelectObj, dungeonExitObj])
        {
            if (button.IsShown)
                right = Math.Min(right, button.WorldCorners.Min.X);
        }

        return (sideColumn.WorldCorners.Max.X + Theme.Gap, right - Theme.Gap);
    }

    /// <summary>How long the stage plate takes to give way to a notice, or to come back, in seconds.</summary>
    const float PlateFade = 0.15f;

    /// <summary>How much of the stage plate's glass and name shows, as it gives way to a notice in its place.</summary>
    float plateShown = 1;

    /// <summary>
    /// The stage plate's glass, name and bars fade away under a passing notice that stands in its place, so that the
    /// two never read as one, and come back once the notice has gone. The plate's buttons stay as they are: a tap on
    /// the map button as a notice comes still opens the map.
    /// </summary>
    void GiveWayToNotices()
    {
        var popups = PopupManager.Instance;
        plateCovers.Clear();
        popups.GetCurrentPopup<PopupLevelup>()?.AddShown(plateCovers);
        popups.battleScoreChange.AddShown(plateCovers);
        var (min, max) = stageGlass.WorldCorners;
        var isCovered = plateCovers.Exists(other =>
            other.Min.X < max.X && other.Max.X > min.X && other.Min.Y < max.Y && other.Max.Y > min.Y);
        var shown = Math.Clamp(plateShown + (isCovered ? -1 : 1) * Time.Delta / PlateFade, 0, 1);
        if (shown == plateShown)
            return;

        plateShown = shown;
        stageGlass.Color = Theme.Glass.Faded(shown);
        stageText.Alpha = fightBars.Alpha = shown;
    }

    /// <summary>Where a passing notice begins under the stage plate, in screen pixels from the top.</summary>
    float PlateLine() => Math.Max(Theme.NoticeTop, Screen.Height / 2 - BottomOf(stagePlate) + Theme.Gap);

    /// <summary>Where a passing notice begins under the stage plate and the rows of buttons open under it.</summary>
    float NoticeTopLine(float height)
    {
        var top = PlateLine();
        if (eventOffButton.IsShown)
            top = Under(eventObjFrame, top, height);
        if (topMenuOffButton.IsShown)
            top = Under(topMenuRow, top, height);

        return top;
    }

    /// <summary>
    /// Where the passing notices stand over an open panel when the strip above it has no room for them, in screen
    /// pixels from the top: the foot of the panel, over its last rows, unless the pointer is on the rows of its lower
    /// half, the ones that the player is pressing, when they go to the head of its rows under its tabs and titles.
    /// <c>Edge</c> is the foot that they stand on, or the head that they hang from. None without a panel.
    /// </summary>
    (float Edge, bool AtHead)? PanelSpot()
    {
        if (currentPopup is not { IsShown: true } panel)
            return null;

        var foot = Screen.Height / 2 - lowerSide.WorldCorners.Min.Y - Theme.Gap;
        if (PanelRows(panel) is not { } rows)
            return (foot, false);

        var pointer = Input.PointerPosition;
        var (min, max) = panel.WorldCorners;
        var isLow = pointer.X > min.X && pointer.X < max.X && pointer.Y > rows.Min.Y &&
            pointer.Y < (rows.Min.Y + rows.Max.Y) / 2;
        if (!isLow)
            return (foot, false);

        // A list may hold its own row of tabs over its rows, as the gear's kinds: the notices go under it.
        var head = rows.Max.Y;
        foreach (var tabs in panelLists.Tabs)
        {
            var bottom = tabs.WorldCorners.Min.Y;
            if (tabs.IsShown && bottom < head && bottom > pointer.Y)
                head = bottom;
        }

        return (Screen.Height / 2 - head + Theme.Gap, true);
    }

    /// <summary>The tallest list shown in the panel, whose rows are what the player works on there.</summary>
    Bounds? PanelRows(MainPopup panel)
    {
        // Asked in every step that a notice shows, so the panel's lists, which it makes once, are sought once.
        if (panelLists.Panel != panel)
        {
            panelLists = (panel, panel.FindAll<ScrollView>(includeHidden: true),
                panel.FindAll<TabButtonParent>(includeHidden: true));
        }

        Bounds? tallest = null;
        foreach (var list in panelLists.Lists)
        {
            var (min, max) = list.WorldCorners;
            if (list.IsShown && max.Y - min.Y > (tallest is { } other ? other.Max.Y - other.Min.Y : 1))
                tallest = new(min, max);
        }

        return tallest;
    }

    /// <summary>
    /// How far down the screen the newest toast of this height ends, and the highest that a toast risen over it may
    /// reach: just over the guide bar, the skill bar or an open panel, and over the drops, the better-gear prompt, the
    /// knight and the other passing notices (<paramref name="notices"/>, canvas rectangles) that it would lie on.
    /// Over an open panel whose strip leaves it no room under the stage plate, it stands on the guide bar for its
    /// moment, off the knight above and the panel's tabs below (<paramref name="pill"/> is its own height, on which it
    /// is centred there), and the older toasts go rather than rise onto the knight. Without the guide bar it stands
    /// where the other notices go in the open panel (<see cref="PanelSpot"/>), at the foot of its rows or hanging
    /// under the other notices at their head, and as it lies over a row there, the older toasts go rather than pile
    /// up over the next.
    /// </summary>
    public (float Foot, float Ceiling) ToastFoot(float height, float pill, List<Bounds> notices)
    {
        (isToastOnGuide, HoldsOneToast) = (false, true);
        mainRewardObj.AddShown(notices);
        if (TopIfShown(promptObj) > float.MinValue)
            notices.Add(new(promptObj.WorldCorners.Min, promptObj.WorldCorners.Max));
        // A toast stays put while the knight swings under it, so it keeps off all that the sword sweeps through.
        if (HeroReach is { } hero)
            notices.Add(hero);
        var usual = Screen.Height / 2 - FieldFloor() - Theme.Gap;
        var foot = Above(usual);
        var plateLine = Screen.Height / 2 - BottomOf(stagePlate) + Theme.Gap;
        if (foot - height >= plateLine)
        {
            HoldsOneToast = false;
            return (foot, float.MinValue);
        }

        // Over an open panel its rows are what the player is working in and the knight fights in the strip above it:
        // the guide bar's own band is free of both, and what a toast says there is most often about it.
        if (GuideBand() is var (guideTop, guideBottom))
        {
            isToastOnGuide = true;
            foot = guideBottom - Math.Max(0, (guideBottom - guideTop - pill) / 2);
            return (foot, foot - pill - 1);
        }

        switch (PanelSpot())
        {
            case { AtHead: true } spot:
                foot = Below(spot.Edge + height);
                return (foot, foot - height - 1);
            case { } spot:
                foot = Above(spot.Edge);
                return (foot, foot - height - 1);
            default:
                HoldsOneToast = false;
                return (usual, float.MinValue);
        }

        float Above(float foot)
        {
            for (var moved = true; moved;)
            {
                moved = false;
                foreach (var notice in notices)
                {
                    var (top, bottom) = (Screen.Height / 2 - notice.Max.Y, Screen.Height / 2 - notice.Min.Y);
                    if (top < foot && bottom > foot - height)
                        (foot, moved) = (top - Theme.Gap, true);
                }
            }

            return foot;
        }

        // Hanging from the head, the toast goes under the notices there.
        float Below(float foot)
        {
            for (var moved = true; moved;)
            {
                moved = false;
                foreach (var notice in notices)
                {
                    var (top, bottom) = (Screen.Height / 2 - notice.Max.Y, Screen.Height / 2 - notice.Min.Y);
                    if (top < foot && bottom > foot - height)
                        (foot, moved) = (bottom + Theme.Gap + height, true);
                }
            }

            return foot;
        }
    }

    /// <summary>
    /// How far in from the left and the right edge of the screen a toast stands whose pill spans these heights (from
    /// the top), so that it lies between the buttons of the side columns beside it, and not over them: as far in from
    /// both, as the toasts stand in the middle. A drawer out across the field leaves too little room between; there it
    /// keeps the usual width. On the guide bar it is centred on the bar, unless it is too tall for the bar
    /// (<paramref name="wide"/>, which stays once set), when it takes the bar's row from the left column's buttons to
    /// the screen's edge, where it needs fewer lines.
    /// </summary>
    public (float Left, float Right) ToastInset(float top, float bottom, float usual, ref bool wide)
    {
        toastCovers.Clear();
        AddFieldCovers(toastCovers);
        var (inset, left, right) = (usual, usual, usual);
        foreach (var (min, max) in toastCovers)
        {
            if (Screen.Height / 2 - max.Y >= bottom || Screen.Height / 2 - min.Y <= top)
                continue;

            var side = Screen.Width / 2 + Theme.Gap + (min.X + max.X < 0 ? max.X : -min.X);
            inset = Math.Max(inset, side);
            if (min.X + max.X < 0)
                left = Math.Max(left, side);
            else
                right = Math.Max(right, side);
        }

        if (isToastOnGuide && GuideBand() is var (guideTop, guideBottom))
        {
            wide |= bottom - top > guideBottom - guideTop;
            var (from, to) = (left - Screen.Width / 2, Screen.Width / 2 - right);
            if (wide)
                return (left, right);

            var (min, max) = guideMissionItem.WorldCorners;
            var middle = Math.Clamp((min.X + max.X) / 2, from, to);
            var half = Math.Min(middle - from, to - middle);
            return (Screen.Width / 2 + middle - half, Screen.Width / 2 - middle - half);
        }

        inset = Screen.Width - 2 * inset >= LeastToastWidth ? inset : usual;
        return (inset, inset);
    }

    /// <summary>
    /// The guide bar's band over an open panel, in screen pixels from the top: where the toasts stand when the strip
    /// above the panel holds no room for them off the knight. None without a panel or the guide bar.
    /// </summary>
    (float Top, float Bottom)? GuideBand() =>
        currentPopup is { IsShown: true } && TopIfShown(guideMissionItem) > float.MinValue
            ? (Screen.Height / 2 - TopOf(guideMissionItem), Screen.Height / 2 - BottomOf(guideMissionItem))
            : null;

    /// <summary>Whether the toasts stand on the guide bar, as the last <see cref="ToastFoot"/> found.</summary>
    bool isToastOnGuide;

    /// <summary>
    /// Whether the toasts' place, as the last <see cref="ToastFoot"/> found it, holds one toast only, as on the guide
    /// bar over a panel: there an older toast would go as soon as a newer one came.
    /// </summary>
    public bool HoldsOneToast { get; private set; }

    /// <summary>A notice from this far down that would lie on the row goes under it.</summary>
    static float Under(Widget row, float top, float height)
    {
        var (rowTop, rowBottom) = (Screen.Height / 2 - TopOf(row), Screen.Height / 2 - BottomOf(row));
        return top < rowBottom && top + height > rowTop ? rowBottom + Theme.Gap : top;
    }

    /// <summary>
    /// Adds the buttons of the side columns that are shown, with their labels, as canvas rectangles: what lies over the
    /// edges of the field, which the pointers to enemies keep off.
    /// </summary>
    public void AddFieldCovers(List<Bounds> covers)
    {
        AddButtons(sideColumn, covers);
        AddButtons(rightSide, covers);
    }

    /// <summary>
    /// The canvas height of the top of what lies over the field's lower edge: the guide bar, or the skill bar or an
    /// open panel where the guide isn't shown. The drops' toasts that stack above the guide come and go: not they.
    /// </summary>
    public float FieldFloor()
    {
        var floor = lowerSide.WorldCorners.Max.Y;
        if (guideMissionItem is { IsShown: true, Size.Y: > 1 })
            floor = Math.Max(floor, guideMissionItem.WorldCorners.Max.Y);

        return floor;
    }

    /// <summary>
    /// The most that the view's middle may rise to with the knight's bars above the guide bar, or the skill bar where
    /// the guide isn't shown, and above the better-gear prompt where they would reach in under it: at the field's near
    /// edge the view looks further down than the map's usual bound.
    /// </summary>
    public float? MostViewY()
    {
        if (HeroCover() is not { } hero || Camera.Main is not { } camera)
            return null;

        var floor = FieldFloor();
        if (TopIfShown(promptObj) > float.MinValue && BattleManager.Existing?.GetPlayerCharacter() is { } knight)
        {
            var (left, right) = (hero.Min.X, hero.Max.X);
            foreach (var bar in (ReadOnlySpan<HPGaugeObject?>)[knight.hpGaugeObj, knight.mpBar])
            {
                if (bar is null)
                    continue;

                var (from, to) = (camera.WorldToCanvas(bar.ToWorld(new(-bar.HalfWidth, 0))).X,
                    camera.WorldToCanvas(bar.ToWorld(new(bar.HalfWidth, 0))).X);
                (left, right) = (Math.Min(left, Math.Min(from, to)), Math.Max(right, Math.Max(from, to)));
            }

            var (min, max) = promptObj.WorldCorners;
            if (left < max.X + Theme.Gap && right > min.X - Theme.Gap)
                floor = Math.Max(floor, max.Y);
        }

        var toWorld = camera.Size / (Screen.Height / 2);
        return camera.WorldPosition.Y + (hero.Min.Y - floor - Theme.Gap) * toWorld;
    }

    /// <summary>
    /// The canvas height of the top of the bars that a toast under a dialog keeps off, whose lines it would lie on:
    /// the bottom menu under an open panel, else the guide bar, the skill bar and the chat line.
    /// </summary>
    public float UnderDialogFloor() => currentPopup is { IsShown: true } ? lowerSide.WorldCorners.Min.Y : FieldFloor();

    static void AddButtons(Widget widget, List<Bounds> covers)
    {
        if (!widget.IsShown || widget.Alpha <= 0)
            return;

        if (widget is ButtonUtil)
        {
            var (min, max) = widget.WorldCorners;
            covers.Add(new(min, max));
            return;
        }

        foreach (var child in widget.Children)
        {
            if (child is Widget inner)
                AddButtons(inner, covers);
        }
    }

    static float TopOf(Widget widget) => widget.ToWorld(new(0, widget.Size.Y / 2)).Y;

    static float BottomOf(Widget widget) => widget.ToWorld(new(0, -widget.Size.Y / 2)).Y;

    /// <summary>A panel covers the skill bar, and carries the drops and the guide up with it.</summary>
    Widget LowerHalf()
    {
        popupParent = Kit.Stack().FillX().Inset(bottom: -Theme.DialogCorner);
        return Kit.Column(
            // The drops land above the guide, between the two columns of buttons, which they would cover on
            // either side once a panel has carried them up.
            Kit.Row(
                Kit.Spacer(),
                guideSide = Kit.Column(
                        mainRewardObj.Inset(right: SideButtonSize + 16),
                        promptObj = Kit.Stack(overEquipmentAlert), guideMissionItem)
                    .Spaced(8).Gathered(Anchor.Right).Snug()).Gathered(Anchor.Bottom).Padded(24, 8),
            lowerSide = Kit.Stack(Kit.Column(SkillBar(), ChatLine()).Spaced(0), popupParent).FillX()
                .Gathered(Anchor.Bottom),
            BottomMenu()).Spaced(0);
    }

    Box TopBar()
    {
        // The portrait breathes in every frame; the bar around it keeps its picture.
        characterSkeleton = new FigureView("Figures/hero") { IsPortrait = true, PortraitRadius = Theme.Corner }.Live();
        return new Box(Theme.Glass).Flowing(Flow.Row).Spaced(Theme.Gap).Padded(20, 0).Sized(Length.Fill, 168).Kept().With(
            Kit.Pressable(
                ClickCharacter, Kit.Tile(characterSkeleton.Fill(), 136).Tinted(Theme.Card).Edged(Theme.Ink).Padded(6)),
            Kit.Column(
                Kit.Row(Kit.Text(out nicknameText).Outlined().Snug().Named("player_name"),
                    Kit.Caption(out playerLevel).Colored(Theme.Gold).Outlined().Snug().Named("player_level"), Kit.Spacer())
                    .Spaced(8),
                Kit.Bar(out playerExpBar, Theme.Confirm, 28).Live().Kept(),
                Kit.Row(Kit.Symbol("score", 44), Kit.Text(out battleScoreText).Colored(Theme.Accent).Outlined().Snug()
                            .Named("player_score"),
                        Kit.Spacer())
                    .Spaced(8))
                .Spaced(6).Kept(),
            balances = Kit.Column(Kit.Balance(out goldItem).High(64).Named("balance_gold"),
                    Kit.Balance(out gemItem).High(64).Named("balance_gems")).Spaced(8)
                .Snug().Inset(left: 96).Kept());
    }

    /// <summary>The middle of the top bar's free space, between the player's lines and the balances.</summary>
    public Vector2 TopBarGap()
    {
        var (min, max) = balances.WorldCorners;
        return new(min.X - (balances.Margin.Left + Theme.Gap) / 2, (min.Y + max.Y) / 2);
    }
}
