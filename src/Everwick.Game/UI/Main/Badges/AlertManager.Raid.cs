/*
 * Decides the raid badges from two sources: tickets for a match and counts of helmet, armor and
 * gauntlet boxes. IsRaidAlert joins them for the button, and the narrower rules serve the tabs
 * beneath it.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The raid button: a ticket to fight with, or a knight-part box to open.
partial class AlertManager
{
    public bool IsRaidAlert() => IsOpen(Category.Raid) && (IsRaidMatchAlert() || IsRaidEquipAlert());

    /// <summary>
    /// Two locks apply on this path, the equipment tab's here and the part's own in each rule
    /// below; a part's rule asked directly checks only its own.
    /// </summary>
    public bool IsRaidEquipAlert() =>
        IsOpen(Category.Raid, Sub.RaidEquipment)
        && (IsRaidEquipHelmetAlert() || IsRaidEquipArmorAlert() || IsRaidEquipGuntletAlert());

    /// <summary>
    /// A single whole ticket is enough.
    /// </summary>
    public bool IsRaidMatchAlert() =>
        IsOpen(Category.Raid, Sub.RaidBattle) && Hub.GetCurrentCost(Chart.CostType.RaidKnightStageTicket) >= 1;

    public bool IsRaidEquipHelmetAlert() =>
        IsOpen(Category.Raid, Sub.RaidEquipment_Helmet) && Hub.KnightPartsRecord.HasCountHelmet > 0;

    public bool IsRaidEquipArmorAlert() =>
        IsOpen(Category.Raid, Sub.RaidEquipment_Armor) && Hub.KnightPartsRecord.HasCountArmor > 0;

    public bool IsRaidEquipGuntletAlert() =>
        IsOpen(Category.Raid, Sub.RaidEquipment_Guntlet) && Hub.KnightPartsRecord.HasCountGuntlet > 0;

    /// <summary>The raid's shop tab carries no badge.</summary>
    public bool IsRaidShopAlert() => false;
}
