/*
 * Shows one row of the potential table: a title with the stat and its chance, and under it a
 * caption for each grade the row has bounds for. Layout creates the captions, and SetData fills or
 * hides them by their position.
 */
namespace Everwick.Game;

/// <summary>A stat that a potential slot can roll, with its chance and its range in each grade.</summary>
public sealed class KnightPartsPotenRateListItem : ListItem<Chart.KnightPartsPotenInfo>
{
    Label titleText = null!;
    Label[] gradeTexts = null!;

    public override void SetData(Chart.KnightPartsPotenInfo data)
    {
        base.SetData(data);
        titleText.Text = $"{TextManager.Get(data.PossesionList.ToString())} : {data.Possesion_Percent.ToInvariant()}%";
        var format = DataManager.Instance.GetPossesionInfo(data.PossesionList) is { Mark_Percent: true }
            ? "({0}% ~ {1}%)"
            : "({0} ~ {1})";
        foreach (var (i, label) in gradeTexts.Index())
        {
            // Label i stands for grade i + 1 and needs entries i and i + 1, so four values fill
            // three labels and the rest are hidden.
            label.Active = i + 1 < data.Possesion_Value.Length;
            if (label.Active)
                label.Text = string.Format(format, Bound(i), Bound(i + 1));
        }

        // Rounds to the row's own number of places, halves to even: 2.5 at no places becomes 2.
        string Bound(int index) =>
            Math.Round(data.Possesion_Value[index], data.Data_Round, MidpointRounding.ToEven).ToInvariant();
    }

    protected override Widget Layout() =>
        Kit.Card(Kit.Text(out titleText).Left(), Kit.GradeCaptions(out gradeTexts, columns: 3))
            .Flowing(Flow.Column).Spaced(8);
}
