/*
 * Shows one avatar step by step and starts wearing, levelling or opening its next step. SetData
 * must come first: it stores the avatar and picks the opening page. From then on the paging
 * handlers go through ShowStep, which redraws everything from data and currentLimitIdx. Level-up
 * and limit-up are carried out in their own popups, while wearing is done here and closes the
 * view.
 */
namespace Everwick.Game;

/// <summary>
/// The selected avatar, a page for each of its steps: its look, its stats, and how to wear and grow it.
/// </summary>
public sealed partial class MainPopupAvatarDetail : View
{
    AvatarList.Data data = null!;
    /// <summary>
    /// Counts from 0, whereas limit and equipmentLimit count from 1, hence the +1 and -1 in this
    /// class.
    /// </summary>
    int currentLimitIdx;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// With limit 2 on an owned avatar, indexes 0 and 1 are open and index 2 is locked.
    /// </summary>
    bool IsStepOpen => data.level > 0 && currentLimitIdx < data.limit;

    bool IsStepWorn => data.equipmentLimit == currentLimitIdx + 1;

    public void SetData(AvatarList.Data avatar)
    {
        data = avatar;
        limitAlert.Active = data.isAvaliableLimit();
        // Opens on the worn step, else the highest open one. Worn step 3 gives index 2, and a
        // limit of 0 is raised to 1 and gives index 0.
        ShowStep(Math.Max(data.equipmentLimit > 0 ? data.equipmentLimit : data.limit, 1) - 1);
    }

    public void ClickLeft() => ShowStep(currentLimitIdx - 1);

    public void ClickRight() => ShowStep(currentLimitIdx + 1);

    public void ClickEquip()
    {
        if (!IsStepOpen)
        {
            Popups.SimpleMessage(data.GetCondition(data.limit));
            return;
        }

        // The same button takes off the step that is worn, and otherwise puts on the step being
        // shown.
        if (IsStepWorn)
            DataManager.Instance.UnEquipAvatar();
        else
            DataManager.Instance.EquipAvatar(data.id, currentLimitIdx + 1);
        SoundManager.Instance.PlayEffect("SFX_Equip");
        // Closing also refreshes the equipment popup and the guide mission, so the change of
        // avatar reaches them from here.
        ClickClose();
    }

    public void ClickLevelup()
    {
        if (data.level > 0)
            Popups.Open<PopupAvatarLevelup>(popup => popup.SetData(data));
    }

    /// <summary>
    /// Tests for a next step first, so the mission is looked up only when there is a step left to
    /// open.
    /// </summary>
    public void ClickLimitup()
    {
        if (!data.HasNextStep)
            Popups.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
        else if (!data.IsMissionDone(data.limit))
            Popups.SimpleMessage(data.GetCondition(data.limit));
        else
            Popups.Open<PopupAvatarLimitup>(popup => popup.SetData(data));
    }

    public void ClickClose()
    {
        Active = false;
        MainPopupEquipment.Changed();
        UIManager.Existing?.UpdateGuideMission();
    }

    void ShowStep(int step)
    {
        // An index outside the array falls back to 0, so going right from the last step would land
        // on the first.
        currentLimitIdx = step >= 0 && step < data.infos.Length ? step : 0;
        var info = data.infos[currentLimitIdx];
        nameText.Text = TextManager.Get(info.Avatar_Title);
        character.Wear(data, currentLimitIdx + 1);
        stepText.Text = TextManager.Format("Bag/Avatar/Desc/Step_Of", currentLimitIdx + 1, data.infos.Length);
        (leftObj.Active, rightObj.Active) = (currentLimitIdx > 0, currentLimitIdx < data.infos.Length - 1);
        // Sets the avatar's level against the cap of the step on show, not of the step it has
        // reached.
        levelText.Text = $"{data.level.ToLevelString()} / {info.Limit_Upgrade_Level}";
        statList.UpdateList(data.GetStatDatas());

        unlockConditionText.Text = IsStepOpen ? "" : data.GetCondition(currentLimitIdx);
        equipObj.Active = IsStepOpen && IsStepWorn;
        equipmentButton.SetEnable(IsStepOpen);
        equipmentButton.SetText(TextManager.Get(equipObj.Active ? "Skill/Active/Btn/UnEquip" : "Bag/Avatar/Btn/Equip"));

        (levelupButton.Active, limitupButton.Active) = (!data.IsAtCap, data.IsAtCap);
        // An avatar that is not owned cannot be levelled, matching the check in ClickLevelup.
        levelupButton.SetEnable(data.level > 0);
        limitupButton.SetEnable(data.HasNextStep && data.IsMissionDone(data.limit));
    }
}
