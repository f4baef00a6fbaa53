/*
 * Fills one grid for each of three part types from the part table, joined with the player's record
 * of obtained counts. Layout creates the lists, Init gives them their press handler, which opens
 * PopupKnightPartsInfo on the pressed part, and Open refills them so that the counts are current.
 * GetDatas does the join and needs no open popup, being static.
 */
namespace Everwick.Game;

/// <summary>Every knight part there is, by type, with how many of each the player has ever obtained.</summary>
public sealed class PopupKnightPartsCollection : Popup
{
    const float CellSize = 168;

    CostItem costItem = null!;
    KnightPartsList listHelmet = null!, listArmor = null!, listGuntlet = null!;

    public override void Init()
    {
        base.Init();
        // Runs after Layout, which creates the lists; before that the fields are null.
        foreach (var list in (KnightPartsList[])[listHelmet, listArmor, listGuntlet])
            list.SetEvent(data => PopupManager.Instance.Open<PopupKnightPartsInfo>(popup => popup.SetData(data)));
    }

    public override void Open()
    {
        base.Open();
        costItem.Set(Chart.CostType.Gem);
        listHelmet.UpdateList(GetDatas(Chart.KnightPartsType.Helmet));
        listArmor.UpdateList(GetDatas(Chart.KnightPartsType.Armor));
        listGuntlet.UpdateList(GetDatas(Chart.KnightPartsType.Guntlet));
    }

    /// <summary>A line for each part of the type, at its highest level.</summary>
    public static KnightPartsList.Data[] GetDatas(Chart.KnightPartsType type)
    {
        // Ids and Count run in parallel: the position of an id in one is the position of its count
        // in the other. A part that was never recorded gives position -1, for which
        // ElementAtOrDefault returns 0. No id is set on the entries, and KnightPartsListItem shows
        // id 0 with its count, dimmed when that is 0.
        var record = DataManager.Instance.KnightPartsRecord;
        var rows = DataManager.Instance.Rows<Chart.KnightPartsInfo>(Chart.TableName.KnightParts);
        return
        [
            .. rows.Where(row => row.Parts_Type == type).Select(row => new KnightPartsList.Data
            {
                info = row,
                level = row.Max_Level,
                count = record.Count.ElementAtOrDefault(Array.IndexOf(record.Ids, row.KnightPartsTable_Id)),
            }),
        ];
    }

    protected override Widget Layout() =>
        Kit.Dialog("Raid/Collection/Title", Close,
            Kit.Row(Kit.Caption("Raid/Collection/Desc").Wrapped().Left(), Kit.Balance(out costItem)),
            Shelf("KnightParts/Type/Helmet", listHelmet = new KnightPartsList(CellSize, 4, scrolls: false)),
            Shelf("KnightParts/Type/Armor", listArmor = new KnightPartsList(CellSize, 4, scrolls: false)),
            Shelf("KnightParts/Type/Guntlet", listGuntlet = new KnightPartsList(CellSize, 4, scrolls: false)));

    /// <summary>
    /// The key also names the list, with its slashes replaced: "KnightParts/Type/Armor" becomes
    /// "KnightParts_Type_Armor".
    /// </summary>
    static Box Shelf(string key, KnightPartsList list) => Kit.Section(key, list.Named(key.Replace('/', '_')));
}
