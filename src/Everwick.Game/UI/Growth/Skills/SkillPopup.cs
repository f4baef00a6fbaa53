namespace Everwick.Game;

/// <summary>A dialog about one skill, with arrows to the others of its kind that the dialog is for.</summary>
public abstract class SkillPopup : GrowthPopup<SkillList.Data>
{
    SkillListItem skillItem = null!;

    protected abstract bool IsFor(SkillList.Data skill);

    protected override SkillList.Data Latest() => Hub.GetSkillData(data.id)!;

    protected override (List<SkillList.Data> Items, int Position) Browse() => MainPopupSkill.Browse(data, IsFor);

    protected override void Redraw()
    {
        nameText.Text = TextManager.Get(data.limitInfo.Skill_Name);
        skillItem.SetData(data);
    }

    /// <summary>Reports a step to the missions: those for any skill, for this one, and for a number of steps.</summary>
    protected void Report(
        int reached,
        Chart.MissionType any, Chart.MissionType active, Chart.MissionType passive, Chart.MissionType count)
    {
        Hub.UpdateMissionCount(any, reached, 0, sum: false);
        Hub.UpdateMissionCount(data.IsActive ? active : passive, reached, data.id, sum: false);
        Hub.UpdateMissionCount(count, 1, (int)data.limitInfo.Skill_Type, sum: true);
    }

    protected Widget SkillFrame(string titleKey, params ReadOnlySpan<Node> rest) =>
        Frame(titleKey, skillItem = new(208, SkillListItem.Form.Subject), rest);
}
