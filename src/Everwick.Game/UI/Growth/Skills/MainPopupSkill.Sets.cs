/*
 * Equipping takes two steps: the detail card's button shows the slot chooser, then a click on a
 * slot puts the selected skill there. Unequipping and switching sets need one click each. All
 * three end in ApplySkillSet, which refreshes the panel, the running battle's character and the
 * UI's skill set.
 */
namespace Everwick.Game;

// The three sets of six slots, and putting active skills into them.
partial class MainPopupSkill
{
    int currentActiveSetTab;

    public void RefreshSkillSet()
    {
        currentActiveSetTab = Hub.GetSkillSetNum();
        activeSetTab.ClickSkip(currentActiveSetTab);
        var slots = Hub.GetCurrentSkillDatas(currentActiveSetTab);
        activeSetList.UpdateList(slots);
        skillSetEquipList.UpdateList(slots);
    }

    public void ClickEquip() => ShowSlotChooser(true);

    public void CloseSkillSetEuqipObj() => ShowSlotChooser(false);

    public void ClickUnEquip()
    {
        Hub.UnEquipActiveSkill(currentSelectData!.id);
        ApplySkillSet();
    }

    void ShowSlotChooser(bool show)
    {
        skillSetEquipObj.Active = show;
        UIManager.Instance.UpdateRemainingGuide();
    }

    void ClickSlot(SkillList.Data slot)
    {
        // Adds the slot's index to Slot_1, so index 2 asks for Slot_1 + 2 and the slot members
        // must stay consecutive. A locked slot leaves the chooser open.
        if (!Hub.IsUnlockContents(Category, Chart.ContentsSubCategory.Slot_1 + slot.idx))
            return;

        Hub.EquipActiveSkill(currentSelectData!.id, slot.idx);
        SoundManager.Instance.PlayEffect("SFX_Equip");
        CloseSkillSetEuqipObj();
        ApplySkillSet();
    }

    void ClickSetTab(int set)
    {
        if (currentTab != ActiveTab)
        {
            // The passive page shows the sets too but can't switch them, so the stored set is
            // selected again.
            activeSetTab.ClickSkip(currentActiveSetTab);
            PopupManager.Instance.Toast("Popup/Notice/Skill/Passive/Impossible/Slot_Select");
            return;
        }

        Hub.SetSkillSetNum(BattleManager.Type.Normal, set);
        ApplySkillSet();
    }

    void ApplySkillSet()
    {
        Refresh();
        BattleManager.Existing?.UpdatePlayerCharacterSkill();
        UIManager.Instance.UpdateSkillSet();
    }
}
