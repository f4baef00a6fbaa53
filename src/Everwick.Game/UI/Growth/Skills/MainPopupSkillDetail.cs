/*
 * Shows one skill and decides which of its actions are open. SetData stores the skill and sets the
 * buttons from its level, cap, spare copies and grade; the Click methods check the stored skill
 * again before acting. Equipping is handed to the MainPopupSkill above this card, while levelling,
 * limit breaks, breaking down and potential each open a popup that is given the skill.
 */
namespace Everwick.Game;

/// <summary>The selected skill, with the buttons for all that can be done to it.</summary>
public sealed partial class MainPopupSkillDetail : View
{
    const int BestBreakableGrade = 4;

    SkillList.Data data = null!;

    /// <summary>
    /// At level 0 the equip button is hidden and the other three are disabled.
    /// </summary>
    bool IsOwned => data.level > 0;

    public void SetData(SkillList.Data skill)
    {
        data = skill;
        var info = data.limitInfo;
        skillNameText.Text = TextManager.Get(info.Skill_Name);
        kindText.Text = $"{GameManager.GetGradeInfo(info.Grade)!.ColoredText} · {info.Skill_Property.ToText()}";
        skillItem.SetData(data);
        effect.SetData(data);
        limitEffectText.Text = TextManager.Format("Skill/Name/Limit_Effect_Step", info.Limit);
        limitEffectItem.SetData(new(data.limitStat));

        var isEquipped = DataManager.Instance.IsEquipSkill(data.id);
        equipButton.Active = IsOwned && data.IsActive;
        equipButton.SetEnable(!isEquipped);
        equipButton.SetText(TextManager.Get(isEquipped ? "Skill/Active/Btn/UnEquip" : "Skill/Active/Btn/Equip"));
        // For an owned skill below the cap the button upgrades. At the cap it turns into the limit
        // break, and it is disabled only when no limit is left.
        levelupButton.SetEnable(IsOwned && (data.HasLimitLeft || !data.IsAtCap));
        levelupButton.SetText(TextManager.Get(data.IsAtCap ? "Skill/Btn/Limit" : "Skill/Btn/Upgrade"));
        breakButton.SetEnable(IsOwned && data.count > 0 && info.Grade <= BestBreakableGrade);
        potentialButton.SetEnable(IsOwned);
        (levelupAlert.Active, potentialAlert.Active) = (data.CanBreakLimit, data.isAvailableUnlockPotential());
    }

    public void ClickEquip()
    {
        if (!IsOwned)
            return;

        // The card must sit inside a MainPopupSkill, which holds the selection and the slot
        // chooser.
        var panel = FindInParents<MainPopupSkill>()!;
        if (DataManager.Instance.IsEquipSkill(data.id))
            panel.ClickUnEquip();
        else
            panel.ClickEquip();
    }

    public void ClickLevelup()
    {
        if (!IsOwned)
            return;

        if (!data.IsAtCap)
            Open<PopupSkillLevelup>();
        else if (data.HasLimitLeft)
            Open<PopupSkillLimit>();
        else
            PopupManager.Instance.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
    }

    public void ClickBreak()
    {
        if (!IsOwned)
            return;

        if (data.count == 0)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Disassemble/Not_Enough");
        else if (data.limitInfo.Grade > BestBreakableGrade)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Disassemble/Grade_Impossibility");
        else
            Open<PopupSkillBreak>();
    }

    public void ClickPotential()
    {
        if (IsOwned)
            Open<PopupSkillPotential>();
    }

    void Open<T>() where T : SkillPopup, new()
    {
        // A local copy of the reference keeps the popup on the clicked skill even if SetData
        // changes the field before the callback runs.
        var skill = data;
        PopupManager.Instance.Open<T>(popup => popup.SetData(skill));
    }
}
