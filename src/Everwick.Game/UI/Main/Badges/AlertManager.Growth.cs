/*
 * Decides the badges of the growth and gear menus by looking for at least one thing the player can
 * improve now. Each menu's rule joins the rules of its tabs with "or", so it stops at the first
 * that holds, and each tab's rule first checks that its own content is open. Weapons, cores, rings
 * and costumes share the two CanBreakLimit helpers. The lambdas are static and capture nothing,
 * which keeps these often-asked rules free of closures.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The growth menu and the gear menu.
partial class AlertManager
{
    /// <summary>
    /// High growth has its own rule below and doesn't light this one.
    /// </summary>
    public bool IsGrowthAlert() => IsOpen(Category.Growth) && (IsGrowthUpgradeAlert() || IsGrowthRuneAlert());

    /// <summary>
    /// One row that is both affordable and below its cap is enough: with a cap of 10, level 9 can
    /// light the badge and level 10 can't, however much gold is held.
    /// </summary>
    public bool IsGrowthUpgradeAlert() =>
        IsOpen(Category.Growth, Sub.LevelStatGrow)
        && Array.Exists(Hub.Rows<Chart.GrowthUpgradeInfo>(Chart.TableName.LevelStatGrow), static row =>
            Hub.HasCost(row.StatGrow_Price_Type, row.StatGrow_Price_Value)
            && Hub.UpgradeRecord.GetLevel(row.LevelStatGrow_Id) < GrowthUpgradeList.Data.LevelCap(row));

    public bool IsGrowthRuneAlert() =>
        IsOpen(Category.Growth, Sub.Treasure) && Array.Exists(Hub.RuneRecord.Count, static runes => runes > 0);

    /// <summary>
    /// The price comes from the stat itself through GetNeedCoin, not from a fixed chart column as
    /// in the rule for ordinary growth.
    /// </summary>
    public bool IsGrowthHighLevelupAlert() =>
        IsOpen(Category.Growth, Sub.HighStatGrow) && Hub.GetGrowthHighDatas().Exists(static stat =>
            stat.level < stat.info.Max_Stat_Level_Count
                && Hub.HasCost(stat.info.Upgrade_Price_Type, stat.GetNeedCoin()));

    public bool IsBagAlert() =>
        IsOpen(Category.Bag)
        && (IsEquipmentAlert() || IsSpiritAlert() || IsAvatarAlert() || IsCostumeAlert() || IsArtifactAlert());

    public bool IsEquipmentAlert() => IsOpen(Category.Bag) && (IsWeaponAlert() || IsCoreAlert() || IsRingAlert());

    public bool IsWeaponAlert() => CanBreakLimit(Sub.Weapon, EquipmentList.Type.Weapon);

    public bool IsCoreAlert() => CanBreakLimit(Sub.Core, EquipmentList.Type.Core);

    public bool IsRingAlert() => CanBreakLimit(Sub.Ring, EquipmentList.Type.Ring);

    /// <summary>
    /// A spirit at level 0 is skipped, as is one at its maximum: with a maximum of 50, only levels
    /// 1 to 49 go on to the cost check.
    /// </summary>
    public bool IsSpiritAlert() =>
        IsOpen(Category.Bag, Sub.SpiritStat) && Hub.GetPetListDatas().Exists(static spirit =>
            spirit.level > 0 && spirit.level < spirit.info.Max_Level
            && Hub.HasCost(Chart.CostType.FlameMTL, spirit.GetNeedCost()));

    public bool IsAvatarAlert() =>
        IsOpen(Category.Bag, Sub.Avatar) && Hub.GetAvatarDatas().Exists(static avatar => avatar.isAvaliableLimit());

    public bool IsCostumeAlert() => IsCostumeWeaponAlert() || IsCostumeHeadAlert() || IsCostumeBodyAlert();

    public bool IsCostumeWeaponAlert() => CanBreakLimit(Chart.CostumeParts.Weapon);

    public bool IsCostumeHeadAlert() => CanBreakLimit(Chart.CostumeParts.Head);

    public bool IsCostumeBodyAlert() => CanBreakLimit(Chart.CostumeParts.Body);

    public bool IsArtifactAlert() =>
        IsOpen(Category.Bag, Sub.Artifact)
            && Array.Exists(Hub.GetArtifactDatas(), static artifact => artifact.IsAlert());

    /// <summary>
    /// Each kind of gear has its own unlock, passed in as content, and items at level 0 don't
    /// count.
    /// </summary>
    static bool CanBreakLimit(Sub content, EquipmentList.Type kind) =>
        IsOpen(Category.Bag, content)
        && Hub.GetEquipmentListDatas(kind).Exists(static item => item.level > 0 && item.IsAvailableLimit());

    /// <summary>
    /// All costume parts share one unlock, so only the part differs between callers; there is no
    /// level check here.
    /// </summary>
    static bool CanBreakLimit(Chart.CostumeParts part) =>
        IsOpen(Category.Bag, Sub.Costume)
            && Hub.GetCostumeListDatas(part).Exists(static piece => piece.isAvaliableLimit());
}
