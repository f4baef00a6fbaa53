namespace Everwick.Game;

/// <summary>The rewards of the new-player calendar. A costume set is shown as one and paid as its three pieces.</summary>
static class NewAttendanceRewards
{
    static readonly Chart.CostumeParts[] Pieces =
        [Chart.CostumeParts.Weapon, Chart.CostumeParts.Head, Chart.CostumeParts.Body];

    public static bool IsCostume(Chart.NewAttendanceRewardType type) => type == Chart.NewAttendanceRewardType.Costume;

    /// <summary>What a slot shows: for a set, its coat.</summary>
    public static CostItem.Data Shown(Chart.NewAttendanceRewardType type, double value) => IsCostume(type)
        && DataManager.Instance.GetCostumeDataBySetId(Chart.CostumeParts.Body, (int)value) is { } coat
            ? CostItem.Data.Item(CostItem.Type.COSTUME, coat.info.CostumeTable_Id)
            : new(type, value);

    public static List<CostItem.Data> Paid(Chart.NewAttendanceRewardType type, double value) => IsCostume(type)
        ?
        [
            .. from part in Pieces
               let piece = DataManager.Instance.GetCostumeDataBySetId(part, (int)value)
               where piece is not null
               select CostItem.Data.Item(CostItem.Type.COSTUME, piece.info.CostumeTable_Id),
        ]
        : [new(type, value)];

    public static string SetName(double value) => TextManager.Get($"Costume_Set_Name_{(int)value:0000}");
}
