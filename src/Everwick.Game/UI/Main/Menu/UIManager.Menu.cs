using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The bottom menu, and the one panel that may be open above it.
partial class UIManager
{
    const string PanelPath = "Prefabs/MainPopup/";
    const float mainPopupCloseTweenDuration = 0.2f;

    /// <summary>
    /// How long the close tab, or the button that comes back when it goes, takes no press after a tap put it under the
    /// finger: a double tap on a menu button means the panel once, and the second tap of it lands on the close tab.
    /// </summary>
    const double menuTapAgainSeconds = 0.6;

    static readonly string[] bottomMenuStrs =
    [
        "MainPopupGrowth", "MainPopupEquipment", "MainPopupSkill", "MainPopupSummon", "MainPopupDungeon",
        "MainPopupShop",
    ];

    readonly ObjectPooler<MainPopup> popupPooler = new(PanelPath);
    ChartContentsLock[] menuButtons = null!;
    Widget mainPopupCloseObj = null!;
    Widget popupParent = null!;
    Widget popupFadeBg = null!;
    Tween? mainPopupCloseTweener;

    public MainPopup? currentPopup { get; private set; }

    /// <summary>How high the bottom menu stands over the screen's foot; nothing while it is out of sight.</summary>
    public float MenuHeight => Find("menu") is Widget { IsShown: true } menu ? menu.Size.Y : 0;

    /// <summary>Opens a panel in place of the open one. Asked for the one that is open, it closes it.</summary>
    /// <param name="callback">Sets the panel up before it opens.</param>
    public void OpenPopup<T>(Action<T>? callback = null) where T : MainPopup, new()
    {
        var previous = currentPopup;
        previous?.Close();
        if (previous is T)
            return;

        stageMission.ShowBox(false);

        // The guide rises with the panel into the row of event buttons.
        if (eventOffButton.Active)
            ClickEventOff();
        var name = typeof(T).Name;
        World.Current.Templates.Register(PanelPath + name, static () => new T());
        var panel = (T)popupPooler.Get(name, popupParent);
        callback?.Invoke(panel);
        panel.Open();
        currentPopup = panel;
        popupFadeBg.Active = panel.isShowFadeBg;
        CoverMenuButton(Array.IndexOf(bottomMenuStrs, name), slides: previous is not null);
    }

    /// <summary>
    /// Opens a panel for a shortcut: one that is already open stays open and is only set up again, where a tap on its
    /// menu button would close it.
    /// </summary>
    public void ShowPopup<T>(Action<T>? callback = null) where T : MainPopup, new()
    {
        if (currentPopup is T open)
            callback?.Invoke(open);
        else
            OpenPopup(callback);
    }

    public T? GetPopup<T>() where T : MainPopup => currentPopup as T;

    public void RefreshPopup<T>() where T : MainPopup => GetPopup<T>()?.Refresh();

    public void RefreshPopup() => currentPopup?.Refresh();

    public int GetPopupCount() => currentPopup?.PopupCount() ?? 0;

    /// <summary>False when no panel was open.</summary>
    public bool ClosePopup()
    {
        var panel = currentPopup;
        panel?.Close();
        return panel is not null;
    }

    public void ClickClosePopup() => ClosePopup();

    /// <summary>The close tab: the button that it covered comes back under the finger.</summary>
    void ClickCloseTab()
    {
        var covered = currentPopup is null ? -1 : Array.IndexOf(bottomMenuStrs, currentPopup.GetType().Name);
        ClosePopup();
        if (covered >= 0 && menuButtons[covered].Active)
            menuButtons[covered].MarkMoved(menuTapAgainSeconds, untilRest: false);
    }

    /// <summary>Called by a panel that has closed.</summary>
    public void ClosePopup(MainPopup popup)
    {
        if (popup != currentPopup)
            return;

        popupPooler.Put(popup);
        (currentPopup, popupFadeBg.Active) = (null, false);
        CoverMenuButton(-1, slides: false);
        UpdateRemainingGuide();
    }

    public void ClickLevelup()
    {
        OpenPopup<MainPopupGrowth>();
        CountTouch(Chart.MenuTouchType.StatGrow);
    }

    public void ClickEquipment()
    {
        OpenPopup<MainPopupEquipment>();
        CountTouch(Chart.MenuTouchType.Equipment);
    }

    public void ClickSkill()
    {
        OpenPopup<MainPopupSkill>();
        CountTouch(Chart.MenuTouchType.Skill);
    }

    public void ClickSummon()
    {
        BackendManager.Instance.GetProbabilityList(Chart.GachaType.None);
        CountTouch(Chart.MenuTouchType.Gacha);
    }

    public void ClickDungeon()
    {
        OpenPopup<MainPopupDungeon>();
        CountTouch(Chart.MenuTouchType.Dungeon);
    }

    static void CountTouch(Chart.MenuTouchType kind)
    {
        Hub.UpdateMissionCount(Chart.MissionType.Menu_Touch, 1, (int)kind, true);
    }

    /// <summary>Puts the close tab in the place of one button; a negative index takes it away.</summary>
    void CoverMenuButton(int index, bool slides)
    {
        foreach (var (i, button) in menuButtons.Index())
            button.Active = button.IsActive() && i != index;

        // The prompts would cover the knight in the strip of field that a panel leaves.
        promptObj.Active = bossPromptObj.Active = index < 0;
        mainPopupCloseObj.Active = index >= 0;
        if (index < 0)
            return;

        var slot = menuButtons[index].Parent!.WorldPosition;
        mainPopupCloseTweener?.Kill();
        mainPopupCloseTweener = mainPopupCloseObj.MoveXTo(slot.X, slides ? mainPopupCloseTweenDuration : 0);
        // The tab now stands where the finger has just tapped, as the answer to that tap, not the aim of its next.
        mainPopupCloseObj.MarkMoved(menuTapAgainSeconds, untilRest: false);
    }

    Widget BottomMenu()
    {
        menuButtons =
        [
            MenuButton("growth", Category.Growth, ClickLevelup, Kit.Badge(out growthAlert)),
            MenuButton("gear", Category.Bag, ClickEquipment, Kit.Badge(out equipmentAlert)),
            MenuButton("skill", Category.Skill, ClickSkill, Kit.Badge(out skillAlert)),
            MenuButton("summon", Category.Gacha, ClickSummon, Kit.Badge(out summonAlert),
                Kit.Badge(out summonAdvertiseAlert, Theme.Confirm)),
            MenuButton("dungeon", Category.Dungeon, ClickDungeon, Kit.Badge(out dungeonAlert)),
            MenuButton("shop", Category.Shop, ClickShop, shopAlert),
        ];

        var closeTab = MenuFace(Kit.Symbol("chevron_down", 88), Kit.Caption("Main/Menu/close").Colored(Theme.Gold))
            .Tinted(Theme.Edge);
        mainPopupCloseObj = Kit.Pressable(ClickCloseTab, closeTab.Sized(206, 152)).Pinned().Named("close").Hidden();
        return new Box(Theme.Well).Flowing(Flow.Row).Spaced(8).Padded(8).Sized(Length.Fill, 168).Blocking().Opaque()
            .Kept().Named("menu")
            .With([.. menuButtons.Select(button => Kit.Stack(button).Fill()), mainPopupCloseObj]);
    }

    static ChartContentsLock MenuButton(
        string name, Category category, Action onClick, params ReadOnlySpan<Node> badges)
    {
        var (symbol, key) = ($"menu_{name}", $"Main/Menu/{name}");
        var button = Kit.Pressable(onClick, MenuFace(Kit.Symbol(symbol, 96), Kit.Caption(key)).With(badges));
        var locked = MenuFace(
            Kit.Stack(new Image(Sprite.Load($"Graphic/UI/{symbol}")) { Grey = true, Alpha = 0.3f }.Sized(96),
                Kit.Symbol("lock")),
            Kit.Caption(key).Colored(Theme.Disabled));
        return new(category, Chart.ContentsSubCategory.Main, button.Named(name), locked);
    }

    static Box MenuFace(Widget icon, Label caption) =>
        new Box(Theme.Panel, Theme.Corner).Flowing(Flow.Column).Spaced(4).Fill().With(icon, caption);
}
