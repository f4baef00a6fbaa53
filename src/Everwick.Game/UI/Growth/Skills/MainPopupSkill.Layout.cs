/*
 * Builds the skill panel and stores its widgets in fields for the rest of the class to fill and
 * switch. Under the tabs come the row of skill sets and four pages, two of which pair a detail
 * view with a collection, while the other two pair a help line with a list. A slot chooser, hidden
 * at first, covers them. The fields are null until Layout has run, so nothing may use them
 * earlier.
 */
using Content = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class MainPopupSkill
{
    const Chart.ContentsCategory Category = Chart.ContentsCategory.Skill;

    TabButtonParent tab = null!;
    /// <summary>
    /// The four pages, in the same order as the tabs: active, passive, bonus, produce. Keep both
    /// orders together when adding one.
    /// </summary>
    Widget[] tabObjs = null!;
    Badge activeAlert = null!;
    Badge passiveAlert = null!;
    Badge bonusAlert = null!;
    Badge produceAlert = null!;
    Widget activeSkillSetObj = null!;
    TabButtonParent activeSetTab = null!;
    SkillList activeSetList = null!;
    Widget skillSetEquipObj = null!;
    SkillList skillSetEquipList = null!;
    MainPopupSkillDetail activeDetail = null!;
    MainPopupSkillDetail passiveDetail = null!;
    SkillList activeList = null!;
    SkillList passiveList = null!;
    SkillBonusList bonusList = null!;
    CostItem produceCostItem = null!;
    SkillProduceList produceList = null!;

    protected override Widget Layout()
    {
        // Built ahead of the panel because the collection below spreads these pages into its
        // children. The assignments inside the arguments fill the fields along the way.
        tabObjs =
        [
            Page(activeDetail = new(), activeList = SkillList.Collection().Named("active_list")),
            Page(passiveDetail = new(), passiveList = SkillList.Collection().Named("passive_list")),
            Page(
                Intro("Skill/SkillBonus/Desc/Info", ClickSkillBonusTip),
                bonusList = new SkillBonusList().Named("mastery_list")),
            Page(
                Intro("Skill/Produce/Desc/Info", ClickSkillProduceTip).With(Kit.Balance(out produceCostItem)),
                produceList = new SkillProduceList().Named("recipe_list")),
        ];

        return Kit.Panel(
        [
            Kit.Tabs(out tab, ShowTab,
                Tab(ActiveTab, "Skill/Tab/Active", out activeAlert).Gated(Category, Content.Active, "menu_skill"),
                Tab(PassiveTab, "Skill/Tab/Passive", out passiveAlert).Gated(Category, Content.Passive, "buff"),
                Tab(MasteryTab, "Skill/Tab/SkillBonus", out bonusAlert).Gated(Category, Content.SkillBonus, "book"),
                Tab(CraftingTab, "Skill/Tab/Produce", out produceAlert)
                    .Gated(Category, Content.Skill_Produce, "anvil")),
            activeSkillSetObj = SetRow(),
            .. tabObjs,
            skillSetEquipObj = SlotChooser().Hidden(),
        ]).Named("panel_skill");
    }

    /// <summary>
    /// Every tab gets its own badge, handed out so that its alert can be switched separately.
    /// </summary>
    static TabButton Tab(int id, string key, out Badge alert) => Kit.Tab(id, key).With(Kit.Badge(out alert));

    /// <summary>
    /// The head keeps its own height and the list's well fills what is left of the page.
    /// </summary>
    static Widget Page(Widget head, Widget list) => Kit.Column(head, Kit.Well(list).Padded(0).FillY()).FillY();

    static Widget Intro(string key, Action onHelp) =>
        Kit.Row(Kit.IconButton("question", onHelp).Named("button_help"), Kit.Caption(key).Wrapped().Left());

    Widget SetRow()
    {
        // Numbers the sets from 1 and names their tabs in Roman numerals, so a count of 3 gives I,
        // II and III. The names follow PresetCount.
        var sets = Enumerable.Range(1, User.SkillData.PresetCount).ToList();
        Kit.PresetTabs(out activeSetTab, ClickSetTab).SetNames(sets.ConvertAll(set => set.ToRoman()));
        return Kit.Row(activeSetTab.High(88), activeSetList = SkillList.Slots(112).Wide(712).Named("set_slots"));
    }

    /// <summary>
    /// The scrim is itself the click area, so a press outside the well closes the chooser just as
    /// the cancel button does. Blocking on the well keeps presses between its slots from reaching
    /// the scrim and closing it by accident.
    /// </summary>
    Widget SlotChooser() =>
        new ClickArea(CloseSkillSetEuqipObj) { Color = Theme.Scrim }.Rounded(Theme.DialogCorner).Padded(32).Covering()
            .Named("chooser").With(
                Kit.Well(
                    Kit.Heading("Skill/Active/Desc/Choose_Slot"),
                    skillSetEquipList = SkillList.Slots(144, isChooser: true).Inset(top: 64).Named("slot_chooser"),
                    Kit.Button("MainTitle/LoginFail/Btn/Cancel", CloseSkillSetEuqipObj, Theme.Edge)
                        .Named("button_cancel"))
                .Tinted(Theme.Panel).Rounded(Theme.DialogCorner).Edged(Theme.Edge)
                .Padded(24, 40).Spaced(32).Blocking());
}
