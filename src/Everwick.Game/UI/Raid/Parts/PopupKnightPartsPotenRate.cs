/*
 * Lists the odds for one part type: a caption for each grade's chance on top, and below it a
 * scrolling list with a row for each stat of the type. SetType fills both from the potential
 * table.
 */
namespace Everwick.Game;

/// <summary>What a potential slot of a part type can roll: each stat's chance, and each grade's chance and range.</summary>
public sealed class PopupKnightPartsPotenRate : Popup
{
    Label[] rateTexts = null!;
    CustomList<Chart.KnightPartsPotenInfo> rateList = null!;

    public void SetType(Chart.KnightPartsType type)
    {
        var rows = DataManager.Instance.Rows<Chart.KnightPartsPotenInfo>(Chart.TableName.KnightPartsPoten);
        rateList.UpdateList(Array.FindAll(rows, row => row.Parts_Type == type));
        // Grade chances are read from the first row of the whole table, whatever the type. An
        // empty table gives none and hides the labels.
        var chances = rows.FirstOrDefault()?.Possesion_Value_Percent ?? [];
        foreach (var (i, label) in rateTexts.Index())
        {
            // Position i is grade i + 1, and each chance shown needs a grade entry.
            label.Active = i < chances.Length;
            if (label.Active)
                label.Text = $"{GameManager.GetGradeInfo(i + 1)!.text} : {chances[i].ToInvariant()}%";
        }
    }

    protected override Widget Layout() =>
        Kit.Dialog("KnightEquip/Effect/Poten/Rate/Title", Close,
            Kit.Well(Kit.GradeCaptions(out rateTexts, columns: 3)).Padded(32),
            Kit.Well(rateList = new(() => new KnightPartsPotenRateListItem(), scrolls: true)).Padded(0).High(800));
}
