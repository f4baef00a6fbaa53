/*
 * Joins the chart rows of each family, which say what a level gives, with the player's records,
 * which hold the levels reached. The list methods make views for display, the level-up methods
 * raise a record and then report it to the missions, and the stat methods compute what a family
 * adds to one stat. The level-up methods leave the delayed refresh of hero and score to a separate
 * call of CompleteLevelup.
 */
using static Everwick.Game.Chart.MissionType;
using static Everwick.Game.GrowthFormulas;

namespace Everwick.Game;

// The four families of bought stats: basic and high training, level points and treasures.
public sealed partial class DataManager
{
    /// <summary>
    /// These indexes find a family's row by the stat it raises, and hold chart rows only. Levels
    /// are read from the records at each query, so a level-up needs no reset here.
    /// </summary>
    Dictionary<Chart.Stat, Chart.GrowthLevelInfo>? trainingByStat;
    Dictionary<Chart.Stat, Chart.HighLevelInfo>? highTrainingByStat;
    Dictionary<Chart.Stat, Chart.GrowthUpgradeInfo>? upgradesByStat;
    Dictionary<Chart.Stat, Chart.GrowthRuneInfo>? runesByStat;

    /// <summary>
    /// Each call makes new views holding the level of that moment, so a list fetched before a
    /// purchase keeps the old level. Rows with an equal Sort_Index stay in table order.
    /// </summary>
    public List<GrowthLevelupList.Data> GetGrowthLevelupDatas() =>
    [
        .. Rows<Chart.GrowthLevelInfo>(Chart.TableName.StatGrow).OrderBy(row => row.Sort_Index)
            .Select(row => new GrowthLevelupList.Data
            {
                info = row,
                id = row.StatGrow_Id,
                level = TrainingRecord.GetLevel(row.StatGrow_Id),
            }),
    ];

    public List<GrowthLevelupHighList.Data> GetGrowthHighDatas() =>
    [
        .. Rows<Chart.HighLevelInfo>(Chart.TableName.HighLevel).Select(row => new GrowthLevelupHighList.Data
        {
            info = row,
            id = row.HighStatGrowTable_Id,
            level = HighTrainingRecord.GetLevel(row.HighStatGrowTable_Id),
        }),
    ];

    public List<GrowthUpgradeList.Data> GetGrowthUpgradeDatas() =>
    [
        .. Rows<Chart.GrowthUpgradeInfo>(Chart.TableName.LevelStatGrow).OrderBy(row => row.Sort_Index)
            .Select(row => new GrowthUpgradeList.Data
            {
                info = row,
                id = row.LevelStatGrow_Id,
                level = UpgradeRecord.GetLevel(row.LevelStatGrow_Id),
            }),
    ];

    /// <summary>
    /// Treasures keep table order, and idx is the zero-based place in it.
    /// </summary>
    public List<GrowthRuneList.Data> GetGrowthRuneDatas() =>
    [
        .. Rows<Chart.GrowthRuneInfo>(Chart.TableName.Treasure).Select((row, i) => new GrowthRuneList.Data
        {
            info = row,
            id = row.TreasureTable_Id,
            count = GetRuneCount(row.TreasureTable_Id),
            level = RuneRecord.GetLevel(row.TreasureTable_Id),
            idx = i,
        }),
    ];

    public void GrowthLevelLevelup(Chart.Stat stat, int count)
    {
        var id = GetGrowthLevelId(stat);
        TrainingRecord.Levelup(stat, count);
        // The level is read after the record was raised, so the missions get the level reached.
        // Going from 10 to 15 with a count of 5 reports 15 as the level and 5 as the steps.
        ReportLevelup(Growth_StatGrow_Level, Growth_StatGrow_Level_Count, id, TrainingRecord.GetLevel(id), count);
    }

    public void GrowthHighLevelup(Chart.Stat stat, int count)
    {
        var id = GetGrowthHighId(stat);
        HighTrainingRecord.Levelup(stat, count);
        ReportLevelup(Growth_High_Level, Growth_High_Level_Count, id, HighTrainingRecord.GetLevel(id), count);
    }

    public void GrowthUpgradeLevelup(Chart.Stat stat, int count)
    {
        var id = GetGrowthUpgradeId(stat);
        UpgradeRecord.Levelup(stat, count);
        ReportLevelup(
            Growth_LevelStatGrow_Level, Growth_LevelStatGrow_Level_Count, id, UpgradeRecord.GetLevel(id), count);
    }

    /// <summary>Tries for a treasure's next level and tells the player how it went.</summary>
    public void GrowthRuneLevelup(GrowthRuneList.Data data)
    {
        // One roll decides the whole attempt: a failure leaves the record and the missions
        // untouched, and only the message tells of it.
        var succeeded = Rand.Percent(data.GetCurrentRate());
        if (succeeded)
            GrowthRuneLevelup(data.id);
        PopupManager.Instance.Toast(
            succeeded ? "Popup/Notice/Growth/Treasure/Level_Success" : "Popup/Notice/Growth/Treasure/Level_Fail");
    }

    /// <summary>Raises a treasure's level without a roll.</summary>
    public void GrowthRuneLevelup(int id)
    {
        RuneRecord.Levelup(id);
        // No step count is passed, so the default of 1 applies, matching the single level gained.
        ReportLevelup(Growth_Treasure_Level, Growth_Treasure_Level_Count, id, RuneRecord.GetLevel(id));
    }

    /// <summary>
    /// The stat leads to its row, the row's id to the recorded level, and StatAt combines that
    /// level with the row's increase. A stat that this family has no row for gives 0, so callers
    /// may ask for any stat.
    /// </summary>
    public double GetGrowthLevelStat(Chart.Stat stat) =>
        Index(ref trainingByStat, Chart.TableName.StatGrow, row => row.Passive_Skill)
            .TryGetValue(stat, out var info)
            ? StatAt(stat, info.Increase_Per_Traning, TrainingRecord.GetLevel(info.StatGrow_Id))
            : 0;

    public double GetGrowthHighStat(Chart.Stat stat) =>
        Index(ref highTrainingByStat, Chart.TableName.HighLevel, row => row.Passive_Skill)
            .TryGetValue(stat, out var info)
            ? StatAt(stat, info.Increase_Per_Traning, HighTrainingRecord.GetLevel(info.HighStatGrowTable_Id))
            : 0;

    public double GetGrowthUpgradeStat(Chart.Stat stat) =>
        Index(ref upgradesByStat, Chart.TableName.LevelStatGrow, row => row.Passive_Skill)
            .TryGetValue(stat, out var info)
            ? StatAt(stat, info.Increase_Per_Traning, UpgradeRecord.GetLevel(info.LevelStatGrow_Id))
            : 0;

    /// <summary>
    /// Works as the other three do, but the increase comes from the treasure table's own column,
    /// Increase_Per_Treasure.
    /// </summary>
    public double GetGrowthRuneStat(Chart.Stat stat) =>
        Index(ref runesByStat, Chart.TableName.Treasure, row => row.Passive_Skill)
            .TryGetValue(stat, out var info)
            ? StatAt(stat, info.Increase_Per_Treasure, RuneRecord.GetLevel(info.TreasureTable_Id))
            : 0;
}
