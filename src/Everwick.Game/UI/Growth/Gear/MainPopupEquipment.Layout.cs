/*
 * Builds the bag panel: a row of tabs, the loadout, which stays in place whichever tab is chosen,
 * and a stack with one page for each tab. Layout calls a builder for each page but the artifacts,
 * whose detail view is itself the page. The builders fill the fields for lists, details and badges
 * as they go, so those can't be used before Layout has run. Tab changes are passed to SwitchTab,
 * SwitchKind and SwitchPart.
 */
using Content = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class MainPopupEquipment
{
    // The opening of a kind of gear is announced with the first piece of that kind: cores are candles, not shields.
    const string FirstCore = "Graphic/Core/Core_2101";
    const string FirstRing = "Graphic/Ring/Ring_3101";

    /// <summary>
    /// The main tabs; equipmentTab and costumeTab are the rows within the gear and costume pages.
    /// </summary>
    TabButtonParent tab = null!;
    TabButtonParent equipmentTab = null!;
    TabButtonParent costumeTab = null!;
    /// <summary>
    /// Holds the pages in the order of the main tabs, so a new page needs the same place in both.
    /// </summary>
    Widget[] tabObjs = null!;
    Loadout loadout = null!;
    MainPopupEquipmentDetail equipmentDetail = null!;
    MainPopupAvatarDetail avatarDetail = null!;
    MainPopupCostumeDetail costumeDetail = null!;
    MainPopupArtifactDetail artifactDetail = null!;
    EquipmentList equipmentList = null!;
    PetList petList = null!;
    AvatarList avatarList = null!;
    CostumeList costumeList = null!;
    ButtonUtil composeAllButton = null!;
    CostItem petCostItem = null!;
    Badge equipmentAlert = null!, spiritAlert = null!, avatarAlert = null!, costumeAlert = null!, artifactAlert = null!;
    Badge weaponAlert = null!, coreAlert = null!, ringAlert = null!;
    Badge costumeWeaponAlert = null!, costumeHeadAlert = null!, costumeBodyAlert = null!;

    protected override Widget Layout()
    {
        // Has to run before the panel is put together, since Kit.Stack takes the finished array.
        tabObjs = [Gear(), Spirits(), Avatars(), Costumes(), artifactDetail = new()];
        return Kit.Panel(
            Kit.Tabs(out tab, SwitchTab,
                Tab(GearPage, "Bag/Tab/Gear", out equipmentAlert),
                Gated(Tab(SpiritPage, "Bag/Tab/Spirits", out spiritAlert), Content.SpiritStat, "lantern"),
                Gated(Tab(AvatarPage, "Bag/Tab/Avatars", out avatarAlert), Content.Avatar, "helmet"),
                Gated(Tab(CostumePage, "Bag/Tab/Costumes", out costumeAlert), Content.Costume, "crown"),
                Gated(Tab(ArtifactPage, "Bag/Tab/Artifacts", out artifactAlert), Content.Artifact, "scroll")),
            loadout = new(),
            Kit.Stack(tabObjs).Fill()).Named("panel_gear");
    }

    /// <summary>
    /// Hands the badge back through alert, so that it can be kept in a field and switched later
    /// without a search through the tab.
    /// </summary>
    static TabButton Tab(int id, string key, out Badge alert) => Kit.Tab(id, key).With(Kit.Badge(out alert));

    /// <summary>
    /// Returns the lock rather than the button, so a tab gets its badge and name before it is
    /// passed in. The symbol is either a short name such as lantern or a graphic's path such as
    /// FirstCore.
    /// </summary>
    static ChartContentsLock Gated(TabButton button, Content content, string symbol) =>
        button.Gated(Chart.ContentsCategory.Bag, content, symbol);

    /// <summary>
    /// Has no padding and takes the height that the page's other rows leave.
    /// </summary>
    static Box Shelf(Widget list) => Kit.Well(list).Padded(0).FillY();

    /// <summary>
    /// Only cores and rings are gated here; the weapon tab has no lock, so this row has a kind to
    /// show from the start.
    /// </summary>
    Widget Gear() =>
        Kit.Column(
            equipmentDetail = new(),
            Kit.Row(
                Kit.Tabs(out equipmentTab, SwitchKind,
                    Tab(1, "Bag/Tab/Weapon", out weaponAlert).Named("tab_weapon"),
                    Gated(Tab(2, "Bag/Tab/Core", out coreAlert).Named("tab_core"), Content.Core, FirstCore),
                    Gated(Tab(3, "Bag/Tab/Ring", out ringAlert).Named("tab_ring"), Content.Ring, FirstRing)).Secondary(),
                Kit.Button("Bag/Btn/Compose_All", ClickComposeAll, Theme.Sky).High(88).Out(out composeAllButton)
                    .Named("button_compose_all")),
            Shelf(equipmentList = new EquipmentList(cellSize: 176).Named("gear_list"))).Fill();

    /// <summary>
    /// Has no detail view, only a hint and the balance above the list.
    /// </summary>
    Widget Spirits() =>
        Kit.Column(
            Kit.Row(Kit.Caption("Bag/SpiritStat/Desc/Hint").Left().Inset(left: 16), Kit.Balance(out petCostItem)),
            Shelf(petList = new PetList().Named("spirit_list"))).Fill();

    Widget Avatars() =>
        Kit.Column(avatarDetail = new(), Shelf(avatarList = new AvatarList().Named("avatar_list"))).Fill();

    /// <summary>
    /// The part tabs need no locks of their own, as the main tab that leads here is gated. The
    /// weapon tab is named tab_blade because the gear page already uses tab_weapon.
    /// </summary>
    Widget Costumes() =>
        Kit.Column(
            costumeDetail = new(),
            Kit.Row(
                Kit.Tabs(out costumeTab, SwitchPart,
                    Tab(1, "Bag/Tab/Weapon", out costumeWeaponAlert).Named("tab_blade"),
                    Tab(2, "Bag/Tab/Head", out costumeHeadAlert).Named("tab_head"),
                    Tab(3, "Bag/Tab/Body", out costumeBodyAlert).Named("tab_body")).Secondary(),
                Kit.Button("Bag/Btn/Compose", ClickComposeCostumes, Theme.Sky).High(88).Named("button_compose")),
            Shelf(costumeList = new CostumeList(cellSize: 152, scrolls: true).Named("costume_list"))).Fill();
}
