/*
 * Builds the widget tree of the growth panel: a row of four main tabs and, for each, a page with
 * balances on top and a list below. While the tree is built, out arguments and inline assignments
 * store the widgets that the rest of the class needs later. Presses come back through the handlers
 * passed in here: ShowTab and ShowLevelupTab choose what is visible, while the list rows get their
 * purchase handlers later, in SetUp.
 */
using Content = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class MainPopupGrowth
{
    const Chart.ContentsCategory Category = Chart.ContentsCategory.Growth;

    TabButtonParent tabButtons = null!;
    /// <summary>
    /// The page at index i belongs to the tab with id i, because ShowTab activates pages by
    /// comparing index and id. A new or moved page needs the matching change in the tab constants.
    /// </summary>
    Widget[] tabObjs = null!;
    Badge alertUpgrade = null!;
    Badge alertRune = null!;
    TabButtonParent levelupTab = null!;
    /// <summary>
    /// Shared by the basic and the high training, so Fill changes its currency when the list being
    /// shown is priced in another one.
    /// </summary>
    CostItem levelupCostItem = null!;
    GrowthLevelupList levelupList = null!;
    GrowthLevelupHighList levelupHighList = null!;
    CostItem upgradeCostItem = null!;
    CostItem resetCostItem = null!;
    GrowthUpgradeList upgradeList = null!;
    GrowthRuneList runeList = null!;
    TabButtonParent optionTab = null!;
    CostItem optionCostItem = null!;
    GrowthOptionList optionList = null!;
    ButtonUtil optionButton = null!;

    /// <summary>
    /// The fields set here are null until this has run, so nothing may fill a list or click a tab
    /// before it.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Panel(
            Kit.Tabs(out tabButtons, ShowTab,
                Kit.Tab(TrainingTab, "Growth/Tab/StatGrow").Gated(Category, Content.StatGrow, "menu_growth"),
                Kit.Tab(TalentTab, "Growth/Tab/LevelStatGrow").With(Kit.Badge(out alertUpgrade))
                    .Gated(Category, Content.LevelStatGrow, "star"),
                Kit.Tab(RuneTab, "Growth/Tab/Treasure").With(Kit.Badge(out alertRune))
                    .Gated(Category, Content.Treasure, "Graphic/Cost/Treasure_Res_Image_10100"),
                JobGate(Kit.Tab(JobTab, "Growth/Tab/Job_Possesion"))))
        .With(tabObjs = [TrainingPage(), TalentPage(), RunePage(), JobPage()]).Kept().Named("panel_growth");

    static Widget Page(params ReadOnlySpan<Node> children) => Kit.Column(children).FillY();

    static Box ListWell(params ReadOnlySpan<Node> lists) => Kit.Well(lists).Padded(0).FillY();

    /// <summary>
    /// Wraps the tab in a lock whose face is itself a button, so a press on the locked tab runs
    /// ClickLockOption. Pressable takes its size from the locked face.
    /// </summary>
    ChartContentsLock JobGate(TabButton tab) =>
        new(Category, Content.Possesion, tab, Kit.Pressable(ClickLockOption, Kit.LockedFace(tab)))
        {
            sprite = Sprite.Load("Graphic/UI/helmet"),
        };

    /// <summary>
    /// Both lists lie in the same well, and Refresh keeps just one of them active, following
    /// currentLevelupTab. The inner tabs get names of their own because Kit.Tab would call them
    /// tab_0 and tab_1, like the first two main tabs.
    /// </summary>
    Widget TrainingPage() =>
        Page(
            Kit.Row(
                Kit.Tabs(out levelupTab, ShowLevelupTab,
                    Kit.Tab(0, "Growth/StatGrow/Tab/Normal").Named("tab_normal"),
                    Kit.Tab(1, "Growth/StatGrow/Tab/High").Named("tab_high")
                        .Gated(Category, Content.HighStatGrow, "arrow_up"))
                    .Secondary().Wide(512),
                Kit.Spacer(),
                Kit.Balance(out levelupCostItem)),
            ListWell(
                levelupList = new GrowthLevelupList().Named("training"),
                levelupHighList = new GrowthLevelupHighList().Named("high")));

    Widget TalentPage() =>
        Page(
            Kit.Row(
                Kit.Button("Growth/LevelStatGrow/Btn/Reset", ClickUpgradeReset, Theme.Sky).Sized(224, 88)
                    .Named("button_reset"),
                Kit.Balance(out resetCostItem),
                Kit.Spacer(),
                Kit.Balance(out upgradeCostItem)),
            ListWell(upgradeList = new GrowthUpgradeList().Named("talents")));

    Widget RunePage() =>
        Page(Kit.Caption("Growth/Treasure/Desc/Info"), ListWell(runeList = new GrowthRuneList().Named("runes")));

    /// <summary>
    /// CompleteGacha is given to Holdable, so it runs once when a press ends, however many times
    /// ClickOption was repeated during the hold.
    /// </summary>
    Widget JobPage() =>
        Page(
            Kit.Row(
                Kit.PresetTabs(out optionTab, ClickOptionPreset).Wide(640),
                Kit.Spacer(),
                Kit.Balance(out optionCostItem)),
            ListWell(optionList = new GrowthOptionList().Named("options")),
            Kit.Row(
                Kit.Button("Growth/Job_Possesion/Btn/Rate", ClickOptionRate, Theme.Edge).Wide(200).Named("button_rate"),
                Kit.Caption("Growth/Job_Possesion/Desc/Lock").Wrapped(),
                Kit.PriceButton(out optionButton, "Growth/Job_Possesion/Btn/Change", ClickOption, Theme.Magic)
                    .Holdable(CompleteGacha).Wide(336).Named("button_reroll")));
}
