/*
 * Reads the job option chart afresh on each opening, and shows the grade percentages in a well
 * above a scrolling list with a row for each option.
 */
namespace Everwick.Game;

/// <summary>The chances of the grades of job options, and what each stat can roll.</summary>
public sealed class PopupOptionRate : Popup
{
    Label[] passiveRateTexts = null!;
    CustomList<Chart.GrowthOptionInfo> optionRateList = null!;

    public override void Open()
    {
        base.Open();
        var rows = DataManager.Instance.Rows<Chart.GrowthOptionInfo>(Chart.TableName.JobPossesionGacha);
        // The percentages come from the first row alone, so the chart must have one. A label
        // beyond the end of that array gets the default value instead of an exception.
        foreach (var (i, label) in passiveRateTexts.Index())
            label.Text =
                $"{GameManager.GetGradeInfo(i + 1)!.text} : {rows[0].Possesion_Value_Percent.ElementAtOrDefault(i)}%";

        optionRateList.UpdateList(rows);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Job_Possesion/Rate/Title", Close,
            Kit.Well(
                Kit.GradeCaptions(out passiveRateTexts, columns: 3),
                Kit.Divider(),
                Kit.Caption("Popup/Job_Possesion/Rate/Desc").Wrapped().Left()).Padded(32),
            Kit.Well(optionRateList = new(() => new OptionRateListItem(), scrolls: true)).Padded(0).High(880));
}
