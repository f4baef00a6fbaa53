/*
 * Fills a row from one growth option: its name, then a label per grade whose range runs from one
 * entry of the value array to the next.
 */
namespace Everwick.Game;

/// <summary>A stat that job options can roll, with its range of values in each grade.</summary>
public sealed class OptionRateListItem : ListItem<Chart.GrowthOptionInfo>
{
    Label statNameText = null!;
    Label[] statValueTexts = null!;

    public override void SetData(Chart.GrowthOptionInfo data)
    {
        base.SetData(data);
        statNameText.Text = TextManager.Get(data.PossesionList.ToString());
        foreach (var (i, label) in statValueTexts.Index())
            label.Text = $"{GameManager.GetGradeInfo(i + 1)!.text} : {Bound(i)}~{Bound(i + 1)}";

        // Past the end, the index stays on the last entry: with 4 values, the fourth label shows
        // the last one twice. The array must hold at least one value.
        string Bound(int index) =>
            ((double)data.Possesion_Value[Math.Min(index, data.Possesion_Value.Length - 1)])
                .ToStatString(data.PossesionList);
    }

    protected override Widget Layout() =>
        Kit.Card(Kit.Text(out statNameText).Left(), Kit.GradeCaptions(out statValueTexts, columns: 2))
            .Flowing(Flow.Column).Spaced(8);
}
