namespace Everwick.Game;

/// <summary>One stat of the high training.</summary>
public sealed class GrowthLevelupHighListItem : PricedGrowthListItem<GrowthLevelupHighList.Data>
{
    // A press also ends when the panel closes, by which time the HUD no longer hands the panel out.
    public override void PressComplete()
    {
        base.PressComplete();
        FindInParents<MainPopupGrowth>()?.GrowthHighLevelClickComplete();
    }

    protected override Offer Describe() => new(
        data.info.Passive_Skill, data.info.Passive_Skill.ToString(), data.level, data.info.Max_Stat_Level_Count,
        data.GetStatValue(), data.GetNextStatValue(), data.info.Upgrade_Price_Type, data.GetNeedCoin(),
        data.info.Unlock_Stat_Id, data.info.Unlock_Stat_Level);
}
