/*
 * Shows the potential slots of an owned skill, the balance that pays for them and a hint about the
 * next slot to open.
 */
namespace Everwick.Game;

/// <summary>The potential slots of one skill.</summary>
public sealed class PopupSkillPotential : SkillPopup
{
    CostItem costItem = null!;
    Label limitDescText = null!;
    SkillPotentialList potentialList = null!;

    protected override bool IsFor(SkillList.Data skill) => skill.level > 0;

    protected override void Redraw()
    {
        base.Redraw();
        var (limit, slots) = (data.limitInfo.Limit, Hub.GetSkillPotentialDatas(data));
        ShowLevels(limit, data.maxLimit, TextManager.Get("Skill/Limit/Btn/Limit"));
        potentialList.UpdateList(slots);
        // Takes the currency of the first slot for the balance, or SkillMTL when there are no
        // slots.
        costItem.Set(slots.FirstOrDefault()?.info.Potential_Price_Type ?? Chart.CostType.SkillMTL);

        // At limit 2 with limits left, this looks for the slot that opens at limit 3; without one
        // the hint stays blank.
        var next = slots.Find(slot => data.HasLimitLeft && slot.info.Potential_Skill_Limit_Value == limit + 1);
        limitDescText.Text = next is null
            ? ""
            : TextManager.Format("Skill/Potential/Desc/Present/Limit_Level/Step_Unlock", next.info.Potential_Step);
    }

    protected override Widget Layout() =>
        SkillFrame("Skill/Btn/Potential",
            Kit.Row(Kit.Caption(out limitDescText).Colored(Theme.Gold).Wrapped().Left(), Kit.Balance(out costItem)),
            Kit.Well(potentialList = new SkillPotentialList().Named("potential_list")),
            Kit.Caption("Skill/Potential/Desc/Info").Wrapped());
}
