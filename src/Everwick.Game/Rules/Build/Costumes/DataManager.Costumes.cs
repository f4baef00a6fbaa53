namespace Everwick.Game;

// The collection of costume pieces, in one list for each part of the body.
public sealed partial class DataManager
{
    readonly List<CostumeList.Data> costumeDatasWeapon = [], costumeDatasHead = [], costumeDatasBody = [];
    Dictionary<int, Chart.CostumeInfo[]>? costumeRows;

    /// <summary>Every piece for a part, in table order; <paramref name="isUpdate"/> makes the views anew.</summary>
    public List<CostumeList.Data> GetCostumeListDatas(Chart.CostumeParts parts, bool isUpdate = false)
    {
        var list = parts switch
        {
            Chart.CostumeParts.Weapon => costumeDatasWeapon,
            Chart.CostumeParts.Head => costumeDatasHead,
            Chart.CostumeParts.Body => costumeDatasBody,
            _ => [],
        };
        if (list.Count == 0 || isUpdate)
            BuildCostumes(list, parts);
        return list;
    }

    /// <summary>Brings the view of a piece up to date in place.</summary>
    public CostumeList.Data UpdateCostumeData(int id) =>
        Refresh(GetCostumeData(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "Not a costume."));

    public CostumeList.Data? GetCostumeData(int id) => CostumeRows(id) is [var first, ..]
        ? GetCostumeListDatas(first.Costume_Type).Find(piece => piece.id == id)
        : null;

    public CostumeList.Data? GetCostumeDataBySetId(Chart.CostumeParts parts, int setId)
    {
        foreach (var piece in GetCostumeListDatas(parts))
        {
            if (piece.info.Set_Id == setId)
                return piece;
        }

        return null;
    }

    public CostumeList.Data? GetEquippedCostume(Chart.CostumeParts parts) =>
        GetCostumeListDatas(parts).Find(piece => piece.isEquip);

    /// <summary>The row of a piece at a limit break, if it has one.</summary>
    public Chart.CostumeInfo? GetCostumeInfo(int id, int limit) =>
        Array.Find(CostumeRows(id), row => row.Limit == limit);

    /// <summary>Wears a piece, or takes it off when it is the one worn.</summary>
    public void EquipCostume(int id, Chart.CostumeParts parts)
    {
        PlayerRecord.EquipCostume(id, parts);
        foreach (var piece in GetCostumeListDatas(parts))
            piece.isEquip = piece.id == PlayerRecord.GetEquipCostumeId(parts);
        BackendManager.Instance.TransactionTable(true);
    }

    public CostumeList.Data LevelupCostume(int id)
    {
        CostumeRecord.Levelup(id);
        return UpdateCostumeData(id);
    }

    /// <summary>Spends copies of a piece on its next limit break; null, and no change, when they fall short.</summary>
    public CostumeList.Data? LimitupCostume(int id, int needCount)
    {
        if (!CostumeRecord.Use(id, needCount))
            return null;

        CostumeRecord.LimitUp(id);
        return UpdateCostumeData(id);
    }

    /// <summary>Any one piece for a part, owned or not.</summary>
    public User.PlayerData.EquipmentData GetRandomCostume(Chart.CostumeParts parts) =>
        new(PickAny(GetCostumeListDatas(parts)).id, level: 1, limit: 1);

    Chart.CostumeInfo[] CostumeRows(int id) =>
        RowsOf(ref costumeRows, Chart.TableName.Costume, row => row.CostumeTable_Id, id);

    void BuildCostumes(List<CostumeList.Data> list, Chart.CostumeParts parts)
    {
        list.Clear();
        list.AddRange(Rows<Chart.CostumeInfo>(Chart.TableName.Costume)
            .Where(row => row.Costume_Type == parts)
            .DistinctBy(row => row.CostumeTable_Id)
            .Select(row => Refresh(new() { id = row.CostumeTable_Id, parts = parts, info = row })));
    }

    CostumeList.Data Refresh(CostumeList.Data piece)
    {
        var rows = CostumeRows(piece.id);
        piece.maxLimit = rows.Max(row => row.Limit);
        piece.level = CostumeRecord.GetLevel(piece.id);
        piece.count = (int)CostumeRecord.GetCount(piece.id);
        piece.limit = Math.Min(CostumeRecord.GetLimit(piece.id), piece.maxLimit);
        piece.info = rows.First(row => row.Limit == piece.limit);
        piece.needLimitCount = CopiesForLimit("Costume", piece.info.Grade, piece.limit + 1);
        piece.isEquip = PlayerRecord.GetEquipCostumeId(piece.parts) == piece.id;
        piece.stat = piece.GetStat(piece.level);
        CostumesChanged();
        return piece;
    }
}
