/*
 * Runs the knight parts tab of the raid window: choosing, equipping, upgrading, locking, opening
 * boxes and taking apart. The open tab, the chosen part and the cached record are its shared
 * state. Methods that change any of these then call UpdateEquipment, which redraws the presets,
 * the list and the detail panel from them. Taking apart goes through AskBreak, then Break or
 * BreakAll, then Broken, which saves and refreshes. Reveal comes after UpdateEquipment, as it
 * looks for its row in the refreshed list.
 */
namespace Everwick.Game;

// The knight parts tab: a list for each type, the part chosen from it, and the three presets.
partial class PopupRaid
{
    int currentEquipmentTab = (int)Chart.KnightPartsType.Helmet;
    /// <summary>
    /// The part in the detail panel, or null for none. UpdateEquipment clears it once the record no
    /// longer holds it. ClickPart does not put a box line here.
    /// </summary>
    KnightPartsList.Data? currentSelectData;
    User.KnightPartsData? userData;

    public KnightPartsList.Data? SelectedPart => currentSelectData;

    Chart.KnightPartsType PartType => (Chart.KnightPartsType)currentEquipmentTab;

    /// <summary>
    /// Fetched at first use and then kept. UpdateEquipment takes a null userData as the sign to set
    /// the preset tabs from the record.
    /// </summary>
    User.KnightPartsData Record => userData ??= Hub.KnightPartsRecord;

    public void ClickEquip()
    {
        if (currentSelectData is not { } part)
            return;

        Record.Equip(part);
        SoundManager.Instance.PlayEffect("SFX_Equip");
        UpdateEquipment();
        Hub.CompleteLevelup();
    }

    public void ClickLevelup()
    {
        if (currentSelectData is not { } part)
            return;

        // Checked before the cost, so nothing is paid at the top level. A false from UseCost
        // likewise ends the method before Levelup.
        if (part.level >= part.Row.Max_Level)
        {
            Popups.Toast("Bag/Avatar/Levelup/Info/Max_Level_Achieve");
            return;
        }

        if (!Hub.UseCost(part.GetLevelupCost()))
            return;

        Record.Levelup(part);
        UpdateEquipment();
    }

    /// <summary>
    /// ClickLevelup redraws but does not call CompleteLevelup, so several levels can be bought
    /// before this one call.
    /// </summary>
    public void ClickLevelupComplete() => Hub.CompleteLevelup();

    public void ClickkBreak()
    {
        if (currentSelectData is not { } part)
            return;

        // The lock is tested first, so a part that is both locked and worn gets the lock message.
        // Being worn in any one preset is enough to refuse, not just in the current one.
        if (part.isLock)
            Popups.Toast("Popup/KnightParts/Break/LockItem");
        else if (part.presetEquip.Contains(true))
            Popups.Toast("Popup/KnightParts/Break/EquipItem");
        else
            AskBreak(part.GetBreakReward().amount, () => Break(part));
    }

    public void ClickLock()
    {
        if (currentSelectData is not { } part)
            return;

        Record.LockData(part);
        UpdateEquipment();
    }

    public void ClickPotential()
    {
        if (currentSelectData is { } part)
            Popups.Open<PopupKnightPartsPoten>(popup => popup.SetData(part));
    }

    public void ClickPotentialRate()
    {
        if (currentSelectData is { } part)
            Popups.Open<PopupKnightPartsPotenRate>(popup => popup.SetType(part.Row.Parts_Type));
    }

    public void ClickSort()
    {
        Record.Sort();
        UpdateEquipment();
    }

    /// <summary>
    /// The sum here serves only the question; BreakAll gathers the candidates again after the yes.
    /// Parts that yield 10 and 15 ask about 25.
    /// </summary>
    public void ClickBreakAll()
    {
        var candidates = BreakCandidates();
        if (candidates.Count == 0)
        {
            Popups.Toast("Popup/KnightParts/Break/NoItem");
            return;
        }

        AskBreak(candidates.Sum(part => part.GetBreakReward().amount), BreakAll);
    }

    public void ClickCollection() => Popups.Open<PopupKnightPartsCollection>();

    public void ClickPreset() =>
        Popups.Open<PopupPreset>(popup => popup.SetType(BattleManager.Type.RaidStage));

    public void ClickPartsHelmet() => ClickParts(Chart.KnightPartsType.Helmet);

    public void ClickPartsArmor() => ClickParts(Chart.KnightPartsType.Armor);

    public void ClickPartsGuntlet() => ClickParts(Chart.KnightPartsType.Guntlet);

    /// <summary>Goes to a type's list, with the part of it that the current preset wears chosen.</summary>
    public void ClickParts(Chart.KnightPartsType type)
    {
        currentEquipmentTab = (int)type;
        equipmentTab.ClickSkip(currentEquipmentTab);
        // Null if the current preset wears nothing of this type, which leaves the detail panel on
        // its no-selection view.
        currentSelectData = Record.GetEquipParts(type);
        UpdateEquipment();
        Reveal();
    }

    /// <summary>Chooses a part and shows it in its list.</summary>
    public void ShowEquipment(KnightPartsList.Data part)
    {
        currentSelectData = part;
        currentEquipmentTab = (int)part.Row.Parts_Type;
        equipmentTab.ClickSkip(currentEquipmentTab);
        UpdateEquipment();
        Reveal();
    }

    void InitEquipment()
    {
        equipmentTab.ClickSkip(currentEquipmentTab);
        partsList.SetEvent(ClickPart);
        partsList.isCustomFocus = true;
        materialItem.Set(Chart.CostType.KnightPartsMTL);
        potenMaterialItem.Set(Chart.CostType.KnightPartsPotenMTL);
        equipMaterialItem.Set(Chart.CostType.EquipMTL);
    }

    /// <summary>
    /// The former choice may belong to another type's list, so it is dropped before the redraw.
    /// </summary>
    void SwitchEquipmentTab(int type)
    {
        currentSelectData = null;
        currentEquipmentTab = type;
        UpdateEquipment();
        Hub.CompleteLevelup();
    }

    void SwitchPreset(int number)
    {
        // The preset chosen is what the hero fights with, so it is saved and summed again at once.
        Record.ChangePresetNumber(number);
        // An empty slot is passed as id 0 and level 0, so that the former preset's part does not
        // stay in the player record. SaveData waits until the types are all copied.
        foreach (var type in User.KnightPartsData.Types)
        {
            var worn = Record.GetEquipParts(type);
            Hub.PlayerRecord.EquipKnightParts(worn?.Row.KnightPartsTable_Id ?? 0, worn?.level ?? 0, type);
        }

        Hub.PlayerRecord.SaveData();
        UpdateEquipment();
        Hub.CompleteLevelup();
    }

    void ClickPart(KnightPartsList.Data entry)
    {
        // None marks an actual part; any other boxType marks the line of unopened boxes that
        // UpdateEquipment puts at the top of the list.
        if (entry.boxType == Chart.KnightPartsType.None)
        {
            currentSelectData = entry;
            UpdateEquipment();
            return;
        }

        // The limit counts the opened parts of the box's own type, so a full helmet list does not
        // stop a gauntlet box. Reaching the limit exactly already refuses.
        if (PartsOf(entry.boxType).Count >= GameManager.KnightPartsMaxCount)
        {
            Popups.Toast("Popup/KnightParts/WarningMaxCount");
            return;
        }

        // A null from OpenBox brings no reward window, but the list is still redrawn below.
        if (Record.OpenBox(entry.boxType) is { } part)
        {
            var reward = CostItem.Data.Item(CostItem.Type.KNIGHTPARTS_EQUIP, part.Row.KnightPartsTable_Id);
            Popups.Open<PopupReward>(popup => popup.SetData(reward, TextManager.Get("KnightEquip/Open/Title")));
            UIManager.Existing?.UpdateAlertRaid();
        }

        UpdateEquipment();
    }

    /// <summary>
    /// A part without info matches no type, so it is neither listed nor counted towards the limit.
    /// </summary>
    List<KnightPartsList.Data> PartsOf(Chart.KnightPartsType type) =>
        Record.GetDatas().FindAll(part => part.info?.Parts_Type == type);

    /// <summary>
    /// A part may be taken apart if it is unlocked and in no preset. ClickkBreak, breakButton and
    /// breakAllButton test the same conditions themselves, so a change here has to be made there
    /// too.
    /// </summary>
    List<KnightPartsList.Data> BreakCandidates() =>
        PartsOf(PartType).FindAll(part => !part.isLock && !part.presetEquip.Contains(true));

    void AskBreak(double amount, Action onYes) => Popups.Confirm("",
        TextManager.Format("KnightEquip/Disassemble/Desc", amount.ToCurrencyString()), onYes);

    void Break(KnightPartsList.Data part)
    {
        // A null reward ends it here, with nothing logged, saved or shown.
        if (Record.Break(part) is not { } reward)
            return;

        var granted = Util.GetFBRewardLog([reward]);
        AnalyticsManager.Instance.Log("log_parts_dis",
        [
            ("used_type", GameManager.GetGradeInfo(part.Row.Parts_Grade)?.text ?? ""), ("used_quan", "1"),
            .. granted.ToParams(),
        ]);
        Broken([reward]);
    }

    void BreakAll()
    {
        // Read before the record takes the parts apart, since the log below needs their grades and
        // numbers.
        var candidates = BreakCandidates();
        // The pattern fails for null and for an empty list, so only a list with at least one
        // reward goes on.
        if (Record.BreakAll(PartType) is not [_, ..] rewards)
            return;

        var granted = Util.GetFBRewardLog(rewards);
        // Both strings below follow the order of these groups, so they can be matched by place:
        // two parts of one grade and one of another give the quantities "2, 1".
        var grades = candidates.GroupBy(part => part.Row.Parts_Grade).ToList();
        AnalyticsManager.Instance.Log("log_parts_dis",
        [
            ("used_type", string.Join(", ", grades.Select(group => GameManager.GetGradeInfo(group.Key)?.text ?? ""))),
            ("used_quan", string.Join(", ", grades.Select(group => group.Count()))),
            .. granted.ToParams(),
        ]);
        Broken(rewards);
    }

    void Broken(List<CostItem.Data> rewards)
    {
        Popups.Open<PopupReward>(popup => popup.SetData(rewards, TextManager.Get("OfflineReward/Btn/Reward_Obtain")));
        Record.SaveData();
        currentSelectData = null;
        UpdateEquipment();
        UIManager.Existing?.UpdateAlertRaid();
    }

    void UpdateEquipment()
    {
        if (userData is null)
            presetTab.ClickSkip(Record.PresetNumber);

        UpdateEquipmentPreset();
        List<KnightPartsList.Data> entries = [.. PartsOf(PartType)];
        // Written before the box line is added: with 5 parts and 3 boxes it shows 5 against the
        // limit, while the list gets 6 lines. Boxes alone still count as an entry, so the list is
        // shown rather than noPartsObj.
        partsCountText.Text = $"{entries.Count}/{GameManager.KnightPartsMaxCount}";
        if (Record.GetBoxCount(PartType) is > 0 and var boxes)
            entries.Insert(0, new() { boxType = PartType, count = boxes });

        (noPartsObj.Active, partsList.Active) = (entries.Count == 0, entries.Count > 0);
        partsList.UpdateList(entries);
        // The box line has to be ruled out here because entries, unlike BreakCandidates, may
        // contain it.
        breakAllButton.SetEnable(entries.Exists(entry =>
            entry.boxType == Chart.KnightPartsType.None && !entry.isLock && !entry.presetEquip.Contains(true)));

        // A part taken apart, or gone with a restart, is no longer there to be shown.
        if (currentSelectData is { } chosen && !Record.GetDatas().Contains(chosen))
            currentSelectData = null;

        (statObj.Active, noSelectObj.Active) = (currentSelectData is not null, currentSelectData is null);
        if (currentSelectData is not { } part)
        {
            partsList.Focus(-1);
            return;
        }

        partsList.Focus(part);
        ShowSelected(part);
    }

    void ShowSelected(KnightPartsList.Data part)
    {
        var row = part.Row;
        selectItem.SetData(part);
        selectNameText.Text = TextManager.Get(row.KnightParts_Desc);
        selectGradeText.Text = $"{GameManager.GetGradeInfo(row.Parts_Grade)?.ColoredText} {part.level.ToLevelString()}";
        var price = part.GetLevelupCost();
        var isAtTop = part.level >= row.Max_Level;
        levelupButton.SetText(TextManager.Get(isAtTop ? "Bag/Avatar/Levelup/Btn/Max_Level" : "Skill/Upgrade/Btn/Level_Up"));
        if (isAtTop)
            levelupButton.cost!.Active = false;
        else
            levelupButton.SetCost(price);
        levelupButton.SetEnable(!isAtTop && Hub.HasCost(price));
        breakButton.SetEnable(!part.isLock && !part.presetEquip.Contains(true));

        var isEquip = Record.IsEquip(part);
        equipButton.SetEnable(!isEquip);
        equipButton.SetText(TextManager.Get(isEquip ? "Skill/Active/Btn/UnEquip" : "Skill/Active/Btn/Equip"));
        (lockButton.Active, unlockButton.Active) = (part.isLock, !part.isLock);

        equipStatList.Show([part.equipStat, part.bonusStat, part.specialStat]);
        setEffectObj.Active = row.Set_Group_Id > 0;
        if (setEffectObj.Active)
        {
            // Entries from index worn onwards are drawn as a preview: if it is 2, the entries
            // numbered 1 and 2 are in force and the third is not. A skill with no matching value
            // gets the default instead of failing.
            var worn = Record.SetEffect(part);
            setEffectItems.UpdateList(
            [
                .. row.Set_Skill.Select((stat, i) => new StatAbilityList.Data
                {
                    setNum = i + 1, type = stat, value = row.Set_Skill_Value.ElementAtOrDefault(i), isPreview = i >= worn,
                }),
            ]);
        }

        potenList.UpdateList(part.potenDatas);
    }

    void UpdateEquipmentPreset()
    {
        // Slots are matched to User.KnightPartsData.Types by position, so both must keep the same
        // order, and there may be no more slots than types.
        foreach (var (i, slot) in presetItems.Index())
        {
            var type = User.KnightPartsData.Types[i];
            if (Record.GetEquipParts(type) is { } worn)
                slot.SetData(worn);
            else
                slot.SetNoneType(type);
        }
    }

    /// <summary>
    /// Does nothing when no part is chosen or the list has no row for it.
    /// </summary>
    void Reveal()
    {
        if (currentSelectData is { } part && partsList.GetItem(part) is { } row)
            partsList.scroll?.Reveal(row);
    }
}
