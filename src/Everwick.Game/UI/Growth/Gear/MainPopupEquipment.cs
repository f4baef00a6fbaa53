/*
 * Runs a menu panel of five pages, of which one shows at a time. SwitchTab shows a page, selects
 * what is worn there and calls Refresh, which redraws the detail, the list, the badges and the
 * character. The selected records and the three tab numbers are the state these steps share, so a
 * switch must set its number before the page is selected and filled. Init has to run before the
 * first tab click, so Open, ClickTab and ClickEquipmentTab call it first. Code that alters gear
 * calls Changed to have the panel redrawn.
 */
namespace Everwick.Game;

/// <summary>
/// The menu panel of all that the hero wears or carries: gear, spirits, avatars, costumes, artifacts.
/// </summary>
public sealed partial class MainPopupEquipment : MainPopup
{
    /// <summary>
    /// Each value is also the index of its page in tabObjs, and UpdateCharacter relies on gear,
    /// spirits and avatars coming before costumes.
    /// </summary>
    const int GearPage = 0, SpiritPage = 1, AvatarPage = 2, CostumePage = 3, ArtifactPage = 4;

    bool isInit;

    public int currentTab { get; private set; }

    public int equipmentTabNum { get; private set; } = (int)EquipmentList.Type.Weapon;

    public int costumeTabNum { get; private set; } = (int)Chart.CostumeParts.Weapon;

    public EquipmentList.Data? currentSelectEquipmentData { get; private set; }

    public AvatarList.Data? currentSelectAvatarData { get; private set; }

    public CostumeList.Data? currentSelectCostumeData { get; private set; }

    public ScrollView equipmentScroll => equipmentList.scroll!;

    static DataManager Hub => DataManager.Instance;

    EquipmentList.Type Kind => (EquipmentList.Type)equipmentTabNum;

    Chart.CostumeParts Part => (Chart.CostumeParts)costumeTabNum;

    /// <summary>Redraws the panel, if it is open, and its badge on the menu.</summary>
    public static void Changed()
    {
        UIManager.Existing?.RefreshPopup<MainPopupEquipment>();
        UIManager.Existing?.UpdateAlertEquip();
    }

    public override void Open()
    {
        base.Open();
        // Picks the page for the first opening only; later openings click whichever page
        // currentTab still holds.
        Init();
        tab.Click(currentTab);
    }

    public override void Refresh()
    {
        base.Refresh();
        // Goes first because it swaps the selected gear or costume for its latest record, and
        // UpdateList then looks that record up to place the focus.
        UpdateDetail();
        UpdateList();
        UpdateAlerts();
        UpdateCharacter();
    }

    public void ClickTab(int idx)
    {
        // Comes before the click because it assigns currentTab: if the first Init came later, in
        // Open, the default page would replace the one picked here.
        Init();
        tab.Click(idx);
    }

    /// <param name="idx">An <see cref="EquipmentList.Type"/>; none stands for the weapons.</param>
    public void ClickEquipmentTab(int idx)
    {
        Init();
        equipmentTab.Click(Math.Max(idx, (int)EquipmentList.Type.Weapon));
    }

    /// <summary>
    /// Gives 0 when no avatar is selected, as on the pages other than the avatar one, where
    /// SelectWorn clears the selection.
    /// </summary>
    public int GetCurrentAvatarId() => currentSelectAvatarData?.id ?? 0;

    /// <summary>1 is the top of the gear list and 0 its bottom.</summary>
    public void Scroll(float value) => equipmentList.SetScroll(value);

    public void ShowList(bool show) => equipmentList.Active = show;

    public void ShowCostumeList(bool show)
    {
        costumeList.Active = show;
        Refresh();
    }

    void Init()
    {
        if (isInit)
            return;

        isInit = true;
        // A default without an arm of its own, artifacts included, opens the gear page.
        currentTab = Hub.GetDefaultContent(Chart.ContentsCategory.Bag) switch
        {
            Chart.ContentsSubCategory.SpiritStat => SpiritPage,
            Chart.ContentsSubCategory.Avatar => AvatarPage,
            Chart.ContentsSubCategory.Costume => CostumePage,
            _ => GearPage,
        };
        equipmentTab.ClickSkip(equipmentTabNum);
        costumeTab.ClickSkip(costumeTabNum);
        equipmentList.SetEvent(ClickEquipment);
        avatarList.SetEvent(ClickAvatar);
        costumeList.SetEvent(ClickCostume);
        costumeList.isCustomFocus = true;
        petCostItem.Set(Chart.CostType.FlameMTL);
    }

    /// <summary>
    /// Besides showing the page, closes the detail views and brings back the lists that a compose
    /// popup may have hidden.
    /// </summary>
    void SwitchTab(int idx)
    {
        currentTab = idx;
        foreach (var (i, page) in tabObjs.Index())
            page.Active = i == idx;
        (equipmentDetail.Active, avatarDetail.Active) = (false, false);
        (equipmentList.Active, costumeList.Active) = (true, true);
        // Must precede Refresh, which draws from the selection and would otherwise show that of
        // the page just left.
        SelectWorn();
        Refresh();
    }

    void SwitchKind(int idx)
    {
        // Another kind is another list: it starts at its top, not at the place where the last one was left.
        if (idx != equipmentTabNum)
            equipmentList.SetScroll(1);
        // Kind reads this number, so it is set before the gear page is selected and filled again.
        equipmentTabNum = idx;
        tab.Click(GearPage);
    }

    void SwitchPart(int idx)
    {
        // Clicking the part already shown keeps the scroll position; a change of part goes back to
        // the top, which is 1.
        if (idx != costumeTabNum)
            costumeList.SetScroll(1);
        costumeTabNum = idx;
        tab.Click(CostumePage);
    }

    /// <summary>
    /// Renews all three selections, so at most the one of the current page is set; spirits and
    /// artifacts leave them all null.
    /// </summary>
    void SelectWorn()
    {
        currentSelectEquipmentData = currentTab == GearPage ? Hub.GetEquipData(Kind) : null;
        currentSelectAvatarData =
            currentTab == AvatarPage ? Hub.GetAvatarDatas().Find(avatar => avatar.equipmentLimit > 0) : null;
        currentSelectCostumeData = null;
        if (currentTab != CostumePage)
            return;

        costumeDetail.Initailize();
        // With nothing worn, the first piece of the part stands in so that the detail has
        // something to show; an empty list leaves null, and UpdateDetail skips it.
        currentSelectCostumeData = Hub.GetEquippedCostume(Part) ?? Hub.GetCostumeListDatas(Part).FirstOrDefault();
    }

    void UpdateDetail()
    {
        if (currentSelectEquipmentData is { } item)
        {
            // Fetched again by type and id because a change may have replaced the record. It is
            // stored even while the detail view is closed, as the list focus depends on it.
            currentSelectEquipmentData = item = Hub.GetEquipmentData(item.type, item.id)!;
            if (equipmentDetail.Active)
                equipmentDetail.SetData(item);
        }

        if (currentSelectAvatarData is { } avatar && avatarDetail.Active)
            avatarDetail.SetData(avatar);

        if (currentSelectCostumeData is { } piece)
        {
            // First throws if the piece is not of the current Part; SelectWorn keeps the two in
            // step by selecting anew on a switch.
            currentSelectCostumeData = Hub.GetCostumeListDatas(Part, isUpdate: true).First(each => each.id == piece.id);
            costumeDetail.SetData(currentSelectCostumeData);
        }

        if (currentTab == ArtifactPage)
            artifactDetail.UpdateDetail();
    }

    void UpdateList()
    {
        // Artifacts have no case because UpdateDetail draws their page.
        switch (currentTab)
        {
            case GearPage:
                Fill(equipmentList, Hub.GetEquipmentListDatas(Kind), currentSelectEquipmentData);
                composeAllButton.SetEnable(CanComposeAll());
                break;
            case SpiritPage:
                petList.UpdateList(Hub.GetPetListDatas());
                break;
            case AvatarPage:
                Fill(avatarList, Hub.GetAvatarDatas(), currentSelectAvatarData);
                break;
            case CostumePage:
                Fill(costumeList, Hub.GetCostumeListDatas(Part), currentSelectCostumeData);
                break;
        }

        static void Fill<T>(CustomList<T> list, List<T> items, T? selected) where T : class
        {
            list.UpdateList(items);
            // The index refers to the items just handed over: the third item gives 2. IndexOf
            // yields -1 for an item that is not among them, the same as for no selection.
            list.Focus(selected is null ? -1 : items.IndexOf(selected));
        }
    }

    void UpdateAlerts()
    {
        var alerts = AlertManager.Instance;
        (spiritAlert.Active, avatarAlert.Active) = (alerts.IsSpiritAlert(), alerts.IsAvatarAlert());
        artifactAlert.Active = alerts.IsArtifactAlert();
        weaponAlert.Active = alerts.IsWeaponAlert();
        coreAlert.Active = alerts.IsCoreAlert();
        ringAlert.Active = alerts.IsRingAlert();
        // Read back from the three badges set just above, so these must be set first: a ring alert
        // alone is enough to light the gear tab.
        equipmentAlert.Active = weaponAlert.Active || coreAlert.Active || ringAlert.Active;
        costumeWeaponAlert.Active = alerts.IsCostumeWeaponAlert();
        costumeHeadAlert.Active = alerts.IsCostumeHeadAlert();
        costumeBodyAlert.Active = alerts.IsCostumeBodyAlert();
        costumeAlert.Active = costumeWeaponAlert.Active || costumeHeadAlert.Active || costumeBodyAlert.Active;
    }

    void UpdateCharacter()
    {
        // A detail view takes the place of the overview.
        loadout.Active = currentTab < CostumePage && !equipmentDetail.Active && !avatarDetail.Active;
        if (loadout.Active)
            loadout.UpdateSlots();
        // Called even while the loadout is hidden, so that an outfit changed on the costume page
        // still reaches the menu and the battle; both are left alone when Dress returns false.
        if (!loadout.Dress(Outfit.OfLocalPlayer()))
            return;

        UIManager.Existing?.UpdateCharacterSkin();
        BattleManager.Existing?.UpdateSkin();
    }
}
