/*
 * Describes a talent whose cap rises in steps with the job dungeon. With three steps, a tap on the
 * max tile at stage 2 points to the dungeon, and at stage 3 says that the cap is final.
 */
namespace Everwick.Game;

/// <summary>One talent.</summary>
public sealed class GrowthUpgradeListItem : PricedGrowthListItem<GrowthUpgradeList.Data>
{
    /// <summary>Says whether the job dungeon can raise the cap any further.</summary>
    public override void ClickMax() => PopupManager.Instance.SimpleMessage(TextManager.Get(
        Hub.GetStageIdx(BattleManager.Type.JobStage) < data.info.Max_Stat_Level_Step.Length
            ? "Popup/Notice/Growth/LevelStatGrow/Max_LevelUp/JobStage_Clear"
            : "Popup/Notice/Growth/LevelStatGrow/Max_LevelUp/Impossibility"));

    /// <summary>
    /// The cap comes from the step reached, and the price is the same at each level.
    /// </summary>
    protected override Offer Describe() => new(
        data.info.Passive_Skill, data.info.Passive_Skill.ToString(), data.level, data.GetMaxStatLevelStep(),
        data.GetStatValue(), data.GetNextStatValue(), data.info.StatGrow_Price_Type, data.info.StatGrow_Price_Value,
        data.info.Unlock_Stat_Id, data.info.Unlock_Stat_Level);
}
