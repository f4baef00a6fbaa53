/*
 * Shows a row of the odds table: SetData writes a grade's name, value range and chance into the
 * labels that Layout has made.
 */
namespace Everwick.Game;

/// <summary>One grade of a potential: what it can roll, and how likely it is.</summary>
public sealed class SkillPotentialRateListItem : ListItem<SkillPotentialRateList.Data>
{
    Box gradeFrame = null!;
    Label gradeText = null!;
    Label valueText = null!;
    Label rateText = null!;

    public override void SetData(SkillPotentialRateList.Data data)
    {
        base.SetData(data);
        // The grade must be one that GetGradeInfo knows, since there is no fallback here for a
        // missing grade.
        gradeText.Text = GameManager.GetGradeInfo(data.grade)!.text;
        valueText.Text = $"{data.minVal.ToStatString(data.stat)} ~ {data.maxVal.ToStatString(data.stat)}";
        // The rate is already a percentage: 2.5 is written as 2.5%, with no scaling.
        rateText.Text = $"{data.rate}%";
        // The grade's name keeps Theme.Text, because here the pill behind it takes the grade's
        // colour.
        gradeFrame.Color = valueText.Color = rateText.Color = Theme.Grade(data.grade);
    }

    protected override Widget Layout() =>
        Kit.Card(
            gradeFrame = Kit.Pill(Kit.Caption(out gradeText).Colored(Theme.Text).Outlined()).Padded(8).Wide(176),
            Kit.Text(out valueText).FillX(),
            Kit.Text(out rateText).Right().Wide(112)).Padded(24, 16);
}
