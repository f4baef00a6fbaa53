using static Everwick.Game.Chart;

namespace Everwick.Game;

/// <summary>Works out every number that describes the hero from all that the player owns and has achieved.</summary>
public sealed partial class StatusManager : Singleton<StatusManager>
{
    protected override bool OutlivesScene => true;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// The sum of a stat over its nineteen sources. Their order decides the last digits, so it is fixed.
    /// </summary>
    public double GetAllPassiveValue(Stat stat)
    {
        var hub = Hub;
        return hub.GetGrowthLevelStat(stat)
            + hub.GetGrowthUpgradeStat(stat)
            + hub.GetGrowthRuneStat(stat)
            + hub.GetGrowthOptionStat(stat)
            + hub.GetEquipmentStat(stat)
            + hub.GetGrowthHighStat(stat)
            + hub.GetSkillStat(stat)
            + hub.GetSkillBonusStat(stat)
            + hub.GetAvatarStat(stat)
            + hub.GetRewardBuffStat(stat)
            + hub.GetFlameStat(stat)
            + hub.GetSkillPotentialStat(stat)
            + hub.GetOfflineStat(stat)
            + hub.GetGuideStat(stat)
            + hub.GetCostumeStat(stat)
            + hub.GetCostumeSetStat(stat)
            + hub.GetBuffStat(stat)
            + hub.GetArtifactStat(stat)
            + GetKnightPartsStat(stat);
    }

    public double GetKnightPartsStat(Stat stat) =>
        Hub.GetTable<User.KnightPartsData>(User.TableName.KnightParts)?.GetStat(stat) ?? 0;

    double Sum(Stat stat) => GetAllPassiveValue(stat);

    float Single(Stat stat) => (float)GetAllPassiveValue(stat);

    static double Const(string key) => Hub.GetConstValue(key);

    /// <summary>
    /// What the passive skills that are running right now add. It counts in battle only, never in the score.
    /// </summary>
    static double Triggered(Stat stat) => PassiveSkillManager.Existing?.GetPassiveValue(stat) ?? 0;

    static double Increase(double percent) =>
        percent.GetApplyPercentMultiplication(MultiplicationType.OneHundredPercent_Down);

    static float Increase(float percent) =>
        percent.GetApplyPercentMultiplication(MultiplicationType.OneHundredPercent_Down);

    static float Reduction(float percent) =>
        percent.GetApplyPercentMultiplication(MultiplicationType.OneHundredPercentDecrease);
}
