/*
 * Derives the id lists, step counts and id lookups that other code needs from the loaded game
 * tables. The list getters hand Ids a selector for their row's id, and everything reads through
 * Rows, so a call before the table is loaded throws instead of giving an empty result. No result
 * is kept here: a call scans its table again. The lookups by stat go the other way, from a stat to
 * the id of the first row that has it.
 */
namespace Everwick.Game;

// The ids along which the player records lay out their parallel arrays, each in its game table's order.
public sealed partial class DataManager
{
    /// <summary>
    /// Equal ids collapse to one and nothing is sorted: rows with the ids 3, 3, 1 give [3, 1].
    /// </summary>
    public int[] GetGrowthLevelIds() => Ids<Chart.GrowthLevelInfo>(Chart.TableName.StatGrow, row => row.StatGrow_Id);

    public int[] GetGrowthHighIds() =>
        Ids<Chart.HighLevelInfo>(Chart.TableName.HighLevel, row => row.HighStatGrowTable_Id);

    public int[] GetGrowthUpgradeIds() =>
        Ids<Chart.GrowthUpgradeInfo>(Chart.TableName.LevelStatGrow, row => row.LevelStatGrow_Id);

    public int[] GetGrowthRuneIds() => Ids<Chart.GrowthRuneInfo>(Chart.TableName.Treasure, row => row.TreasureTable_Id);

    public int[] GetWeaponIds() => Ids<Chart.WeaponInfo>(Chart.TableName.Weapon, row => row.WeaponTable_Id);

    public int[] GetCoreIds() => Ids<Chart.CoreInfo>(Chart.TableName.Core, row => row.CoreTable_Id);

    public int[] GetRingIds() => Ids<Chart.RingInfo>(Chart.TableName.Ring, row => row.RingTable_Id);

    public int[] GetCostumeIds() => Ids<Chart.CostumeInfo>(Chart.TableName.Costume, row => row.CostumeTable_Id);

    public int[] GetSkillIds() => Ids<Chart.SkillInfo>(Chart.TableName.Skill, row => row.Skill_Id);

    public int[] GetPetIds() => Ids<Chart.PetInfo>(Chart.TableName.Pet, row => row.Spirit_Id);

    public int[] GetAvatarIds() => Ids<Chart.AvatarInfo>(Chart.TableName.Avatar, row => row.AvatarTable_Id);

    public int[] GetArtifactIds() => Ids<Chart.ArtifactInfo>(Chart.TableName.Artifact, row => row.ArtifactTable_Id);

    public int[] GetMissionIds() => Ids<Chart.MissionInfo>(Chart.TableName.Mission, row => row.MissionTable_Id);

    /// <summary>
    /// Counts rows, not distinct ids, so it would exceed the length of an Ids array if an id were
    /// repeated.
    /// </summary>
    public int GetGuideMisionLength() => Rows<Chart.GuideMissionInfo>(Chart.TableName.GuideMission).Length;

    /// <summary>
    /// The number of steps, not the highest Mission_Value as in LastStep: steps at 10, 20 and 30
    /// give 3, not 30. PassData.Reconcile extends its claim arrays to this length.
    /// </summary>
    public int GetPassTableLength(Chart.PassType type) =>
        Rows<Chart.PassInfo>(Chart.TableName.Pass).Count(step => step.Pass_Type == type);

    /// <summary>
    /// First throws when no row has the stat, so pass only stats that this table lists.
    /// </summary>
    public int GetGrowthLevelId(Chart.Stat stat) =>
        Rows<Chart.GrowthLevelInfo>(Chart.TableName.StatGrow).First(row => row.Passive_Skill == stat).StatGrow_Id;

    public int GetGrowthHighId(Chart.Stat stat) =>
        Rows<Chart.HighLevelInfo>(Chart.TableName.HighLevel).First(row => row.Passive_Skill == stat)
            .HighStatGrowTable_Id;

    public int GetGrowthUpgradeId(Chart.Stat stat) =>
        Rows<Chart.GrowthUpgradeInfo>(Chart.TableName.LevelStatGrow).First(row => row.Passive_Skill == stat)
            .LevelStatGrow_Id;

    /// <summary>The stat of a skill's first potential slot.</summary>
    public Chart.Stat GetPotentialStat(int id) =>
        Array.Find(Rows<Chart.SkillPotentialInfo>(Chart.TableName.SkillPotential), row => row.Skill_Id == id)
            ?.Potential_Passive_Skill_Type ?? Chart.Stat.None;

    /// <summary>
    /// Returns the table's own array, which worlds may share, so callers must not write to it.
    /// </summary>
    public Chart.SkillBonusInfo[] GetSkillBonusInfos() => Rows<Chart.SkillBonusInfo>(Chart.TableName.SkillBonus);

    /// <summary>
    /// Reads only the row with id 1; without that row the result is empty, but an unloaded table
    /// still throws.
    /// </summary>
    public Chart.Stat[] GetRewardBuffStats() =>
        Array.Find(Rows<Chart.RewardBuffInfo>(Chart.TableName.RewardBuff), row => row.RewardBufftable_Id == 1)
            ?.RewardBuff_Type ?? [];

    /// <summary>The distinct ids of a game table, in the order of their first rows.</summary>
    public int[] Ids<TRow>(string tableName, Func<TRow, int> id) => [.. Rows<TRow>(tableName).Select(id).Distinct()];
}
