/*
 * Describes a basic training stat to the priced row it derives from, taking its name from
 * StatName_Title and its price from GetNeedCoin.
 */
namespace Everwick.Game;

/// <summary>One stat of the basic training.</summary>
public sealed class GrowthLevelupListItem : PricedGrowthListItem<GrowthLevelupList.Data>
{
    protected override Offer Describe() => new(
        data.info.Passive_Skill, data.info.StatName_Title, data.level, data.info.Max_Stat_Level_Count,
        data.GetStatValue(), data.GetNextStatValue(), data.info.StatGrow_Price_Type, data.GetNeedCoin(),
        data.info.Unlock_Stat_Id, data.info.Unlock_Stat_Level);
}
