using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The raid lobby's badges: a ticket to spend, or a box to open.
partial class AlertManager
{
    public bool IsRaidAlert() => IsRaidMatchAlert() || IsRaidEquipAlert();

    public bool IsRaidMatchAlert() =>
        IsOpen(Category.Raid) && Hub.HasCost(Chart.CostType.RaidKnightStageTicket, 1);

    public bool IsRaidEquipAlert() =>
        IsOpen(Category.Raid, Sub.RaidEquipment)
        && (IsRaidEquipHelmetAlert() || IsRaidEquipArmorAlert() || IsRaidEquipGuntletAlert());

    public bool IsRaidEquipHelmetAlert() => HasBox(Sub.RaidEquipment_Helmet, Chart.KnightPartsType.Helmet);

    public bool IsRaidEquipArmorAlert() => HasBox(Sub.RaidEquipment_Armor, Chart.KnightPartsType.Armor);

    public bool IsRaidEquipGuntletAlert() => HasBox(Sub.RaidEquipment_Guntlet, Chart.KnightPartsType.Guntlet);

    /// <summary>Nothing in the raid shop asks to be looked at.</summary>
    public bool IsRaidShopAlert() => false;

    static bool HasBox(Sub content, Chart.KnightPartsType type) =>
        IsOpen(Category.Raid, content) && Hub.KnightPartsRecord.GetBoxCount(type) > 0;
}
