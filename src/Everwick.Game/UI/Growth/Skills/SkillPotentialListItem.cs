namespace Everwick.Game;

/// <summary>One potential slot. Its button rolls, and goes on re-rolling while it is held.</summary>
public sealed partial class SkillPotentialListItem : ListItem<SkillPotentialList.Data>
{
    const int BestUnguardedGrade = 4;
    const int HighestReleasedLimit = 5;

    public override void SetData(SkillPotentialList.Data data)
    {
        base.SetData(data);
        var (info, grade) = (data.info, GameManager.GetGradeInfo(data.data.grade));
        idxText.Text = TextManager.Format("Skill/Potential/Name/Step_Number", data.idx + 1);
        gradeText.Text = grade?.ColoredText ?? "";
        typeText.Text = TextManager.Get(info.Potential_Passive_Skill_Type.ToString());
        valueText.Text = data.data.value.ToStatString(info.Potential_Passive_Skill_Type);
        (valueText.Color, gradeFrame.BorderColor) = (grade?.color ?? Theme.Text, grade?.color ?? Theme.Edge);
        button.SetText(
            TextManager.Get(grade is null ? "Skill/Potential/Btn/First_Change" : "Skill/Potential/Btn/Repect_Change"));
        button.SetCost(CostItem.Data.Cost(info.Potential_Price_Type, data.Price));
        OnStep();

        lockObj.Active = data.limit < info.Potential_Skill_Limit_Value;
        alertObj.Active = !lockObj.Active && grade is null;
        unlockText.Text = info.Potential_Skill_Limit_Value > HighestReleasedLimit
            ? TextManager.Get("Skill/Potential/Desc/Unlock/Coming_Soon")
            : TextManager.Format("Skill/Potential/Desc/Slot/Step_Unlock/Limit_Level", info.Potential_Skill_Limit_Value);
    }

    public override void ClickItem()
    {
        base.ClickItem();
        if (!data.isPreUnlock)
        {
            PopupManager.Instance.Toast("Popup/Notice/Skill/Potential/First_Change/Before/Step_Unlock");
        }
        else if (data.data.grade > BestUnguardedGrade)
        {
            // The answer comes after the press has ended, so this re-roll is completed on its own.
            var question = TextManager.Get("Popup/Job_Possesion/OptionChange/Desc/Grade_Check");
            PopupManager.Instance.Confirm("", question, () =>
            {
                Roll();
                ClickComplte();
            });
        }
        else
        {
            Roll();
        }
    }

    public void ClickComplte()
    {
        data.Complete();
        DataManager.Instance.CompleteLevelup();
    }

    public void ClickRate()
    {
        var slot = data;
        PopupManager.Instance.Open<PopupSkillPotentialRate>(popup => popup.SetData(slot));
    }

    // Disabling the button under the question is what ends a hold that has rolled something precious.
    protected override void OnStep() => button.SetEnable(
        !PopupManager.Instance.IsMessageOpen
        && DataManager.Instance.HasCost(data.info.Potential_Price_Type, data.Price));

    void Roll()
    {
        var isFirst = data.data.grade == 0;
        data.Set();
        SetData(data);
        if (!isFirst || data.data.grade == 0)
            return;

        // A first roll opens the next slot and takes the badges away.
        PopupManager.Instance.UpdatePopup<PopupSkillPotential>();
        MainPopupSkill.ShowChange();
    }
}
