/*
 * Builds the raid popup's widget tree: a dialog with a tab strip above a stack of three pages, and
 * the whole of the equipment page. Layout calls MatchPage, EquipmentPage and ShopPage, and
 * building them fills the widget fields through out parameters and inline assignments. Fields
 * declared with null! are therefore unset until Layout has run, and the Init, Update and Click
 * methods rely on that order. EquipmentPage puts together the part type strip, the preset card
 * from Presets, the chosen part's card from Selected and the parts list.
 */
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class PopupRaid
{
    /// <summary>
    /// One height for the stack that holds the pages, so the dialog keeps its size when the tab
    /// changes.
    /// </summary>
    const float PageHeight = 1560;

    /// <summary>
    /// The main strip. Its ClickSkip moves the mark without calling ClickTab; ShowTab depends on
    /// this, being itself reached from ClickTab.
    /// </summary>
    TabButtonParent tab = null!;
    /// <summary>
    /// Indexed by tab id. Ids start at 1, so slot 0 stays null, and tabObjs[EquipmentTab], with
    /// EquipmentTab at 2, is the equipment page. A new tab needs its page at the index equal to its
    /// id.
    /// </summary>
    Widget?[] tabObjs = null!;
    Badge matchAlert = null!, equipmentAlert = null!, shopAlert = null!;
    Badge helmetAlert = null!, armorAlert = null!, guntletAlert = null!;

    // The knight parts tab.
    TabButtonParent equipmentTab = null!;
    TabButtonParent presetTab = null!;
    CostItem materialItem = null!, potenMaterialItem = null!, equipMaterialItem = null!;
    readonly KnightPartsList partsList = new(152, columns: 5);
    readonly KnightPartsListItem selectItem = new(120, inList: false);
    /// <summary>
    /// One item for each entry of User.KnightPartsData.Types, made before Layout runs. Presets
    /// reads indices 0, 1 and 2, so Types needs at least three entries.
    /// </summary>
    readonly KnightPartsListItem[] presetItems = [.. User.KnightPartsData.Types.Select(_ => new KnightPartsListItem(112, inList: false))];
    readonly KnightPartsPotenList potenList = new(rowHeight: 72);
    Label selectNameText = null!, selectGradeText = null!, partsCountText = null!;
    ButtonUtil equipButton = null!, levelupButton = null!, breakButton = null!, breakAllButton = null!;
    /// <summary>
    /// Both buttons call ClickLock. Field and widget name are crossed: lockButton carries the lock
    /// icon but is named button_unlock, and unlockButton is named button_lock. A lookup by name has
    /// to use the crossed one.
    /// </summary>
    ButtonUtil lockButton = null!, unlockButton = null!;
    StatAbilityList equipStatList = null!, setEffectItems = null!;
    /// <summary>
    /// statObj and noSelectObj lie in the same stack, so code that shows one must hide the other.
    /// noPartsObj covers the parts list in the same way and starts hidden.
    /// </summary>
    Widget statObj = null!, noSelectObj = null!, setEffectObj = null!, noPartsObj = null!;

    protected override Widget Layout()
    {
        tabObjs = [null, MatchPage(), EquipmentPage(), ShopPage()];
        // OfType drops the null of slot 0, leaving the stack with real pages only. The equipment
        // and shop tabs are gated by their raid sub category; the match tab has no gate, so Init
        // can select it.
        return Kit.Dialog("RaidKnight/Title", Close,
            Kit.Tabs(out tab, ClickTab,
                Tab(MatchTab, "RaidKnight/Tab/Match", out matchAlert),
                Tab(EquipmentTab, "RaidKnight/Tab/Equipment", out equipmentAlert)
                    .Gated(Chart.ContentsCategory.Raid, Sub.RaidEquipment, "helmet"),
                Tab(ShopTab, "RaidKnight/Tab/Shop", out shopAlert)
                    .Gated(Chart.ContentsCategory.Raid, Sub.RaidShop, "menu_shop")).Named("tabs"),
            Kit.Stack([.. tabObjs.OfType<Widget>()]).High(PageHeight));
    }

    /// <summary>
    /// Hands the badge back through alert, so that UpdateBadges can switch it later without
    /// searching the tab for it.
    /// </summary>
    static TabButton Tab(int id, string key, out Badge alert) => Kit.Tab(id, key).With(Kit.Badge(out alert));

    /// <summary>
    /// The type strip is numbered by KnightPartsType, so a press on the armor tab calls
    /// SwitchEquipmentTab with (int)KnightPartsType.Armor. The last stack takes whatever height the
    /// rows above it leave.
    /// </summary>
    Widget EquipmentPage() =>
        Kit.Column(
            Kit.Tabs(out equipmentTab, SwitchEquipmentTab,
                Tab((int)Chart.KnightPartsType.Helmet, "KnightParts/Type/Helmet", out helmetAlert).Named("tab_helmet"),
                Tab((int)Chart.KnightPartsType.Armor, "KnightParts/Type/Armor", out armorAlert).Named("tab_armor"),
                Tab((int)Chart.KnightPartsType.Guntlet, "KnightParts/Type/Guntlet", out guntletAlert)
                    .Named("tab_guntlet")).Secondary(),
            Kit.Row(Kit.Balance(out materialItem), Kit.Balance(out potenMaterialItem), Kit.Balance(out equipMaterialItem))
                .Spaced(8),
            Presets(),
            // The chosen part's card is as tall as its lines, which a long stat name makes taller: the list under it
            // gives it the room.
            Kit.Stack(
                statObj = Selected(),
                noSelectObj = Kit.Well(Kit.Symbol("helmet", 96), Kit.Paragraph("KnightEquip/Select/Desc").Dim())
                    .Gathered(Engine.Anchor.Center).Sized(Length.Fill, 700)).FillX(),
            Kit.Row(
                Kit.Caption("KnightEquip/Count").Inset(left: 16), Kit.Text(out partsCountText).Named("parts_count"),
                Kit.Spacer(),
                Kit.Button("KnightEquip/Btn/Sort", ClickSort, Theme.Edge).Sized(200, 88).Named("button_sort"),
                Kit.Button("KnightEquip/Btn/Disassemble_All", ClickBreakAll, Theme.Danger).Sized(280, 88)
                    .Out(out breakAllButton).Named("button_break_all")),
            Kit.Stack(
                Kit.Well(partsList.Named("parts_list")).Padded(0).Fill(),
                noPartsObj = Kit.Well(Kit.Paragraph("KnightEquip/Empty").Dim()).Gathered(Engine.Anchor.Center).Covering()
                    .Hidden()).Fill()).Fill();

    /// <summary>
    /// Each slot ties a fixed index to its own handler: 0 to helmet, 1 to armor, 2 to guntlet. A
    /// change to the order of the items has to change the handlers with it.
    /// </summary>
    Widget Presets() =>
        Kit.Card(
            Kit.Column(
                Kit.PresetTabs(out presetTab, SwitchPreset).Named("parts_presets"),
                Kit.Row(
                    Kit.IconButton("preset", ClickPreset).Named("button_preset"),
                    Kit.IconButton("book", ClickCollection).Named("button_collection"))).Spaced(8).Wide(400),
            Kit.Pressable(ClickPartsHelmet, presetItems[0]).Named("preset_helmet"),
            Kit.Pressable(ClickPartsArmor, presetItems[1]).Named("preset_armor"),
            Kit.Pressable(ClickPartsGuntlet, presetItems[2]).Named("preset_guntlet")).Spaced(24);

    /// <summary>
    /// The card has no fixed height, because wrapped stat names may add lines. setEffectObj holds
    /// the whole set section, so hiding it takes the title away with the lines. The level-up button
    /// has two actions: a press calls ClickLevelup and a hold calls ClickLevelupComplete.
    /// </summary>
    Widget Selected() =>
        Kit.Card(
            Kit.Row(
                selectItem,
                Kit.Column(Kit.Heading(out selectNameText).Left(), Kit.Text(out selectGradeText).Left()).Spaced(4),
                Kit.IconButton("question", ClickPotentialRate).Named("button_poten_rate"),
                lockButton = Kit.IconButton("lock", ClickLock, Theme.Gold).Named("button_unlock"),
                unlockButton = Kit.IconButton("unlock", ClickLock).Named("button_lock")),
            Kit.Row(
                Kit.Section("KnightEquip/Info/Stats", Kit.StatLines(out equipStatList, wrapsNames: true)).Wide(392)
                    .FillY().Gathered(Engine.Anchor.Top),
                // The set's lines name their piece count as well, and take a second line where the name needs it.
                setEffectObj = Kit.Section("KnightEquip/Info/Set", Kit.StatLines(out setEffectItems, wrapsNames: true))
                    .FillY().Gathered(Engine.Anchor.Top)),
            potenList.Named("poten_list"),
            Kit.Row(
                Kit.Button("Skill/Active/Btn/Equip", ClickEquip, Theme.Accent).Sized(Length.Fill, 112)
                    .Out(out equipButton).Named("button_equip"),
                Kit.PriceButton(out levelupButton, "Skill/Upgrade/Btn/Level_Up", ClickLevelup).Holdable(ClickLevelupComplete)
                    .Sized(Length.Fill, 112).Named("button_levelup"),
                Kit.Button("KnightEquip/Btn/Poten", ClickPotential, Theme.Magic).Sized(Length.Fill, 112)
                    .Named("button_poten"),
                Kit.Button("KnightEquip/Btn/Disassemble", ClickkBreak, Theme.Danger).Sized(Length.Fill, 112)
                    .Out(out breakButton).Named("button_break")))
        .Flowing(Flow.Column).Spaced(8).FillX().Named("selected_part");
}
