/*
 * Fills a dialog with the odds of one potential slot: SetData names the skill, the slot and its
 * passive type, lists the rates and words the grade cap from values that DataManager holds
 * statically.
 */
namespace Everwick.Game;

/// <summary>The chance and the values of each grade of a potential slot, and how long a series it takes.</summary>
public sealed class PopupSkillPotentialRate : Popup
{
    Label skillNameText = null!;
    Label idxText = null!;
    Label typeText = null!;
    Label capText = null!;
    SkillPotentialRateList list = null!;

    public void SetData(SkillPotentialList.Data data)
    {
        // The slot's data gives its skill only by id, and that id must exist in DataManager.
        skillNameText.Text = TextManager.Get(DataManager.Instance.GetSkillData(data.skillId)!.limitInfo.Skill_Name);
        // idx counts from 0, so the first slot reads as step 1.
        idxText.Text = TextManager.Format("Skill/Potential/Name/Step_Number", data.idx + 1);
        typeText.Text = TextManager.Get(data.info.Potential_Passive_Skill_Type.ToString());
        list.UpdateList(data.GetRates());
        capText.Text = TextManager.Format(
            "Skill/Potential/Desc/Grade_Cap", DataManager.skillPotentialTerm, DataManager.skillPotentialGradeCount4,
            DataManager.skillPotentialGradeCount5, DataManager.skillPotentialGradeCount6);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Skill/Potential/Rate/Title", Close,
            Kit.Column(
                Kit.Heading(out skillNameText),
                Kit.Pill(Kit.Caption(out idxText).Colored(Theme.Gold), Kit.Text(out typeText))
                    .Spaced(24).Padded(32, 12)).Spaced(12),
            Kit.Well(list = new()),
            Kit.Caption(out capText).Wrapped());
}
